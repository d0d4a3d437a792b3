using static HardTimber.GameNotificationSystem;

namespace HardTimber.Tests;

public sealed class ShopRuleTests : SystemTest
{
    private const int StarterPackage = 70001;

    private ShopSystem Shop => Game.Root.ShopSystem;

    private RandomCardData Cards => Player.CurShopData.randomCardData;

    private int[] Offered => [Cards.itemIdx1, Cards.itemIdx2, Cards.itemIdx3];

    [Fact]
    public void ATimedOfferRunsOnWhileTheGameIsClosedAndReturnsWithOtherGoods()
    {
        Game.Play(new(Stage: 9));
        var row = Tables.GetTable<ShopPackage>().GetData(StarterPackage);
        Assert.Equal([StarterPackage, ShopSystem.VipSalePackageIdx],
            Player.ShopData.packageDatas.Select(offer => offer.PackageIdx));
        Assert.True(IsLit(NotificationCategory.NewPackage));
        var saleStart = Package(ShopSystem.VipSalePackageIdx).StartTime;
        Package(StarterPackage).BuyPackage();

        Game.Restart(secondsClosed: row.limit_time + 10);
        Tick();
        Assert.InRange(Package(StarterPackage).RemainTimeProperty.Value, -20, -10);

        for (int round = 0; round < 8; round++)
        {
            int lastGoods = Package(StarterPackage).PackagedRewardGroup;
            Shop.AssignPackage(10);
            Assert.Contains(Package(StarterPackage).PackagedRewardGroup, row.reward_group.Except([lastGoods]));
        }
        Assert.Equal((row.limit_time, 0), (Package(StarterPackage).RemainTimeProperty.Value, Package(StarterPackage).BuyCount));
        Assert.Equal(saleStart, Package(ShopSystem.VipSalePackageIdx).StartTime);
    }

    [Fact]
    public void RandomCardsAreRedrawnOnRequestWhileRedrawsLastAndResetAtNoonAndMidnight()
    {
        PlayAt("2026-03-04 11:00", new(Stage: 5) { Also = _ => GiveCards(Config.E_CARDTYPE.Manager) });
        Assert.Equal(At("2026-03-04 12:00"), Cards.creatTime);

        for (int left = Shop.card_reset_ad_count; left > 0; left--)
            Shop.RefreshRandomCardIdx(false);
        int[] last = Offered;
        Shop.RefreshRandomCardIdx(false);
        Assert.Equal(last, Offered);
        Assert.Distinct(last);
        Assert.Equal((0, false), (Cards.refreshCnt, IsLit(NotificationCategory.FreeRandomCardADCount)));

        RestartAt(At("2026-03-04 12:00:01"));
        Tick();
        Assert.Equal((At("2026-03-05 00:00"), Shop.card_reset_ad_count), (Cards.creatTime, Cards.refreshCnt));
        Assert.True(IsLit(NotificationCategory.FreeRandomCardADCount));
    }

    [Theory]
    [InlineData("2026-03-04 11:59:59", 12, "2026-03-04 12:00")]
    [InlineData("2026-03-04 12:00", 12, "2026-03-05 00:00")]
    [InlineData("2026-03-04 00:00", 12, "2026-03-04 12:00")]
    [InlineData("2026-03-04 08:00", 6, "2026-03-04 18:00")]
    [InlineData("2026-03-04 05:00", 6, "2026-03-04 06:00")]
    [InlineData("2026-03-04 20:00", 6, "2026-03-05 06:00")]
    [InlineData("2026-03-04 13:00", 18, "2026-03-04 18:00")]
    public void RandomCardsResetAtTheNextOfTheirTwoHours(string now, int resetHour, string next) =>
        Assert.Equal(At(next), ShopSystem.NextRandomCardReset(At(now), resetHour));

    [Fact]
    public void ARandomCardIsSoldOnceAndOnlyForItsFullPrice()
    {
        Game.Play(new(Stage: 5));
        int card = Offered[0];
        int price = Tables.GetTable<Card>().GetData(card).hotdog_price;
        Player.Hotdog.Value = price - 1;
        Shop.BuyRandomCard(0);
        Game.WaitFor<PopupInsufficient>();
        Assert.Null(Player.GetManagerData(card));

        Player.Hotdog.Value = 2 * price;
        Shop.BuyRandomCard(0);
        Shop.BuyRandomCard(0);
        Game.WaitFor<PopupNewCard>();
        Game.Restart();
        Assert.Equal((price, -1, 0), (Player.Hotdog.Value, Offered[0], Player.GetManagerData(card)!.ManagerCount));
    }

    [Fact]
    public void TheEventShopDrawsOnceThereAreCardsEnoughAndNeverForTheOtherStage()
    {
        Game.Play(new(Stage: 5) { Event = new() });
        Assert.Equal(default, Cards.creatTime);
        LeaveEvent();
        Shop.RefreshRandomCardIdx(false);
        int redraws = Cards.refreshCnt;

        foreach (int card in CardsOf(Config.E_CARDTYPE.Lake))
            Player.SetEventReward(isEventMode: true, (int)Config.RewardType.Card, card, 1);
        Assert.Equal(redraws, Cards.refreshCnt);

        Game.EnterEvent();
        Assert.Subset(CardsOf(Config.E_CARDTYPE.Lake).ToHashSet(), Offered.ToHashSet());
    }

    [Fact]
    public void TheFirstFreeBoxIsReadyAndTheNextAfterItsCoolTime()
    {
        Game.Play(new(Stage: 3));
        Tick();
        Assert.True(IsLit(NotificationCategory.FreeADCardBox));

        Cards.freeBoxTime = TimeSystem.GetCurTime();
        RestartAt(Cards.freeBoxTime.AddSeconds(Shop.free_chest_cooltime - 5));
        Tick();
        Assert.False(IsLit(NotificationCategory.FreeADCardBox));
        Game.Wait(seconds: 5);
        Assert.True(IsLit(NotificationCategory.FreeADCardBox));
    }

    [Fact]
    public void WatchedAdsBringUpTheVipIconButDoNotProlongIt()
    {
        Game.Play(new(Stage: 3));
        Watch(Shop.vip_icon_ad_count - 1);
        Assert.Equal(-1, Shop.OnVipCooltime.Value);
        Watch(1);
        Assert.InRange(Shop.OnVipCooltime.Value, Shop.vip_icon_time - 2, Shop.vip_icon_time);

        Game.Skip(Shop.vip_icon_time / 2);
        Watch(Shop.vip_icon_ad_count);
        Game.Skip(Shop.vip_icon_time / 2);
        Watch(1);
        Assert.True(Shop.OnVipCooltime.Value < 0);

        void Watch(int ads)
        {
            for (int i = 0; i < ads; i++)
                Shop.AddADCount();
            Tick();
        }
    }

    [Theory]
    [InlineData("package_starter", false, false, false)]
    [InlineData("yelvast_vip_promotion", true, false, false)]
    [InlineData(OfferKeys.EventPass, false, true, false)]
    [InlineData(OfferKeys.EventPassPremium, false, false, true)]
    public void TakingAnOfferGrantsItsGoodsAndStatusForGood(string key, bool vip, bool pass, bool premium)
    {
        Game.Play(new(Stage: 9) { Event = new() });
        Shop.TakeOffer(key, () => Player.EarnCash(7));
        Game.Wait(seconds: 0.5);
        Assert.Equal(pass || premium, Shop.OnPass.Value);
        Assert.False(Game.Shows<LockScreen>());

        Game.Restart();
        Assert.Equal((vip, pass, premium), (Shop.VIP, Shop.EventPass, Shop.EventPassPremium));
        Assert.Equal((7, 1, 1), (Player.Cash.Value, Player.IAPCount, Player.IAPPoint));
        Assert.Equal(vip ? 1 : 0, Package(ShopSystem.VipSalePackageIdx).BuyCount);
    }

    [Fact]
    public void EventOffersStillFollowTheRouletteAndTheLadderAfterARebirth()
    {
        Game.Play(new(Stage: 5));
        Player.StartRebirth();
        Game.WaitFor<LoadingPage>();
        Game.WaitUntilGone<LoadingPage>();
        Game.ClosePopups();
        Game.EnterEvent();
        var rows = Tables.GetTable<ShopPackage>().DataList;
        var (ladderOffer, rouletteOffer) = (rows.First(row => row.open_type == 3), rows.First(row => row.open_type == 4));

        Player.EventMainQuestLv.Value = ladderOffer.open_value;
        Player.EvtRouletteData.LevelProperty.Value = rouletteOffer.open_value;

        Assert.Equal([ladderOffer.idx, rouletteOffer.idx], Player.EvtShopData.packageDatas.Select(offer => offer.PackageIdx));
    }

    private PackageData Package(int idx) => Player.ShopData.packageDatas.Single(package => package.PackageIdx == idx);

    private void GiveCards(Config.E_CARDTYPE type) => Array.ForEach(CardsOf(type), card => Give(card));
}
