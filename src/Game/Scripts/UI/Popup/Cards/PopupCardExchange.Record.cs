/*
 * Carries an exchange from the chosen cards to the paid reward. OnClickExchange hands the choice
 * to a confirmation popup, OnUpdate refreshes the countdown while waiting, Shorten brings the end
 * nearer, and OnClickExchangeComplete removes the record and pays it. Changes to a record are
 * followed by ExchangeOffers.Save.
 */
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

// The life of one exchange: its start, the wait and its shortening, and the claim.
public sealed partial class PopupCardExchange
{
    private State state;
    private float deltaTime;

    private enum State
    {
        Choosing,
        Waiting,
        Done,
    }

    public void OnClickExchange()
    {
        // The confirmation gets card ids with their counts, highest point value first.
        var picked = new OrderedDictionary<int, int>(cardList.Where(tile => tile.SelectCnt > 0)
            .OrderByDescending(tile => RowOf(tile.Idx).point).Select(tile => KeyValuePair.Create(tile.Idx, tile.SelectCnt)));
        var ed = new ExchangeData
        {
            exchangeType = curInfo.type,
            exchangeIdx = curInfo.idx,
            exchangeCount = curInfo.reward_value,
        };
        Root.UISystem.OpenUI<PopupCardExchangeConfirm>(popup => popup.Show(picked, ed), () =>
        {
            // Without a record no exchange began, so the player's selection is left as it is.
            if (Node.IsActive && Record is not null)
                RedrawAfterTrade();
        });
    }

    public void OnClickVip() => Shorten(Record);

    public void OnClickAds()
    {
        // The record is taken before the ad starts, so a change of tab meanwhile cannot shorten
        // another exchange.
        var record = Record;
        AdOrVipButton.Watch(shortenBtns.Ad, curTap == CardTab ? "exchange_c" : "exchange_h", () => Shorten(record));
    }

    public void OnClickExchangeComplete()
    {
        if (Record is not { } record)
            return;

        ExchangeOffers.Report(record, isFinished: true);
        // Removal and reward are saved as one group, so that a save does not hold one without the
        // other.
        using (Player.SaveTogether())
        {
            Player.CurExchangeData.Remove(record);
            if (curTap == CardTab)
                ClaimCard(record);
            else
                ClaimHotdogs(record);
            ExchangeOffers.Save();
        }
        RedrawAfterTrade();
    }

    protected override void OnUpdate()
    {
        deltaTime += Time.Delta;
        if (deltaTime < 1)
            return;
        // Subtracting 1 instead of zeroing keeps the remainder: 1.3 leaves 0.3, so the ticks do
        // not drift.
        deltaTime -= 1;
        if (state == State.Waiting)
            SetInfo(0);
    }

    private void DrawRecord(ExchangeData record)
    {
        remainTimeText.Text = Utility.GetTimeStringFormattingShort(Math.Max(0, TimerSystem.SecondsLeft(record)));
        CurPage.taregetItem.Draw(curInfo, record.exchangeCount);
        if (curTap != CardTab || state != State.Done)
            return;

        // Older saves leave the draw until the wait is over.
        if (record.exchangeReward == 0)
        {
            ExchangeOffers.DrawReward(record);
            // Saving at once keeps the drawn card the same the next time the popup opens.
            ExchangeOffers.Save();
        }
        rewardCardItem.Init(record.exchangeReward, false);
        rewardCardItem.DimEnabled = false;
    }

    private void Shorten(ExchangeData? record)
    {
        if (record is null)
            return;
        // Moving the start back shortens the wait: with a setting of 600, a start at 10:00 becomes
        // 9:50.
        record.StartTime -= TimeSpan.FromSeconds(Tables.Setting("card_exchange_save_time"));
        ExchangeOffers.Save();
        Root.EtcSystemTimer.CardExchangeUpdateImmediately();
        // An ad may end after the popup has closed, when there is nothing to redraw.
        if (Node.IsActive)
            SetInfo(0);
    }

    private static void ClaimCard(ExchangeData record)
    {
        // Ownership is checked before the reward is given, or a new card would already count as
        // owned.
        if (Player.GetManagerData(record.exchangeReward) is null)
            Root.UISystem.OpenUI<PopupNewCard>(popup => popup.Show(record.exchangeReward));
        else
            SoundPlayer.Instance.PlaySound("get_card");
        Player.SetReward(record.exchangeRewardType, record.exchangeReward, 1);
        Root.NotificationSystem.RemoveOnceNotification(NotificationCategory.CardExchangeComplete);
    }

    private void ClaimHotdogs(ExchangeData record)
    {
        const int currency = (int)Config.RewardType.Currency;
        // The counter is not refreshed here; RefreshUICurrency goes to the flying-goods effect
        // below instead.
        Player.SetReward(currency, curInfo.reward_idx, record.exchangeCount, refreshHUD: false);
        var counter = Root.UISystem.GetUI<HUD>()?.GetHUDWorldPos(Config.HOTDOG_ITEM_IDX) ?? default;
        UtilityVelnor.GoodsGetEffect(ClaimBtn.Node.WorldPosition, Vector2.Zero, counter, currency, curInfo.reward_idx,
            $"{record.exchangeCount}", Player.RefreshUICurrency);
        Root.NotificationSystem.RemoveOnceNotification(NotificationCategory.CardExchangeHotdog);
    }

    private void RedrawAfterTrade()
    {
        DrawInfo();
        StartOver();
        // An open inventory is redrawn too, since a trade can change the cards it lists.
        Root.UISystem.GetUI<PopupCardInventory>()?.SetInven();
    }
}
