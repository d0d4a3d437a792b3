/*
 * Builds the node of the floating roulette button and sets Btn, which the component's OnCreate
 * needs in order to subscribe to the click.
 */
namespace HardTimber;

public sealed partial class CollectionNavi
{
    [Template("UI/Component/CollectionNavi")]
    private static Node Create() => new CollectionNavi().Build();

    private Node Build()
    {
        Btn = Kit.BlankButton(Tone.Boost, 130, 72).Named("GoToRoulette").At(0, 70)
            .With(Kit.Row(4, Kit.Icon("Icon_Heart", 44), Kit.Icon("Icon_Up", 40).Scaled(1, -1)).At(0, 3));
        return new Node("CollectionNavi").With(Btn.Bobbing()).Having(this);
    }
}
