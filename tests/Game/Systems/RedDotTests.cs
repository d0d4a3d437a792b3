using static HardTimber.GameNotificationSystem;
using static HardTimber.GameNotificationSystem.NotificationCategory;

namespace HardTimber.Tests;

public sealed class RedDotTests : SystemTest
{
    private GameNotificationSystem Dots => Game.Root.NotificationSystem;

    [Fact]
    public void AFreeStandIsMarkedWhileAFittingOfficerIsIdle()
    {
        Game.Play(new(Stage: 6) { OpenRooms = 1 });
        int[] cards = CardsOf(Config.E_CARDTYPE.Physica);
        var (first, second) = (StandBadge(CardDeployPossible, 1), StandBadge(CardDeployPossible, 2));

        Give(cards[0]);
        Assert.Equal((true, false), (first.IsActive, second.IsActive));
        Player.EquipManager(Saw, cards[0]);
        Assert.False(IsLit(CardDeployPossible));
        Give(cards[1]);
        Assert.Equal((false, true), (first.IsActive, second.IsActive));
    }

    [Fact]
    public void AnOfficerIsMarkedFromExactlyThePriceOfTheNextLevel()
    {
        Game.Play(new(Stage: 3) { OpenRooms = 1 });
        int card = CardsOf(Config.E_CARDTYPE.Physica)[0];
        var need = Tables.GetTable<Card>().GetUpgradeData(card, 1);
        var (menu, stand) = (Kit.Badge(CardLevelUpPossible).Under(Scene.Root).Node, StandBadge(EquipCardLevelupPossible, 1));
        Give(card, need.needCard + 1);
        Player.EquipManager(Saw, card);

        Player.EarnHotDog(need.needCurrency - 1);
        Assert.Equal((false, false), (menu.IsActive, stand.IsActive));
        Player.EarnHotDog(1);
        Assert.Equal((true, true), (menu.IsActive, stand.IsActive));
        Player.GetManagerData(card)!.ManagerLevelUp();
        Assert.Equal((false, false), (menu.IsActive, stand.IsActive));
    }

    [Fact]
    public void TheBookIsMarkedForAPieceToPlaceItsGemsAndItsCoins()
    {
        Game.Play(new(Stage: 2));
        Assert.Equal((true, false), Book());
        var piece = Player.AddBookData(1, 1);
        Assert.Equal((true, false), Book());
        piece.isReceive = 1;
        Assert.Equal((false, false), Book());
        Game.Skip(piece.RemainTimeProperty.Value + 1);
        Assert.Equal((true, true), Book());

        (bool, bool) Book()
        {
            Dots.CheckNotification(All);
            return (IsLit(EarnRoomRewardPossible), IsLit(EarnRoomRewardAllPossible));
        }
    }

    [Fact]
    public void CoinsAndPointsLightTheirDotsWhileTheyBuySomething()
    {
        Game.Play(new(Stage: 5));
        var row = Tables.GetTable<Ability>().DataList[0];
        var ability = new AbilityData { AbilityIdx = row.idx, AbilityLv = row.max_level };
        Player.AbilityData.Add(ability);
        NotificationCategory[] watched = [AbilityLevelPossible, RoulettePossible, TowerUpPossible];
        Assert.DoesNotContain(watched, IsLit);

        Player.EarnMiniCoin(1_000_000);
        Player.EernRouletteCoin(Tables.GetTable<Roulette>().GetData(5).cost);
        Player.AddIAPPoint();
        Assert.Equal(watched, watched.Where(IsLit));

        ability.IncreaseLevel();
        Player.ConsumInGameRouletteCoin(1);
        Player.StepUpIAPTower();
        Assert.DoesNotContain(watched, IsLit);
    }

    [Fact]
    public void AOnceDotBelongsToItsStageAndSurvivesARestart()
    {
        Game.Play(new(Stage: 5));
        var badge = Kit.Badge(CardExchangeHotdog).Under(Scene.Root).Node;
        Dots.AddOnceNotification(CardExchangeHotdog);
        Dots.AddOnceNotification(CardExchangeHotdog);
        Game.EnterEvent();
        Assert.False(badge.IsActive);
        LeaveEvent();
        Assert.True(badge.IsActive);

        Game.Restart();
        Assert.True(IsLit(CardExchangeHotdog));
        Dots.RemoveOnceNotification(CardExchangeHotdog);
        Assert.False(IsLit(CardExchangeHotdog));
    }

    [Theory]
    [InlineData(3, new[] { false, false, true })]
    [InlineData(4, new[] { false, false, false })]
    public void AGroupShowsTheDotAtTheEntrysPosition(int position, bool[] shown)
    {
        Game.Play();
        List<Node> dots = [new(), new(), new()];
        new Node().With(dots).Under(Scene.Root).Add(new GameNotificationGroup { notiObjs = dots })
            .SetRefIndex(CardDeployPossible, Saw);

        Player.GameNotifications.Add(new(NotificationType.Passive, CardDeployPossible, Saw, position));

        Assert.Equal(shown, dots.Select(dot => dot.IsActive));
    }

    private static Node StandBadge(NotificationCategory category, int stand)
    {
        var badge = Kit.Badge().Under(Scene.Root);
        badge.SetRefIndex(category, Saw, stand);
        return badge;
    }
}
