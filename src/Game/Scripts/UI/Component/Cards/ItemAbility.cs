/*
 * Shows one ability and sells its levels for mini coins. SetInfo picks the ability and loads its
 * table row, then SetData works out the texts, the price and the state of the button. A tap pays,
 * raises the level in the player's record and runs SetData again. The level is read from that
 * record on each use, but the price is kept in needPrice, so SetData has to run after a change of
 * level.
 */
namespace HardTimber;

/// <summary>One row of the ability board: what the ability does now, what a level adds, and the button that buys it.</summary>
public sealed partial class ItemAbility : Component
{
    private const int SecondsPerMinute = 60;
    private const int NoChangePercent = 100;

    private int needPrice;
    private int abilityIdx;
    private Tolv.AbilityData AbilityTd;

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    /// <summary>
    /// Searched anew on each use, so it also finds a record added a moment ago; null until the
    /// first level is bought.
    /// </summary>
    private AbilityData? Record => Player.AbilityData.FirstOrDefault(record => record.AbilityIdx == abilityIdx);

    private int Level => Record?.AbilityLv ?? 0;

    private bool IsAtTop => Level > AbilityTd.max_level;

    public void SetInfo(int idx)
    {
        abilityIdx = idx;
        AbilityTd = Tables.GetTable<Ability>().GetData(idx);
        Node.Name = $"Ability{idx}";
        buffIcon.Sprite = Config.Instance.GetDynamicIcon(AbilityTd.img);
        SetData();
    }

    public void SetData()
    {
        bool isOwned = Record is not null;
        var (stepKey, unit, baseline) = Measure(AbilityTd.type_idx);
        int effect = isOwned
            ? GameRoot.Instance.BuffManager.GetAbilityBuffValue(AbilityTd.type_idx).buffValue
            : AbilityTd.basic_value;
        // The first purchase brings the whole basic value above the baseline, later ones the
        // table's upgrade value. With a basic value of 110 and a baseline of 100, the first step
        // reads 10.
        int step = isOwned ? AbilityTd.upgrade_value : AbilityTd.basic_value - baseline;

        titleText.Text = $"Lv.{Level} {Tables.Text(AbilityTd.name)}";
        descText.Text = Tables.Text(isOwned ? AbilityTd.desc + "_1" : AbilityTd.desc, (effect - baseline) / unit);
        // Whole-number division: with a unit of 60, a step of 300 seconds shows as 5 minutes and
        // one of 90 as 1.
        buffValueText.Text = IsAtTop ? Tables.Text("str_level_max") : Tables.Text(stepKey, step / unit);
        // Grows evenly with the level: a cost of 100 and an upgrade cost of 50 make 200 at level
        // 2.
        needPrice = AbilityTd.cost + Level * AbilityTd.upgrade_cost;
        lvUpBtn.Price.Amount.Text = $"{needPrice}";
        lvUpBtn.Price.SetActive(!IsAtTop);
        UpdateBtnActive();
    }

    /// <summary>
    /// Compares with the price that SetData stored, so it is enough on its own when only the coins
    /// have changed.
    /// </summary>
    public void UpdateBtnActive() => lvUpBtn.Interactable = !IsAtTop && Player.MiniCoin.Value >= needPrice;

    /// <summary>The text of a level's gain, how many table units make one shown, and the value that means no effect.</summary>
    private static (string StepKey, int Unit, int Baseline) Measure(int type) => type switch
    {
        AbilityEffect.FlyOfferCoolTime or AbilityEffect.FishOfferCoolTime => ("str_reduce_time2", 1, 0),
        AbilityEffect.OfflineTime or AbilityEffect.BoostMaxTime or AbilityEffect.BoostTimePerUse =>
            ("str_add_time", SecondsPerMinute, 0),
        AbilityEffect.FreeChestCoolTime => ("str_reduce_time", SecondsPerMinute, 0),
        AbilityEffect.RandomCardResets => ("str_number_of_time", 1, 0),
        AbilityEffect.FishOfferCount => ("str_add_count", 1, 0),
        AbilityEffect.MiniGameTime => ("str_add_time_sec", 1, 0),
        _ => ("str_increment", 1, NoChangePercent),
    };

    private void onClickLvUp()
    {
        // Kept aside because SetData overwrites needPrice with the next level's price before the
        // metric is sent.
        int price = needPrice;
        if (IsAtTop || Player.MiniCoin.Value < price)
            return;

        using (Player.SaveTogether())
        {
            Player.ConsumMiniCoin(price);
            if (Record is null)
                Player.AbilityData.Add(new AbilityData { AbilityIdx = abilityIdx });
            // The lookup cannot come back null here, as a missing record was added just above
            // under the same index.
            Record!.IncreaseLevel();
        }

        SetData();
        Celebrate();
        GameRoot.Instance.PluginSystem.AnalyticsProp.StageMetric(
            "m_spend_ability", ("quantity", $"{price}"), ("ref", $"{abilityIdx}"));
    }
}
