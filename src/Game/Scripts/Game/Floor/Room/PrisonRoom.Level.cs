namespace HardTimber;

// The room's level: its numbers, the rise that is planned, and the celebration at a grade level.
public sealed partial class PrisonRoom
{
    private const int Percent = 100;

    /// <summary>The value and cool-time of the current level, with the price and target of the planned rise.</summary>
    public StageUpgradeAlreadyData CurUpgradeInfo { get; private set; } = new();

    private static StageUpgrade Curves => Tables.GetTable<StageUpgrade>();

    public void RefreshRoomLevel(bool isMax) => ChangeRoomLevel(record?.Level ?? 1);

    public void ChangeRoomLevel(int level)
    {
        if (!IsOfRunningStage)
            return;
        level = Math.Max(level, 1);
        var (start, top) = GradeOf(level);
        var data = CurUpgradeInfo = GetStageUpgradeDataMax(level, (Player.isMaxUpgrade.Value ? top : level) + 1);

        int boost = Tables.GetTable<BoosterToken>().GetData(Player.InUseBoostTokenIDX.Value).booster_increment;
        foreach (var panel in roomUI)
        {
            panel.ShowNumbers(data, m_roomInfo.min_speed, isAtTop: level >= Curves.GetMaxLevel());
            panel.SetLevel(level, data.nextLevel, start, top);
            panel.SetBoost(boost);
        }
        foreach (var slot in Slots)
            slot.SetMaxCooltime(data.ProductionSpeed);
        ShowLevelObjects(level);
    }

    public StageUpgradeAlreadyData GetStageUpgradeData(int level) =>
        record?.GetBuffedData(level) ?? throw new InvalidOperationException($"Room {RoomIndex} has no level curve.");

    /// <summary>The data of a level, with the price of as many rises toward the end level as the money covers.</summary>
    public StageUpgradeAlreadyData GetStageUpgradeDataMax(int level, int endLevel)
    {
        int end = Math.Min(endLevel < 0 ? level + 1 : endLevel, Curves.GetMaxLevel());
        var plan = GetStageUpgradeData(level);
        for (int next = level + 1; next < end; next++)
        {
            var step = GetStageUpgradeData(next);
            if (plan.UpgradePrice + step.UpgradePrice >= Player.Money.Value)
                break;
            plan.nextLevel = step.nextLevel;
            plan.UpgradePrice += step.UpgradePrice;
        }
        return plan;
    }

    public void ChangeMoney(BigInteger money)
    {
        if (!IsOfRunningStage)
            return;
        ShowWhatIsAffordable(money);
        RefreshRoomLevel(isMax: true);
    }

    public void ShowRoomEffect(int level)
    {
        if (m_roomObject is null)
            return;
        var effect = UpgradeFx().Under(fxTrans);
        effect.Node.Destroy(delay: 3 * effect.Duration);
    }

    /// <summary>Celebrates a rise that has landed on a grade level, and pays its hotdogs.</summary>
    public void ShowRoomStepUpgrade()
    {
        // On the event stage any level can ask for better officers, not only a grade level.
        if (GameRoot.isEventMode)
            equipManager();

        int growthTable = Curves.GetUpgradeTragetStage();
        var grade = Curves.DataList.Find(row => row.level == record?.Level && row.start_stage == growthTable);
        if (grade == default)
            return;

        foreach (var panel in roomUI)
            panel.ButtonPressedCancel();
        Floor.GotoRoom(RoomIndex);
        HoldTheStage(true);
        int bonus = grade.value_grade_bonus;
        Floor.ShowEffectUpBalloon(getNotiTrans(), "", [new(Config.E_BUFFTYPE.Increase_Value, bonus * Percent)],
            [icon => AnnounceBonus(icon, bonus), _ => Announce("str_gradeup_notice_1", Tables.Text(m_roomInfo.name))],
            () => HoldTheStage(false), Tables.Text("str_rankup_short"));

        int hotdogs = Tables.Setting("upgrade_reward_hotdog");
        // The view is on its way to centring the room: hover where the officers will stand once it is there.
        var hover = new Vector2(rewardTrans.WorldPosition.X, Screen.Bounds.Center.Y + rewardTrans.WorldPosition.Y - Node.WorldPosition.Y);
        UtilityVelnor.PlayGoodsEffect(Node.WorldPosition, (int)Config.RewardType.Currency, Config.RunningHotdogIdx, hotdogs,
            hoverAt: hover);
    }

    /// <summary>Runs a rise on the event stage, after asking when it would cost the room its automation.</summary>
    public void CheckLevelUp(int targetLevel, Action cb) => FacingPanel.ConfirmIfAutomationEnds(targetLevel, cb);

    /// <summary>The first and last level of the grade that a level is in. The top level belongs to the grade below it.</summary>
    private static (int Start, int Top) GradeOf(int level)
    {
        var grades = Curves.GetGradeLevels();
        for (int i = 0; i + 1 < grades.Count; i++)
        {
            if (level < grades[i + 1])
                return (grades[i], grades[i + 1] - 1);
        }
        return grades.Count < 2 ? (1, 1) : (grades[^2], grades[^1]);
    }

    private void FollowPlayerData()
    {
        if (record is null)
            return;
        record.LevelProperty.Subscribe(ChangeRoomLevel).AddTo(this);
        record.LevelProperty.Subscribe(ShowRoomEffect).AddTo(this);
        Player.Money.Subscribe(ChangeMoney).AddTo(this);
        Player.isMaxUpgrade.Subscribe(RefreshRoomLevel).AddTo(this);
    }

    // One prop for each grade level reached.
    private void ShowLevelObjects(int level)
    {
        var grades = Curves.GetGradeLevels();
        for (int grade = 1; grade < grades.Count && grades[grade] <= level; grade++)
            m_roomObject?.GetLevelObj(grade)?.SetActive(true);
    }

    private void HoldTheStage(bool hold)
    {
        Floor.HoldTheStage(hold);
        JailerEnabled(!hold);
    }

    private void AnnounceBonus(Image? icon, int bonus)
    {
        string capacityIcon = GameRoot.isEventMode ? Config.EventBusMoneyIconName : Config.BusMoneyIconName;
        if (IsEndRoom)
            icon?.Sprite = Config.Instance.GetDynamicIcon(capacityIcon);
        Announce(IsEndRoom ? "str_gradeup_notice_3" : "str_gradeup_notice_2", bonus);
    }

    private void Announce(string key, object value)
    {
        if (this.IsAlive())
            Floor.ShowSmallToast(Tables.Text(key, value), getScrollTrans());
    }
}
