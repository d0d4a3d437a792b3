/*
 * Builds the backdrop's node tree with its layers still without sprites. SetStage later fills them
 * in and calls LayGround, because the ground's depth depends on whether the event stage is
 * running.
 */
namespace HardTimber;

public sealed partial class InGameBg
{
    /// <summary>Wider than the screen, because the zoomed camera looks past the map's sides.</summary>
    private const float Width = 3 * Screen.Width;

    private const float YardDepth = 1020;
    private const float EventYardDepth = 1150;

    public static InGameBg Create() => new InGameBg().Build();

    private InGameBg Build()
    {
        Color1 = Layer("Air").Stretched(-Screen.Width, 0, -Screen.Width, 0);
        Sky = Layer("Sky").Sized(Width, Config.MAP_START_PADDING).Pinned(Anchor.Top);
        Sky.Mode = ImageMode.Tile;
        // Mirrored, so that the sun stands beside the roof and not behind it.
        Star = Layer("Star").Sized(Screen.Width, 500).Pinned(Anchor.Top, 0, -100).Scaled(-1, 1);
        Clouds = new Node("Clouds").Anchored(Anchor.Top).With(
            Cloud(-450, seconds: 150, phase: 0.75f), Cloud(-540, seconds: 110, phase: 0.45f),
            Cloud(-650, seconds: 130, phase: 0.15f), Cloud(-1040, seconds: 120, phase: 0.8f),
            Cloud(-1330, seconds: 140, phase: 0.2f), Cloud(-1600, seconds: 115, phase: 0.85f));
        // The horizon's foot sits on the ground's top edge, so it moves with the depth that
        // LayGround sets.
        Color2 = Layer("Ground").Pinned(Anchor.Bottom).With(Main = Layer("Horizon").Anchored(Anchor.Top).Pivoted(Anchor.Bottom));
        return new Node("Background").Stretched().With(Color1, Sky, Star, Clouds, Color2).Add(this);
    }

    private void LayGround() => Color2.Sized(Width, GameRoot.isEventMode ? EventYardDepth : YardDepth);

    private static Image Layer(string name) => new Node(name).Add(new Image());

    private static Image Cloud(float y, float seconds, float phase)
    {
        // Each end of the path lies 100 past the screen's edge, more than half the cloud's width
        // of 180, so its jump back is out of sight.
        const float travel = Screen.Width + 200;
        var cloud = Layer("Cloud").Sized(180, 70);
        // At t = 0, a phase of 0.75 puts the cloud a quarter of the path right of the middle.
        return cloud.Looping(seconds, t => cloud.Node.Position = new(travel * ((t + phase) % 1 - 0.5f), y));
    }
}
