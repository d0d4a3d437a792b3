namespace HardTimber;

/// <summary>Reveals the officers that the player has just come to own, one after another.</summary>
[UIPath("UI/Popup/PopupNewCard")]
public sealed partial class PopupNewCard : UIBase
{
    private readonly Queue<int> viewList = [];

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        viewList.Clear();
    }

    /// <param name="cardList">At least one card.</param>
    public void Show(List<int> cardList)
    {
        cardList.ForEach(addNextCard);
        Show(viewList.Dequeue());
    }

    public void Show(int cardIdx)
    {
        SoundPlayer.Instance.PlaySound("new_card");
        var card = Tables.GetTable<Card>().GetData(cardIdx);
        stage.Show(card);
        kindTags.Show(card);
        jokeText.Text = CardLook.Joke(card);
        spBuffObj.ShowSpecialRoom(card);

        int level = CardEffect.IsStakeOut(card) ? 1 : CardProgress.Of(cardIdx).Level;
        (effectLine.Source.Sprite, effectLine.BuffValue.Text) = CardEffect.Of(card, level);
        effectLine.Caption.Text = CardEffect.NameOf(card);
        PlayReveal();
    }

    public void addNextCard(int idx) => viewList.Enqueue(idx);

    /// <summary>Shows the next card, and closes only after the last.</summary>
    public override void Hide()
    {
        if (viewList.TryDequeue(out int next))
        {
            Show(next);
            return;
        }

        reveal?.Kill();
        base.Hide();
    }
}
