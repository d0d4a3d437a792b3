namespace HardTimber;

/// <summary>One offer in two buttons: others watch an ad for it, or pay gems on the PC edition, and a VIP just takes it.</summary>
public sealed class AdOrVipButton : Component
{
    private AdOrVipButton() { }

    public required KitButton Ad { get; init; }
    public required KitButton Vip { get; init; }

    /// <summary>The advertisement of VIP that goes with this offer, once <see cref="CreateBanner"/> has made one.</summary>
    public Node? Banner { get; private set; }

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>The buttons are named Ad and Vip. Without a key, code fills both captions with <see cref="SetCaption"/>.</summary>
    public static AdOrVipButton Create(out KitButton ad, out KitButton vip, string? key, float width = 280, float height = 104)
    {
        (ad, vip) = (Kit.AdButton(key, width, height), Kit.VipButton(key, width, height).Hidden());
        return Kit.Group(width, height).With(ad, vip).Add(new AdOrVipButton { Ad = ad, Vip = vip });
    }

    /// <summary>Shows a rewarded ad. When it is earned, runs <paramref name="earned"/> and reports the ad's place.</summary>
    public static void Watch(Button button, string place, Action earned)
    {
        button.Interactable = false;
        Root.PluginSystem.ADProp.ShowRewardAD(isEarned =>
        {
            button.Interactable = true;
            if (!isEarned)
                return;
            using var batch = Root.UserData.SaveTogether();
            earned();
            Root.PluginSystem.AnalyticsProp.StageMetric("m_ad_reward", ("ref", place), ("skip", "N"));
        });
    }

    /// <summary>Opens the VIP offer and reports it. <paramref name="becameVip"/> runs when it closes, if it was taken.</summary>
    public static void PromoteVip(Component opener, string place, Action becameVip, string eventName = "m_click_vip")
    {
        Root.UISystem.OpenUI<PopupVip>(OnClose: () =>
        {
            if (Root.ShopSystem.VIP && opener.IsAlive())
                becameVip();
        });
        Root.PluginSystem.AnalyticsProp.StageMetric(eventName, ("ref", place));
    }

    /// <summary>A strip as wide as a dialog's content, for the template to place. Its button is named VipBanner.</summary>
    public Node CreateBanner(out Button button) => Banner = button = Kit.VipBanner();

    public void SetCaption(string text) => Ad.Caption.Text = Vip.Caption.Text = text;

    /// <summary>Shows the button that is this player's, and the banner to those who are not VIP.</summary>
    public void Refresh()
    {
        bool isVip = Root.ShopSystem.VIP;
        Ad.SetActive(!isVip);
        Vip.SetActive(isVip);
        Banner?.SetActive(!isVip);
    }
}
