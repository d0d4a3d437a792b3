namespace HardTimber.Platform;

/// <summary>The system clipboard, which belongs to the window.</summary>
public interface IClipboard
{
    void SetText(string text);
}

/// <summary>The clipboard of a run without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; private set; } = "";

    public void SetText(string text) => Text = text;
}
