namespace HardTimber;

/// <summary>A frame on a page of the collection book: a placed piece, a darkened one to be placed, or a locked one.</summary>
public sealed partial class BookSlot : Component
{
    private int coolTime;
    private int? lastRemain;

    public int Idx { get; private init; }

    /// <summary>The picture of the piece, with its edge, which the detail lifts off the page.</summary>
    public Node Furniture { get; private init; } = null!;

    public void Draw(int world, BookData? piece, bool isAvailable)
    {
        var row = Tables.GetTable<Collection>().GetData(world, Idx);
        coolTime = row.cooltime;
        bool isRoom = Idx == ItemBookRoom.WorldPieceIdx;
        // The room counts as complete once its ten pieces are, even before its own entry is made.
        bool isPlaced = piece is not null || (isRoom && isAvailable);
        // The room is always drawn in full: the pieces placed in it and its frame tell how far it has come.
        bool isDrawn = isPlaced || isRoom;
        picture.Color = isDrawn ? ItemBookRoom.OpenColor : ItemBookRoom.UnlockColor;
        edge?.SetActive(!isDrawn);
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
        // The very end of a cool-down keeps the last look; the coin shows from the next second on.
        if (remainTime == 0)
            remainTime = lastRemain;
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
