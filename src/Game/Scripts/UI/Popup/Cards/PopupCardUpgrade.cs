/*
 * Keeps the detail popup in step with one card. mInfo is the card's table row, mData the player's
 * own record and mProduceData the stake-out row. Open passes the card to SetData, and DrawInfo
 * reads the other two again before it draws, because Level, IsAtTop and the drawing methods depend
 * on them. For an owned stake-out it also follows the timer until the next redraw or Hide.
 */
namespace HardTimber;

/// <summary>The detail of one officer card, where it is hired and levelled up.</summary>
[UIPath("UI/Popup/PopupCardUpgrade")]
public sealed partial class PopupCardUpgrade : UIBase
{
    private readonly CompositeDisposable disposables = [];
    private CardData mInfo;
    /// <summary>
    /// Null means the card is not owned, which makes Level 0. It is refreshed in DrawInfo, so a
    /// hire shows only after a redraw.
    /// </summary>
    private ManagerData? mData;
    private CardUpgrade_ProduceData mProduceData;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private static Card Cards => Tables.GetTable<Card>();

    private bool IsStakeOut => CardEffect.IsStakeOut(mInfo);

    private int Level => mData?.ManagerLv ?? 0;

    /// <summary>
    /// IsStakeOut is tested before max_level is read, because mProduceData is default for other
    /// cards. A max_level of 0 would put them at the top from the start.
    /// </summary>
    private bool IsAtTop => Level >= Config.MAX_MANAGER_LEVEL || (IsStakeOut && Level >= mProduceData.max_level);

    public static void Open(int cardIdx, Action? onClose = null) =>
        Root.UISystem.OpenUI<PopupCardUpgrade>(popup => popup.SetData(Cards.GetData(cardIdx)), onClose);

    public void SetData(CardData data)
    {
        mInfo = data;
        DrawInfo();
    }

    public void DrawInfo()
    {
        mData = Player.GetManagerData(mInfo.idx);
        mProduceData = IsStakeOut ? Cards.UpgradeProduceTD(mInfo.idx) : default;
        TitleText.Text = Tables.Text(mInfo.name);
        header.Color = CardLook.GroundColor(mInfo.grade);
        CardItem.Init(mInfo.idx, false);
        CardItem.CardBGtoFrameColor();
        // The portrait is shown undimmed here, even for an officer not yet owned.
        CardItem.DimEnabled = false;
        kindTags.Show(mInfo);
        SkillObj.ShowSpecialRoom(mInfo);
        DrawRebirthBonus();
        ShowJoke();

        DrawEffect();
        FollowStakeOutTimer();
        DrawActions();
    }

    public override void Hide()
    {
        // Clear ends the subscriptions but leaves the container usable for the next opening, where
        // Dispose would make it drop new ones at once.
        disposables.Clear();
        hudInFront.Release();
        base.Hide();
    }

    /// <summary>
    /// The argument is subtracted from the haul time, so it acts as time already passed: 120 of 300
    /// seconds leaves 180. Past the end the text stays at zero.
    /// </summary>
    public void UpdateRemainTime(int remainTime) =>
        remainTimeTxt.Text = Utility.GetTimeStringFormattingShort(Math.Max(0, mProduceData.time - remainTime));

    protected override void OnCreate()
    {
        base.OnCreate();
        // Ties the container to the popup, so a subscription left open ends with it.
        disposables.AddTo(this);
        upgradeBtn.Clicked += UpgradeCard;
        getBtn.Clicked += ClickGet;
        hireBtn.Clicked += ClickHire;
        rebirthInfoBtn.Clicked += OnClickRebirthInfo;
    }

    private void DrawRebirthBonus()
    {
        // A card type without a rebirth bonus gets the default row, and comparing with default
        // below hides the line.
        var bonus = UtilityVelnor.IsRebirthManagerType(mInfo.type)
            ? Tables.GetTable<CardRebirth_Ability>().GetData(mInfo.type, Player.Rebirth)
            : default;
        rebirthRoot.SetActive(bonus != default);
        rebirthCnt.Text = $"{Player.Rebirth}";
        rebirthRoot.ShowBuff(Tables.Text("str_card_rebirth_bonus"), bonus.buff_type, bonus.buff_value);
    }

    private void DrawEffect()
    {
        effectName.Text = CardEffect.NameOf(mInfo);
        effectDesc.Text = Tables.Text(Tables.GetTable<BuffInfo>().GetData(mInfo.bonus_type).desc);
        // An officer for hire does at level 0 what it does at level 1, so only the level it comes at is shown;
        // a stake-out brings nothing until it is got, which is a change worth showing.
        bool showsChange = (Level > 0 || IsStakeOut) && !IsAtTop;
        // An ordinary officer not yet owned shows level 1 alone. An unowned stake-out shows 0
        // beside 1, and an officer at level 3 shows 3 beside 4, unless that is the top.
        DrawLevel(curLevelObj, Level > 0 || IsStakeOut ? Level : 1);
        ShowNextLevel(showsChange);
        if (showsChange)
            DrawLevel(nextLevelObj, Level + 1);
    }

    private void DrawLevel(LevelBox box, int level)
    {
        (box.Icon.Sprite, box.Value.Text) = CardEffect.Of(mInfo, level);
        box.LevelTxt.Text = $"Lv.{level}";
        box.CoolTime.SetActive(IsStakeOut);
        // At level 0 no stake-out is running yet, so the time reads "0s" and not the haul time.
        box.CoolTime.Amount.Text = level > 0 ? Utility.GetTimeStringFormattingShort(mProduceData.time) : "0s";
    }

    private void FollowStakeOutTimer()
    {
        // Drops the subscription of the last redraw; otherwise each DrawInfo would add one more
        // caller of UpdateRemainTime.
        disposables.Clear();
        RemainTimeObj.SetActive(IsStakeOut && mData is not null);
        if (IsStakeOut && mData is not null)
            disposables.Add(mData.RemainTimeProperty.Subscribe(UpdateRemainTime));
    }

    private void DrawActions()
    {
        bool isOwned = mData is not null;
        // At most one action button is shown: upgrade for an owned card, get for an unowned
        // stake-out, hire for the rest. An unowned mini-game card that is no stake-out has none.
        bool isForHire = !isOwned && !IsStakeOut && mInfo.type != (int)Config.E_CARDTYPE.MiniGame;
        hireBtn.SetActive(isForHire);
        hireBtn.Price.Amount.Text = $"{mInfo.gem_price}";
        // The advice gets a price only while the card can be hired, and 0 otherwise.
        gemAdvice.Price = isForHire ? mInfo.gem_price : 0;
        getBtn.SetActive(!isOwned && IsStakeOut);
        upgradeBtn.SetActive(isOwned);
        if (!isOwned)
            return;

        upgradeBtn.Interactable = !IsAtTop;
        upgradeBtn.Price.Icon.Sprite = CardLook.HotdogIcon;
        // The top level is tested first, so no upgrade row is looked up for a card that has no
        // further level.
        upgradeBtn.Price.Amount.Text =
            IsAtTop ? Tables.Text("str_level_max") : Utility.CalculateMoneyToString(Cards.GetUpgradeData(mInfo.idx, Level).needCurrency);
    }
}
