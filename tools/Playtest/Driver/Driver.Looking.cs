/*
 * Lets a playtest look at the running scene: find nodes and components, read texts, wait for
 * screens, take pictures and check labels. Nearly all of it rests on ActiveNodes, which walks the
 * tree from a root and skips inactive branches. IsOnScreen then narrows the result for Texts and
 * Tree, while FindAll and All also return what is scrolled away or transparent.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace HardTimber.Playtest;

public sealed partial class Driver
{
    /// <summary>The texts that are on screen, without their colour tags.</summary>
    public IEnumerable<string> Texts => ShownLabels().Select(label => RichText.Plain(label.Text));

    /// <summary>
    /// The wanted text loses its colour tags too, so a tagged string from the game's tables can be
    /// passed as it is.
    /// </summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(RichText.Plain(text)));

    /// <summary>The active nodes of that name; "A/B" is a B somewhere below an A.</summary>
    public IEnumerable<Node> FindAll(string name) =>
        name.Split('/').Aggregate((IEnumerable<Node>)[Scene.Root],
            (roots, step) => roots.SelectMany(ActiveNodes).Where(node => node.Name == step).Distinct());

    /// <summary>
    /// Takes the first match in tree order; the tree in the message shows what was there instead.
    /// </summary>
    public Node Find(string name) => FindAll(name).FirstOrDefault() ?? throw new PlaytestException($"There is no \"{name}\".\n{Tree()}");

    /// <summary>The running components of a class, in tree order.</summary>
    public IEnumerable<T> All<T>() where T : Component => ActiveNodes(Scene.Root).SelectMany(node => node.Components.OfType<T>());

    public bool Shows<T>() where T : Component => All<T>().Any();

    /// <summary>Waits for a screen or any other component to be there.</summary>
    public T WaitFor<T>(double withinSeconds = 10) where T : Component
    {
        WaitUntil(Shows<T>, withinSeconds, typeof(T).Name);
        // With several of the class running, the last in tree order is returned.
        return All<T>().Last();
    }

    public void WaitUntilGone<T>(double withinSeconds = 10) where T : Component =>
        WaitUntil(() => !Shows<T>(), withinSeconds, $"{typeof(T).Name} to go");

    /// <summary>The controls within reach and the texts on screen, with rectangles in units from the top left.</summary>
    public string Tree() => string.Join('\n', ActiveNodes(Scene.Root).Where(IsOnScreen).Select(Describe).OfType<string>());

    public void Shot(string file, int width = Screen.Width, int height = Screen.Height)
    {
        using var surface = SKSurface.Create(Renderer.SurfaceInfo(width, height));
        Renderer.DrawSettled(surface.Canvas, width, height);
        using var pixels = surface.PeekPixels();
        // GetFullPath gives a bare file name a folder; without it the directory name would be
        // empty and CreateDirectory would throw.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var output = File.Create(file);
        pixels.Encode(output, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
    }

    /// <summary>Logs an error for each text that overflows its box, shows a raw key or lacks a glyph, scrolled away or not.</summary>
    public void CheckTexts()
    {
        foreach (var label in All<Label>())
        {
            // The first fault that applies is the one reported, so a label gives at most one error
            // per call.
            string? fault = label.Overflows ? "overflows"
                : RawText().IsMatch(label.Text ?? "") ? "shows a raw key"
                : label.LacksGlyph ? "lacks a glyph"
                : null;
            if (fault is not null)
                Log.Error($"The text of \"{label.Node.Path}\" {fault}: {label.Text}");
        }
    }

    /// <summary>
    /// Matches leftover keys such as "str_ok" or "toast_saved", and unfilled placeholders such as
    /// "{0}" or "{count:N0}".
    /// </summary>
    [GeneratedRegex(@"\b(str|toast)_\w+|\{\w+(:\w+)?\}")]
    private static partial Regex RawText();

    /// <summary>
    /// Yields the root without testing whether it is active, then each active child before that
    /// child's next sibling. An inactive node hides its whole subtree.
    /// </summary>
    private static IEnumerable<Node> ActiveNodes(Node root)
    {
        var waiting = new Stack<Node>([root]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            // The stack returns the last push first, so pushing backwards visits children in their
            // own order, on which "first" and "last" elsewhere depend.
            for (int i = node.Children.Count - 1; i >= 0; i--)
            {
                if (node.Children[i].ActiveSelf)
                    waiting.Push(node.Children[i]);
            }
        }
    }

    /// <summary>
    /// Partly visible is enough. The rectangle is cut by the screen and by each clipping node from
    /// this one up, and zero alpha anywhere on that path hides it.
    /// </summary>
    private static bool IsOnScreen(Node node)
    {
        var seen = node.WorldRect.Intersect(Screen.Bounds);
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (above.Alpha <= 0)
                return false;
            if (above.ClipsChildren)
                seen = seen.Intersect(above.WorldRect);
        }
        return !seen.IsEmpty;
    }

    private IEnumerable<Label> ShownLabels() =>
        All<Label>().Where(label => label.IsRunning && !string.IsNullOrEmpty(label.Text) && IsOnScreen(label.Node));

    /// <summary>
    /// Null means that the node is neither a tappable control nor a text; Tree drops it through
    /// OfType.
    /// </summary>
    private string? Describe(Node node)
    {
        bool isControl = node.Components.Any(component => component is IPressHandler or IClickHandler) && CanTap(node);
        string? text = node.Get<Label>()?.Text;
        if (!isControl && string.IsNullOrEmpty(text))
            return null;

        var rect = node.WorldRect;
        // World coordinates start at the screen's middle with Y upwards. On a screen 1000 high, a
        // top edge at world Y 400 is printed as 500 - 400 = 100.
        string place = $"{rect.Min.X + Screen.Width / 2:0},{Screen.Height / 2 - rect.Max.Y:0} {rect.Width:0}x{rect.Height:0}";
        string name = string.Join('/', node.Path.Split('/', StringSplitOptions.RemoveEmptyEntries));
        // A control is listed without its text, even if it has a label itself. Line breaks become
        // spaces to keep one node to a line.
        return isControl ? $"control {name} [{place}]" : $"text {name} [{place}] \"{RichText.Plain(text!).ReplaceLineEndings(" ")}\"";
    }
}
