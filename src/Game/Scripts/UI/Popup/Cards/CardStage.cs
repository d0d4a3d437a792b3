namespace HardTimber;

/// <summary>The full-screen setting in which one officer's card is presented, lit in the colours of its grade.</summary>
public sealed class CardStage : IHasNode
{
    public const float CardWidth = 300;

    private readonly Image ground = Kit.Fill(Palette.Navy).Blocking();
    private readonly Image tileTrans = Kit.DriftingTiles("Cards_Pattern");
    private readonly Image glow = Kit.Picture("Glow").Sized(760);
    private readonly Image rays = Kit.Picture("Rays").Sized(900).Spinning(secondsPerTurn: 24);

    /// <summary>Fills the screen with the setting. A tap anywhere on it is the screen's close button.</summary>
    public CardStage(UIBase screen, string titleKey, bool isShortCard)
    {
        Face = CardFace.Create(CardWidth, isShortCard);
        Light = Kit.Group().At(0, 170).With(glow, rays);
        Ribbon = Kit.Ribbon(Kit.Text(titleKey, 42), 560).At(0, 490);
        TouchTab = Kit.Text("str_tap_to_continue", 28).Outlined().At(0, -560).Pulsing(0.05f, 1.2f);
        Node = Kit.Group().With(Light, Ribbon, Face.At(0, 170), TouchTab);

        screen.Node.With(ground, tileTrans);
        screen.AsPopup(Node, veil: 0);
        // Its light fills the screen and turns, so drawn as one picture it would be drawn twice over while it scales.
        Node.MovesAsOne = false;
        screen.closeBtn = new Node("Close").Stretched().Under(screen.Node).Tappable();
        screen.closeBtn.PressedScale = 1;
    }

    /// <summary>What pops in, around the middle of the screen.</summary>
    public Node Node { get; }

    public CardFace Face { get; }
    public Node Light { get; }
    public Node Ribbon { get; }

    /// <summary>The hint that a tap goes on.</summary>
    public Node TouchTab { get; }

    public void Show(CardData card)
    {
        Face.Show(card.idx);
        ground.Color = Color.Lerp(CardLook.FrameColor(card.grade), Palette.Night, 0.62f);
        glow.Color = CardLook.WindowColor(card.grade);
        rays.Color = Color.Lerp(glow.Color, Color.White, 0.45f);
    }
}
