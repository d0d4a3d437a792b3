namespace HardTimber;

/// <summary>Asks before a stronger token replaces a running weaker one, showing what the time left becomes.</summary>
[UIPath("UI/Popup/PopupTokenUpgrade")]
public sealed partial class PopupTokenUpgrade : UIBase
{
    private Action? confirmCb;

    private static GameRoot Root => GameRoot.Instance;

    /// <param name="useToken">The token about to be used.</param>
    /// <param name="okCb">Runs only if the player confirms.</param>
    public void Set(int useToken, Action okCb)
    {
        confirmCb = okCb;
        var player = Root.UserData;
        beforeTokenImage.Sprite = IconOf(player.InUseBoostTokenIDX.Value);
        beforeTokenTime.Text = Utility.GetTimeStringFormattingLong(player.RemainBoostTimeProperty.Value);
        afterTokenImage.Sprite = IconOf(useToken);
        afterTokenTime.Text = Utility.GetTimeStringFormattingLong(Root.BuffManager.preCalculateAfterBoostRemainTime(useToken));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        confirmBtn.Clicked += OnClickConfirm;
    }

    private static Sprite? IconOf(int tokenId) =>
        Config.Instance.GetDynamicIcon(Tables.GetTable<Item>().GetData(tokenId).icon);

    private void OnClickConfirm()
    {
        (var confirmed, confirmCb) = (confirmCb, null);
        confirmed?.Invoke();
        Hide();
    }
}
