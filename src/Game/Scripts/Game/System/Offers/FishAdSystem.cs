namespace HardTimber;

/// <summary>The fish offer: hotdogs that come back a fixed time after they were taken, on each stage kind apart.</summary>
public sealed class FishAdSystem
{
    private const int Available = -1;

    private readonly CompositeDisposable stageDisposables = [];
    private int fish_ads_start_stage;
    private int fish_ads_count_min;
    private int fish_ads_count_max;

    public int fish_ads_cooltime { get; private set; }

    public int fish_ads_2x_gem { get; private set; }

    public bool isPossible { get; private set; }

    private static FreeFishData Current => Root.UserData.CurFishData;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>Runs after every load: the record that it brought may not have its fish yet.</summary>
    public void Init()
    {
        isPossible = false;
        fish_ads_start_stage = Tables.Gate("fly_ads");
        fish_ads_count_min = Tables.Setting("ads_fish_count_min");
        fish_ads_count_max = Tables.Setting("ads_fish_count_max");
        fish_ads_2x_gem = Tables.Setting("ads_fish_2x_gem");

        stageDisposables.Clear();
        if (Root.UserData.StageIdx.Value < fish_ads_start_stage)
            Root.UserData.StageIdx.Skip(1).Subscribe(ChangeStageIdx).AddTo(stageDisposables);
        CalculateCoolTimeByAbility();
    }

    public void CalculateCoolTimeByAbility() =>
        fish_ads_cooltime = Tables.Setting("ads_fish_cooltime")
            - Root.BuffManager.GetAbilityBuffValue(AbilityEffect.FishOfferCoolTime).buffValue;

    public void ChangeStageIdx(int idx)
    {
        if (Root.UserData.StageIdx.Value < fish_ads_start_stage && !GameRoot.IsRebirth)
            return;

        SetRewardCount();
        stageDisposables.Clear();
    }

    public void SetRewardCount()
    {
        Current.fish_cnt = Rng.Range(fish_ads_count_min, fish_ads_count_max + 1)
            + Root.BuffManager.GetAbilityBuffValue(AbilityEffect.FishOfferCount).buffValue;
        Root.UserData.Save(SaveDataType.FreeFishData.ForRunningStage());
        ChangeMode();
    }

    /// <summary>Judges the current record anew, and tells its button how long is left.</summary>
    public void ChangeMode()
    {
        double elapsed = (TimeSystem.GetCurTime() - Current.last_view_time).TotalSeconds;
        isPossible = elapsed >= fish_ads_cooltime;
        Current.RemainTimeProperty.Value = isPossible ? Available : int.CreateSaturating(fish_ads_cooltime - (long)elapsed);
    }

    public void Update()
    {
        if (isPossible)
            return;

        if (Current.last_view_time == default)
            SetRewardCount();
        else
            ChangeMode();
    }

    /// <summary>Starts the wait after the player took the reward.</summary>
    public void Reset()
    {
        Current.last_view_time = TimeSystem.GetCurTime();
        SetRewardCount();
        isPossible = false;
    }
}
