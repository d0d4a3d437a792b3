namespace HardTimber.Playtest;

public sealed partial class Driver
{
    public GameRoot Root => GameRoot.Instance;

    public UserDataSystem Player => Root.UserData;

    public UISystem UI => Root.UISystem;

    public InGameBase Floor => InGameBase.Instance;

    /// <summary>Starts on a prepared save, by default a new one past its tutorials, and waits for the floor.</summary>
    public Driver Play(PreparedSave? save = null)
    {
        save ??= new();
        Launch();
        WaitUntil(() => Root.init && Floor.loadResourceComplete);
        save.Write(this);
        Restart();
        if (save.Event is { } inEvent)
            EnterEvent(inEvent);
        return this;
    }

    /// <summary>Quits, starts again on the same save and waits until it can be played.</summary>
    /// <param name="closesPopups">False leaves the opening popups, such as the offline earnings, to the caller.</param>
    public void Restart(double secondsClosed = 0, bool closesPopups = true)
    {
        Relaunch(secondsClosed);
        WaitUntil(() => Root.init && Floor.loadResourceComplete);
        // Nobody needs to watch the title fade.
        UI.GetUI<LoadingPage>()?.EndTweening();
        Frame();
        if (closesPopups)
            ClosePopups();
    }

    /// <summary>Closes every popup, and those that are queued behind them.</summary>
    public void ClosePopups() => WaitUntil(() =>
    {
        UI.ClosePopupAll();
        Frame();
        Frame();
        return !All<UIBase>().Any(screen => screen.UIType == UIBaseType.Popup) || Root.TutorialSystem.IsActive();
    }, what: "the popups to close");

    /// <summary>Opens a screen as code would, and waits until it has come to rest.</summary>
    public T Open<T>(Action<T>? fill = null) where T : UIBase, new()
    {
        UI.OpenUI(fill);
        var screen = WaitFor<T>();
        Wait(seconds: 0.3);
        return screen;
    }

    /// <summary>Turns the pages of the story that is showing, or about to.</summary>
    public void ReadStory()
    {
        var story = WaitFor<StoryPopup>();
        while (story.Node.IsActive)
        {
            WaitUntil(() => CanTap($"{story.Node.Name}/Next"));
            Tap($"{story.Node.Name}/Next");
        }
    }

    /// <summary>Rides to the stage of the open season and prepares it.</summary>
    public void EnterEvent(PreparedStage? stage = null)
    {
        Floor.StartEventGame();
        WaitUntil(() => GameRoot.isEventMode && !Floor.IsSwitching);
        if (stage != null)
        {
            stage.Write(this);
            // A floor reads its records when it is built.
            Floor.ReturnToNormalGame();
            WaitUntil(() => !Floor.IsSwitching);
            ClosePopups();
            EnterEvent();
        }
        ClosePopups();
    }
}
