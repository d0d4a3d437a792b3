/*
 * Composes the two pictures of the ending and hands them to AsStory in the order in which they are
 * told. TextKey numbers the texts from 1, so page 0, the throne, goes with str_ending_text1 and
 * page 1, the farewell, with str_ending_text2.
 */
using static HardTimber.Scenery;

namespace HardTimber;

public sealed partial class PopupGameEnd
{
    protected override void Build()
    {
        AsStory("str_dialog_continue", Throne(), Farewell());
        // The fanfare belongs to the popup's own node and not to one of the pictures.
        Node.Having(new PlaySoundEnable("fanfare"));
    }

    private static Node Throne() => Picture(6,
        Kit.Rays(620).At(0, 40),
        Prop("furniture_030", 0, -150, 5.5f),
        Prop("Guest1", -250, -190, 0.62f), Prop("Guest2", 255, -190, -0.62f),
        Kit.Rig("Guide", "Cheer").Standing(-160, -350, 0.78f),
        Prop("Guest3", 165, -345, -0.8f),
        Kit.Sparkles(360, 320).At(0, 40), Kit.Confetti());

    private static Node Farewell() => Picture(2,
        Cloud(-200, 270), Cloud(210, 230, 1.2f),
        Kit.Rig("Bus", "Bus_Idle").Standing(150, -250, 1.45f),
        Kit.Rig("Guide", "Cheer").Standing(-195, -290, 0.98f),
        Carrier(0, "Icon_Star", "Idle").Standing(-20, -330, 1.7f),
        Carrier(1, "Icon_Heart", "Idle").Standing(110, -340, 1.7f),
        Carrier(2, "Icon_Star", "Idle").Standing(240, -330, 1.7f));
}
