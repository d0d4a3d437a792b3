/*
 * Builds the quest's picture, text, progress bar, rewards and buttons, all without content. Set
 * fills them through Describe, which calls ArrangeIcons once both sprites are known, because the
 * size and place of the mark depend on whether there is a picture behind it.
 */
namespace HardTimber;

public sealed partial class PopupQuest
{
    private const float TargetSide = 132;
    /// <summary>
    /// Beside a picture, the mark's centre sits 132 * 0.21 = 27.72 right of and below the disc's.
    /// </summary>
    private const float KindSide = 58;

    // The mark sits inside the room's disc, low on its right; further out, the arrow's head crosses the rim.
    private const float KindOffset = TargetSide * 0.21f;

    private Image icon = null!;
    private Image baseIcon = null!;
    private Label title = null!;
    private Label desc = null!;
    private Label progressText = null!;
    private Slider progress = null!;
    private KitButton clearBtn = null!;
    private KitButton shortCutBtn = null!;
    private RewardComponent rewardComponent = null!;
    private Label PiggyRewardText = null!;

    protected override void Build()
    {
        baseIcon = Kit.Icon(null, TargetSide - 28);
        icon = Kit.Icon(null, KindSide).Named("Mark");
        desc = Kit.Body(null, Kit.ContentWidth - TargetSide - 60, 25);
        progress = Kit.Bar(Kit.ContentWidth - 40, 40, Palette.Blue).With(progressText = Kit.BarText(22));

        // The order is the drawing order: disc, picture, mark. A corner radius of half the side,
        // 66, makes the box a disc.
        var target = Kit.Group(TargetSide, TargetSide).Named("Target").With(
            Kit.Box(Palette.Cream, TargetSide / 2, Kit.Outline).Stretched(),
            baseIcon,
            icon.Floating());
        var task = Kit.Well(Kit.Row(20, target, desc).Toward(Anchor.Left), progress);

        // Groups the icon and amount that Describe sets for the reward; the piggy bank's amount is
        // separate and comes from Set.
        rewardComponent = new RewardComponent { icon = Kit.Icon(null, 84), count = Kit.Text(null, 34) };
        PiggyRewardText = Kit.Text(null, 30).Tinted(Palette.DarkBlue);
        var rewards = Kit.Row(44,
            Kit.Column(4, Kit.Text("str_quest_popup_reward", 22).Tinted(Palette.Muted),
                Kit.Row(8, rewardComponent.icon, rewardComponent.count)),
            Kit.Column(4, Kit.Text("str_quest_popup_piggy", 22).Tinted(Palette.Muted),
                Kit.Row(8, Kit.Icon("Icon_Piggy", 64), Kit.Row(2, Kit.Icon(Icons.Gem, 34), PiggyRewardText))).OpensAt("shop"))
            .Toward(Anchor.Top);

        shortCutBtn = Kit.Button(Tone.Second, "str_quest_popup_go", 240, 96).Named("ShortCut");
        clearBtn = Kit.Button(Tone.Confirm, "str_hud_claim", 300, 96).Named("Claim")
            .TutorialTarget(TutorialIdent.RewardReceiveBtn);
        // The dialog makes the title label itself, so it is taken from there.
        title = this.AsDialog("str_quest_popup_title", task, rewards, Kit.Row(20, shortCutBtn, clearBtn)).Title;
    }

    // Beside the picture of a room or currency, the kind of quest is only a mark in the corner.
    private void ArrangeIcons()
    {
        // Goes by the sprite, so it must run after ShowTarget has set or cleared it.
        bool hasTarget = baseIcon.Sprite is not null;
        float offset = hasTarget ? KindOffset : 0;
        // Without a picture the mark becomes the main image, 132 - 44 = 88 wide and centred; with
        // one it is 58 wide, and the minus moves it down.
        icon.Sized(hasTarget ? KindSide : TargetSide - 44).At(offset, -offset);
    }
}
