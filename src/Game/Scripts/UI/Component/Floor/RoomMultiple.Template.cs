/*
 * Builds the balloon and the two contents it can carry, an icon with an amount or a line of words,
 * under the one node that PopIn scales and switches between them.
 */
namespace HardTimber;

public sealed partial class RoomMultiple
{
    [Template("UI/Component/RoomMultiple")]
    private static Node Create() => new RoomMultiple().Build();

    private Node Build()
    {
        var burst = Kit.Picture("Balloon");
        var stars = Kit.Burst();
        obj = new Node("Line").With(
            Kit.Row(8, EffectIcon = Kit.Icon(side: 72), EffectText = Kit.Text(null, 52).Outlined().Within(150)),
            EffectMainText = Kit.Text(null, 42).Outlined().Within(230));

        // A layer up, because its order alone would leave it behind the bus and the roulette.
        var root = new Node("Balloon").Sorted(SortLayer.Page).With(stars, burst, obj);
        ani = root.Add(new Animator());
        ani.State(LineState, 0.3f, t => burst.Scaled(Ease.OutBack.At(t))).At(0, stars.Play);
        // A title swells the balloon that is already open, from 1 to 1.2 at half time and back,
        // where a line grows it from nothing.
        ani.State(TitleState, 0.3f, t => burst.Scaled(1 + 0.2f * float.SinPi(t))).At(0, stars.Play);
        return root.Having(this);
    }
}
