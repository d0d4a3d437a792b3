/*
 * Resolves a button type and a room index to the node that a step should press, by searching the
 * floor, the equip popup or the card exchange at the moment of the call. No result is kept, so a
 * tile that was hidden before can be found by a later call.
 */
namespace HardTimber;

/// <summary>The built-in targets of the steps: the floor's and the card screens' parts that no register names.</summary>
public static class TutorialTargetFinder
{
    private static InGameBase Floor => InGameBase.Instance;
    private static UISystem UI => GameRoot.Instance.UISystem;

    /// <summary>
    /// Only Slot, OpenBtn and Jailer read roomIdx. Slot with 31101, for instance, gives the button
    /// of slot 0 in room 31101.
    /// </summary>
    public static Node? Button(TutorialEntityClickWait.CustomBtnType type, int roomIdx) => type switch
    {
        TutorialEntityClickWait.CustomBtnType.Slot => Floor.GetSlot(roomIdx, 0)?.btnSlot.Node,
        TutorialEntityClickWait.CustomBtnType.OpenBtn => Floor.GetPrisonRoomByIdx(roomIdx)?.btnOpen.Node,
        TutorialEntityClickWait.CustomBtnType.Jailer => Floor.GetPrisonRoomByIdx(roomIdx)?.getJailer(0)?.btnJailer.Node,
        TutorialEntityClickWait.CustomBtnType.UIEquipCard => OwnedTile()?.cardItem.Node,
        TutorialEntityClickWait.CustomBtnType.UIEquipBtn => OwnedTile()?.EquipBtn.Node,
        TutorialEntityClickWait.CustomBtnType.UIEquipedCard => SeatTile()?.cardItem.Node,
        TutorialEntityClickWait.CustomBtnType.UIEquipedCardInfo => SeatTile()?.InfoBtn.Node,
        TutorialEntityClickWait.CustomBtnType.UICardExchangeCard => ExchangeTile(),
        TutorialEntityClickWait.CustomBtnType.StakeOutJailer => StakeOutOfficer(),
        TutorialEntityClickWait.CustomBtnType.BookObject => Floor.GetPrisonRoomByType(Config.E_ROOMTYPE.E_END_ROOM)?.GetIngameBookObj()?.Node,
        _ => null,
    };

    /// <summary>The first card tile of the card exchange's inventory that is showing.</summary>
    public static Node? ExchangeTile() =>
        TutorialOverlay.Register(TutorialIdent.CardExchangeCardArea)?.Node.AllInChildren<ItemCard>()
            .FirstOrDefault(card => card.Node.IsActive)?.Node;

    /// <summary>Child 0 of the first stake-out officer whose card the player owns.</summary>
    public static Node? StakeOutOfficer()
    {
        // Posts are searched in order, so the earliest match wins; an index of 0 or less is
        // dropped before the lookup of owned cards.
        var officer = Floor.GetStakeOutTrans()?.SelectMany(post => post.AllInChildren<StakeOutJailer>())
            .FirstOrDefault(jailer => jailer.jailerIdx > 0 && GameRoot.Instance.UserData.GetManagerData(jailer.jailerIdx) != null);
        // The pattern also fails on a null officer, and the count check keeps the index 0 in
        // range.
        return officer is { Node.Children.Count: > 0 } ? officer.Node.Children[0] : null;
    }

    private static ItemEquipCard? OwnedTile() => Tile("OwnedRow");

    private static ItemEquipCard? SeatTile() => Tile("Seats");

    /// <summary>
    /// The row is found by its exact node name, so renaming it in the popup makes this return null.
    /// </summary>
    private static ItemEquipCard? Tile(string row) =>
        UI.GetUI<PopupEquipCard>()?.Node.Descendants().FirstOrDefault(node => node.Name == row)?
            .AllInChildren<ItemEquipCard>().FirstOrDefault(tile => tile.Node.IsActive);
}
