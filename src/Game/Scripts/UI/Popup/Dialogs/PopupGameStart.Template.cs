/*
 * Composes the three pictures of the opening story and hands them to AsStory in the order in which
 * they are told. The page number ties each to its text: page 0, Gloom, goes with
 * str_start_story_script1 and page 2, Work, with str_start_story_script3. Moving or inserting a
 * picture therefore means renumbering the texts, and ShowsButtonEarly, which names page 0, as
 * well.
 */
using static HardTimber.Scenery;

namespace HardTimber;

public sealed partial class PopupGameStart
{
    protected override void Build() => AsStory("str_start_story_begin", Gloom(), Idea(), Work());

    private static Node Gloom() => Picture(1,
        Kit.Fill(Palette.Navy.WithAlpha(0.42f)),
        Kit.Picture("Story_Cloud").At(150, 190).Bobbing(6, 3),
        Kit.Picture("Story_Cloud").At(-190, 260).Scaled(0.7f).Bobbing(5, 4),
        Prop("Story_Bored", 122, -200),
        Prop("Story_Safe", 150, -335, 0.95f),
        Kit.Rig("Guide", "Talk").Standing(-180, -325, 1.05f));

    /// <summary>
    /// The guide has the same place, size and pose as in Gloom, so the figure does not jump when
    /// the page turns.
    /// </summary>
    private static Node Idea() => Picture(1,
        Cloud(-220, 280),
        Prop("YardProp", 240, -150, 1.9f), Prop("YardProp", 80, -170, 1.7f), Prop("YardProp", 270, -270, 2.1f),
        Kit.Rig("Beaver", "Idle").Standing(100, -335, -0.8f),
        Kit.Rig("Guide", "Talk").Standing(-180, -325, 1.05f),
        Kit.Picture("Story_Bulb").At(-200, 130).PoppingIn(0.6f),
        Kit.Picture("Story_Thought").At(125, 185).PoppingIn(1.2f).With(
            Kit.Icon("furniture_001", 96).At(-104, 24), Kit.Icon("furniture_006", 140).At(0, 40),
            Kit.Icon("furniture_013", 100).At(112, 24), Kit.Sparkles(280, 150).At(0, 30)));

    private static Node Work() => Picture(1,
        Cloud(-240, 290), Cloud(250, 270, 0.8f),
        Workroom("Saw", "Card_Physica_01_Normal", "Card_Manager_01_Unique").Standing(0, -110),
        Prop("Roof", 0, 146),
        Parade(-325, 1.6f, "furniture_001", "furniture_101", "furniture_003", "furniture_002", "furniture_006", "furniture_102"),
        Kit.Rig("Guide", "Cheer").Standing(-215, -375, 0.95f));
}
