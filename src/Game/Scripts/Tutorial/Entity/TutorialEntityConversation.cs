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
    public bool isNext { get; private set; }
    public string contextOriginal { get; private set; } = "";

    public override void StartEntity()
    {
        base.StartEntity();
        if (box is not null)
            TutorialOverlay.PlaceSpeech(box, TutorialOverlay.SpotOf(spot));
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
