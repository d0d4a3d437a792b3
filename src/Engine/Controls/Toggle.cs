namespace HardTimber.Engine;

/// <summary>A control that is on or off. In a group, one is on at a time and a click never turns it off.</summary>
public sealed class Toggle : Control
{
    private bool isOn;

    public event Action<bool>? Changed;

    /// <summary>For the toggle's looks: told before <see cref="Changed"/>, and of silent changes too.</summary>
    public event Action<bool>? Shown;

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Toggles.Remove(this);
            field = value;
            value?.Toggles.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetSilently(bool on) => Set(on, notify: false);

    public override void Press() => IsOn = Group is not null || !IsOn;

    private void Set(bool on, bool notify)
    {
        if (isOn == on)
            return;
        isOn = on;
        if (on)
            Group?.Toggles.Find(other => other != this && other.isOn)?.Set(false, notify);
        Shown?.Invoke(on);
        if (notify)
            Changed?.Invoke(on);
    }
}

/// <summary>Toggles that exclude each other. The one going off is told before the one going on.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Toggles { get; } = [];
}
