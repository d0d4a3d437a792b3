namespace HardTimber;

public static partial class Kit
{
    private const float PopInSeconds = 0.22f;
    private const float PopOutSeconds = 0.14f;

    /// <summary>
    /// Too faint to show, but not clear: the frame that builds a popup also makes its pictures, which a clear branch would
    /// not, and the first frame in which it shows costs no more than the rest.
    /// </summary>
    private const float Unseen = 1e-3f;

    /// <summary>The middle of the space that the currency bar leaves free.</summary>
    private const float PopupCentreY = -30;

    /// <summary>Makes a button close the screen, as its close button does.</summary>
    public static T Closing<T>(this T button, UIBase screen) where T : Button
    {
        button.Clicked += screen.Hide;
        return button;
    }

    extension(UIBase screen)
    {
        /// <summary>Makes the screen a dialog around a column of content, with its close button bound.</summary>
        public Dialog AsDialog(string? titleKey, params IEnumerable<IHasNode?> content)
        {
            var dialog = Dialog.Create(titleKey, content);
            screen.closeBtn = dialog.Close;
            screen.AsPopup(dialog.At(0, PopupCentreY));
            return dialog;
        }

        /// <summary>Makes the screen any panel that pops in over a veil. More states can be added to the animator.</summary>
        public Animator AsPopup(Node panel, float veil = 0.72f)
        {
            var root = screen.Node.With(Dim(veil), panel).Having(new PlaySoundEnable("popup"));
            panel.MovesAsOne = true;
            return screen.Animate(
                PopInSeconds, t => Pose(Math.Clamp(t * 2, Unseen, 1), float.Lerp(0.8f, 1, Ease.OutBack.At(t))),
                PopOutSeconds, t => Pose(1 - t, float.Lerp(1, 0.88f, Ease.InQuad.At(t))));

            void Pose(float alpha, float scale) => (root.Alpha, panel.Scale) = (alpha, new(scale));
        }
    }
}
