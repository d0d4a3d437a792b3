namespace HardTimber;

public sealed partial class PopupNewCard
{
    private const float SuspenseSeconds = 0.75f;
    private const float FlipSeconds = 0.1f;

    // Face down, the card waits alone in the middle of the screen, larger; the flash of its turn hides the step up to
    // where its face is shown above the details.
    private const float SuspenseScale = 1.35f;
    private static readonly Vector2 SuspensePlace = new(0, -20);

    private readonly CardKindTags kindTags = CardKindTags.Create(28);
    private readonly Label jokeText = Kit.Body(null, 560, 25);
    private readonly BonusLine effectLine = BonusLine.Create(480);
    private readonly BonusLine spBuffObj = BonusLine.Create(480);
    private readonly Image cardBack = Kit.Picture("Card_Back");
    private readonly Image flash = Kit.Fill(Color.White);
    private CardStage stage = null!;
    private Node details = null!;
    private Node fireworks = null!;
    private Button hurryBtn = null!;
    private Tween? reveal;

    protected override void Build()
    {
        stage = new(this, "str_card_new_title", isShortCard: true);
        var place = stage.Face.Node.Position;
        effectLine.BuffIcon.SetActive(false);
        details = Kit.Column(12, kindTags, jokeText, effectLine, spBuffObj).Padded(28, 22).Backed(Palette.Cream, 28, 4)
            .Pivoted(Anchor.Top).At(0, -56);
        fireworks = Kit.Group().At(place.X, place.Y).With(Kit.Sparkles(560, 480), Kit.Burst(28).Scaled(1.8f), Kit.Confetti());
        stage.With(cardBack.At(SuspensePlace.X, SuspensePlace.Y), details, fireworks);

        // A tap during the suspense turns the card at once, so that no officer goes by unseen.
        hurryBtn = new Node("Hurry").Stretched().Tappable(sound: null);
        hurryBtn.Clicked += TurnCard;
        Node.With(flash, hurryBtn);
    }

    // The card arrives face down and trembles harder and harder while the light of its grade grows behind it.
    private void PlayReveal()
    {
        reveal?.Kill();
        ShowFace(false);
        flash.Faded(0);
        stage.Light.At(SuspensePlace.X, SuspensePlace.Y);
        reveal = Tweens.Sequence()
            .Append(Tweens.Value(0, 1, SuspenseSeconds, PoseSuspense).SetEase(Ease.Linear).SetTarget(Node))
            .Append(cardBack.Node.ScaleTo(new Vector2(0, 1.2f * SuspenseScale), FlipSeconds).SetEase(Ease.InQuad))
            .OnComplete(TurnCard);
        PoseSuspense(0);
    }

    private void PoseSuspense(float t)
    {
        cardBack.Scaled(Ease.OutBack.At(MathF.Min(1, t * 3)) * SuspenseScale * (1 + 0.12f * t * t))
            .Rotated(9 * t * t * float.SinPi(14 * t));
        stage.Light.Scaled((0.2f + 0.55f * t) * SuspenseScale).Faded(t);
    }

    private void TurnCard()
    {
        reveal?.Kill();
        ShowFace(true);
        stage.Light.At(stage.Face.Node.Position.X, stage.Face.Node.Position.Y);
        SoundPlayer.Instance.PlaySound("card_reveal");
        reveal = Tweens.Sequence()
            .Insert(0, flash.Faded(0.9f).Node.FadeTo(0, 0.35f))
            .Insert(0, stage.Light.Faded(1).ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
            .Insert(0, PopIn(stage.Face.Scaled(0, 1.3f)))
            .Insert(0.15f, PopIn(stage.Ribbon.Scaled(0)))
            .Insert(0.3f, PopIn(details.Scaled(0)));

        static Tween PopIn(Node node) => node.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
    }

    private void ShowFace(bool isShown)
    {
        cardBack.SetActive(!isShown);
        hurryBtn.SetActive(!isShown);
        foreach (var part in (Node[])[stage.Face, stage.Ribbon, stage.TouchTab, details, fireworks])
            part.SetActive(isShown);
    }
}
