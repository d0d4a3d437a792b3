namespace HardTimber;

/// <summary>Warden Maple says a line. A tap shows all of it at once; the next tap goes on.</summary>
public sealed class TutorialEntityConversation : TutorialEntity
{
    public const string PrintTweenId = "TutorialTextPrint";
    private const float SecondsPerLetter = 0.05f;

    public Label? npcName { get; init; }
    public Label? context { get; init; }
    public string npcTextKey { get; init; } = "";
    public bool isNext { get; private set; }
    public string contextOriginal { get; private set; } = "";

    public override void StartEntity()
    {
        base.StartEntity();
        npcName?.Text = Tables.Text(Tables.GetTable<Character>().GetData(1).name);
        contextOriginal = Tables.Text(npcTextKey);
        context?.Text = "";
        if (contextOriginal.Length > 0 && context is not null)
        {
            context.TypeText(contextOriginal, SecondsPerLetter * RichText.Plain(contextOriginal).Length)
                .SetUnscaled().SetId(PrintTweenId).OnComplete(() => isNext = true);
        }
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
