/*
 * Checks what a reset and a rebirth carry over into the new run, and that a failed store leaves
 * the old run untouched. The expected state starts as a new player's snapshot, into which the kept
 * families and columns of a veteran are copied. The comparison is over every family, so anything
 * kept or lost beyond the two lists fails.
 */
using System.Text.Json.Nodes;

namespace HardTimber.Tests;

public sealed class ResetAndRebirthTests : PlayerDataTest
{
    private static readonly string[] AlwaysKept =
    [
        "Cash", "language", "BuyInappIDs", "Tutorial", "isGoBrannockLink", "isGoYelvastLink", "isGoQuorrinLink", "isGoTamselLink",
        "isGoGorbelLink", "isGoSennickLink", "isGoDravelLink", "Rebirth", "ResetCnt",
    ];

    private static readonly string[] KeptByRebirth =
    [
        "Hotdog", "MiniCoin", "PiggyCash", "IAPPoint", "TowerStep", "InAppCount", "QuestRewardCnt", "AccQuestRewardCnt",
        "ADRewardCnt",
    ];

    [Theory]
    [InlineData(Edition.Phone, false)]
    [InlineData(Edition.Phone, true)]
    [InlineData(Edition.Pc, false)]
    [InlineData(Edition.Pc, true)]
    public void ExactlyTheListedThingsAreKept(Edition edition, bool isRebirth)
    {
        Start(edition);
        var expected = Snapshot();
        VeteranSave.Install();
        var veteran = Snapshot();

        foreach (string key in veteran.Keys.Where(key => IsFamilyKept(key, isRebirth)))
            expected[key] = veteran[key];
        expected["PC_userData"] = UserAfter(expected["PC_userData"], veteran["PC_userData"], isRebirth);
        // Neither rule above covers the officers: a rebirth keeps just this one card, a reset
        // none. It has to be read before the new run replaces the player's list.
        List<ManagerData> keptCards = isRebirth ? [Player.GetManagerData(VeteranSave.StakeOutCard)!] : [];
        expected["PC_managerData"] = SaveJson.Write(new PCDataCollection<ManagerData>(keptCards));

        Assert.True(Player.TryStoreNewRun(isRebirth));
        // Quitting straight afterwards must not write the old run over the new one.
        Player.SaveOnQuit();
        Restart();

        Assert.Equal(expected, Snapshot());
    }

    [Theory, MemberData(nameof(Editions))]
    public void WhenTheStoreFailsTheOldRunGoesOnAndTheGemsComeBack(Edition edition)
    {
        Start(edition);
        VeteranSave.Install();
        var before = Snapshot();
        // The snapshot was taken before this payment, so it matches again only if the failed reset
        // returns the nine gems.
        Player.ConsumCash(9);

        BreakStore();
        Player.Reset(paidGems: 9);
        Player.StartRebirth();
        MendStore();

        Assert.True(Player.isInit);
        Assert.Equal(before, Snapshot());
        Restart();
        Assert.Equal(before, Snapshot());
    }

    private static bool IsFamilyKept(string key, bool isRebirth) =>
        key == "PC_optionData" || isRebirth && (key is "PC_itemData" or "PC_abilityData" || key.StartsWith("PC_event"));

    private static string UserAfter(string newPlayer, string veteran, bool isRebirth)
    {
        var (user, old) = (JsonNode.Parse(newPlayer)!, JsonNode.Parse(veteran)!);
        // Unlisted columns keep the new player's value. The clone is needed because a JSON node
        // can have only one parent.
        foreach (string column in isRebirth ? [.. AlwaysKept, .. KeptByRebirth] : AlwaysKept)
            user[column] = old[column]!.DeepClone();
        string counter = isRebirth ? "Rebirth" : "ResetCnt";
        // Both counters were copied above, and only the one for this kind of restart goes up: with
        // both at 2, a rebirth gives 3 and 2.
        user[counter] = (int)old[counter]! + 1;
        return user.ToJsonString();
    }
}
