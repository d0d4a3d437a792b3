using System.Text;

namespace HardTimber.Tests;

public sealed class DamagedSaveTests : PlayerDataTest
{
    [Theory]
    [InlineData(Edition.Phone, "empty")]
    [InlineData(Edition.Phone, "halved")]
    [InlineData(Edition.Phone, "a byte short")]
    [InlineData(Edition.Phone, "garbage")]
    [InlineData(Edition.Phone, "bad amount")]
    [InlineData(Edition.Pc, "empty")]
    [InlineData(Edition.Pc, "halved")]
    [InlineData(Edition.Pc, "garbage")]
    [InlineData(Edition.Pc, "bad amount")]
    [InlineData(Edition.Pc, "bad family")]
    public void ADamagedSaveIsNamedAndLeftAloneUntilARestoreSetsItAside(Edition edition, string damage)
    {
        Start(edition);
        VeteranSave.Install();
        var healthy = Snapshot();
        byte[] damaged = [];
        Restart(path => File.WriteAllBytes(path, damaged = Damage(File.ReadAllBytes(path), damage)));

        Assert.Contains(SavePath, TakeError());
        Assert.Equal((true, false, 0, 1), (Player.isInit, Player.isLoad, Player.Cash.Value, Player.StageIdx.Value));

        Player.EarnCash(5);
        Player.DeleteOfflineData();
        Player.SaveOnQuit();
        Assert.Null(Player.DataToString());
        Assert.False(Player.TryStoreNewRun(isRebirth: false) || Player.TryStoreNewRun(isRebirth: true));
        Restart();
        TakeError();
        Assert.Equal(damaged, File.ReadAllBytes(SavePath));

        VeteranSave.Install();
        Player.OptionData.BGM = !Player.OptionData.BGM;
        Player.Save(SaveDataType.OptionData);
        Restart();
        Assert.Equal(["PC_optionData"], Snapshot().Except(healthy).Select(family => family.Key));
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + ".damaged"));
    }

    [Fact]
    public void OnAPhoneDamagedPreferencesAreSetAsideAndTheGameGoesOn()
    {
        Start();
        Player.EarnCash(3);
        string preferences = Device.Services.Preferences.FilePath;
        Restart(_ => File.WriteAllText(preferences, "{\"Piggy"));

        Assert.Equal((true, 3), (Player.isLoad, Player.Cash.Value));
        Assert.True(Device.Services.Preferences.Flush());
        Assert.Equal("{\"Piggy", File.ReadAllText(preferences + ".damaged"));
    }

    private static byte[] Damage(byte[] file, string how) => how switch
    {
        "empty" => [],
        "halved" => file[..(file.Length / 2)],
        "a byte short" => file[..^1],
        "garbage" => Encoding.Latin1.GetBytes(new string('?', 8192)),
        "bad amount" => Swap(file, "000000000000000000000000", "00000000000x000000000000"),
        _ => Swap(file, "ItemID\\\":", "ItemID\\\"?"),
    };

    private static byte[] Swap(byte[] file, string old, string replacement) =>
        Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(file).Replace(old, replacement));
}
