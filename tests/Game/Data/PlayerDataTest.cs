using SQLite;

namespace HardTimber.Tests;

/// <summary>A test of the player's data on a fresh data folder, without the floor or the screens.</summary>
public abstract class PlayerDataTest : IDisposable
{
    protected const int Entrance = 31101;
    protected const int Saw = 32301;
    protected const int Bus = 33101;

    private Table[] fixtures = [];

    public static TheoryData<Edition> Editions => [Edition.Phone, Edition.Pc];

    protected ServicesFixture Device { get; } = new();

    protected static UserDataSystem Player => GameRoot.Instance.UserData;

    protected string DatabasePath => Path.Combine(Device.Folder, Sqlite.database_new_name);

    protected string SavePath => GameRoot.isPC ? Device.Services.Preferences.FilePath : DatabasePath;

    public void Dispose()
    {
        Device.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Device.Errors);
    }

    protected static StageData Rooms(params int[] indices)
    {
        var stage = new StageData();
        foreach (int index in indices)
        {
            stage.RoomState[index] = new RoomData { RoomIndex = index, IsOpend = true };
            stage.RoomState[index].Create();
        }
        return stage;
    }

    /// <summary>The JSON of every family, as the live state has it now.</summary>
    protected static Dictionary<string, string> Snapshot()
    {
        Player.SyncSaveBefore();
        Player.SyncEventSaveBefore();
        return SaveFamily.All.ToDictionary(family => family.Key, family => family.ToJson(Player.Rows));
    }

    /// <summary>Starts the game on its own tables, with the given ones in place of their namesakes.</summary>
    protected void Start(Edition edition = Edition.Phone, params Table[] tables)
    {
        fixtures = tables;
        Stop();
        Load(edition);
    }

    /// <summary>Ends the run without the orderly quit, so that only what was saved comes back.</summary>
    protected void Restart(Action<string>? meanwhile = null)
    {
        var edition = GameRoot.isPC ? Edition.Pc : Edition.Phone;
        string savePath = SavePath;
        Stop();
        meanwhile?.Invoke(savePath);
        Stop();
        Load(edition);
    }

    protected void Pass(TimeSpan time)
    {
        Device.Clock.SetTo += time;
        Device.Run(TimeSystem.GetGoogleTime());
    }

    /// <summary>Takes the one error that the test has provoked out of the log.</summary>
    protected string TakeError()
    {
        string line = Assert.Single(Device.Errors);
        Device.Errors.Clear();
        return line;
    }

    protected void RunSql(string statement)
    {
        using var database = new SQLiteConnection(DatabasePath);
        database.Execute(statement);
    }

    /// <summary>Makes writing fail: on a phone only at the last family, when the others have been rewritten.</summary>
    protected void BreakStore()
    {
        if (GameRoot.isPC)
            Directory.CreateDirectory(SafeFile.TemporaryPath(SavePath));
        else
            RunSql("CREATE TRIGGER broken BEFORE INSERT ON EventRouletteData BEGIN SELECT RAISE(ABORT, 'disk full'); END");
    }

    protected void MendStore()
    {
        if (GameRoot.isPC)
            Directory.Delete(SafeFile.TemporaryPath(SavePath));
        else
            RunSql("DROP TRIGGER broken");
        Assert.NotEmpty(Device.Errors);
        Device.Errors.Clear();
    }

    private void Stop() => Device.Restart();

    private void Load(Edition edition)
    {
        GameRoot.isPC = edition == Edition.Pc;
        TestTables.Real(fixtures);
        Device.Run(Sqlite.Create());
        Device.Run(TimeSystem.GetGoogleTime());
        Player.Load(false);
    }
}
