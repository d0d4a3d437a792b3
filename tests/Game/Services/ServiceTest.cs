namespace HardTimber.Tests;

/// <summary>A test of the game's side of the outside services, in a running game.</summary>
public abstract class ServiceTest : IDisposable
{
    protected Driver Game { get; private set; } = null!;

    protected static GameRoot Root => GameRoot.Instance;

    protected static UserDataSystem Player => Root.UserData;

    protected static bool IsLocked => Root.UISystem.LockObject.Node.IsActive;

    protected static SealedDevice Device => (SealedDevice)Services.Current.Device;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <param name="dataFolder">A folder that the test itself deletes; by default a temporary one of the run's.</param>
    protected void Start(
        Edition edition = Edition.Phone,
        string settings = "{}",
        Action<Services>? prepare = null,
        PreparedSave? save = null,
        string? dataFolder = null)
    {
        Game = new Driver(new(edition, DataFolder: dataFolder)) { PrepareServices = prepare };
        File.WriteAllText(Path.Combine(Game.DataFolder, Settings.FileName), settings);
        Game.Play(save).WaitUntil(() => GameCenterManager.Instance.IsValidateID);
    }
}
