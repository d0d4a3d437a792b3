namespace HardTimber;

/// <summary>Warden Maple says a line. A tap shows all of it at once; the next tap goes on.</summary>
public sealed class TutorialEntityConversation : TutorialEntity
{
    public const string PrintTweenId = "TutorialTextPrint";
    private const float SecondsPerLetter = 0.05f;

    public Label? npcName { get; init; }
    public Label? context { get; init; }
    public string npcTextKey { get; init; } = "";

    /// <summary>The box that the line shows in, kept off the spotlight while that is shown.</summary>
    public Node? box { get; init; }
    public Node? spot { get; init; }

    /// <summary>Finds what the line speaks of, which the box keeps off too.</summary>
    public Func<Node?>? about { get; set; }

    /// <summary>What the box keeps clear while the line shows: the light, or what the line speaks of.</summary>
    public Node? Subject { get; private set; }

    private Rect? keptClear;
    public bool isNext { get; private set; }
    public string contextOriginal { get; private set; } = "";

    public override void StartEntity()
    {
        base.StartEntity();
        Subject = spot is { IsActive: true } ? spot : about?.Invoke() is { } pointed && TutorialOverlay.IsUsable(pointed) ? pointed : null;
        KeepClear();
        contextOriginal = Tables.Text(npcTextKey);
        Speak(npcName, context, npcTextKey)?.OnComplete(() => isNext = true);
    }

    /// <summary>Names the warden and types her line out.</summary>
    public static Tween? Speak(Label? name, Label? line, string key)
    {
        name?.Text = Tables.Text(Tables.GetTable<Character>().GetData(1).name);
        string text = Tables.Text(key);
        line?.Text = "";
        if (text.Length == 0 || line is null)
            return null;
        return line.TypeText(text, SecondsPerLetter * RichText.Plain(text).Length).SetUnscaled().SetId(PrintTweenId);
    }

    public void TextAllPrint()
    {
        Tweens.Kill(PrintTweenId);
        if (context is not null)
        {
            context.Text = contextOriginal;
            context.Revealed = 1;
        }
        isNext = true;
    }

    private void KeepClear()
    {
        keptClear = Subject is { IsActive: true } kept ? kept.WorldRect : null;
        if (box is not null)
            TutorialOverlay.PlaceSpeech(box, keptClear);
    }

    // A target on the floor slides while the view moves, and the box keeps off it.
    protected override void OnLateUpdate()
    {
        if (!Complete && Subject.IsAlive() && (Subject.IsActive ? Subject.WorldRect : (Rect?)null) != keptClear)
            KeepClear();
    }

    protected override void OnUpdate()
    {
        if (Complete || !IsTapped)
            return;
        if (!isNext)
        {
            TextAllPrint();
            return;
        }
        isNext = false;
        Done();
    }
}
