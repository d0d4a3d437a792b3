/*
 * Builds the developer panel in code and leaves it hidden until its node is activated. Create ties
 * the buttons to the other half of the class: minus and plus ask PickStage for the neighbouring
 * stage, and Go calls Jump. The log viewer sits inside the panel and has its own toggle.
 */
namespace HardTimber;

public sealed partial class InGameCheat
{
    private const float ButtonHeight = 50;

    /// <summary>A new panel, switched off.</summary>
    public static InGameCheat Create()
    {
        // Hidden comes before Add because OnEnable can write to stageText, which is assigned only
        // while the row below is built.
        var panel = new Node(nameof(InGameCheat)).Stretched().Sorted(SortLayer.Top, int.MaxValue).Hidden().Add(new InGameCheat());
        var log = LogViewer.Create();
        // The lambdas read stageIdx at the click, and PickStage leaves it alone when the neighbour
        // has no rows.
        var jump = Kit.Row(8,
            PlainButton(Tone.Menu, "-", 60, () => panel.PickStage(panel.stageIdx - 1)),
            panel.stageText = Kit.Text().Outlined().Boxed(130, ButtonHeight),
            PlainButton(Tone.Menu, "+", 60, () => panel.PickStage(panel.stageIdx + 1)),
            PlainButton(Tone.Confirm, "Go", 80, panel.Jump));

        return panel.With(
            Kit.Box(Palette.Night.WithAlpha(0.9f)).Sized(500, 180).Pinned(Anchor.TopLeft, -16, 16).Blocking(),
            PlainButton(Tone.Alert, "Close", 100, () => panel.SetActive(false)).Pinned(Anchor.TopLeft),
            PlainButton(Tone.Second, "Log", 100, () => log.SetActive(!log.Node.ActiveSelf)).Pinned(Anchor.TopLeft, 0, -100),
            jump.Pinned(Anchor.TopLeft, 116),
            PlainButton(Tone.Second, "Show screens", 354, GameRoot.Instance.CheatUIShow).Pinned(Anchor.TopLeft, 116, -100),
            log.Stretched(10, 176, 10, 10));
    }

    internal static KitButton PlainButton(Tone tone, string words, float width, Action onClick)
    {
        var button = Kit.Button(tone, null, width, ButtonHeight).Named(words);
        button.Caption.Saying(words);
        button.Clicked += onClick;
        return button;
    }
}
