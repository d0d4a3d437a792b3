namespace HardTimber;

/// <summary>What a button is for, which decides its colour.</summary>
public enum Tone
{
    Confirm,
    Second,
    Boost,
    Alert,
    Muted,
    Menu,
    Special,
}

/// <summary>A glossy button with a caption, a price, or both. It turns grey while it is not interactable.</summary>
public sealed class KitButton : Button
{
    private static readonly string[] SpritesByTone =
        ["Button_Green", "Button_Blue", "Button_Gold", "Button_Red", "Button_Grey", "Button_Navy", "Button_Purple"];

    public required Image Face { get; init; }

    /// <summary>Inactive on a button that was made without one, like <see cref="Price"/>.</summary>
    public required Label Caption { get; init; }

    public required PriceTag Price { get; init; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    }

    public static Sprite? SpriteOf(Tone tone) => Art.Sprite(SpritesByTone[(int)tone]);

    protected override void OnAttach() => InteractableChanged += _ => Repaint();

    private void Repaint() => Face.Sprite = SpriteOf(Interactable ? Tone : Tone.Muted);
}
