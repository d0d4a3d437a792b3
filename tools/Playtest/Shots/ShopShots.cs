/*
 * Pictures the shop by walking through it as a player would, from a save rich enough to fill its
 * tabs. Tab, ShortOf and Chest all go through Play, which starts the save and lets the timed
 * offers begin, and then they open their popup. They return the driver, so an entry can scroll or
 * tap further. Entries vary the Shopper save through copies.
 */
namespace HardTimber.Playtest;

/// <summary>The shop's tabs, a chest's sheet and the package offers.</summary>
public sealed class ShopShots : IShots
{
    private const int StarterPackage = 70001;

    /// <summary>
    /// A copy that sets Also replaces the card refresh below instead of adding to it, so the
    /// FreeChestWaiting and ChestsForVip saves do not run it.
    /// </summary>
    private static readonly PreparedSave Shopper = new(Stage: 9)
    {
        OpenRooms = 4,
        Level = 30,
        Gems = 240,
        Hotdogs = 380,
        Cards = [(41206, 3, 4), (41302, 2, 3), (41301, 2, 9), (41204, 2, 3), (41208, 1, 0)],
        Items = [(Config.NORMAL_KEY_ITEM_IDX, 3), (Config.GOLD_KEY_ITEM_IDX, 1)],
        Also = _ => GameRoot.Instance.ShopSystem.RefreshRandomCardIdx(true),
    };

    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<PopupShop>(game => Tab(game, "PackageTab")),
        Shot.Of<PopupShop>(game => Tab(game, "ChestTab"), "Chests"),
        Shot.Of<PopupShop>(game => Tab(game, "ChestTab").Wheel(new(360, 640), -8), "RandomCards"),
        Shot.Of<PopupShop>(game => Tab(game, "ChestTab", Shopper with { Also = Waiting }), "FreeChestWaiting"),
        Shot.Of<PopupShop>(game => Tab(game, "ChestTab", Shopper with { Also = BecomeVip }), "ChestsForVip"),
        Shot.Of<PopupShop>(game => Tab(game, "GoodsTab"), "Goods"),
        Shot.Of<PopupShop>(game => ShortOf(game, Config.HOTDOG_ITEM_IDX), "Hotdogs"),
        Shot.Of<PopupShop>(game => ShortOf(game, Config.MONEY_ITEM_IDX), "TimeWarps"),
        Shot.Of<PopupShop>(game => Tab(game, "VipTab"), "Vip"),
        Shot.Of<PopupShop>(game => Tab(game, "ChestTab", Shopper with { Event = new() { Hotdogs = 90 } }), "EventChests"),
        Shot.Of<PopupShop>(game => ShortOf(game, Config.EVENT_HOTDOG_ITEM_IDX, Shopper with { Event = new() }), "EventGoods"),
        Shot.Of<PopupChest>(game => Chest(game, 60003)),
        Shot.Of<PopupChest>(game => Chest(game, 60002).Tap("Chest/Odds"), "Odds"),
        Shot.Of<PopupPackage>(game => Play(game).Open<PopupPackage>(popup => popup.Set(StarterPackage))),
        Shot.Of<PopupPackage>(game => Play(game).Open<PopupPackage>(popup => popup.Set(ShopSystem.VipSalePackageIdx)), "VipSale"),
        Shot.Of<PopupShop>(game => Tab(game, "VipTab", Shopper with { Stage = 6 }), "VipPromotion"),
    ];

    private static void BecomeVip(UserDataSystem player) => player.BuyInappIds.Add(OfferKeys.Vip[0]);

    /// <summary>
    /// The time is set relative to the game's clock, one hour back, so the picture does not depend
    /// on the day it is taken.
    /// </summary>
    private static void Waiting(UserDataSystem player) =>
        player.ShopData.randomCardData.freeBoxTime = TimeSystem.GetCurTime().AddHours(-1);

    // The timed offers count their time from the first second on.
    private static Driver Play(Driver game, PreparedSave? save = null)
    {
        game.Play(save ?? Shopper);
        // A tenth more than one second, so that the first tick has surely passed before a popup
        // opens.
        game.Wait(seconds: 1.1);
        return game;
    }

    private static Driver Tab(Driver game, string tab, PreparedSave? save = null)
    {
        Play(game, save).Open<PopupShop>();
        // The tab is a node of the shop, so the popup has to be open first. "ChestTab" gives the
        // path "Shop/ChestTab".
        game.Tap($"Shop/{tab}");
        game.Wait(seconds: 0.5);
        return game;
    }

    private static Driver ShortOf(Driver game, int currency, PreparedSave? save = null)
    {
        Play(game, save);
        // The shop is reached through the button of the shortage popup, so the game itself chooses
        // which goods to show for this currency.
        PopupInsufficient.Open(currency);
        game.Tap("GoToShop");
        game.Wait(seconds: 1);
        return game;
    }

    private static Driver Chest(Driver game, int chestIdx)
    {
        // The chest is chosen in the callback that opens the popup. 60002 and 60003 are the two
        // that Shots asks for.
        Play(game).Open<PopupChest>(popup => popup.Set(chestIdx));
        return game;
    }
}
