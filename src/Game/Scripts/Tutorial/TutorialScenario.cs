namespace HardTimber;

/// <summary>
/// Builds a scenario's template: the overlay that its steps share (a lock over the screen, a shade with a spotlight,
/// the pointing hand and Warden Maple's speech box) and its steps in order, each on a node of its own.
/// </summary>
public sealed class TutorialScenario
{
    private readonly Node root;
    private readonly Node steps = new Node("Steps");

    public TutorialScenario(string key)
    {
        Highlight = Kit.Box(Palette.Gold.WithAlpha(0.18f), 18, 5).Named("Highlight").Hidden();
        var dim = Kit.Fill(Palette.Ink.WithAlpha(0.55f));
        dim.Hole = Highlight.Node;
        Shade = new Node("Shade").Stretched().With(dim).Hidden();
        var touchLock = new TutorialTouchLock(Highlight.Node);
        Lock = new Node("TouchLock").Stretched().Having(touchLock);
        Passage = touchLock.Passage;
        Hand = PointingHand();
        SpotHand = PointingHand();
        // Low on the screen unless a step moves it off what it points at.
        (Speech, Line, Speaker) = SpeechBox();
        root = new Node(key).Stretched().Sorted(SortLayer.Top).Having(new TutorialMap())
            .With(Lock, Shade, Highlight, Hand, SpotHand, Speech, steps);
    }

    private static (Node Box, Label Line, Label Speaker) SpeechBox()
    {
        Label line = Kit.Text(null, 30).Boxed(470, 160).Aligned(Anchor.Left).At(82, -10);
        Label speaker = Kit.Text(null, 25).Outlined();
        var box = Kit.Box(Palette.Cream, radius: 28, outline: 4).Named("Speech").Sized(692, 210).Pinned(Anchor.Bottom, 0, 172).With(
            line,
            Kit.Picture("Guide_Portrait").Sized(150).At(-250, 0),
            Kit.Row(0, speaker).Padded(22, 7).Backed(Palette.DarkBlue, radius: 23, Kit.Outline).Pinned(Anchor.TopLeft, 178, 22),
            Kit.Icon("Icon_Next", 36).Anchored(Anchor.BottomRight, -30, 28).Bobbing(4, 0.8f)).Having(new KeptClear()).Hidden();
        return (box.Node, line, speaker);
    }

    public Node Lock { get; }

    /// <summary>Shown, it lets the player's tap through the spotlight.</summary>
    public Node Passage { get; }

    /// <summary>The hand that sits on the spotlight, wherever a step has put it.</summary>
    public Node SpotHand { get; }
    public Node Shade { get; }
    public Image Highlight { get; }
    public Node Hand { get; }
    public Node Speech { get; }
    public Label Line { get; }
    public Label Speaker { get; }

    /// <summary>The template. A line said just before a step that points is taken to speak of what that step points at.</summary>
    public Node Build()
    {
        TutorialEntity? pointer = null;
        foreach (var step in steps.Children.Select(node => node.Get<TutorialEntity>()).Reverse())
        {
            if (step is TutorialEntityConversation { spot: null } words)
                words.about ??= pointer is null ? null : pointer.PointsAt;
            else
                pointer = step is TutorialEntityClickWait or TutorialEntityFocus ? step : null;
        }
        return root;
    }

    private static Node PointingHand() =>
        new Node("Hand").Sized(1).With(Kit.Picture("Hand").Sized(TutorialLayout.HandArt.X, TutorialLayout.HandArt.Y)
            .At(TutorialLayout.HandArtFromTip.X, TutorialLayout.HandArtFromTip.Y)
            .Bobbing(height: TutorialLayout.HandBob, seconds: 0.7f)).Hidden();

    public TutorialScenario Step(TutorialEntity step, string? name = null)
    {
        new Node(name ?? step.GetType().Name.Replace("TutorialEntity", "")).Hidden().Having(step).Under(steps);
        return this;
    }

    public TutorialScenario Say(params string[] keys)
    {
        foreach (string key in keys)
            Step(Words(key), key);
        return this;
    }

    private TutorialEntityConversation Words(string key, Func<Node?>? about = null) =>
        new() { npcName = Speaker, context = Line, npcTextKey = key, box = Speech, activeList = [Speech], about = about };

    /// <summary>A line about a registered target that no step points at, her box off it.</summary>
    public TutorialScenario SayOf(TutorialIdent subject, string key) => Step(Words(key, () => TutorialOverlay.Register(subject)?.Target), key);

    /// <summary>Lights up a registered target while the warden speaks of it, her box off the light.</summary>
    public TutorialScenario Show(TutorialIdent target, string key)
    {
        Step(new TutorialEntityFocus { ident = target, mask = Highlight.Node, paddingSize = new(16, 16) });
        return Step(Spoken(key, Highlight.Node), key);
    }

    /// <summary>The warden's line about what the highlight shows, her box off it.</summary>
    public TutorialEntityConversation Spoken(string key, Node spot) => new()
    {
        npcName = Speaker, context = Line, npcTextKey = key, box = Speech, spot = spot, activeList = [Speech, Shade, spot],
    };

    /// <summary>Points at a target with the hand and the spotlight, and presses it after the player's tap.</summary>
    /// <param name="words">A line that she says meanwhile, where the screen does not tell why to tap.</param>
    public TutorialScenario Press(TutorialEntityClickWait step, string words = "") => Step(new TutorialEntityClickWait
    {
        id = step.id,
        id_2 = step.id_2,
        btnType = step.btnType,
        roomIdx = step.roomIdx,
        tutoStep = step.tutoStep,
        paddingSize = step.paddingSize == default ? new(24, 24) : step.paddingSize,
        clickobj = Hand,
        mask = true,
        maskTrans = Highlight.Node,
        activeList = [Shade],
        wordsKey = words,
        speechBox = Speech,
        speechName = Speaker,
        speechLine = Line,
    });
}
