/*
 * Runs a repeating wait that ends with a sack on the screen. Init reads the settings and
 * subscribes to the stage, and ChangeStageIdx opens the offer and starts the wait. Update then
 * lets the wait run out, has ResetCoolTime draw a reward and calls CreateFly. The reward
 * properties hold the latest draw until the next one replaces it.
 */
namespace HardTimber;

/// <summary>The flying offer: decides when a sack crosses the screen, and what it carries.</summary>
public sealed class FlyADSystem
{
    private const int NoReward = -1;

    private int fly_ads_start_stage;
    private int fly_ads_starttime;
    private int fly_ads_money_ratio;
    private int fly_ads_hotdog_ratio;
    private int fly_ads_silverkey_ratio;
    private int fly_ads_goldkey_ratio;
    private int fly_ads_sliverkey;
    private int fly_ads_goldkey;

    private FlyAds? cachedFlyAds;
    private DateTime flyTime;
    private bool bPossible;
    private IDisposable? stageWatch;

    public int fly_ads_cooltime { get; private set; }

    public int fly_ads_flytime { get; private set; }

    public int fly_ads_money_time { get; private set; }

    public int fly_ads_gem_price { get; private set; }

    public int rewardType { get; private set; } = NoReward;

    public int rewardIdx { get; private set; } = NoReward;

    public BigInteger rewardCnt { get; private set; } = NoReward;

    private static GameRoot Root => GameRoot.Instance;

    public void Init()
    {
        fly_ads_start_stage = Tables.Gate("fly_ads");
        fly_ads_starttime = Tables.Setting("fly_ads_starttime");
        fly_ads_flytime = Tables.Setting("fly_ads_flytime");
        fly_ads_money_ratio = Tables.Setting("fly_ads_money_ratio");
        fly_ads_hotdog_ratio = Tables.Setting("fly_ads_hotdog_ratio");
        fly_ads_silverkey_ratio = Tables.Setting("fly_ads_silverkey_ratio");
        fly_ads_goldkey_ratio = Tables.Setting("fly_ads_goldkey_ratio");
        fly_ads_money_time = Tables.Setting("fly_ads_money_time");
        fly_ads_sliverkey = Tables.Setting("fly_ads_sliverkey");
        fly_ads_goldkey = Tables.Setting("fly_ads_goldkey");
        fly_ads_gem_price = Tables.Setting("fly_ads_gem_price");

        // Subscribing reports the present stage at once, which starts the offer when it is open.
        stageWatch?.Dispose();
        stageWatch = Root.UserData.StageIdx.Subscribe(ChangeStageIdx);
        CalculateCoolTimeByAbility();
    }

    /// <summary>
    /// The ability's value is taken off in seconds: a setting of 300 with a value of 30 gives 270.
    /// The result is stored, so a changed ability counts only after another call.
    /// </summary>
    public void CalculateCoolTimeByAbility() =>
        fly_ads_cooltime = Tables.Setting("fly_ads_cooltime")
            - Root.BuffManager.GetAbilityBuffValue(AbilityEffect.FlyOfferCoolTime).buffValue;

    public void SetEnabled(bool value)
    {
        bPossible = value;
        // Goes through ChangeStageIdx so that, at an open stage, the wait starts again from now
        // instead of from an old flyTime.
        if (value)
            ChangeStageIdx(GameRoot.CurStageIdx);
        else
            HideFlyer();
    }

    public void ChangeStageIdx(int idx)
    {
        HideFlyer();
        // Below the start stage the wait is not restarted, unless IsRebirth holds, which waives
        // the stage limit.
        if (idx < fly_ads_start_stage && !GameRoot.IsRebirth)
            return;

        bPossible = true;
        flyTime = TimeSystem.GetCurTime();
    }

    public void Update()
    {
        // A sack on screen blocks the next draw, so the reward it carries cannot change under it
        // through Update.
        if (!bPossible || cachedFlyAds is { Node.ActiveSelf: true })
            return;

        // Until a sack has been created the start time applies, afterwards the cool-time. Both
        // count from flyTime, which is set when a sack is sent out and again by any later
        // ResetCoolTime.
        int wait = cachedFlyAds is null ? fly_ads_starttime : fly_ads_cooltime;
        if ((TimeSystem.GetCurTime() - flyTime).TotalSeconds < wait)
            return;

        // The draw comes before CreateFly, so the reward is settled when the sack is shown.
        ResetCoolTime(true);
        if (rewardType != NoReward)
            CreateFly();
    }

    /// <summary>
    /// With refreshReward false only the wait starts again and the current reward stays.
    /// </summary>
    public void ResetCoolTime(bool refreshReward)
    {
        flyTime = TimeSystem.GetCurTime();
        if (refreshReward)
            DrawReward();
    }

    public void CreateFly()
    {
        if (cachedFlyAds is not null)
        {
            cachedFlyAds.Show();
            return;
        }

        Templates.Load("UI/Component/FlyAds", template =>
        {
            // A failed load leaves the field null, so Update tries again after another start time.
            cachedFlyAds ??= template?.Create<FlyAds>(Root.UISystem.HUDUIRootT);
            cachedFlyAds?.Show();
        });
    }

    private void HideFlyer() => cachedFlyAds?.SetActive(false);

    private void DrawReward()
    {
        // The hotdog range pays money as well.
        int moneyBound = fly_ads_money_ratio + fly_ads_hotdog_ratio;
        int silverKeyBound = moneyBound + fly_ads_silverkey_ratio;
        int total = silverKeyBound + fly_ads_goldkey_ratio;
        // Without any weight there is no draw and the previous reward stays. At first that is
        // NoReward, which keeps Update from showing a sack.
        if (total <= 0)
            return;

        // Each bound is a running sum of the weights. With 50, 10, 30 and 10 the bounds are 60, 90
        // and 100: a roll of 1 to 60 pays money, 61 to 90 silver keys, 91 to 100 gold keys.
        int roll = Rng.Range(1, total + 1);
        if (roll <= moneyBound)
        {
            Carry(Config.RewardType.Currency, GameRoot.isEventMode ? Config.EVENT_MONEY_ITEM_IDX : Config.MONEY_ITEM_IDX,
                Root.UserData.GetOfflineValue(fly_ads_money_time));
        }
        else if (roll <= silverKeyBound)
        {
            Carry(Config.RewardType.Item, Config.NORMAL_KEY_ITEM_IDX, fly_ads_sliverkey);
        }
        else
        {
            Carry(Config.RewardType.Item, Config.GOLD_KEY_ITEM_IDX, fly_ads_goldkey);
        }
    }

    private void Carry(Config.RewardType type, int idx, BigInteger count)
    {
        rewardType = (int)type;
        rewardIdx = idx;
        // The ability's value is a percentage and scales keys as well as money. The whole-number
        // division drops the rest: 3 keys at 150 give 450 / 100 = 4.
        rewardCnt = count * Root.BuffManager.GetAbilityBuffValue(AbilityEffect.FlyOfferMoney).buffValue / 100;
    }
}
