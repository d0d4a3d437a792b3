namespace HardTimber;

public sealed partial class PopupReview
{
    private readonly KitButton ReviewBtn = Kit.Button(Tone.Confirm, "str_review_button", 340, 96).Named("Review");

    protected override void Build()
    {
        var stars = Kit.Row(4, Star(0), Star(0.15f), Star(0.3f), Star(0.45f), Star(0.6f));
        var picture = Kit.Column(8, Kit.Picture("Guide_Portrait").Sized(150), stars);
        this.AsDialog("str_review_title", Kit.Well(picture, Kit.Body("str_review_desc")), ReviewBtn);

        // Each bobs inside a place of its own, which the row lays out.
        static Node Star(float delay) => Kit.Group(64, 64).With(Kit.Icon("Icon_Star", 64).Bobbing(5, 1.2f + delay));
    }
}
