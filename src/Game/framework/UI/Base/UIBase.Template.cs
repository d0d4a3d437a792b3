namespace Tolv;

// What a screen's template fills in.
public abstract partial class UIBase
{
    public const string InitState = "Init";
    public const string IdleState = "Idle";
    public const string HideState = "Hide";

    private const string HiddenState = "Hidden";

    // Fields, so that a template can hand them to the kit as out arguments.
    public UIBaseType uiType = UIBaseType.Popup;
    public string uiShowStateName = "Show";

    /// <summary>Plays the show and hide states. Without one the screen shows and hides at once.</summary>
    public Animator? activeAnimator;

    public Button? closeBtn;

    /// <summary>Branches that draw at an order counted from the screen's own.</summary>
    public List<SortingOrder> sortingObjects = [];

    /// <summary>Puts all particles of the screen in front of its other parts.</summary>
    public bool batchParticleOrder;

    /// <summary>Neither the back key nor closing all popups hides this one.</summary>
    public bool DontCloseInteraction;

    /// <summary>Gives the screen an animator that goes from showing to "Idle", and leaves "Hide" when that clip ends.</summary>
    public Animator Animate(float showSeconds, Action<float>? showPose, float hideSeconds, Action<float>? hidePose)
    {
        activeAnimator ??= Node.Add(new Animator());
        activeAnimator.State(uiShowStateName, showSeconds, showPose).Then(IdleState);
        activeAnimator.State(IdleState);
        activeAnimator.State(HideState, hideSeconds, hidePose).Then(HiddenState);
        activeAnimator.State(HiddenState);
        return activeAnimator;
    }

    /// <summary>The template: fills <see cref="Component.Node"/>, which covers the screen and is still inactive.</summary>
    protected abstract void Build();

    /// <summary>A new copy of a screen, inactive and not yet in the scene.</summary>
    internal static T FromTemplate<T>(string address) where T : UIBase, new()
    {
        var screen = new Node(address[(address.LastIndexOf('/') + 1)..]).Stretched().Hidden().Add(new T());
        screen.Build();
        screen.Node.Add(new UIBaseStateMachine(screen));
        return screen;
    }
}
