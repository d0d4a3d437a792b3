namespace HardTimber;

public abstract partial class StoryPopup
{
    /// <summary>How long the story takes to fade in, and each page after the first.</summary>
    public const float FadeSeconds = 0.45f;
    private static readonly Vector2 PictureSize = new(656, 680);

    /// <summary>A picture for a page. Things are placed from its centre, and the ground begins 90 below that.</summary>
    protected static Node Picture(int background, params IEnumerable<IHasNode?> things) =>
        Kit.Group(PictureSize.X, PictureSize.Y).Clipped()
            .With(Scenery.Landscape(background, -90, 520, hasSun: false)).With(things);

    /// <summary>Lays the story out: the pictures in a frame, and Warden Maple's words below it.</summary>
    protected void AsStory(string lastCaptionKey, params Node[] pictures)
    {
        DontCloseInteraction = true;
        scenes.AddRange(pictures);
        var frame = Kit.Box(Palette.Ink, radius: 8).Sized(PictureSize.X + 8, PictureSize.Y + 8).With(scenes);
        var mount = Kit.Box(Palette.Cream, radius: 24, outline: 4).Sized(PictureSize.X + 36, PictureSize.Y + 36).At(0, 230);
        var speech = Kit.Box(Palette.Cream, radius: 28, outline: 4).Sized(692, 230).At(0, -320).With(
            text = Kit.Text(null, 32).Boxed(470, 180).Aligned(Anchor.Left).At(82, -6),
            Kit.Picture("Guide_Portrait").At(-250, 0),
            Kit.Row(0, Kit.Text(Tables.GetTable<Character>().DataList[0].name, 25).Outlined()).Padded(22, 7)
                .Backed(Palette.DarkBlue, radius: 23, Kit.Outline).Pinned(Anchor.TopLeft, 178, 24));
        Node.With(Kit.Fill(Palette.Navy).Blocking(), mount.With(frame), speech);

        var animator = Animate(0, null, FadeSeconds, t => Node.Alpha = 1 - t);
        foreach (var (page, scene) in scenes.Index())
        {
            var button = Kit.Button(Tone.Confirm, page == scenes.Count - 1 ? lastCaptionKey : "str_dialog_next", 340, 92);
            sceneEndBtns.Add(button.Named("Next").At(0, -530).Hidden().PoppingIn().Under(Node));
            var fading = page == 0 ? Node : scene;
            fading.FadesAsOne = true;
            animator.State(SceneState(page), FadeSeconds, t => fading.Alpha = t).Then(IdleState);
        }
    }
}
