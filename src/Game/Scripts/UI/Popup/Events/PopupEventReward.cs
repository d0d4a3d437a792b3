/*
 * Pays while opening and plays the payout while closing. Show credits each step between the last
 * received level and the reached one inside a single save batch, fills a tile per step and may
 * renew a seasonal package. Without a pass, the pass steps are only displayed; RefreshEventPass
 * credits them if a pass is held once the pass popup closes. Hide starts the icon flights, then
 * opens either the card reveal or the package, and after a reveal the callback from
 * AfterCardReveal goes on to the tutorial and the package. The lists, ShowTutorial and ShowPackage
 * carry results from Show to Hide, so Show resets them first.
 */
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>Pays, at home, the season's step rewards earned on its stage, and the pass rewards once a pass is held.</summary>
[UIPath("UI/Popup/PopupEventReward")]
public sealed partial class PopupEventReward : UIBase
{
    private const int OddSeasonPackage = 100001;
    private const int EvenSeasonPackage = 100002;
    private const float FlightGap = 0.2f;

    private ScrollView rewardScroll = null!;
    private ScrollView passScroll = null!;
    private Template rewardTile = null!;
    private Template passTile = null!;
    private KitButton PassBtn = null!;
    private Label heldNote = null!;
    private readonly List<Node> rewardList = [];
    private readonly List<Node> passList = [];
    private readonly List<Config.RewardItem> rewards = [];
    private readonly List<Config.RewardItem> passRewards = [];
    private readonly List<int> newCardList = [];
    private bool ShowTutorial;
    /// <summary>
    /// Stays -1 while there is no package to open; otherwise holds the ShopPackage idx for
    /// OpenPackage.
    /// </summary>
    private int ShowPackage = -1;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    public override void Show()
    {
        base.Show();
        ShowPackage = -1;
        ShowTutorial = false;
        rewards.Clear();
        passRewards.Clear();
        rewardList.Clear();
        passList.Clear();
        newCardList.Clear();
        Collect(rewardScroll, rewardList);
        Collect(passScroll, passList);

        var season = EventLadder.JoinedSeason;
        int reached = Player.EventMainQuestLv.Value;
        // Taken before anything is paid, because the package offer below needs to know whether
        // this showing paid a step. With level 7 reached and 4 received, owed is 3 and the loop
        // pays steps 5, 6 and 7 into tiles 0, 1 and 2.
        int owed = reached - Player.ReceiveEventMainQuestLv;
        Grow(rewardScroll, rewardList, rewardTile, owed);
        Grow(passScroll, passList, passTile, reached - Player.ReceiveEventPassLv);

        using (Player.SaveTogether())
        {
            int k = 0;
            for (int i = Player.ReceiveEventMainQuestLv + 1; i <= reached; i++, k++)
            {
                var step = EventLadder.Step(season, i);
                var reward = new Config.RewardItem(step.reward_type, step.reward_idx, step.reward_value);
                // Must come before SetReward: the card counts as new only while the player has no
                // data for it.
                NoteNewCard(reward);
                rewards.Add(reward);
                Player.SetReward(reward.type, reward.idx, reward.count, false);
                Fill(rewardList[k], reward, isHeld: false);
            }

            bool hasPass = EventLadder.HasPass;
            k = 0;
            for (int i = Player.ReceiveEventPassLv + 1; i <= reached; i++, k++)
            {
                var step = EventLadder.Step(season, i);
                var reward = new Config.RewardItem(step.pass_reward_type, step.pass_reward_idx, step.pass_reward_value);
                // Without a pass the reward is listed and its tile marked as held, but nothing is
                // credited; RefreshEventPass can still pay the same steps later.
                if (hasPass)
                    PayPass(reward);
                passRewards.Add(reward);
                Fill(passList[k], reward, isHeld: !hasPass);
            }

            // Called after both loops, since they take their first step from the received levels.
            Player.ReceiveEventMainQuestReward();
            if (hasPass)
                Player.ReceiveEventPassReward();
        }

        PassBtn.SetActive(!EventLadder.HasPass && Root.EventManager.current_opend_event_idx == Player.EventIdx.Value);
        heldNote.SetActive(!EventLadder.HasPass && passRewards.Count > 0);
        // Needs both a payout in this showing and the last step received, so reopening a finished
        // ladder with nothing owed does not renew the package again.
        if (owed > 0 && Player.ReceiveEventMainQuestLv == EventLadder.Of(season).Count)
            OfferNextSeasonPackage(season);
    }

    public override void Hide()
    {
        GetReward();
        if (newCardList.Count > 0)
            Root.UISystem.OpenUI<PopupNewCard>(popup => popup.Show(newCardList), AfterCardReveal(newCardList, ShowTutorial, ShowPackage));
        else
            OpenPackage(ShowPackage);
        base.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PassBtn.Clicked += OnClick_Pass;
    }

    private static void Collect(ScrollView scroll, List<Node> tiles)
    {
        // Takes the tiles still visible from an earlier showing for reuse and hides them; Fill
        // shows again just those that get a reward.
        tiles.AddRange(scroll.Content.Children.Where(tile => tile.ActiveSelf));
        tiles.ForEach(tile => tile.SetActive(false));
    }

    private static void Grow(ScrollView scroll, List<Node> tiles, Template tile, int count)
    {
        // Adds only the missing tiles, so a count of zero or less creates none and surplus tiles
        // stay hidden.
        while (tiles.Count < count)
            tiles.Add(tile.Create(scroll.Content));
    }

    private static void Fill(Node tile, Config.RewardItem reward, bool isHeld)
    {
        tile.SetActive(true);
        tile.Get<ItemGoodsReward>()!.Set(reward.type, reward.idx, reward.count, viewParticle: true, isCheck: isHeld);
    }

    private void NoteNewCard(Config.RewardItem reward)
    {
        // The last test catches a card that occurs twice in one payout, as the reveal should list
        // it once.
        if (reward.type != (int)Config.RewardType.Card || Player.GetManagerData(reward.idx) != null || newCardList.Contains(reward.idx))
            return;
        newCardList.Add(reward.idx);
        ShowTutorial |= IsStakeOut(reward.idx);
    }

    private void PayPass(Config.RewardItem reward)
    {
        NoteNewCard(reward);
        Player.SetReward(reward.type, reward.idx, reward.count, true);
    }

    private static bool IsStakeOut(int cardIdx) => Tables.GetTable<Card>().GetData(cardIdx).type == (int)Config.E_CARDTYPE.StakeOut;

    /// <summary>With the whole ladder collected, a package waits for the player until the next season begins.</summary>
    private void OfferNextSeasonPackage(EventInfoData season)
    {
        var row = Tables.GetTable<ShopPackage>().GetData(season.stage_idx % 2 == 1 ? OddSeasonPackage : EvenSeasonPackage);
        var now = TimeSystem.GetCurTime();
        var next = Tables.GetTable<EventInfo>().DataList.Find(other => other.idx == season.idx + 1);
        var nextStart = next.idx > 0 ? TimeSystem.GetConvertUSTimeFromString(next.start) : DateTime.MinValue;
        // If no later season is found, nextStart is DateTime.MinValue, the difference is hugely
        // negative and no package is offered.
        double untilNext = (nextStart - now).TotalSeconds;
        if (untilNext < 1)
            return;

        // Drops the fraction and clamps to the int range: 90061.7 becomes 90061. The check above
        // keeps the result at 1 or more.
        int seconds = int.CreateSaturating(Math.Truncate(untilNext));
        var package = Player.ShopData.packageDatas.Find(package => package.PackageIdx == row.idx);
        if (package is null)
        {
            package = new PackageData { PackageIdx = row.idx, PackagedRewardGroup = row.reward_group[Rng.Range(0, row.reward_group.Count)] };
            package.Create();
            Player.ShopData.packageDatas.Add(package);
        }
        else
        {
            // A returning package changes its contents: with groups 1, 2 and 3 and 2 used last,
            // the draw is between 1 and 3. If there is no different group, the first one is taken.
            var others = row.reward_group.FindAll(group => group != package.PackagedRewardGroup);
            package.PackagedRewardGroup = row.reward_group.Count > 1 && others.Count > 0
                ? others[Rng.Range(0, others.Count)]
                : row.reward_group[0];
            package.BuyCntProperty.Value = 0;
        }

        (package.StartTime, package.LimitTime, package.RemainTimeProperty.Value) = (now, seconds, seconds);
        Root.UISystem.GetUI<HUDLeft>()?.Init();
        Root.NotificationSystem.AddOnceNotification(NotificationCategory.NewPackage);
        Log.Info($"Seasonal package {row.idx} starts at {now:O}");
        ShowPackage = row.idx;
        // The batch in Show is already closed when this method runs, so the package needs its own
        // save.
        Player.Save(SaveDataType.PackageData);
    }

    private void GetReward()
    {
        // The pass is checked again here, so pass rewards paid after Show fly too; passRewards has
        // listed them since the popup opened.
        var flying = EventLadder.HasPass ? rewards.Concat(passRewards).ToList() : rewards;
        // The routines outlive the popup, so they are given its place now.
        var from = Node.WorldPosition;
        // Spreads the start points evenly with a margin at both ends: three rewards on a width of
        // 720 give a slot of 180 and positions 180, 360 and 540. Their flights begin at 0, 0.2 and
        // 0.4 seconds.
        int slot = Screen.Width / (flying.Count + 1);
        for (int j = 0; j < flying.Count; j++)
        {
            var reward = flying[j];
            float pos = slot * (j + 1);
            Root.WaitSecondCallback(j * FlightGap, () => UtilityVelnor.GoodsGetEffect(
                from, Screen.ToWorld(new(pos, Screen.Height * 0.5f)), Root.GetRewardEndPos(reward.type, reward.idx),
                reward.type, reward.idx, $"{reward.count}", Player.RefreshUICurrency));
        }
    }

    // Static, since the popup is gone when the reveal closes.
    private static Action AfterCardReveal(List<int> cards, bool showTutorial, int package)
    {
        // Filtered now rather than in the callback, because the list belongs to the popup and its
        // next Show clears it.
        var stakeOuts = cards.Where(IsStakeOut).ToList();
        return () =>
        {
            if (stakeOuts.Count > 0)
                Root.StakeOutSystem.ShowStackOutJailerAni(stakeOuts);
            if (!showTutorial)
            {
                OpenPackage(package);
                return;
            }

            // Set before the tutorial starts, so the package is already waiting for its end.
            Root.TutorialSystem.OnActiveTutoEnd = () => OpenPackage(package);
            Root.TutorialSystem.StartTutorial(TutorialKeys.EventReward);
        };
    }

    private static void OpenPackage(int package)
    {
        if (package > 0)
            Root.UISystem.OpenUI<PopupPackage>(popup => popup.Set(package));
    }

    private void OnClick_Pass() => Root.UISystem.OpenUI<PopupEventPremiumPassInfo>(_ => { }, RefreshEventPass);

    private void RefreshEventPass()
    {
        bool hasPass = EventLadder.HasPass;
        PassBtn.SetActive(!hasPass);
        if (!hasPass)
            return;

        heldNote.SetActive(false);
        // Visible pass tiles were filled as held, so their marks go once the pass is there.
        passList.Where(tile => tile.ActiveSelf).ToList().ForEach(tile => tile.Get<ItemGoodsReward>()!.SetCheck(false));
        var season = EventLadder.JoinedSeason;
        using (Player.SaveTogether())
        {
            // Pays the steps that Show left held. PayPass also notes new cards, which lets Hide
            // reveal them, while passRewards is left alone because it already contains these
            // steps.
            for (int i = Player.ReceiveEventPassLv + 1; i <= Player.EventMainQuestLv.Value; i++)
            {
                var step = EventLadder.Step(season, i);
                PayPass(new(step.pass_reward_type, step.pass_reward_idx, step.pass_reward_value));
            }
            Player.ReceiveEventPassReward();
        }
    }
}
