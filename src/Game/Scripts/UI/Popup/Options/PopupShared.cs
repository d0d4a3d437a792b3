/*
 * Offers a share and pays for it once the share service reports back. The screen is locked from
 * the click until OnShared gets the result, which pays if the reward is open, stamps SharedTime
 * and closes the popup.
 */
namespace HardTimber;

/// <summary>Shares a word about the game; the first share of a calendar day pays gems.</summary>
[UIPath("UI/Popup/PopupShare")]
public sealed partial class PopupShared : UIBase
{
    private static GameRoot Root => GameRoot.Instance;

    public override void Show()
    {
        base.Show();
        bool isOpen = ShareReward.IsOpenNow;
        RewardObj.SetActive(isOpen);
        if (!isOpen)
            return;
        RewardIcon.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, Config.CASH_ITEM_IDX);
        RewardCnt.Text = $"x{Tables.Setting("share_gem")}";
    }

    public void OnClickShared()
    {
        Root.UISystem.LockScreen(true, true);
        Services.Current.Share.Share(Tables.Text("str_title_share"), Tables.Text("str_share_message"), OnShared);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SharedBtn.Clicked += OnClickShared;
    }

    private void OnShared(bool isShared)
    {
        Root.UISystem.LockScreen(false);
        // An unfinished share leaves the popup open and pays nothing; the popup itself may also be
        // gone by the time the answer comes.
        if (!isShared || !this.IsAlive())
            return;

        var player = Root.UserData;
        if (ShareReward.IsOpenNow)
        {
            int gems = Tables.Setting("share_gem");
            // The HUD is left alone here because the effect below is handed RefreshUICurrency to
            // do it.
            player.SetReward((int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, gems, refreshHUD: false);
            UtilityVelnor.PlayGoodsEffect(SharedBtn.Node.WorldPosition, (int)Config.RewardType.Currency, Config.CASH_ITEM_IDX,
                gems, player.RefreshUICurrency);
            // Closes the reward for the day: a share on the 5th at 18:00 pays again only after the
            // 6th at 00:00.
            player.SharedTime = TimeSystem.GetCurTime();
        }
        Hide();
    }
}
