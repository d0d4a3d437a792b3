/*
 * Starts the opening story at its first page, with its own music, whenever it is shown. StoryPopup
 * turns the pages and asks the overrides here for what differs: the text of a page, an early
 * button and the ending.
 */
namespace HardTimber;

/// <summary>The opening story.</summary>
[UIPath("UI/Popup/PopupGameStart")]
public sealed partial class PopupGameStart : StoryPopup
{
    public override void OnShowBefore()
    {
        base.OnShowBefore();
        SoundPlayer.Instance.PlayBGM("bgm_story");
        SetScene(0);
    }

    public void NextScene() => TurnPage();

    protected override bool ShowsButtonEarly(int page) => page == 0;

    protected override string TextKey(int page) => $"str_start_story_script{page + 1}";

    protected override void End()
    {
        Hide();
        SetActive(false);
    }
}
