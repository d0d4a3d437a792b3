namespace HardTimber;

/// <summary>The three officers on offer for hotdogs, the time to the next draw, and the redraws left for an ad or VIP.</summary>
public sealed partial class ShopComponentRandomCard : Component
{
    private readonly CompositeDisposable disposables = [];

    // The cards drawn, to tell when the shop has drawn anew behind the player's back.
    private readonly int[] shownCards = new int[ShopSystem.RandomCardSlots];

    private static GameRoot Root => GameRoot.Instance;

    private static RandomCardData Record => Root.UserData.CurShopData.randomCardData;

    public void Init()
    {
        var record = Record;
        if (record.creatTime == default)
        {
            SetActive(false);
            return;
        }
        SetActive(true);
        WriteRedraws();

        bool canRedraw = record.refreshCnt > 0;
        ADButton.Interactable = canRedraw;
        VipBtn.Interactable = canRedraw;
        VipBtn.Node.Effect = canRedraw ? ColorEffect.None : ColorEffect.Grey;

        var hotdog = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency,
            GameRoot.isEventMode ? Config.EVENT_HOTDOG_ITEM_IDX : Config.HOTDOG_ITEM_IDX);
        foreach (var (i, slot) in cardList.Index())
        {
            int cardIdx = record.GetItemIdx(i);
            shownCards[i] = cardIdx;
            slot.cardRoot.SetActive(cardIdx > 0);
            if (cardIdx <= 0)
                continue;
            slot.card.Init(cardIdx, false);
            // On offer, not locked: the dim would say otherwise.
            slot.card.DimEnabled = false;
            slot.currencyIcon.Sprite = hotdog;
            slot.currencyText.Text = $"x{Tables.GetTable<Card>().GetData(cardIdx).hotdog_price}";
        }
        Off.SetActive(shownCards.All(cardIdx => cardIdx <= 0));

        bool isVip = Root.ShopSystem.VIP;
        VipBtn.SetActive(isVip);
        ADButton.SetActive(!isVip);
    }

    /// <summary>The countdown to the next draw. When the shop has drawn anew, the cards on show are replaced at once.</summary>
    public void UpdateTime(int remainTime)
    {
        EndTime.Text = Utility.GetTimeStringFormattingLong(Math.Max(0, remainTime));
        if (IsStale())
            Init();
    }

    public void OnClickBuyRandomCard(int idx)
    {
        // A tap meant for the card on show must not buy one drawn since.
        if (IsStale())
        {
            Init();
            return;
        }
        Root.ShopSystem.BuyRandomCard(idx);
        if (Record.GetItemIdx(idx) <= 0 && shownCards[idx] > 0)
            SoundPlayer.Instance?.PlaySound("get_card");
        Init();
    }

    public void OnClickVip()
    {
        Root.ShopSystem.RefreshRandomCardIdx(false);
        Init();
    }

    public void OnClickRefreshAD() => AdOrVipButton.Watch(ADButton, "shop_refresh", () =>
    {
        Root.ShopSystem.RefreshRandomCardIdx(false);
        Init();
    });

    protected override void OnCreate()
    {
        foreach (var (i, slot) in cardList.Index())
            slot.BuyBtn.Clicked += () => OnClickBuyRandomCard(i);
        ADButton.Clicked += OnClickRefreshAD;
        VipBtn.Clicked += OnClickVip;
        Init();
    }

    protected override void OnEnable()
    {
        disposables.Clear();
        disposables.Add(Record.RCRemainTimeProperty.Subscribe(UpdateTime));
        WriteRedraws();
    }

    protected override void OnDestroy() => disposables.Dispose();

    private bool IsStale() => Record.creatTime != default
        && shownCards.Index().Any(shown => shown.Item != Record.GetItemIdx(shown.Index) && Record.GetItemIdx(shown.Index) > 0);

    private void WriteRedraws()
    {
        bool isVip = Root.ShopSystem.VIP;
        (isVip ? VipCardCnt : CardCnt).Text = $"{Record.refreshCnt}<color=#ffffff>/{Root.ShopSystem.card_reset_ad_count}";
        VipCardCnt.SetActive(isVip);
        CardCnt.SetActive(!isVip);
    }
}
