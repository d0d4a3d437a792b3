namespace HardTimber;

/// <summary>Where the player chooses the officers of a room.</summary>
[UIPath("UI/Popup/PopupEquipCard")]
public sealed partial class PopupEquipCard : UIBase
{
    public void Init(int roomIdx)
    {
        // TODO: list the room's cards.
    }

    public bool isEquipManager(int idx) => false; // TODO: whether the card is chosen.

    public bool EquipManager(int idx) => false; // TODO: choose the card.

    public void UnEquipManager(int idx)
    {
        // TODO: drop the card from the choice.
    }

    public void RefreshList()
    {
        // TODO: sort and redraw the tiles.
    }

    public void TurnoffBtns(int idx)
    {
        // TODO: put away the other tiles' buttons.
    }

    protected override void Build()
    {
        // TODO: the template.
    }
}
