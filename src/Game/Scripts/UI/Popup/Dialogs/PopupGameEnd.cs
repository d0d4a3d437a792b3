namespace HardTimber;

/// <summary>The story that follows the last stage.</summary>
[UIPath("UI/Popup/PopupGameEnd")]
public sealed partial class PopupGameEnd : StoryPopup
{
    public override void OnShowBefore()
    {
        base.OnShowBefore();
        SetSequence(0);
    }

    public void SetSequence(int idx) => SetScene(idx);

    public void OnClickNext() => TurnPage();

    /// <summary>Closes at once, without a hide animation.</summary>
    public override void Hide()
    {
        base.Hide();
        OnHideAfter();
    }

    protected override string TextKey(int page) => $"str_ending_text{page + 1}";
}
