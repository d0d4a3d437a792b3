/*
 * Builds the reward popup's node tree and fills the fields that the popup's other code later sets
 * and toggles. Build layers a drifting background and a full-size tap area under a panel, whose
 * contents come partly from Prize and Buttons. Texts and sprites made with null stay empty until
 * Set fills them. CelebrateDoubling runs later, when Double has raised the amount.
 */
namespace HardTimber;

public sealed partial class PopupReward
{
    private Particles doublingBurst = null!;

    protected override void Build()
    {
        tileTrans = Kit.DriftingTiles("Reward_Pattern");
        // Covers the whole popup so that a tap anywhere continues; Set turns it off when there are
        // buttons to choose from.
        closeBtn = Kit.Group().Named("Continue").Stretched().Tappable();
        closeBtn.PressedScale = 1;

        var panel = Kit.Group(Screen.Width, Screen.Height).With(
            rewardRoot = Prize().At(0, 170).TutorialTarget(TutorialIdent.RewardPopup),
            Kit.Ribbon(Title = Kit.Text(null, 42)).At(0, 450),
            Kit.Confetti().At(0, 200),
            questRewardBar = AdRewardBar.Create().At(0, -175),
            buttonRoot = Buttons().Anchored(Anchor.Center, 0, -280).Pivoted(Anchor.Top),
            tapToContinue = Kit.Text("str_tap_to_continue", 28).Outlined().At(0, -330).Pulsing());
        this.AsPopup(panel, veil: 0.9f);

        // Between the veil and the panel, so that they do not pop in with it.
        Node.With(tileTrans, closeBtn);
        // With has just added both nodes after the panel, so without this closeBtn would lie over
        // the panel's buttons.
        panel.SetAsLastSibling();
    }

    private Node Prize()
    {
        icon = Kit.Icon(null, 220).At(0, 36).Bobbing();
        count = Kit.Text(null, 54).Named("Count").Within(380).Having(new TextColorSetting("Default_Black"));
        // Despite the name, ShowReward shows these sparkles for every type but NORMAL, doubled or
        // not.
        doubleRewardObj = Kit.Sparkles(380, 340);
        doublingBurst = Kit.Burst(30).Hidden();
        return Kit.Group(420, 420).With(
            Kit.Rays(620).At(0, 30),
            Kit.Picture("Reward_Stand").At(0, -122),
            Kit.Group().With(icon).PoppingIn(delay: 0.1f),
            count.At(0, -152),
            doubleRewardObj,
            doublingBurst);
    }

    private Node Buttons()
    {
        receiveBtn = Kit.Button(Tone.Confirm, "str_receive", height: 104).Named("Receive")
            .TutorialTarget(TutorialIdent.RewardGetBtn);
        ADBtn = Kit.AdButton("str_reward_double").OpensAt("quest_2x_reward_ad").TutorialTarget(TutorialIdent.RewardAdBtn);
        VIPBtn = Kit.VipButton("str_reward_double", 576, 96);
        adNoti = Kit.AdNotice();
        return Kit.Column(16, Kit.Row(16, receiveBtn.With(adNoti), ADBtn), VIPBtn);
    }

    private void CelebrateDoubling()
    {
        SoundPlayer.Instance?.PlaySound("level_up");
        doublingBurst.SetActive(true);
        count.Node.Scaled(1.5f).ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
    }
}
