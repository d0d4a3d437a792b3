/*
 * Checks what the player owns: money, gems, cards, items, pending rewards, the piggy bank and the
 * login time. The tests grant through the same calls the game uses and then restart or reload, so
 * that the amounts compared have been through the store. Where a rule depends on a table, the test
 * starts the game with a small table of its own, which makes the expected number easy to work out.
 * Several tests repeat a call on purpose to show that it pays only once.
 */
using System.Text.Json.Nodes;

namespace HardTimber.Tests;

public sealed class CurrencyAndRewardTests : PlayerDataTest
{
    private const int CurrencyReward = (int)Config.RewardType.Currency;
    private const int CardReward = (int)Config.RewardType.Card;
    private const int ItemReward = (int)Config.RewardType.Item;

    [Fact]
    public void TheBusLoadIsPaidOnceAndShownOnArrival()
    {
        Start();
        Player.EarnMoney(100);
        Player.EarnStoreMoney(2000);
        Player.AddInBusMoney(500);
        Assert.Equal(0, Player.UIMoney.Value);

        Player.RemoveInBusMoney();
        Player.RemoveInBusMoney();
        // The 100 earned and the 500 from the bus appear together on arrival; the second removal
        // finds the bus empty and adds nothing.
        Assert.Equal(600, Player.UIMoney.Value);

        Player.AddInBusMoney(300);
        Player.Load(false);
        // The store keeps 2000 - 500 = 1500: the 300 still on the bus at the reload are neither
        // paid nor lost from the store.
        Assert.Equal([600, 1500, 0], new[] { Player.Money.Value, Player.StoreMoney.Value, Player.InBusMoney });
    }

    [Theory, MemberData(nameof(Editions))]
    public void EachStageHasItsOwnMoneyHotdogsCardsAndItemsButGemsAreShared(Edition edition)
    {
        Start(edition);
        Grant(10);
        // The flag is set first and the matching sync called after it; the grants and reads that
        // follow then concern that mode's purses.
        GameRoot.isEventMode = true;
        Player.SyncEventCurrencyData();
        Grant(3);

        Restart();
        // Gems are shared, so 10 + 3 = 13 shows in both modes, while the other four amounts stay
        // apart. A restart comes back to the normal stage's purses.
        Assert.Equal([10, 10, 13, 9, 10], Owned());
        Assert.Equal((3, 3), (Player.GetEventHotdogCnt(), (int)Player.EventMainQuestValue.Value));
        GameRoot.isEventMode = true;
        Player.SyncEventCurrencyData();
        Assert.Equal([3, 3, 13, 2, 3], Owned());
        GameRoot.isEventMode = false;
        Player.SyncNormalCurrencyData();
        Assert.Equal([10, 10, 13, 9, 10], Owned());

        static void Grant(int amount)
        {
            foreach (int currency in new[] { Config.EVENT_MONEY_ITEM_IDX, Config.HOTDOG_ITEM_IDX, Config.CASH_ITEM_IDX })
                Player.SetReward(CurrencyReward, currency, amount);
            // The first copy gives the card itself and only later ones are counted, so ten copies
            // leave a count of 9 and three leave 2.
            Player.SetReward(CardReward, VeteranSave.OrdinaryCard, 1);
            Player.SetReward(CardReward, VeteranSave.OrdinaryCard, amount - 1);
            Player.SetReward(ItemReward, Config.GOLD_KEY_ITEM_IDX, amount + 1);
            // A negative reward takes away: 11 - 1 = 10 keys.
            Player.SetReward(ItemReward, Config.GOLD_KEY_ITEM_IDX, -1);
            Player.SetReward((int)Config.RewardType.TimeWarp, Config.MONEY_ITEM_IDX, amount);
        }

        static int[] Owned() =>
        [
            (int)Player.Money.Value, Player.Hotdog.Value, Player.Cash.Value,
            Player.GetManagerData(VeteranSave.OrdinaryCard)!.ManagerCount, Player.GetItemData(Config.GOLD_KEY_ITEM_IDX)!.Count,
        ];
    }

    [Fact]
    public void FullPursesAndCountersStopAtTheTopInsteadOfWrapping()
    {
        const int Top = int.MaxValue;
        Start();
        // The item and the card must have rows before the updates below can change them.
        Player.SetReward(ItemReward, Config.GOLD_KEY_ITEM_IDX, 1);
        Player.SetReward(CardReward, VeteranSave.OrdinaryCard, 1);
        Player.Save(SaveDataType.UserData);
        // Near enough to the top that adding 160 would pass it by 113 and, unchecked, wrap to a
        // negative number.
        int nearly = Top - 47;
        // The points start at the very top, because AddIAPPoint takes no amount that could be
        // chosen to pass it.
        RunSql($"UPDATE UserData SET Cash = {nearly}, Hotdog = {nearly}, MiniCoin = {nearly}, PiggyCash = {nearly}, IAPPoint = {Top}");
        RunSql($"UPDATE ItemData SET Count = {nearly}");
        RunSql($"UPDATE ManagerData SET ManagerCount = {nearly}");
        Restart();

        foreach (int currency in new[] { Config.CASH_ITEM_IDX, Config.HOTDOG_ITEM_IDX, Config.MINIGAME_COIN_IDX })
            Player.SetReward(CurrencyReward, currency, 160);
        Player.SetReward(ItemReward, Config.GOLD_KEY_ITEM_IDX, 160);
        Player.SetReward(CardReward, VeteranSave.OrdinaryCard, 160);
        Player.AddIAPPoint();
        Player.AddPiggyCash(160);
        // The player family is JSON text within the outer JSON, hence the two parses. It is
        // exported before the restart, so the upload is checked apart from the stored save.
        var uploaded = JsonNode.Parse(JsonNode.Parse(Player.DataToString()!)!["values"]![0]!.GetValue<string>())!;
        Restart();

        Assert.Equal(
            [Top, Top, Top, Top, Top, Top],
            [
                Player.Cash.Value, Player.Hotdog.Value, Player.MiniCoin.Value, Player.GetItemData(Config.GOLD_KEY_ITEM_IDX)!.Count,
                Player.GetManagerData(VeteranSave.OrdinaryCard)!.ManagerCount, Player.IAPPoint,
            ]);
        // The piggy bank has a limit of its own from the settings table and comes out at that, not
        // at the top of the type.
        Assert.Equal(Tables.Setting("piggy_bank_save_max"), Player.PiggyCash.Value);
        Assert.Equal(Top, (int)uploaded["Cash"]!);
    }

    [Fact]
    public void APendingRewardIsCreditedOnceWhetherItsScreenOrTheQuitComesFirst()
    {
        Start();
        var shown = Player.AddPendingReward(() => Player.EarnCash(1));
        // Crediting this reward queues another one, so the 10 gems arrive only if rewards added
        // during crediting are paid as well.
        var stillShowing = Player.AddPendingReward(() => Player.AddPendingReward(() => Player.EarnCash(10)));
        shown.Credit();
        shown.Credit();
        Player.SaveOnQuit();
        stillShowing.Credit();
        Player.CreditPendingRewards();

        var fromAnotherGame = Player.AddPendingReward(() => Player.EarnCash(100));
        Player.Load(false);
        // The reload has started another game since this reward was queued, so its 100 gems must
        // not be paid.
        fromAnotherGame.Credit();

        // 1 from the reward credited twice and 10 from the nested one.
        Assert.Equal(11, Player.Cash.Value);
    }

    [Fact]
    public void SavesMadeTogetherAreStoredTogetherOrNotAtAll()
    {
        Start();
        BreakStore();

        using (Player.SaveTogether())
        {
            Player.EarnCash(5);
            Player.InitRouletteData(1);
        }
        // Looked for only after the scope has been disposed, when both changes have had their
        // chance to be written.
        Assert.Contains("disk full", TakeError());

        // Drops the 5 gems held in memory, so the zero read next is what the store holds.
        Restart();
        Assert.Equal(0, Player.Cash.Value);
    }

    /// <summary>
    /// The upgrade column of 110 raises the pay of 10 by a tenth with each level: 10, then 11, then
    /// 12.1, which is paid as 13.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 11)]
    [InlineData(3, 13)]
    public void AStakeOutOfficerPaysMoreWithEachLevelAndWaitsAgain(int level, int gems)
    {
        Start();
        int card = VeteranSave.StakeOutCard;
        // The card id is read after the first start and written into the table that this second
        // start receives.
        Start(Edition.Phone, TestTables.Of<CardUpgrade_Produce>(
            $"idx,reward_type,reward_idx,reward_value,value_upgrade\n{card},1,{Config.CASH_ITEM_IDX},10,110"));
        Player.SetReward(CardReward, card, 1);
        Assert.Equal(TimeSystem.GetCurTime(), Player.GetManagerData(card)!.earnItemTime);
        // The granted card is already at level 1, so it takes one step fewer than the level
        // wanted.
        for (int i = 1; i < level; i++)
            Player.GetManagerData(card)!.ManagerLevelUp();

        Pass(TimeSpan.FromHours(1));
        Player.EarnStackOutReward(card);

        Restart();
        // Collecting sets the card's time to now, which starts the next wait.
        Assert.Equal((gems, TimeSystem.GetCurTime()), (Player.Cash.Value, Player.GetManagerData(card)!.earnItemTime));
    }

    [Fact]
    public void TheMiniGameGrantIsPaidOncePerSave()
    {
        Start(Edition.Phone, TestTables.Of<MiniGameGive>("stage,card,miniCoin\n1,3,20"));
        Player.GetMinigamePenalty();
        Restart();
        Player.GetMinigamePenalty();

        // Paid twice, the coins would be 40. The three cards leave a count of 2, as the first one
        // is the card itself.
        Assert.Equal((20, 2), (Player.MiniCoin.Value, Player.GetManagerData(51001)!.ManagerCount));
    }

    [Fact]
    public void DrawsOfTheSameCardMakeOneLine()
    {
        Start();
        int card = VeteranSave.OrdinaryCard;
        Start(Edition.Phone, TestTables.Of<RandomGroup>($"group,reward_type,reward_idx,reward_value,ratio\n7,2,{card},2,1"));

        // Ten draws of two copies each merge into one line of 20.
        var line = Assert.Single(UserDataSystem.DrawCards(7, 10));
        Assert.Equal((card, 20), (line.ItemIdx, line.ItemCnt));
    }

    [Fact]
    public void ThePiggyBankStopsAtItsLimit()
    {
        Start();
        int limit = Tables.Setting("piggy_bank_save_max");
        Player.AddPiggyCash(limit - 1);
        Player.AddPiggyCash(30);

        Assert.Equal(limit, Player.PiggyCash.Value);
    }

    /// <summary>
    /// A world has ten pieces, counted from 1: stage 11 is the first piece of world 2, and stage 20
    /// is its tenth, not piece 0 of world 3.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10)]
    [InlineData(11, 2, 1)]
    [InlineData(20, 2, 10)]
    public void AStagesPieceIsFoundInTheBookWithItsWholeCoolDown(int stage, int world, int piece)
    {
        Start();
        var placed = Player.AddBookData(world, piece);

        Assert.Same(placed, Player.GetBookData(stage));
        Assert.Equal(Tables.GetTable<Collection>().GetData(world, piece).cooltime, placed.RemainTimeProperty.Value);
    }

    /// <summary>
    /// With T as the first quit, the quit at T + 1 h keeps T because nobody has read it yet. Once
    /// read, it gives way to the quit at T + 2 h. After deletion there is no stored time, and the
    /// current one, T + 3 h, is returned.
    /// </summary>
    [Fact]
    public void TheLoginTimeIsKeptUntilItHasBeenReadAndForgottenWhenDeleted()
    {
        Start();
        var firstQuit = TimeSystem.GetCurTime();
        Player.SaveOnQuit();
        Restart();

        QuitAnHourLater();
        Assert.Equal(firstQuit, Player.GetUserLastLoginTime());

        QuitAnHourLater();
        Assert.Equal(firstQuit.AddHours(2), Player.GetUserLastLoginTime());

        Pass(TimeSpan.FromHours(1));
        Player.DeleteOfflineData();
        Assert.Equal(firstQuit.AddHours(3), Player.GetUserLastLoginTime());

        void QuitAnHourLater()
        {
            Pass(TimeSpan.FromHours(1));
            Player.SaveOnQuit();
            Restart();
        }
    }
}
