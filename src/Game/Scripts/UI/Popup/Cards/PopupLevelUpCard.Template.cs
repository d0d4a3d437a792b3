/*
 * Builds the parts that the level-up animation moves, and leaves the fireworks hidden and the
 * light at 0.6 of its size. Celebrate starts from that state when TurnLevel has put the new
 * figures on the gauge.
 */
namespace HardTimber;

public sealed partial class PopupLevelUpCard
{
    private readonly CardGauge gauge = CardGauge.Create(CardStage.CardWidth);
    private readonly Label effectName = Kit.Text(null, 28).Tinted(Palette.Muted);
    private readonly Image BuffIcon = Kit.Icon(null, 96);
    private readonly Label BuffValue = Kit.Text(null, 64).Boxed(210, 90);
    private CardStage stage = null!;
    private Node fireworks = null!;

    protected override void Build()
    {
        DontCloseInteraction = true;
        stage = new(this, "str_card_level_up_title", isShortCard: false);
        stage.Face.With(gauge);
        stage.Light.Scaled(0.6f);
        fireworks = Kit.Group().At(0, 170).Hidden().With(Kit.Sparkles(520, 480), Kit.Burst(24).Scaled(1.8f));
        var effect = Kit.Column(4, effectName, Kit.Row(20, BuffIcon, BuffValue)).Wide(480).Padded(0, 24);
        stage.With(effect.Backed(Palette.Cream, 28, 4).At(0, -230), fireworks);
    }

    private void Celebrate()
    {
        SoundPlayer.Instance.PlaySound("level_up");
        fireworks.SetActive(true);
        // OutBack carries the light a little past full size before it settles at 1.
        stage.Light.ScaleTo(1, 0.4f).SetEase(Ease.OutBack);
        Swell(stage.Face, 1.08f, 0.1f, 0.25f);
        // The badge peaks after the face does: the face is back at size 1 after 0.35 s, the badge
        // after 0.5 s.
        Swell(gauge.LevelBadge, 1.5f, 0.15f, 0.35f);
    }
}
