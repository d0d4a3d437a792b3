/*
 * Holds a prepared exchange until the player confirms it. Show stores and draws the cards and the
 * record, and OnClickExchange spends the copies, starts the clock, saves the record and closes.
 * Show has to come first, since data is null until then.
 */
namespace HardTimber;

/// <summary>Shows what an exchange takes, pays and how long it lasts, and starts it.</summary>
[UIPath("UI/Popup/PopupCardExchangeConfirm")]
public sealed partial class PopupCardExchangeConfirm : UIBase
{
    private OrderedDictionary<int, int> useCardList = [];
    private ExchangeData data = null!;

    /// <param name="cardList">The copies to spend, by card.</param>
    public void Show(OrderedDictionary<int, int> cardList, ExchangeData edData)
    {
        (useCardList, data) = (cardList, edData);
        // Clears the tiles of an earlier call, which would otherwise stay in the list beside the
        // new ones.
        selectCardList.Content.DestroyChildren();
        foreach (var (cardIdx, copies) in cardList)
        {
            var tile = itemCardPref().Under(selectCardList.Content);
            tile.Init(cardIdx, false);
            tile.SetGachaStyle(copies);
        }

        var row = ExchangeOffers.Find(data.exchangeIdx);
        reward.Draw(row, data.exchangeCount);
        TimeText.Text = Utility.GetTimeStringFormattingLong(row.time);
    }

    public void OnClickExchange()
    {
        var player = GameRoot.Instance.UserData;
        using (player.SaveTogether())
        {
            // A negative amount takes copies away, so 3 copies are booked as -3.
            foreach (var (cardIdx, copies) in useCardList)
                player.SetReward((int)Config.RewardType.Card, cardIdx, -copies);
            // The wait counts from the confirmation, not from when the popup opened.
            data.StartTime = TimeSystem.GetCurTime();
            // Comes before Add and Save, so that what the draw sets on data is stored with the
            // record.
            if (data.exchangeType == ExchangeData.CardExchange)
                ExchangeOffers.DrawReward(data);
            player.CurExchangeData.Add(data);
            ExchangeOffers.Save();
        }

        ExchangeOffers.Report(data, isFinished: false);
        SoundPlayer.Instance.PlaySound("collect");
        Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ExchangeBtn.Clicked += OnClickExchange;
    }
}
