/*
 * Builds the confirmation dialog that compares the running token with the new one. Build calls
 * Token for each side of the arrow and keeps the image and label handed back through the out
 * parameters; they start out empty and Set fills them.
 */
namespace HardTimber;

public sealed partial class PopupTokenUpgrade
{
    private KitButton confirmBtn = null!;
    private Image beforeTokenImage = null!;
    private Label beforeTokenTime = null!;
    private Image afterTokenImage = null!;
    private Label afterTokenTime = null!;

    protected override void Build()
    {
        var before = Token(out beforeTokenImage, out beforeTokenTime, "str_token_upgrade_now", Palette.Ink);
        var after = Token(out afterTokenImage, out afterTokenTime, "str_token_upgrade_after", Palette.DarkGreen);
        var arrow = Kit.Icon(Icons.Next, 56).Pulsing(0.1f);
        confirmBtn = Kit.Button(Tone.Confirm, "str_token_upgrade_confirm", 380, 104).Named("Confirm");
        this.AsDialog("str_token_upgrade_title",
            Kit.Body("str_token_upgrade_desc"), Kit.Well(Kit.Row(30, before, arrow, after)), confirmBtn);
    }

    /// <summary>
    /// Caption, icon and clock row are stacked the same way for both sides; only the caption and
    /// the time's colour differ.
    /// </summary>
    private static Node Token(out Image icon, out Label time, string captionKey, Color timeColor)
    {
        icon = Kit.Icon(null, 100);
        time = Kit.Text(null, 26).Tinted(timeColor).Within(210);
        return Kit.Column(6,
            Kit.Text(captionKey, 21).Tinted(Palette.Muted).Within(210),
            Kit.OnDisc(icon, 130),
            Kit.Row(4, Kit.Icon(Icons.Clock, 30), time));
    }
}
