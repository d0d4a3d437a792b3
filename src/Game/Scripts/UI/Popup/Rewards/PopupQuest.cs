namespace HardTimber;

/// <summary>One stage quest: what it asks, how far it is, what it pays, a shortcut to it and the claim.</summary>
[UIPath("UI/Popup/Quest")]
public sealed partial class PopupQuest : UIBase
{
    private const int ToRoom = 1;
    private const int ToChests = 2;
    private const int ToOfficers = 3;

    private int questOrder;
    private Action? clearCallback;

    private static GameRoot Root => GameRoot.Instance;

    private StageQuestData Row => Tables.GetTable<StageQuest>().GetData(GameRoot.CurStageIdx, questOrder);

    /// <param name="_clearCallback">Runs once the reward is on its way; the quest panel marks the quest with it.</param>
    public void Set(int _questOrder, Action? _clearCallback)
    {
        (questOrder, clearCallback) = (_questOrder, _clearCallback);
        if (HUDQuestComponent.FindQuest(questOrder) is not { } quest)
        {
            Hide();
            return;
        }

        if (Row is var row && row != default)
            Describe(row, quest);
        PiggyRewardText.Text = $"{Tables.Setting("piggy_bank_reward_count")}";
    }

    public void OnClickClear() => SetReward();

    public void OnClickShortCut()
    {
        var row = Row;
        if (row == default)
            return;

        switch (row.shortcut)
        {
            case ToRoom:
                Hide();
                UtilityVelnor.FoucusRoomByIdx(row.quest_object_idx);
                break;
            case ToChests:
                Hide();
                Root.UISystem.OpenUI<PopupShop>(shop => shop.defaultOpenTab = PopupShop.ShopTab.Chest);
                break;
            case ToOfficers:
                Hide();
                Root.UISystem.OpenUI<PopupCardInventory>();
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        clearBtn.Clicked += OnClickClear;
        shortCutBtn.Clicked += OnClickShortCut;
    }

    /// <summary>
    /// The quest counts as claimed in the very save that credits its reward, also when a quit credits it, so that
    /// no restart can pay it twice or not at all.
    /// </summary>
    private static Action Claimed(QuestData quest)
    {
        var family = SaveDataType.QuestData.ForRunningStage();
        return () =>
        {
            quest.ReceviedReward = true;
            Root.UserData.Save(family);
        };
    }

    private void SetReward()
    {
        Hide();
        var row = Row;
        if (row == default || HUDQuestComponent.FindQuest(questOrder) is not { } quest)
            return;

        // Locals, because this copy is gone a while after it hides and the reward may take longer.
        var (opener, stage, order) = (clearCallback, row.stage, row.order);
        void cleared()
        {
            // A rebuilt floor has new quest rows, and the old one is no longer the quest's.
            if (opener?.Target is not Component panel || panel.IsAlive())
                opener?.Invoke();
        }

        var player = Root.UserData;
        switch ((Config.RewardType)row.reward_type)
        {
            case Config.RewardType.Card:
                PopupGacha.GachaData line = new(row.reward_idx, row.reward_value);
                PopupGacha.Open(
                    GameRoot.isEventMode ? PopupGacha.EventRewardBoxIdx : PopupGacha.RewardBoxIdx,
                    [line],
                    moreGacha: box => box.MoreOpenGacha([new(line.ItemIdx, line.ItemCnt)]),
                    onLoad: box => box.SetRetryType(true, -1),
                    onClose: () =>
                    {
                        if (stage == 2 && order == 1)
                            Root.TutorialSystem.StartTutorial(TutorialKeys.FirstOfficer);
                        player.EarnPiggyCash(Screen.Bounds.Center);
                    },
                    onCredited: Claimed(quest));
                cleared();
                break;
            case Config.RewardType.Gacha:
                player.SetReward(row.reward_type, row.reward_idx, row.reward_value, true, Claimed(quest));
                cleared();
                break;
            default:
                Root.UISystem.OpenUI<PopupReward>(popup =>
                {
                    popup.Set(row.reward_type, row.reward_idx, row.reward_value, PopupReward.REWARD_TYPE.QUEST);
                    popup.OnCredited = Claimed(quest);
                }, () =>
                {
                    cleared();
                    player.EarnPiggyCash(Screen.Bounds.Center);
                });
                break;
        }
    }

    private void Describe(StageQuestData row, QuestData quest)
    {
        var kind = Tables.GetTable<QuestType>().GetData(row.quest_type);
        if (kind != default)
        {
            desc.Text = UtilityVelnor.GetChangePromiseString(Tables.Text(kind.desc), row.quest_object_idx, row.quest_value);
            icon.Sprite = string.IsNullOrEmpty(kind.icon) ? null : Config.Instance.GetDynamicIcon(kind.icon);
        }
        ShowTarget(row.quest_object_idx);
        icon.SetActive(icon.Sprite is not null);
        ArrangeIcons();

        var value = quest.QvProperty.Value;
        progress.Value = HUDQuestComponent.WholePercent(value, row.quest_value);
        progressText.Text = $"{Utility.CalculateMoneyToString(value)}/{Utility.CalculateMoneyToString(row.quest_value)}";
        shortCutBtn.SetActive(row.shortcut != 0);

        // Officers come out of a box, so the popup does not give away which.
        int shownType = row.reward_type == (int)Config.RewardType.Card ? (int)Config.RewardType.Gacha : row.reward_type;
        rewardComponent.icon.Sprite = Config.Instance.GetRewardIcon(shownType, row.reward_idx);
        rewardComponent.count.Text = $"x{row.reward_value}";
        clearBtn.Interactable = value >= row.quest_value && !quest.ReceviedReward;
    }

    private void ShowTarget(int target)
    {
        string? named(string? name) => string.IsNullOrEmpty(name) ? null : name;
        switch (target)
        {
            case >= 10001 and <= 19999:
                baseIcon.Sprite = named(Tables.GetTable<Currency>().GetData(target).img) is { } money
                    ? Config.Instance.GetDynamicIcon(money)
                    : null;
                break;
            case >= 30001 and <= 39999:
                ShowOrClearKind(named(Tables.GetTable<RoomInfo>().GetData(target).icon), Config.Instance.GetDynamicIcon);
                break;
            case >= 50001 and <= 59999:
                ShowOrClearKind(named(Tables.GetTable<Item>().GetData(target).icon), Config.Instance.GetShopIcon);
                break;
            default:
                baseIcon.Sprite = null;
                break;
        }
        baseIcon.SetActive(baseIcon.Sprite is not null);

        // Without a picture of its own, a room or item leaves the old one and drops the kind's mark.
        void ShowOrClearKind(string? name, Func<string, Sprite?> lookUp)
        {
            if (name is null)
                icon.Sprite = null;
            else
                baseIcon.Sprite = lookUp(name);
        }
    }

    /// <summary>The icon and amount of the reward.</summary>
    public sealed class RewardComponent
    {
        public required Image icon { get; init; }
        public required Label count { get; init; }
    }
}
