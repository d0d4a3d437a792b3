namespace HardTimber;

/// <summary>One page of the collection book: a world's room over its ten pieces of furniture.</summary>
public sealed partial class ItemBookRoom : Component
{
    public const int FurnitureCount = 10;
    public const int WorldPieceIdx = 11;
    public const string RoomSprite = "Yelvast_Room_";

    /// <summary>The tint of a piece that is not placed: darkened and faint.</summary>
    public static readonly Color UnlockColor = new(0.512f, 0.512f, 0.512f, 0.6f);

    /// <summary>The tint of a placed piece, and always of the room.</summary>
    public static readonly Color OpenColor = Color.White;

    private const float HeartPopSeconds = 0.2f;
    private const float HeartFlightSeconds = 1;

    private readonly CompositeDisposable disposables = [];
    private Action<int>? clickListener;
    private Image heart = null!;

    /// <summary>The placed pieces 1 to 10 drawn in the room, at index 0 to 9.</summary>
    private Image[] furnishings = [];

    public int World { get; private set; }

    /// <summary>Slot 1 to 11 at index 0 to 10.</summary>
    public BookSlot[] Slots { get; private set; } = [];

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    /// <summary>The big picture of a stage's furniture: that of its last room that makes any.</summary>
    public static string FurnitureSprite(int stage)
    {
        int made = Tables.GetTable<StageInfo>().GetStageRows(stage).Where(row => row.furiture_idx != -1)
            .Select(row => row.furiture_idx).DefaultIfEmpty(stage).Last();
        return $"furniture_{made:D3}";
    }

    /// <summary>Redraws every slot. A callback, when given, is what a tap on a slot calls from now on.</summary>
    public void Set(int world, Action<int>? onClick = null)
    {
        World = world;
        if (onClick is not null)
            clickListener = onClick;
        foreach (var slot in Slots)
            SetFurnitureState(slot.Idx);
    }

    /// <summary>Redraws one place: placed, ready to be placed, or out of reach.</summary>
    public void SetFurnitureState(int idx)
    {
        var piece = Player.GetBookData(World, idx);
        Slots[idx - 1].Draw(World, piece, PopupBook.IsAvailable(World, idx));
        if (idx <= furnishings.Length)
            furnishings[idx - 1].SetActive(piece is not null);
    }

    public void Show() => RefreshTimer();

    /// <summary>Follows the cool-down of every placed piece again, newly placed ones too.</summary>
    public void RefreshTimer()
    {
        disposables.Clear();
        foreach (var slot in Slots)
        {
            if (Player.GetBookData(World, slot.Idx) is { } piece)
                piece.RemainTimeProperty.Subscribe(remain => UpdateTimer(slot.Idx, remain)).AddTo(disposables);
        }
    }

    public void UpdateTimer(int idx, int remainTime) => Slots[idx - 1].ShowTimer(remainTime);

    public void ReddotOnOff(int idx, bool isOn) => Slots[idx - 1].ReddotOnOff(isOn);

    public Node getFurnitureTrans(int idx) => Slots[idx - 1].Furniture;

    /// <summary>A heart pops up over the room and flies to the book's count of placed furniture.</summary>
    public void ShowYelvastHeartEffect()
    {
        if (Node.GetInParents<PopupBook>() is not { } book)
            return;
        heart.Node.SetParent(Slots[WorldPieceIdx - 1].Node);
        heart.Node.Position = default;
        heart.Node.SetParent(book.Node, keepWorldPlace: true);
        heart.SetActive(true);
        heart.Node.Scale = Vector2.Zero;
        var target = book.GetHeartTrans();
        Tweens.Sequence()
            .Append(heart.Node.ScaleTo(1, HeartPopSeconds).SetEase(Ease.OutBounce))
            .Append(heart.Node.MoveWorldTo(target.WorldPosition, HeartFlightSeconds).SetEase(Ease.InQuart))
            .AppendCallback(() => heart.SetActive(false))
            .SetTarget(heart.Node);
        SoundPlayer.Instance.PlaySound("collect");
    }

    protected override void OnCreate()
    {
        foreach (var slot in Slots)
            slot.Button.Clicked += () => clickListener?.Invoke(slot.Idx);
    }

    protected override void OnAttach() => Own(disposables);

    protected override void OnDisable() => disposables.Clear();
}
