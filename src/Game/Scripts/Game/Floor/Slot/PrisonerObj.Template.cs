namespace HardTimber;

// A walker's place is between its feet.
public sealed partial class PrisonerObj
{
    private const int Faces = 3;

    private RigPlayer body = null!;
    private Image furnitureImg = null!;
    private Particles compParticle = null!;

    /// <summary>The streaks of the slide from one room to the next.</summary>
    private Node floor = null!;

    public static Node Create() => new PrisonerObj().Build();

    private Node Build() => new Node("Prisoner").With(
        floor = Kit.Picture("SlideStreaks").At(0, 110).Hidden(),
        body = FloorKit.FramedRig($"Prisoner{Rng.Range(0, Faces) + 1}", "Walk").Footed(0, 0, feet: 4),
        furnitureImg = Kit.Icon().Pivoted(Anchor.Bottom).At(0, 68).Scaled(0.85f),
        compParticle = Kit.Sparkles(56, 44).At(0, 96).Hidden()).Having(this);

    private void ShowPose(Vector2 heading)
    {
        body.Keep(heading == default ? "Idle" : floor.ActiveSelf ? "Slide" : "Walk");
        if (MathF.Abs(heading.X) > ArrivalDistance + 1)
            body.Node.Face(MathF.Sign(heading.X));
    }
}
