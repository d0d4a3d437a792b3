namespace HardTimber;

/// <summary>The opening of a box of cards.</summary>
[UIPath("UI/Popup/PopupGacha")]
public sealed partial class PopupGacha : UIBase
{
    public List<GachaData> RandomGroupDatas { get; } = []; // TODO: every line of this opening.

    // TODO: note the cards as a pending reward at once, and queue a box that is granted while another is open or loading.
    public static void Open(
        int chestIdx, List<GachaData> cards, Action<PopupGacha> moreGacha, Action<PopupGacha> onLoad, Action? onClose) =>
        GameRoot.Instance.UISystem.OpenUI<PopupGacha>(popup =>
        {
            popup.Set(chestIdx, cards, moreGacha);
            onLoad(popup);
        }, onClose);

    public void Set(int chestIdx, List<GachaData> GachaDatas, Action<PopupGacha> MoreGacha)
    {
        // TODO: show the box, and credit its cards when it hides.
    }

    public void SetRetryType(bool ad, int chestIdx)
    {
        // TODO: choose the buttons that offer one more.
    }

    public void MoreOpenGacha(List<GachaData> GachaDatas)
    {
        // TODO: merge the draws in and open the box again.
    }

    /// <summary>One line of an opening: a card and its copies.</summary>
    public sealed class GachaData(int itemIdx, int itemCnt)
    {
        public int ItemIdx { get; } = itemIdx;
        public int ItemCnt { get; set; } = itemCnt;
    }

    protected override void Build() => uiType = UIBaseType.Popup; // TODO: build the screen.
}
