/*
 * Checks what the player is told and what reaches the disk when saving or loading fails. Faults
 * come from three sides: a store wrapper that throws on writing, a directory put where a temporary
 * file has to go, and a small disk that is nearly full. Break sets up the first two and returns
 * the action that lifts the fault, so a journey can watch the warning come and go and then read
 * the stored data with a separate store.
 */
using SQLite;

namespace HardTimber.Tests;

public sealed class FailingSaveJourneys
{
    /// <summary>
    /// The directory in the way is reported with the same reason as a refused access.
    /// </summary>
    public static TheoryData<Edition, string, string> Faults => new()
    {
        { Edition.Phone, "full", "str_save_failing_full" },
        { Edition.Phone, "denied", "str_save_failing_denied" },
        { Edition.Pc, "obstacle", "str_save_failing_denied" },
    };

    [Theory, MemberData(nameof(Faults))]
    public void WhileSavesFailThePlayerIsToldAndTheFirstSaveThatWorksWritesEverything(
        Edition edition, string fault, string reasonKey)
    {
        using var game = new Driver(new(edition)).Play(new(Stage: 2) { Gems = 50 });
        game.ExpectError("Cannot");
        Action heal = Break(game, fault);

        // Two changes in different parts of the save, gems and options, to show that the first
        // good save brings both.
        game.Player.EarnCash(5);
        game.Player.OptionData.BGM = false;
        game.Player.Save(SaveDataType.OptionData);
        game.Wait(seconds: 3);
        string warning = Tables.Text("str_save_failing_desc", Tables.Text(reasonKey));
        Assert.True(game.Sees(warning));
        // The warning must leave the quest frame uncovered.
        Assert.False(game.Find("SaveWarning/Banner").WorldRect.Overlaps(game.Find("HUDQuest/Frame").WorldRect));
        // Back asks whether to leave, and the question has to mention the unsaved progress.
        game.Back();
        game.Wait(seconds: 1);
        Assert.True(game.Sees(Tables.Text("str_popup_desc_exit_unsaved")));
        Assert.True(game.Sees(warning));
        game.ClosePopups();

        // Nothing is changed after this, so the pending data can be written only if the game tries
        // again by itself.
        heal();
        game.Wait(seconds: 3);
        Assert.False(game.Sees(warning));
        game.Back();
        game.Wait(seconds: 1);
        Assert.True(game.Sees(Tables.Text("str_popup_desc_exit")));
        game.ClosePopups();

        // What a kill now would leave.
        SaveRows stored = edition == Edition.Pc
            ? new PreferenceSaveStore(new Preferences(game.DataFolder)).Read()
            : ReadDatabase(game);
        // Read from disk while the game still runs: 50 gems and the 5 earned, with the music off.
        Assert.Equal((55, false), (stored.userData.Cash, stored.optionData.BGM));
        // Quit gives back the message of a failed last save, or null when there is none.
        Assert.Null(game.Quit());
    }

    [Fact]
    public void AQuitWhileSavesFailSaysSo()
    {
        using var game = new Driver().Play(new(Stage: 2));
        game.ExpectError("Cannot");
        Break(game, "full");
        game.Player.EarnCash(5);
        game.Wait(seconds: 1);

        Assert.Contains("disk is full", game.Quit());
    }

    [Theory]
    [InlineData(Edition.Phone)]
    [InlineData(Edition.Pc)]
    public void TimeAwayIsPaidOnceWhenThePreferencesCannotBeWrittenAndThenCan(Edition edition)
    {
        using var game = new Driver(new(edition)).Play(new(Stage: 3) { OpenRooms = 3, Level = 12 });
        game.ExpectError("Cannot write");
        var before = game.Player.Money.Value;
        game.Player.SetUserLastLoginTime(TimeSystem.GetCurTime());
        // A directory under the temporary file's name stops the preferences from being written
        // until it is deleted.
        var obstacle = Directory.CreateDirectory(SafeFile.TemporaryPath(Services.Current.Preferences.FilePath));
        var paidFor = new List<string>();

        // A phone keeps the end of the time paid in its save; the PC, whose save is that file, pays once it can write.
        game.Away(seconds: 3600 + Tables.Setting("offline_min_time"));
        CountPopup();
        // An hour played is no time away, although the file was locked when it began.
        game.Skip(seconds: 3600);
        // Deleted between two starts, so the next start is the first that can write the file.
        obstacle.Delete();
        game.Restart(closesPopups: false);
        CountPopup();
        var paid = game.Player.Money.Value;
        game.Restart(closesPopups: false);
        CountPopup();

        // Three looks, one payment: on either edition the hour away appears in just one of them.
        Assert.Equal(["1h 0m"], paidFor);
        Assert.True(paid > before);
        Assert.Equal(paid, game.Player.Money.Value);

        // Notes the time paid for, or all the text on screen when it is another time, so that a
        // failed comparison shows what was there. It then closes the popups for the next step.
        void CountPopup()
        {
            game.Wait(seconds: 1);
            if (game.Shows<PopupOfflineReward>())
                paidFor.Add(game.Sees("1h 0m") ? "1h 0m" : string.Join('|', game.Texts));
            game.ClosePopups();
        }
    }

    [SmallDiskFact]
    public void ASaveKilledWithItsSideFilesOnANearlyFullDiskIsToldAsAFullDiskAndLoadsOnceThereIsRoom()
    {
        using var disk = SmallDisk.Mount();
        string folder = Path.Combine(disk.Folder, "saves");
        int cash;
        using (var game = new Driver().Play(new(Stage: 4) { OpenRooms = 3, Level = 12, Gems = 50 }))
        {
            game.Player.EarnCash(5);
            cash = game.Player.Cash.Value;
            // What a kill leaves: the changes and their shared memory beside the file.
            Directory.CreateDirectory(folder);
            // Copied while the game is still open, because SQLite normally removes its side files
            // when the last connection closes cleanly.
            foreach (string file in Directory.GetFiles(game.DataFolder).Where(file => !file.EndsWith(".log")))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            game.Kill();
        }
        string save = Path.Combine(folder, Sqlite.database_new_name);
        // Makes sure the copy has both side files, without which the case would not be tested.
        Assert.True(File.Exists(save + "-wal") && File.Exists(save + "-shm"));
        // The files' bytes are kept, to show later that the failed start changed, added and
        // removed nothing.
        var before = Directory.GetFiles(folder).ToDictionary(file => file, File.ReadAllBytes);
        disk.LeaveFree(kilobytes: 120);

        using var again = new Driver(new(DataFolder: folder));
        again.ExpectError("Cannot read");
        again.Launch().WaitFor<PopupMessage>();
        again.Wait(seconds: 1);
        Assert.True(again.Sees(Tables.Text("str_save_unopened_desc", Tables.Text("str_save_failing_full"), save)));
        Assert.Contains("disk is full", again.Quit());
        Assert.Equal(before, Directory.GetFiles(folder).ToDictionary(file => file, File.ReadAllBytes));

        disk.MakeRoom();
        again.Restart();
        // With room again the same files load, including the gems earned just before the kill.
        Assert.Equal((true, cash), (again.Player.isLoad, again.Player.Cash.Value));
        again.Quit();
    }

    [Fact]
    public void ADatabaseThatCannotBeSetUpLeavesNoScratchFile()
    {
        using var game = new Driver();
        // The temporary name beside the real database, where a new one is first set up.
        string scratch = SafeFile.TemporaryPath(Path.Combine(game.DataFolder, Sqlite.database_new_name));
        // In the way of the scratch database's log, once its file is written.
        Directory.CreateDirectory(scratch + "-wal");
        game.ExpectError("Cannot");

        game.Launch().Wait(seconds: 2);

        Assert.False(File.Exists(scratch));
    }

    /// <summary>
    /// Starts a fault and returns the action that ends it. The directory blocks the preferences
    /// file itself, while the other faults wrap the player's store and throw from there.
    /// </summary>
    private static Action Break(Driver game, string fault)
    {
        if (fault == "obstacle")
        {
            var obstacle = Directory.CreateDirectory(SafeFile.TemporaryPath(Services.Current.Preferences.FilePath));
            return () => obstacle.Delete();
        }

        // Assigned when WrapStore runs the lambda; the returned action clears the fault on that
        // same wrapper, so it can be used only after that.
        FailingStore? failing = null;
        game.Player.WrapStore(inner => failing = new FailingStore(inner)
        {
            Fault = fault == "full"
                ? SQLiteException.New(SQLite3.Result.Full, "database or disk is full")
                : new UnauthorizedAccessException("Access denied"),
        });
        return () => failing!.Fault = null;
    }

    /// <summary>
    /// Opens a second store on the running game's database and closes it again once the rows are
    /// read.
    /// </summary>
    private static SaveRows ReadDatabase(Driver game)
    {
        using var store = new DatabaseSaveStore(Path.Combine(game.DataFolder, Sqlite.database_new_name));
        return store.Read();
    }

    /// <summary>
    /// Passes everything through to the real store, except that writing throws while a fault is
    /// set.
    /// </summary>
    private sealed class FailingStore(ISaveStore inner) : ISaveStore
    {
        public Exception? Fault { get; set; }

        public string FilePath => inner.FilePath;

        public SaveRows Read() => inner.Read();

        public void Write(SaveRows rows, IEnumerable<SaveFamily> families)
        {
            // Thrown before the inner store is touched, so a failed write leaves the earlier save
            // as it was.
            if (Fault != null)
                throw Fault;
            inner.Write(rows, families);
        }

        public void Replace(SaveRows rows, bool isDamaged) => inner.Replace(rows, isDamaged);

        public void Dispose() => inner.Dispose();
    }
}
