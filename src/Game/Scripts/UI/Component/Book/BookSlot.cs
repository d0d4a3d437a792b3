namespace HardTimber;

/// <summary>A frame on a page of the collection book: a placed piece, a silhouette to be placed, or a locked one.</summary>
public sealed partial class BookSlot : Component
{
    /// <summary>How a piece that is not placed looks: a dark shape, fainter while it is out of reach.</summary>
    private static readonly Color Silhouette = Palette.Ink.WithAlpha(0.6f);
    private static readonly Color LockedSilhouette = Palette.Ink.WithAlpha(0.22f);

    private int coolTime;
    private int? lastRemain;

    public int Idx { get; private init; }

    /// <summary>The picture of the piece, which the detail lifts off the page.</summary>
    public Node Furniture => picture.Node;

    public void Draw(int world, BookData? piece, bool isAvailable)
    {
        var row = Tables.GetTable<Collection>().GetData(world, Idx);
        coolTime = row.cooltime;
        bool isPlaced = piece is not null;
        // The room is always drawn in full: the pieces placed in it and its frame tell how far it has come.
        bool isDrawn = isPlaced || Idx == ItemBookRoom.WorldPieceIdx;
        picture.Color = isDrawn ? Color.White : isAvailable ? Silhouette : LockedSilhouette;
        frame.Color = isPlaced ? Palette.Cream : isAvailable ? Palette.Sand : Palette.Grey.WithAlpha(0.45f);
        placedFrame.SetActive(isPlaced);
        waitingGlow.SetActive(!isPlaced && isAvailable);
        lockIcon.SetActive(!isPlaced && !isAvailable);
        readyIcon.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, PopupBook.CoinOf(row));
        caption.Text = isPlaced || isAvailable ? "" : StageText(world);
        if (!isPlaced)
            ReddotOnOff(false);
        // A redraw keeps the cool-down that the timer last told.
        ShowTimer(isPlaced ? lastRemain : null);
    }

    /// <summary>The cool-down of a placed piece as a ring and a time, or the coin once it is ready.</summary>
    public void ShowTimer(int? remainTime)
    {
        lastRemain = remainTime;
        bool isCooling = remainTime > 0;
        ringFace.SetActive(isCooling);
        readyIcon.SetActive(remainTime <= 0);
        if (isCooling)
        {
            ring.FillAmount = ElapsedShare(remainTime!.Value, coolTime);
            caption.Text = Utility.GetTimeStringFormattingShort(remainTime.Value);
        }
        else if (remainTime is not null)
            caption.Text = "";
        captionPill.SetActive(caption.Text != "");
    }

    /// <summary>How far the clock has filled: empty when the cool-down starts, full when it ends.</summary>
    public static float ElapsedShare(int remainTime, int coolTime) =>
        Math.Clamp((float)(coolTime - remainTime) / Math.Max(1, coolTime), 0, 1);

    public void ReddotOnOff(bool isOn) => reddot.SetActive(isOn);

    private string StageText(int world) =>
        Idx == ItemBookRoom.WorldPieceIdx ? "" : Tables.Text("str_gate_stage", (world - 1) * ItemBookRoom.FurnitureCount + Idx);
}
