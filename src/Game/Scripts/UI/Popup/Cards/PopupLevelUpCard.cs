/*
 * Runs the level-up as a chain in which the end of one tween starts the next step. Show fills the
 * bar under the old level's figures, TurnLevel then swaps in the new figures and shrinks the old
 * effect value, and that value grows back with its new number. Closing is locked at the start and
 * released by the last callback, 2.25 s later (1 + 0.5 + 0.5 + 0.25), so a step that drops its
 * OnComplete would leave the popup locked.
 */
namespace HardTimber;

/// <summary>Plays the result of a level-up: the bar fills, the level turns over and the effect grows.</summary>
[UIPath("UI/Popup/PopupLevelUpCard")]
public sealed partial class PopupLevelUpCard : UIBase
{
    private const float FillSeconds = 1;
    private const float SwapSeconds = 0.5f;

    /// <param name="cardIdx">An owned card that is already at its new level.</param>
    public void Show(int cardIdx)
    {
        AllowClosing(false);
        var card = Tables.GetTable<Card>().GetData(cardIdx);
        var after = CardProgress.Of(cardIdx);
        // The card already has its new level, so the old state is worked out backwards: a card now
        // at level 5 starts here as level 4, with the copies it holds now.
        var before = CardProgress.At(cardIdx, after.Level - 1, after.Copies);
        stage.Show(card);
        gauge.ShowFigures(before);
        gauge.HueShift = 0;
        effectName.Text = CardEffect.NameOf(card);
        (BuffIcon.Sprite, BuffValue.Text) = CardEffect.Of(card, before.Level);

        SoundPlayer.Instance.PlaySound("card_charge");
        // The bar runs the whole way from 0 to 1, whatever the number of copies.
        Tweens.Value(0, 1, FillSeconds, share => gauge.CardExpSlider.Value = share).SetTarget(Node)
            .OnComplete(() => TurnLevel(card, after));
        GameRoot.Instance.QuestSystem.CheckQuestNoti(Config.QuestNotiType.CardLevelup);
    }

    private void TurnLevel(CardData card, CardProgress after)
    {
        gauge.ShowFigures(after);
        Celebrate();
        Tweens.Value(0, CardGauge.originHueShift, SwapSeconds, hue => gauge.HueShift = hue).SetTarget(Node);
        Swell(gauge.EnableUpgradeObj, 1.2f, 0.3f, 0.2f);
        // The text changes only when the label has shrunk to 0, so the switch of number and colour
        // is not seen.
        BuffValue.Node.ScaleTo(0, SwapSeconds).OnComplete(() =>
        {
            BuffValue.Tinted(Palette.DarkGreen).Text = CardEffect.Of(card, after.Level).Value;
            Swell(BuffValue, 1.5f, 0.5f, 0.25f).OnComplete(() => AllowClosing(true));
        });
    }

    private static Sequence Swell(Node node, float peak, float upSeconds, float downSeconds) =>
        Tweens.Sequence().Append(node.ScaleTo(peak, upSeconds)).Append(node.ScaleTo(1, downSeconds));

    private void AllowClosing(bool isAllowed)
    {
        stage.TouchTab.SetActive(isAllowed);
        closeBtn!.Enabled = isAllowed;
    }
}
