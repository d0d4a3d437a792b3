namespace HardTimber;

/// <summary>Reveals the officers that the player has just come to own.</summary>
[UIPath("UI/Popup/PopupNewCard")]
public sealed partial class PopupNewCard : UIBase
{
    public void Show(List<int> cardList) => Show(cardList[0]); // TODO: queue the others.

    public void Show(int cardIdx)
    {
        // TODO: reveal the card.
    }

    protected override void Build()
    {
        // TODO: the template.
    }
}
