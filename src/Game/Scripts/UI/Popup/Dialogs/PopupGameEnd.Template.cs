namespace HardTimber;

public sealed partial class PopupGameEnd
{
    protected override void Build() => AsStory("str_dialog_continue", Picture(1), Picture(1));
}
