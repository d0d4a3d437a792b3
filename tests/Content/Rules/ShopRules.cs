/*
 * Checks the shop tables against the fixed ids and keys that the game looks up, in four steps:
 * chests, goods, packages and offer keys. Id ranges carry meaning here, since they separate event
 * chests and packages from normal ones; RewardRules uses EventRewardBox and IsEventPackage for the
 * same split. The steps do not depend on each other's results.
 */
using static HardTimber.Config;

namespace HardTimber.Tests;

/// <summary>The ids and offer keys by which the shop finds its chests, goods and packages.</summary>
internal sealed class ShopRules : RuleSet
{
    public const int EventRewardBox = 69000;
    private const int RewardBox = 60000;
    private const int ChestsInASet = 6;
    private const int Timed = 1;
    private const int Daily = 4;
    private const int VipSale = 90004;

    /// <summary>
    /// Daily packages are excluded by type because their ids count from 80001 and so fall inside
    /// the event range. Both ends are exclusive: 79001 and 89999 are in, 79000 and 90000 are out.
    /// </summary>
    public static bool IsEventPackage(ShopPackageData package) => package.idx is > 79000 and < 90000 && package.type != Daily;

    protected override void Check()
    {
        CheckChests();
        CheckGoods();
        CheckPackages();
        CheckOfferKeys();
    }

    private void CheckChests()
    {
        // The two reward boxes are taken out first, as they are not sold and would otherwise form
        // sets of their own under their start stages.
        var sets = Chests.Where(chest => chest.idx is not (RewardBox or EventRewardBox)).ToLookup(chest => chest.start_stage);
        Require(sets[1].FirstOrDefault().idx == RewardBox + 1 && sets[FirstEventStage].FirstOrDefault().idx == EventRewardBox + 1,
            "Each kind of stage starts with its own chests");
        // A start stage above the highest stage, event stages included, is what keeps the box out
        // of reach.
        Every([RewardBox, EventRewardBox], box => Tables.GetTable<ShopChest>().GetData(box).start_stage > Stages.Max(),
            "A reward box is never listed in the shop");
        foreach (var set in sets)
        {
            // The rising ids also fix the order of rows, so the free chest, with price_idx 0, has
            // the lowest id of its set.
            Require(set.Count() == ChestsInASet && Rises(set.Select(chest => chest.idx)) && set.First().price_idx == 0,
                $"The chests from stage {set.Key} are six, the free one first");
            // A paid chest needs both prices: a number of keys and a price in gems.
            Every(set.Skip(1), chest => chest.price_idx is >= NORMAL_KEY_ITEM_IDX and <= TYPE_KEY_ITEM_IDX
                && chest is { price_value: > 0, gem_price: > 0 }, "A chest costs keys or gems");
        }
    }

    private void CheckGoods()
    {
        var goods = Tables.GetTable<ShopCurrency>();
        Every([10101, 10201, 10301, 10401, 10501, 19001, 19101, 19201, 19301, 60001],
            idx => Tables.GetTable<Currency>().GetData(idx) != default, "A currency has its row");
        Every([NORMAL_KEY_ITEM_IDX, GOLD_KEY_ITEM_IDX, TYPE_KEY_ITEM_IDX, JACKPOT_TICKET],
            idx => Tables.GetTable<Item>().GetData(idx) != default, "An item has its row");
        Every([80101, 89101], idx => goods.GetData(idx) is { currency_value: > 0, price_value: > 0 },
            "Time away has a gem price");
        Require(goods.GetData(80399) is { reward_idx: CASH_ITEM_IDX, currency_value: 0 },
            "The piggy bank pays gems but is no gem pack");
        Unique(goods.DataList.Select(row => row.idx), "Goods ids are unique");
        // A price_idx of -1 marks goods sold through an offer key, which must then be filled in.
        // Other goods must cost hotdogs or cash, and more than 0.
        Every(goods.DataList, row => row.price_idx == -1
            ? row.product_id != ""
            : row is { price_idx: HOTDOG_ITEM_IDX or CASH_ITEM_IDX, price_value: > 0 }, "Goods have an offer key or a price");
        Every(goods.DataList, row => Tables.GetTable<Currency>().GetData(row.reward_idx) != default
            || Tables.GetTable<BoosterToken>().GetData(row.reward_idx) != default, "Goods are a currency or a boost token");
        Require(CountsFrom(1, Tables.GetTable<PaymentReward>().DataList.Select(row => row.idx)), "Tower floors count from 1");
    }

    private void CheckPackages()
    {
        var contents = Tables.GetTable<PackageGroup>();
        var dailies = Packages.FindAll(package => package.type == Daily);
        // A reward_group of just -1 marks the bundle, which has no contents of its own in
        // PackageGroup and is therefore left out of the contents rule below.
        var bundles = dailies.FindAll(package => package.reward_group is [-1]);
        Unique(Packages.Select(package => package.idx), "Package ids are unique");
        // FindAll keeps table order, so dailies[0] is the free package once the ids are known to
        // count from 80001.
        Require(CountsFrom(80001, dailies.Select(package => package.idx)) && dailies[0].product_id == "" && bundles.Count == 1,
            "Daily packages count from the free 80001 and have one bundle");
        Every(Packages, package => package.product_id != "" || package.idx == 80001, "A package has an offer key");
        // An empty group list is tested as group 0 because of DefaultIfEmpty, so it does not pass
        // merely for having nothing to check.
        Every(Packages.Except(bundles).Where(package => package.idx != VipSale),
            package => package.reward_group.DefaultIfEmpty().All(group => contents.GetData(group) != default),
            "A package has contents");
        // Types, ids, values and icons are matched by position, so the four lists need the same
        // length.
        Every(contents.DataList, row => new[] { row.reward_idx.Count, row.reward_value.Count, row.reward_icon.Count }
            .All(count => count == row.reward_type.Count), "The lists of a package are parallel");
        // Open types 1 and 2 belong to normal stages, 3 and 4 to events, and both need a time
        // limit. A different open type is accepted only for the two seasonal packages. The VIP
        // sale, 90004, lies outside the event range, so it has to use 1 or 2.
        Every(Packages.Where(package => package.type == Timed), package => package.open_type switch
        {
            1 or 2 => !IsEventPackage(package) && package.limit_time > 0,
            3 or 4 => IsEventPackage(package) && package.limit_time > 0,
            _ => package.idx is 100001 or 100002,
        }, "A timed package opens on its own kind of stage");
        Every([VipSale, 100001, 100002],
            idx => Tables.GetTable<ShopPackage>().GetData(idx) is { type: Timed, reward_group.Count: > 0 },
            "The VIP sale and the seasonal packages exist");
    }

    private void CheckOfferKeys()
    {
        var vip = Tables.GetTable<ShopVIP>().DataList;
        // The order follows the ShopVIP rows from 90001 to 90005, with the two event passes
        // between the first and second VIP offers. SequenceEqual also fails on a row too many or
        // too few.
        string[] named = [OfferKeys.Vip[0], OfferKeys.EventPass, OfferKeys.EventPassPremium, OfferKeys.Vip[1], OfferKeys.Vip[2]];
        Require(CountsFrom(90001, vip.Select(row => row.idx)) && vip.Select(row => row.purchase_key).SequenceEqual(named)
            && OfferKeys.Vip.Contains(Tables.GetTable<ShopPackage>().GetData(VipSale).product_id),
            "VIP offers and passes use the keys that the game knows");

        // ShopVIP keys are left out on purpose of uniqueness: the VIP sale must carry one of the
        // VIP keys, which would then count as a duplicate.
        List<string> keys =
        [
            .. Packages.Select(package => package.product_id),
            .. Tables.GetTable<ShopCurrency>().DataList.Select(row => row.product_id),
        ];
        // Empty keys are skipped, as goods with a price in hotdogs or cash may have none.
        Unique(keys.Where(key => key != ""), "Offer keys are unique");
        Every(keys, key => !key.Contains(';'), "The save separates offer keys with a semicolon");
    }
}
