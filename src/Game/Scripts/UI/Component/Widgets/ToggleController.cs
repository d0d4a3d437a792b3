/*
 * Animates a switch between two states. Switching only raises a flag; while it is up, OnUpdate
 * calls Toggle each frame, whose helpers advance the shared progress t. Once t passes 1,
 * StopSwitching flips isOn, draws the resting state and calls the listener.
 */
namespace HardTimber;

/// <summary>An on/off switch that slides to its other side when tapped, and reports the new state on arrival.</summary>
public sealed class ToggleController : Component
{
    // One progress for all switches; every part that moves or fades advances it.
    private static float t;

    private Node handleTransform = null!;
    private float handleSize;
    private float onPosX;
    private float offPosX;

    static ToggleController() => Statics.ClearOnStop(() => t = 0);

    public bool isOn { get; set; }
    public bool switching { get; private set; }
    public Action<bool>? clickAction { get; set; }

    public required Color onColorBg { get; init; }
    public required Color offColorBg { get; init; }
    public required Image toggleBgImage { get; init; }

    /// <summary>The track that the handle slides along.</summary>
    public required Node toggle { get; init; }
    public required Node handle { get; init; }
    public float handleOffset { get; init; }
    public Node[] onIcon { get; init; } = [];
    public Node[] offIcon { get; init; } = [];
    public float speed { get; init; } = 2;

    public void Init(bool status)
    {
        isOn = status;
        // The handle's positions are worked out in OnCreate, so before the switch runs only the
        // value is stored, and OnStart draws it.
        if (IsRunning)
            ShowState();
    }

    public void setToggleListener(Action<bool>? toggleAction) => clickAction = toggleAction;

    public void Switching() => switching = true;

    public void DoYourStaff() => clickAction?.Invoke(isOn);

    /// <summary>One frame of the slide away from <paramref name="toggleStatus"/>.</summary>
    public void Toggle(bool toggleStatus)
    {
        float onAlpha = toggleStatus ? 1 : 0;
        toggleBgImage.Color = toggleStatus ? SmoothColor(onColorBg, offColorBg) : SmoothColor(offColorBg, onColorBg);
        foreach (var icon in onIcon)
            Transparency(icon, onAlpha, 1 - onAlpha).SetActive(true);
        foreach (var icon in offIcon)
            Transparency(icon, 1 - onAlpha, onAlpha).SetActive(true);
        // The move comes last because it may end the slide. Fading icons after it would show again
        // those that ShowState has just hidden.
        handleTransform.LocalPosition = toggleStatus ? SmoothMove(handle, onPosX, offPosX) : SmoothMove(handle, offPosX, onPosX);
    }

    public Vector2 SmoothMove(Node toggleHandle, float startPosX, float endPosX)
    {
        var position = toggleHandle.LocalPosition with { X = float.Lerp(startPosX, endPosX, Advance()) };
        StopSwitching();
        return position;
    }

    public Color SmoothColor(Color startCol, Color endCol) => Color.Lerp(startCol, endCol, Advance());

    public Node Transparency(Node alphaObj, float startAlpha, float endAlpha) =>
        alphaObj.Faded(float.Lerp(startAlpha, endAlpha, Advance()));

    public void StopSwitching()
    {
        // The flip happens before the listener is called, so it receives the new state.
        if (t <= 1)
            return;
        (switching, t, isOn) = (false, 0, !isOn);
        ShowState();
        DoYourStaff();
    }

    protected override void OnCreate()
    {
        handleTransform = handle;
        handleSize = handleTransform.Size.X;
        // Positions are measured from the track's centre: a track of 120, a handle of 50 and an
        // offset of 5 give 60 - 25 - 5 = 30, and -30 for off.
        onPosX = toggle.Size.X / 2 - handleSize / 2 - handleOffset;
        offPosX = -onPosX;
    }

    protected override void OnStart() => ShowState();

    protected override void OnUpdate()
    {
        if (switching)
            Toggle(isOn);
    }

    /// <summary>
    /// Only the returned value is capped at 1. The field itself runs past it, which is what
    /// StopSwitching waits for. Several calls are made per frame, so more icons make a faster
    /// slide: with one icon on each side there are four, and a speed of 2 ends it in about 1 / 8
    /// second.
    /// </summary>
    private float Advance() => MathF.Min(1, t += speed * Time.Delta);

    private void ShowState()
    {
        toggleBgImage.Color = isOn ? onColorBg : offColorBg;
        handleTransform.LocalPosition = new(isOn ? onPosX : offPosX, 0);
        // Full alpha is restored because the slide leaves the outgoing icons faded out.
        Array.ForEach(onIcon, icon => icon.Faded(1).SetActive(isOn));
        Array.ForEach(offIcon, icon => icon.Faded(1).SetActive(!isOn));
    }
}
