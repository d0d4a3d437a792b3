/*
 * Judges a card against one room and passes the player's choices on to the surrounding
 * PopupEquipCard. Init stores the card and room and draws everything; SetCardInfo redraws from
 * current data and can be called alone later. A tap on the card opens or closes its actions, and
 * their handlers ask the popup to assign or remove the card, or open the upgrade popup. The popup
 * holds the choice of cards, and the tile only asks for it.
 */
namespace HardTimber;

/// <summary>A card in a room's equip popup: how well it suits the room, and the buttons to assign, remove or hire it.</summary>
public sealed partial class ItemEquipCard : Component
{
    private CardData mInfo;
    private int curRoomIdx;
    private bool isTopCard;

    public int Idx => mInfo.idx;

    /// <summary>The card's effect at its level.</summary>
    public Config.buffInfo buffData { get; private set; }

    /// <summary>
    /// Found by walking up the tree, so it is null while the tile stands outside the popup; callers
    /// then do nothing or count the card as not chosen.
    /// </summary>
    private PopupEquipCard? Popup => Node.GetInParents<PopupEquipCard>();

    /// <param name="isTop">Whether the tile stands in the row of the room's seats.</param>
    public void Init(int cardIdx, int roomIdx, bool isTop)
    {
        (curRoomIdx, isTopCard) = (roomIdx, isTop);
        mInfo = Tables.GetTable<Card>().GetData(cardIdx);
        // ItemCard enables its button only for an owned card, so a card not owned leaves just the
        // hire button to tap.
        cardItem.Init(cardIdx, true);
        cardItem.SetItemListener(OnClickItem);
        SetButtonRefresh();
        SetCardInfo();
    }

    public void SetCardInfo()
    {
        BuyBtn.SetActive(GameRoot.Instance.UserData.GetManagerData(Idx) is null);
        BuyPriceText.Text = $"{mInfo.gem_price}";
        buffData = GameRoot.Instance.BuffManager.GetCardBuff(Idx, -1);
        cardItem.SetInfo();

        int roomType = Tables.GetTable<RoomInfo>().GetData(curRoomIdx).card_type;
        bool suitsType = mInfo.type == roomType;
        bool isSpecialRoom = mInfo.buff_object == curRoomIdx;
        DrawSpecialRoom(roomType, isSpecialRoom);
        PerfectMatchObj.SetActive(suitsType && isSpecialRoom);
        TypeIcon.Node.Effect = GreyUnless(suitsType);
        DrawMarks(suitsType);
    }

    public void SetButtonRefresh() => SelectObj.SetActive(false);

    public void OnClickItem(int idx)
    {
        // Read first, because the popup puts away the buttons of every seat, this one included.
        bool wasOpen = SelectObj.ActiveSelf;
        Popup?.TurnoffBtns(idx);
        // A second tap on the same card closes its actions, and a tap on a closed one opens them.
        SelectObj.SetActive(!wasOpen);
        EquipBtn.SetActive(!isTopCard);
        UnEquipBtn.SetActive(isTopCard);
    }

    private static ColorEffect GreyUnless(bool isLit) => isLit ? ColorEffect.None : ColorEffect.Grey;

    private void DrawSpecialRoom(int roomType, bool isSpecialRoom)
    {
        spBuffObj.SetActive(mInfo.buff_object > 0);
        if (mInfo.buff_object <= 0)
            return;
        spBuffRoomImage.Sprite = CardLook.RoomIcon(mInfo.buff_object);
        // The badge takes the colour of the room's type, not the card's, and goes grey when this
        // is not the card's special room.
        spBuffObj.Color = CardLook.TypeColor(roomType);
        spBuffObj.Node.Effect = GreyUnless(isSpecialRoom);
    }

    private void DrawMarks(bool suitsType)
    {
        bool isChosen = Popup?.isEquipManager(Idx) == true;
        int room = Tables.GetTable<Card>().getEquipRoom(Idx);
        bool isElsewhere = room > 0 && room != curRoomIdx;
        // The two banners share one place and never show together: this one needs a chosen card or
        // a fitting type, the other needs neither. A fitting card that works in room 3 reads as on
        // duty when seen from room 5. Seats in the top row show no banner.
        HiringObj.SetActive(!isTopCard && (isChosen || (suitsType && isElsewhere)));
        NotMatchObj.SetActive(!isTopCard && !isChosen && !suitsType);
    }

    private void onClickEquip()
    {
        // Comparing with true and false keeps a missing popup (null) out of both branches, so no
        // toast appears then.
        if (Popup?.isEquipManager(Idx) == true)
            ToastMessagePopup.Open("str_toast_already_selected");
        else if (Popup?.EquipManager(Idx) == false)
            ToastMessagePopup.Open("str_officer_full");
    }

    private void onClickUnEquip() => Popup?.UnEquipManager(Idx);

    private void onClickInfo() => PopupCardUpgrade.Open(Idx, () =>
    {
        // The tile may have been closed or put away by the time the upgrade popup calls back.
        if (!Node.IsActive)
            return;
        SetCardInfo();
        Popup?.RefreshList();
    });

    /// <summary>
    /// Hiring is not done here; the button opens the same popup as the details, and its callback
    /// redraws the tile.
    /// </summary>
    private void onClickBuy() => onClickInfo();
}
