namespace HardTimber.Platform;

/// <summary>Passes a text on to other people.</summary>
public interface IShare
{
    /// <summary>Answers whether the text was shared.</summary>
    void Share(string subject, string text, Action<bool> onDone);
}

/// <summary>A desktop has no share sheet: the text goes on the clipboard, ready to be pasted anywhere.</summary>
public sealed class ClipboardShare(Func<IClipboard> clipboard, AnswerQueue answers) : IShare
{
    public void Share(string subject, string text, Action<bool> onDone)
    {
        clipboard().SetText($"{subject}\n{text}");
        answers.Post(() => onDone(true));
    }
}
