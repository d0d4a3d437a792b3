/*
 * Keeps the newest log lines in a static queue and shows them in a label. Keep only stores each
 * line as it is written; OnUpdate rebuilds the text when linesWritten differs from what this
 * viewer last showed. Viewers share the queue and the counter, while linesShown belongs to one
 * viewer.
 */
namespace HardTimber;

/// <summary>Shows the latest lines of the log inside the game.</summary>
public sealed class LogViewer : Component
{
    private const int LinesKept = 36;
    private const int LongestLine = 64;

    private static readonly Queue<string> Lines = new();
    private static long linesWritten;

    private Label text = null!;
    private long linesShown = -1;

    // Listening starts with the first viewer, so a game that is not armed keeps no lines.
    static LogViewer()
    {
        Log.Written += Keep;
        Statics.ClearOnStop(Lines.Clear);
    }

    public static LogViewer Create()
    {
        var viewer = Kit.Box(Palette.Night.WithAlpha(0.94f)).Named(nameof(LogViewer)).Blocking().Clipped().Hidden()
            .Node.Add(new LogViewer());
        viewer.text = Kit.Text(null, 19).Tinted(Palette.Cream).Boxed(0, 0).Aligned(Anchor.TopLeft).Stretched(14);
        return viewer.With(viewer.text);
    }

    protected override void OnUpdate()
    {
        if (linesShown == linesWritten)
            return;

        linesShown = linesWritten;
        text.Text = string.Join('\n', Lines);
    }

    private static void Keep(LogLevel level, string line)
    {
        // The cut comes before the colour tag is added, so it cannot take off the closing tag.
        line = line[..Math.Min(line.Length, LongestLine)].ReplaceLineEndings(" ");
        Lines.Enqueue(level == LogLevel.Error ? $"<color=#f2605a>{line}</color>" : line);
        if (Lines.Count > LinesKept)
            Lines.Dequeue();
        // Lines.Count would not do as the sign of change, because it stays at 36 once the queue is
        // full.
        linesWritten++;
    }
}
