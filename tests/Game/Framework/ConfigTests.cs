/*
 * Checks how Config looks up colours by key and reward icons by type and index. The constructor
 * makes a new Config after the base class has cleared the statics, and the icon test replaces the
 * tables with its own rows. Expected errors are taken out with Logged, or Dispose would fail the
 * test.
 */
using static HardTimber.Tests.TestTables;

namespace HardTimber.Tests;

public sealed class ConfigTests : FrameworkTest
{
    public ConfigTests() => Config.CreateNow();

    [Fact]
    public void AMissingColourFallsBackOnceAndIsThenWhiteAndAnError()
    {
        var red = Config.Instance.ColorDefines.First(entry => entry.key_string == "Default_Red").color;
        Assert.Equal(red, Config.Instance.GetColor("Default_Red", "Default_Blue"));
        Assert.Equal(red, Config.Instance.GetColor("Puce", "Default_Red"));
        // Keys are case-sensitive, so neither name is found here, and the single error names the
        // key asked for first.
        Assert.Equal(Color.White, Config.Instance.GetColor("default_red", "Puce"));
        Assert.Contains("default_red", Assert.Single(Logged(LogLevel.Error)));
    }

    [Theory]
    [InlineData(Config.RewardType.Currency, 1, Config.OriginMoneyIconName, 0)]
    [InlineData(Config.RewardType.Currency, 2, null, 1)]
    [InlineData(Config.RewardType.Currency, 3, null, 0)]
    [InlineData(Config.RewardType.Item, 60000, Config.BusMoneyIconName, 0)]
    [InlineData(Config.RewardType.Item, 60001, Config.OriginMoneyIconName, 0)]
    [InlineData(Config.RewardType.Gacha, 1, "Dynamic_Icon_CardSet", 0)]
    [InlineData(Config.RewardType.TimeWarp, 1, null, 0)]
    public void ARewardsIconComesFromItsTable(Config.RewardType type, int idx, string? sprite, int errors)
    {
        // Item 60001 has an undrawn icon, yet the booster row with the same idx supplies a drawn
        // one without an error. Currency 2 has a row but no sprite, which is an error; currency 3
        // has no row, which is not.
        Only(
            Of<Currency>($"idx,img\n1,{Config.OriginMoneyIconName}\n2,Undrawn"),
            Of<Item>($"idx,icon\n60000,{Config.BusMoneyIconName}\n60001,Undrawn"),
            Of<BoosterToken>($"idx,icon\n60001,{Config.OriginMoneyIconName}"));
        Assert.Equal(sprite, Config.Instance.GetRewardIcon((int)type, idx)?.Name);
        Assert.Equal(errors, Logged(LogLevel.Error).Count);
    }
}
