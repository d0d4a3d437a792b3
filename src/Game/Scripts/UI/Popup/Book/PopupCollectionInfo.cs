/*
 * Shows one piece and, if the player does not have it yet, adds it to the save data as part of
 * Set. Set fills in the texts, has PlaceOverBook work out where the picture's lift starts, and
 * plays the clip for a new or a placed piece. Until the gems are claimed the popup offers their
 * button; after that it shows the countdown. The picture on the book's page is hidden meanwhile,
 * and each way out of the popup has to show it again.
 */
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>One piece of the collection book up close: what it pays and when. Opening an unplaced piece places it.</summary>
[UIPath("UI/Popup/PopupCollectionInfo")]
public sealed partial class PopupCollectionInfo : UIBase
{
    private const string RoomIdleFrame = "_Idle_1_01";

    private readonly CompositeDisposable disposables = [];

    public int WorldIdx { get; private set; }
    public int Idx { get; private set; }

    /// <summary>This opening placed the piece.</summary>
    public bool ShowOpenEffect { get; private set; }

    /// <summary>The piece's picture on the book's page, which stays hidden while it is lifted into this popup.</summary>
    public Node? TargetFurniture { get; private set; }

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private bool IsRoom => Idx == ItemBookRoom.WorldPieceIdx;

    private int GemAmount => Tables.Setting(IsRoom ? "collection_group_complete_gem" : "collection_furniture_install_gem");

    /// <summary>
    /// Must be called on each opening, and can be called again for another piece: it first undoes
    /// what the last one left behind, including the timer subscription that would go on writing the
    /// old piece's time.
    /// </summary>
    public void Set(int worldIdx, int idx)
    {
        (WorldIdx, Idx) = (worldIdx, idx);
        Particle.SetActive(false);
        ShowOpenEffect = false;
        disposables.Clear();
        var row = Tables.GetTable<Collection>().GetData(worldIdx, idx);

        // The room's picture is a frame from its sprite atlas. Furniture is numbered through the
        // worlds in tens, so piece 3 of world 2 is number 13.
        FurnitureImg.Sprite = IsRoom
            ? SpriteAnimConfig.Instance.GetSpriteAtlas($"{ItemBookRoom.RoomSprite}{worldIdx:D2}")
                ?.Find($"{ItemBookRoom.RoomSprite}{worldIdx:D2}{RoomIdleFrame}")
            : Config.Instance.GEtBigFurnitureImg(ItemBookRoom.FurnitureSprite(idx + worldIdx * 10 - 10));
        FurnitureImg.SetNativeSize();

        // Comes after the sprite and its native size are set, because the starting scale is
        // measured from the picture as drawn.
        PlaceOverBook(idx);

        NameText.Text = Tables.Text(row.name);
        TimeText.Text = Utility.GetTimeStringFormattingShort(row.cooltime);
        RewardIcon.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, PopupBook.CoinOf(row));
        RewardText.Text = $"{row.count}";

        var piece = Player.GetBookData(worldIdx, idx);
        if (piece is not null)
        {
            NewFurnitureTxt.SetActive(false);
            FurnitureImg.SetActive(true);
        }
        else
        {
            NewFurnitureTxt.SetActive(true);
            newCaption.Text = Tables.Text(IsRoom ? "str_collection_newyelvast" : "str_collection_newfurniture");
            ShowOpenEffect = true;
            FurnitureImg.SetActive(false);
            // Adding the piece also reaches the book's OnAdd handler, which redraws the page and
            // progress beneath this popup.
            piece = Player.AddBookData(worldIdx, idx);
            Root.PluginSystem.AnalyticsProp.Metric("m_furniutre_complete",
                ("stage", $"{Player.StageIdx.Value:D3}"), ("group", $"{worldIdx}"), ("idx", $"{idx}"));
        }

        RemainTimeText.Text = "";
        // A piece just added goes through the same check as an old one. Only a claimed piece
        // subscribes to its timer.
        bool isClaimed = piece.isReceive != 0;
        GemRewardBtn.SetActive(!isClaimed);
        RemainTimeText.SetActive(isClaimed);
        if (isClaimed)
            piece.RemainTimeProperty.Subscribe(UpdateTimer).AddTo(disposables);
        else
            GemRewardText.Text = $"{GemAmount}";

        Player.Save(SaveDataType.BookData);

        if (ShowOpenEffect)
        {
            Particle.SetActive(true);
            FurnitureImg.SetActive(true);
            NewFurnitureAni.Play(NewPieceState);
            SoundPlayer.Instance.PlaySound("fanfare");
        }
        else
            NewFurnitureAni.Play(PlacedPieceState);
    }

    /// <summary>
    /// Times below zero, which a finished countdown can hold, read as 0s.
    /// </summary>
    public void UpdateTimer(int remainTime) =>
        RemainTimeText.Text = remainTime < 0 ? "0s" : Utility.GetTimeStringFormattingShort(remainTime);

    public void OnClickGetGem()
    {
        // The button may still be pressed by code, or twice within a frame; the gems are paid once.
        if (Player.GetBookData(WorldIdx, Idx) is not { isReceive: 0 } piece)
            return;
        RemainTimeText.Text = "";
        RemainTimeText.SetActive(true);
        GemRewardBtn.SetActive(false);

        // Marking the piece as claimed is what makes a second call return at the check above, so
        // it comes before the payout effect.
        piece.isReceive = 1;
        piece.RemainTimeProperty.Subscribe(UpdateTimer).AddTo(disposables);
        var from = GemRewardBtn.Node.WorldPosition;
        UtilityVelnor.PlayGoodsEffect(from, (int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, GemAmount);
        Root.NotificationSystem.CheckNotification(NotificationCategory.EarnRoomRewardPossible);
        Player.Save(SaveDataType.BookData);
        Player.Save(SaveDataType.UserData);
    }

    public override void OnHideBefore()
    {
        base.OnHideBefore();
        // Gives the page its picture back as the popup starts to hide.
        TargetFurniture?.SetActive(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GemRewardBtn.Clicked += OnClickGetGem;
    }

    protected override void OnAttach() => Own(disposables);

    protected override void OnDisable() => disposables.Clear();

    protected override void OnDestroy()
    {
        // Taken down without hiding, it must not leave a gap on the page.
        if (TargetFurniture.IsAlive())
            TargetFurniture!.SetActive(true);
    }

    /// <summary>Starts the picture where the piece sits on the book's page, at the size it has there.</summary>
    private void PlaceOverBook(int idx)
    {
        // If Set is called twice without hiding, the first piece's picture has to return before
        // another is taken.
        TargetFurniture?.SetActive(true);
        TargetFurniture = Root.UISystem.GetUI<PopupBook>()?.GetFurnitureInCurPage(idx);
        if (TargetFurniture is null)
        {
            // With no book or no loaded page there is nothing to lift from, and Lift starts from
            // the centre at the resting scale.
            liftFrom = null;
            return;
        }

        FurnitureImg.Node.Scale = TargetFurniture.Scale;
        // Brings the layout up to date, so that the positions and sizes read below match the new
        // sprite and scale.
        Layout.Flush();
        liftFrom = Utility.worldToLocalUISpace(NewFurnitureAni.Node.Parent!, TargetFurniture.WorldPosition);
        var (shown, drawn) = (TargetFurniture.WorldRect.Size, FurnitureImg.Node.WorldRect.Size);
        // The drawn size already includes the lift node's own scale, so that is multiplied back
        // in. A slot picture of 60 by 60 against 120 by 100 drawn at scale 2 gives min(0.5, 0.6) *
        // 2 = 1. The smaller ratio keeps the picture within the slot's size.
        liftScale = MathF.Min(shown.X / drawn.X, shown.Y / drawn.Y) * NewFurnitureAni.Node.Scale.X;
        TargetFurniture.SetActive(false);
    }
}
