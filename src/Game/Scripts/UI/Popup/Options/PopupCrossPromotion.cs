namespace HardTimber;

/// <summary>Presents one sibling game at start-up, with a box to stop it coming back.</summary>
[UIPath("UI/Popup/PopupCrossPromotion")]
public sealed partial class PopupCrossPromotion : UIBase
{
    /// <summary>Whether it may open by itself: a game with nowhere to go is an invitation nobody can follow.</summary>
    public static bool MayOpenUnasked => !GameRoot.isPC && SiblingGame.Featured.IsAvailable;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        CheckObj.SetActive(false);
        bool available = SiblingGame.Featured.IsAvailable;
        CrossBtn.Node.SetActive(available);
        PitchText.SetActive(available);
        UnavailableBtn.Node.SetActive(!available);
    }

    public void OnClickNoMoreSee()
    {
        CheckObj.SetActive(!CheckObj.Node.ActiveSelf);
        var preferences = Services.Current.Preferences;

        // The key keeps its old name, which stored preferences use.
        preferences.SetInt(Config.NoMoreDravelPromotionKey, CheckObj.Node.ActiveSelf ? 1 : 0);
        preferences.Flush();
    }

    public void OnClickCrossPromotion() => SiblingGame.Featured.Open();

    protected override void OnCreate()
    {
        base.OnCreate();
        NoMoreBtn.Clicked += OnClickNoMoreSee;
        CrossBtn.Clicked += OnClickCrossPromotion;
    }
}
