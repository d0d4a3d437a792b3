namespace HardTimber;

/// <summary>The game as a host runs it: start, frame after frame, quit. The window and the driver do it the same way.</summary>
public static class HardTimberGame
{
    static HardTimberGame()
    {
        Templates.RegisterAll(typeof(HardTimberGame).Assembly);
        // Left alone, R3 would swallow what a subscriber throws.
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    /// <summary>The game has asked to end; the host should call <see cref="Quit"/>.</summary>
    public static bool WantsToQuit => App.QuitRequested || Services.Current.Device.IsExitRequested;

    /// <summary>The title page is built: a frame drawn now shows its art.</summary>
    public static bool ShowsTitle => GameRoot.Instance.UISystem.GetUI<LoadingPage>() is not null;

    /// <summary>Refuses a data folder in which the edition could never save, such as one whose path the database cannot open.</summary>
    /// <exception cref="IOException">The message is meant for the player.</exception>
    public static void CheckSaveFolder(string dataFolder, Edition edition)
    {
        if (edition == Edition.Pc)
        {
            // The PC edition's save is the preference file, and a link that leads nowhere could only lose it.
            string preferences = Path.Combine(dataFolder, Preferences.FileName);
            if (SafeFile.IsBrokenLink(preferences))
                throw new IOException($"Hard Timber cannot keep its save in {dataFolder}: {preferences} is a link that leads nowhere.");
            return;
        }
        try
        {
            Sqlite.Probe(SafeFile.Resolved(Path.Combine(dataFolder, Sqlite.database_new_name)));
        }
        catch (Exception error) when (ISaveStore.IsStoreError(error))
        {
            throw new IOException($"Hard Timber cannot keep its save in {dataFolder}: {error.Message}", error);
        }
    }

    /// <summary>Takes over the services and puts the game's root into the scene.</summary>
    public static void Start(Services services)
    {
        Services.Current = services;
        AudioClip.PrepareAll();
        GameRoot.Instance.Boot();
    }

    /// <summary>One frame, <paramref name="seconds"/> of real time after the last. Call it now and then while paused too.</summary>
    public static void Step(double seconds)
    {
        Services.Current.Tick();
        Scene.Step(seconds);
    }

    /// <summary>The orderly end: the game pauses, saves and lets go of its files. It can be started again afterwards.</summary>
    /// <returns>Why the progress could not be saved; null when it is.</returns>
    public static string? Quit()
    {
        var player = GameRoot.Instance.UserData;
        App.Quit();
        Services.Current.Dispose();
        string? unsaved = player.UnsavedReason;
        Statics.Clear();
        return unsaved;
    }
}
