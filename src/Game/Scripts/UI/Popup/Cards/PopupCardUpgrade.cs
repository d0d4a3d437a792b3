namespace HardTimber;

/// <summary>The detail of one officer card, where it is hired and levelled up.</summary>
[UIPath("UI/Popup/PopupCardUpgrade")]
public sealed partial class PopupCardUpgrade : UIBase
{
    public static void Open(int cardIdx, Action? onClose = null) => GameRoot.Instance.UISystem.OpenUI<PopupCardUpgrade>(
        popup => popup.SetData(Tables.GetTable<Card>().GetData(cardIdx)), onClose);

    public void SetData(CardData data)
    {
        // TODO: draw the card.
    }

    protected override void Build()
    {
        // TODO: the template.
    }
}
