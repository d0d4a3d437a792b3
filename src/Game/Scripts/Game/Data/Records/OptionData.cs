namespace HardTimber;

/// <summary>The switches of the options popup.</summary>
public sealed class OptionData : SaveRecord
{
    public bool BGM { get; set; } = true;
    public bool Effect { get; set; } = true;
    public bool Notifi { get; set; } = true;

    /// <summary>30 frames a second instead of 60.</summary>
    public bool SlowGraphic { get; set; }
}
