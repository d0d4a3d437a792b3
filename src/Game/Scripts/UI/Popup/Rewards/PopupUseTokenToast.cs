/*
 * Fills the toast from the boost token in use at that moment, so the token has to be set before
 * the toast is shown; it starts hiding as soon as showing has finished.
 */
namespace HardTimber;

/// <summary>Says which boost is now running, and goes away by itself.</summary>
[UIPath("UI/Popup/PopupUseTokenToast")]
public sealed partial class PopupUseTokenToast : UIBase
{
    public override void OnShowBefore()
    {
        base.OnShowBefore();
        var token = Tables.GetTable<BoosterToken>().GetData(GameRoot.Instance.UserData.InUseBoostTokenIDX.Value);
        tokenImg.Sprite = Config.Instance.GetDynamicIcon(Tables.GetTable<Item>().GetData(token.idx).icon);
        msgText.Text = Tables.Text("str_booster_notice_1", token.booster_increment);
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        Hide();
    }
}
