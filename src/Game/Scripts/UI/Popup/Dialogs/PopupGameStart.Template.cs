namespace HardTimber;

public sealed partial class PopupGameStart
{
    protected override void Build() => AsStory("str_start_story_begin", Gloom(), Idea(), Work());

    private static Node Gloom() => Picture(1);

    private static Node Idea() => Picture(1);

    private static Node Work() => Picture(1);
}
