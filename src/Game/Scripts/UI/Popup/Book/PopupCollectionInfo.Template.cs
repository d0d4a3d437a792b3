namespace HardTimber;

public sealed partial class PopupCollectionInfo
{
    private const string NewPieceState = "Show";
    private const string PlacedPieceState = "Init";
    private const float ShowcaseHeight = 330;
    private const float MaxPictureScale = 2;
    private const float NewPieceSeconds = 0.9f;
    private const float PlacedPieceSeconds = 0.35f;

    /// <summary>The picture rests a little low, clear of the caption of a new piece.</summary>
    private const float RestY = -40;

    private Label NameText = null!;
    private Image FurnitureImg = null!;
    private Label TimeText = null!;
    private Image RewardIcon = null!;
    private Label RewardText = null!;
    private Label RemainTimeText = null!;
    private KitButton GemRewardBtn = null!;
    private Label GemRewardText = null!;
    private Animator NewFurnitureAni = null!;
    private Node NewFurnitureTxt = null!;
    private Label newCaption = null!;
    private Node Particle = null!;

    // Where the lift begins, in the showcase's space, and at what scale.
    private Vector2? liftFrom;
    private float liftScale = 1;

    protected override void Build()
    {
        FurnitureImg = new Node("Piece").Add(new Image());
        var lift = Kit.Group().Named("Lift").Floating().With(FurnitureImg);
        NewFurnitureAni = lift.Add(new Animator());
        NewFurnitureAni.State(NewPieceState, NewPieceSeconds, t => Lift(t, pop: true)).Then(UIBase.IdleState);
        NewFurnitureAni.State(PlacedPieceState, PlacedPieceSeconds, t => Lift(t, pop: false)).Then(UIBase.IdleState);
        NewFurnitureAni.State(UIBase.IdleState, 2.4f, t => lift.Position = new(0, RestY + 6 * float.SinPi(2 * t))).Looping();

        Particle = Kit.Group().Named("Particle").Floating().With(Kit.Burst(24), Kit.Confetti().At(0, -120));
        newCaption = Kit.Text(null, 30);
        NewFurnitureTxt = Kit.Ribbon(newCaption, 420).Pinned(Anchor.Top, 0, -6).Floating();
        var showcase = Kit.Box(Palette.Sand, 22).Named("Showcase").Sized(Kit.ContentWidth, ShowcaseHeight).Clipped()
            .With(Kit.Rays(520), Kit.Sparkles(500, 280));
        var stage = Kit.Group(Kit.ContentWidth, ShowcaseHeight).With(showcase, lift, Particle, NewFurnitureTxt);

        RewardIcon = Kit.Icon(null, 56);
        RewardText = Kit.Text(null, 30);
        TimeText = Kit.Text(null, 30);
        var info = Kit.Row(16,
            Fact("str_collection_reward", RewardIcon, RewardText),
            Fact("str_collection_cooltime", Kit.Icon(Icons.Clock, 50), TimeText));

        // The caption goes and comes with the time, which is shown only once the gems are taken.
        RemainTimeText = Kit.Text(null, 34).Named("RemainTime").At(0, -14);
        RemainTimeText.With(Kit.Text("str_collection_next", 22).Tinted(Palette.Muted).Anchored(Anchor.Top, 0, 16));
        GemRewardBtn = Kit.PriceButton(Tone.Second, "str_exchange_claim", Icons.Gem, 320, 104).Named("GetGems")
            .TutorialTarget(TutorialIdent.CollectionPopupRewardBtn);
        GemRewardText = GemRewardBtn.Price.Amount;

        var dialog = this.AsDialog(null, stage, info, Kit.Group(Kit.ContentWidth, 104).With(RemainTimeText, GemRewardBtn));
        NameText = dialog.Title;
        dialog.Header.Color = Palette.DarkBlue;
    }

    /// <summary>A fact about the piece on a sand card: its caption over an icon and a value.</summary>
    private static Image Fact(string captionKey, Image icon, Label value) =>
        Kit.Box(Palette.Sand, 18).Named("Fact").Sized(290, 110).With(Kit.Column(2,
            Kit.Text(captionKey, 21).Tinted(Palette.Muted),
            Kit.Row(10, Kit.OnDisc(icon, 64), value.Within(190))));

    /// <summary>The picture rises from its place on the page to the middle of the showcase, bouncing if it is new.</summary>
    private void Lift(float t, bool pop)
    {
        var node = NewFurnitureAni.Node;
        float rest = MathF.Min(MaxPictureScale, ShowcaseHeight * 0.64f / MathF.Max(1, FurnitureImg.Node.Size.Y));
        var from = liftFrom ?? Vector2.Zero;
        float start = liftFrom is null ? rest : liftScale;
        float moved = (pop ? Ease.OutCubic : Ease.OutQuad).At(MathF.Min(1, t * (pop ? 1.6f : 1)));
        float grown = pop ? Ease.OutBack.At(t) : moved;
        node.Position = Vector2.Lerp(from, new(0, RestY), moved);
        node.Scale = new(float.Lerp(start, rest, grown));
    }
}
