/*
 * Kills a process in the middle of its saving and checks that the folder still loads as one whole
 * round. The test and the child process share nothing but the data folder: the child locks it,
 * saves one round, prints a ready line and goes on saving until it is killed. Each round writes
 * the same number into the cash, the fish count and every ability row, so a mixture of two rounds
 * shows up as unequal numbers.
 */
using System.Diagnostics;

namespace HardTimber.Tests;

public sealed class KilledWhileSavingTests : PlayerDataTest
{
    private const int Kills = 5;

    [Theory, MemberData(nameof(Editions))]
    public async Task TheSaveLoadsAndEverySaveIsWholeOrAbsent(Edition edition)
    {
        var moments = new Random(4);
        int reached = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            // From the second pass on, this process still runs the game it started for the checks,
            // so that run ends before the child takes the folder.
            Device.Restart();
            await KillSaver(edition, TimeSpan.FromMilliseconds(moments.Next(60)));
            Start(edition);

            int round = Player.Cash.Value;
            // The child loads the last round and stores the next before it reports ready. If 12
            // was reached, at least 13 must come back, so falling back to an older save fails too.
            Assert.True(Player.isLoad && round > reached);
            Assert.Equal(Enumerable.Repeat(round, Saver.Rows), Player.AbilityData.Select(ability => ability.AbilityLv));
            Assert.Equal(round, Player.FishData.fish_cnt);
            reached = round;
        }
    }

    private async Task KillSaver(Edition edition, TimeSpan afterFirstSave)
    {
        string[] arguments = [typeof(Saver).Assembly.Location, Device.Folder, edition.ToString()];
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var saver = Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true })!;
        try
        {
            // A child that dies early closes its output, which reads as null and fails here
            // instead of hanging.
            Assert.Equal(Saver.Ready, await saver.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1)));
            Assert.Contains("already running", Assert.Throws<FolderInUseException>(() => DataFolderLock.Acquire(Device.Folder)).Message);
            await Task.Delay(afterFirstSave);
        }
        finally
        {
            // Runs after a failed assertion as well, so no child lives on. Waiting for the exit
            // matters because the caller opens the same folder next.
            saver.Kill();
            await saver.WaitForExitAsync();
        }
    }
}

/// <summary>The entry point of this assembly: a game that does nothing but save, round after round, until it is killed.</summary>
internal static class Saver
{
    public const string Ready = "saving";
    public const int Rows = 40;

    private static void Main(string[] arguments)
    {
        using var folderLock = DataFolderLock.Acquire(arguments[0]);
        Services.Current = new Services(arguments[0], Enum.Parse<Edition>(arguments[1]));
        GameRoot.isPC = Services.Current.Edition == Edition.Pc;
        Tables.CreateNow();
        Sqlite.Create().MoveNext();
        var player = new UserDataSystem();
        player.Load(false);

        SaveRound(player);
        Console.WriteLine(Ready);

        // The limit only ends a saver whose test has died.
        for (var running = Stopwatch.StartNew(); running.Elapsed < TimeSpan.FromMinutes(1);)
            SaveRound(player);
    }

    private static void SaveRound(UserDataSystem player)
    {
        int round = ++player.Cash.Value;
        player.FishData.fish_cnt = round;
        player.AbilityData.Clear();
        for (int i = 0; i < Rows; i++)
            player.AbilityData.Add(new AbilityData { AbilityIdx = i, AbilityLv = round });
        player.Save(SaveDataType.All);
        // On the PC edition the save lives in the preferences file, so a round is on disk only
        // after this flush.
        Services.Current.Preferences.Flush();
    }
}
