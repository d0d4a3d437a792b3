using static HardTimber.GameNotificationSystem;

namespace HardTimber;

// The three officer cards on offer for hotdogs, drawn anew twice a day.
public sealed partial class ShopSystem
{
    public const int RandomCardSlots = 3;

    private const int SoldOut = -1;
    private const int HalfDay = 12;

    private readonly CompositeDisposable disposables = [];
    private int card_reset_time = HalfDay;

    private static RandomCardData RandomCards => Player.CurShopData.randomCardData;

    /// <param name="Init">A reset, which restores the free redraws. Otherwise the draw needs one, and uses it.</param>
    public void RefreshRandomCardIdx(bool Init)
    {
        if (!Init && RandomCards.refreshCnt <= 0)
            return;

        using var batch = Player.SaveTogether();
        RandomCards.refreshCnt = Init ? card_reset_ad_count : RandomCards.refreshCnt - 1;
        if (Init)
            RedDots.AddOnceNotification(NotificationCategory.FreeRandomCardADCount);
        else
            RedDots.RemoveOnceNotification(NotificationCategory.FreeRandomCardADCount);

        List<int> drawn = [];
        for (int slot = 0; slot < RandomCardSlots; slot++)
        {
            drawn.Add(Tables.GetTable<Card>().GetRandomCardIdx(drawn));
            RandomCards.SetItemIdx(slot, drawn[slot], GameRoot.isEventMode);
        }
    }

    /// <summary>Starts the event shop's random cards, now or as soon as the player owns enough cards to fill the slots.</summary>
    public void ChangeEventMode()
    {
        disposables.Clear();
        if (!TryStartEventCards())
            disposables.Add(Player.EvtManagerData.OnAdd(_ => TryStartEventCards()));
        if (Player.EvtShopData.randomCardData.refreshCnt > 0)
            RedDots.AddOnceNotification(NotificationCategory.FreeRandomCardADCount);
    }

    public void BuyRandomCard(int idx)
    {
        int cardIdx = RandomCards.GetItemIdx(idx);
        if (cardIdx <= 0)
            return;

        var card = Tables.GetTable<Card>().GetData(cardIdx);
        if (Player.Hotdog.Value < card.hotdog_price)
        {
            PopupInsufficient.Open(GameRoot.isEventMode ? Config.EVENT_HOTDOG_ITEM_IDX : Config.HOTDOG_ITEM_IDX);
            return;
        }

        bool isNew = Player.GetManagerData(cardIdx) is null;
        using (Player.SaveTogether())
        {
            Player.ConsumHotDog(card.hotdog_price);
            Player.SetReward((int)Config.RewardType.Card, cardIdx, 1);
            RandomCards.SetItemIdx(idx, SoldOut, GameRoot.isEventMode);
        }
        Root.PluginSystem.AnalyticsProp.StageMetric(
            "m_spend_hotdog", ("quantity", card.hotdog_price), ("ref", $"shop_card_{card.grade}"));
        if (isNew)
            Root.UISystem.OpenUI<PopupNewCard>(popup => popup.Show(cardIdx));
    }

    // An event card can also arrive on the normal stage, whose own offers must not be drawn for it.
    private bool TryStartEventCards()
    {
        int sellable = Player.EvtManagerData.Count(card => Tables.GetTable<Card>().GetData(card.ManagerIdx).shop_ratio != 0);
        bool canFillSlots = GameRoot.isEventMode && sellable >= RandomCardSlots;
        if (canFillSlots)
            StartRandomCards();
        return canFillSlots;
    }

    private void StartRandomCards()
    {
        if (RandomCards.creatTime == default)
            ResetRandomCards();
    }

    /// <summary>
    /// The first reset after a moment, at the reset hour or half a day after it. It always lies ahead, or the offers
    /// would be drawn again on every tick.
    /// </summary>
    public static DateTime NextRandomCardReset(DateTime now, int resetHour)
    {
        var reset = now.Date.AddHours(resetHour % HalfDay);
        while (reset <= now)
            reset = reset.AddHours(HalfDay);
        return reset;
    }

    private void ResetRandomCards()
    {
        RandomCards.creatTime = NextRandomCardReset(TimeSystem.GetCurTime(), card_reset_time);
        RefreshRandomCardIdx(true);
    }

    private void CountDownRandomCards(RandomCardData offers)
    {
        if (offers.creatTime == default)
            return;
        if (offers.creatTime < TimeSystem.GetCurTime())
            ResetRandomCards();
        offers.RCRemainTimeProperty.Value = TimeSystem.SecondsUntil(offers.creatTime);
    }
}
