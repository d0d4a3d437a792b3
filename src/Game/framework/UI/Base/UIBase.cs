namespace Tolv;

/// <summary>A page, popup or HUD panel: how it shows and hides, and how others hear of it.</summary>
public abstract partial class UIBase : Component, IUIBase
{
    private int timesOpened;
    private bool isDiscarded;
    private Node? shield;

    // Each callback is a single slot: assigning replaces the listener, and firing empties it.

    /// <summary>Fires first when the screen begins to hide. It belongs to the screen system.</summary>
    public Action? OnUIHide { get; set; }

    /// <summary>Fires when the show animation has ended; never on a screen without one.</summary>
    public Action? OnUIShowAfter { get; set; }

    /// <summary>Fires right after <see cref="OnUIHide"/>, for a second listener.</summary>
    public Action? OnUIHideAnother { get; set; }

    /// <summary>Fires once the screen is inactive.</summary>
    public Action? OnUIHideAfter { get; set; }

    public virtual UIBaseType UIType => uiType;

    /// <summary>From <see cref="Hide"/> until it is inactive, a screen takes no clicks and lets none through.</summary>
    public bool IsHiding
    {
        get;
        private set
        {
            field = value;
            if (Node.PointerMode != PointerMode.Ignore)
                Node.PointerMode = value ? PointerMode.Swallow : PointerMode.Normal;
        }
    }

    /// <summary>Runs on every open, before the node is activated; on the first, that is before <see cref="OnCreate"/>.</summary>
    public virtual void Show()
    {
    }

    public virtual void OnShowBefore()
    {
        activeAnimator?.Enabled = true;
        activeAnimator?.Play(uiShowStateName);
    }

    public virtual void OnShowAfter()
    {
        (var listener, OnUIShowAfter) = (OnUIShowAfter, null);
        Guard.Run(listener);
    }

    public virtual void OnHideBefore()
    {
    }

    public virtual void OnHideAfter()
    {
        SetActive(false);
        (var listener, OnUIHideAfter) = (OnUIHideAfter, null);
        Guard.Run(listener);
    }

    public virtual void Hide()
    {
        int opening = timesOpened;
        IsHiding = Node.IsActive;
        (var listener, OnUIHide) = (OnUIHide, null);
        Guard.Run(listener);
        (listener, OnUIHideAnother) = (OnUIHideAnother, null);
        Guard.Run(listener);

        // A listener may have opened this very screen again.
        if (opening != timesOpened)
            return;
        if (activeAnimator is null)
            OnHideAfter();
        else
            activeAnimator.Play(HideState, 0);
    }

    /// <summary>Plays the show animation from its start.</summary>
    public void ShowImediately()
    {
        activeAnimator?.ResetTrigger(HideState);
        activeAnimator?.Play(uiShowStateName, 0);
    }

    public bool CheckActiveAnimator() => activeAnimator is not null;

    protected override void OnCreate() => closeBtn?.Clicked += Hide;

    protected override void OnEnable() => OnShowBefore();

    internal void Open()
    {
        // Left to run, the old hide animation would end by switching the newly opened screen off.
        if (IsHiding)
            OnHideAfter();
        timesOpened++;
        Show();
        SetActive(true);
    }

    /// <summary>Has the screen destroyed a while after it has hidden, whoever holds <see cref="OnUIHideAfter"/>.</summary>
    internal void Discard()
    {
        isDiscarded = true;
        if (!Node.IsActive)
            NoteInactive();
    }

    /// <summary>Draws a hiding popup under the open ones. If it covered the screen, it still stops the pointer.</summary>
    internal void SinkBehindPopups()
    {
        if (Node.Descendants().Any(node => node is { IsActive: true, BlocksPointer: true, Size.Y: >= Screen.Height }))
            shield = new Node("Shield").Stretched().Blocking().Sorted(Node.EffectiveSortOrder).Under(Node);
        Node.SortOrder = 0;
    }

    internal void NoteInactive()
    {
        IsHiding = false;
        shield?.SetParent(null);
        if (isDiscarded)
            Node.Destroy(UISystem.DiscardDelay);
    }
}
