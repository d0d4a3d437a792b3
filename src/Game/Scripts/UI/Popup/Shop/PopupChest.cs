/*
 * Sells one or ten draws from the chest chosen by Set, which stores chestIdx for the later row
 * lookups. Each draw button first calls TryPay and stops on null; otherwise it adds quest
 * progress, draws, hands the lines to PopupGacha, logs the payment and hides the sheet. Draw makes
 * a single draw, and DrawTen merges ten of them and applies the guarantee. The choice between keys
 * and gems is made in Set for display and again in TryPay for payment, so both have to use the
 * same rule.
 */
namespace HardTimber;

/// <summary>A chest's sheet: its odds, the keys held, and one or ten draws paid in keys or gems, ten with a guarantee.</summary>
[UIPath("UI/Popup/Chest")]
public sealed partial class PopupChest : UIBase
{
    private const int TenDraws = 10;
    private const string PaidInGems = "0";
    private const string PaidInKeys = "1";

    /// <summary>
    /// Indexed by grade minus one, so grade 2 uses the second key.
    /// </summary>
    private static readonly string[] GradeKeys = [Config.STR_GRADE_1, Config.STR_GRADE_2, Config.STR_GRADE_3];

    public int chestIdx { get; private set; }

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private ShopChestData Row => Tables.GetTable<ShopChest>().GetData(chestIdx);

    /// <summary>One weighted draw from a group, as a line of a box opening.</summary>
    public static PopupGacha.GachaData Draw(int randomGroup)
    {
        var groups = Tables.GetTable<RandomGroup>();
        var row = groups.GetData((randomGroup, groups.GetGachaItem(randomGroup)));
        return new(row.reward_idx, (int)row.reward_value);
    }

    /// <summary>
    /// Ten draws, merged by card in order of first appearance. Without a card of the guaranteed grade, the first line gives
    /// up one copy to a card of that grade, chosen evenly. A group with no such card leaves the draws as they are.
    /// </summary>
    public static List<PopupGacha.GachaData> DrawTen(ShopChestData chest)
    {
        List<PopupGacha.GachaData> lines = [];
        for (int i = 0; i < TenDraws; i++)
        {
            var drawn = Draw(chest.random_group);
            // A card drawn again adds to its existing line, so no card takes up two lines.
            if (lines.Find(line => line.ItemIdx == drawn.ItemIdx) is { } same)
                same.ItemCnt += drawn.ItemCnt;
            else
                lines.Add(drawn);
        }

        var cards = Tables.GetTable<Card>();
        if (lines.Exists(line => cards.GetData(line.ItemIdx).grade == chest.guarantee_grade))
            return lines;
        // No line holds a card of the guaranteed grade past this point, so the one added below
        // cannot duplicate a line.
        var candidates = Tables.GetTable<RandomGroup>().GetGroupRows(chest.random_group)
            .FindAll(row => cards.GetData(row.reward_idx).grade == chest.guarantee_grade);
        if (candidates.Count == 0)
            return lines;

        var pick = candidates[Rng.Range(0, candidates.Count)];
        var guaranteed = new PopupGacha.GachaData(pick.reward_idx, (int)pick.reward_value);
        // With lines of 4, 3 and 3 copies, the first drops to 3 and the guaranteed card becomes a
        // fourth line. A first line with a single copy is replaced instead, as it would be left at
        // zero.
        if (lines[0].ItemCnt >= 2)
        {
            lines[0].ItemCnt--;
            lines.Add(guaranteed);
        }
        else
        {
            lines[0] = guaranteed;
        }
        return lines;
    }

    /// <summary>
    /// Key counts and prices are read once here. A purchase hides the sheet, so Set has to run
    /// again before the next showing for them to be current.
    /// </summary>
    public void Set(int chestIdx)
    {
        this.chestIdx = chestIdx;
        var row = Row;
        Tables.GetTable<RandomGroup>().GetRateByGrade(row.random_group, out int normal, out int rare, out int unique);
        NormalRateText.Text = Tables.Text("str_grade_01_ratio", normal);
        RareRateText.Text = Tables.Text("str_grade_02_ratio", rare);
        UniqueRateText.Text = Tables.Text("str_grade_03_ratio", unique);
        TitleText.Text = Tables.Text(row.name);
        DescText.Text = Tables.Text(row.desc);
        // The range check keeps the index inside GradeKeys; a grade outside 1 to 3 leaves the
        // label blank.
        TenGachaDescText.Text = row.guarantee_grade is >= 1 and <= 3
            ? Tables.Text("str_guarantee", Tables.Text(GradeKeys[row.guarantee_grade - 1]))
            : "";

        int held = Held(row);
        var gem = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, Config.CASH_ITEM_IDX);
        var key = Config.Instance.GetRewardIcon((int)Config.RewardType.Item, row.price_idx);
        BoxIcon.Sprite = Config.Instance.GetShopIcon(row.img);
        HaveItemIcon.Sprite = key;
        HaveItemCnt.Text = $"{held}";
        // Payment is all keys or all gems. With 7 keys at 1 per draw, one draw shows the key price
        // and ten show the gem price, since 7 is less than 10.
        bool keysForOne = held >= row.price_value;
        (OneTryItemIcon.Sprite, OneTryItemCnt.Text) = keysForOne ? (key, $"{row.price_value}") : (gem, $"{row.gem_price}");
        bool keysForTen = held >= TenDraws * row.price_value;
        (TenTryItemIcon.Sprite, TenTryItemCnt.Text) =
            keysForTen ? (key, $"{TenDraws * row.price_value}") : (gem, $"{TenDraws * row.gem_price}");
    }

    /// <summary>Reports a paid draw. The currency is "0" for gems and "1" for the chest's key.</summary>
    public void OpenBoxLog(string currency, int idx, int count, int price) => PopupGacha.OpenBoxLog(currency, idx, count, price);

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        // Closes the tooltip, which would otherwise still be open at the next showing.
        tooltip.Scale = Vector2.Zero;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        tooltipBtn.Clicked += OnClickTooltip;
        OneTryBtn.Clicked += OnClickOneTry;
        TenTryBtn.Clicked += OnClickTenTry;
    }

    /// <summary>
    /// A key the player has no entry for counts as 0.
    /// </summary>
    private static int Held(ShopChestData row) => Player.GetItemData(row.price_idx)?.Count ?? 0;

    private void OnClickTooltip() => tooltip.Get<Animator>()?.Play("Show", 0);

    private void OnClickOneTry()
    {
        if (TryPay(1) is not { } paid)
            return;
        var row = Row;
        using var batch = Player.SaveTogether();
        Root.QuestSystem.AddActiveQuestValue(QuestKind.ChestsOpened, 1, false);
        PopupGacha.Open(chestIdx, [Draw(row.random_group)], More, gacha => gacha.SetRetryType(false, row.idx));
        OpenBoxLog(paid, row.idx, 1, paid == PaidInGems ? row.gem_price : 0);
        Hide();

        // Uses the row captured at the first opening, so further draws stay with that chest even
        // if Set changes chestIdx.
        void More(PopupGacha gacha)
        {
            gacha.MoreOpenGacha([Draw(row.random_group)]);
            Root.QuestSystem.AddActiveQuestValue(QuestKind.ChestsOpened, 1, false);
            Root.QuestSystem.CheckQuestNoti(Config.QuestNotiType.Gacha);
        }
    }

    private void OnClickTenTry()
    {
        if (TryPay(TenDraws) is not { } paid)
            return;
        var row = Row;
        using var batch = Player.SaveTogether();
        Root.QuestSystem.AddActiveQuestValue(QuestKind.ChestsOpened, TenDraws, false);
        PopupGacha.Open(chestIdx, DrawTen(row), onLoad: gacha => gacha.SetRetryType(false, -1));
        // A logged price of 0 goes with keys; for gems it is the total, so 50 a draw gives 500.
        OpenBoxLog(paid, row.idx, TenDraws, paid == PaidInGems ? TenDraws * row.gem_price : 0);
        Hide();
    }

    /// <summary>Pays for that many draws, in keys while they cover it; the currency used, or null when neither does.</summary>
    private string? TryPay(int draws)
    {
        var row = Row;
        if (Player.GetItemData(row.price_idx) is { } keys && keys.Count >= draws * row.price_value)
        {
            keys.SetCnt(keys.Count - draws * row.price_value);
            return PaidInKeys;
        }

        // Reached when the keys fall short, with none of them spent; too little cash leaves the
        // balance untouched as well.
        if (Player.Cash.Value < draws * row.gem_price)
        {
            PopupInsufficient.Open(Config.CASH_ITEM_IDX, Hide);
            return null;
        }

        Player.ConsumCash(draws * row.gem_price);
        return PaidInGems;
    }
}
