using static HardTimber.GameNotificationSystem;

namespace HardTimber;

// The pieces that follow the game's state by themselves: red dots, stage gates, switches and the season's colours.
public static partial class Kit
{
    /// <summary>A red dot for its parent's top right corner, lit by any of the categories. Without any, code aims it.</summary>
    public static GameNotificationComponent Badge(params IEnumerable<NotificationCategory> categories) =>
        RedDot().Named("Badge").Node.Add(new GameNotificationComponent
        {
            refList = [.. categories.Select(category => new GameNotificationComponent.NotificationData { category = category })],
        });

    /// <summary>A veil over its parent that names the stage at which a feature opens, and swallows taps until then.</summary>
    public static ContentsOpenComponent LockCover(string feature, float width, float radius = 16)
    {
        var stage = Text(null, 19).Outlined().Within(width - 8);
        return Box(Palette.Ink.WithAlpha(0.62f), radius).Named("Dim").Stretched()
            .With(Column(0, Icon(Icons.Lock, 36), stage))
            .Having(new Button { Interactable = false })
            .Node.Add(new ContentsOpenComponent(feature)
            {
                reverse = true,
                contentsOpenText = stage,
                contentsOpenTextFormatKey = "str_gate_stage",
            });
    }

    /// <summary>An on/off switch. Set <see cref="ToggleController.isOn"/> before its first frame.</summary>
    public static ToggleController Switch(float width = 112, float height = 56)
    {
        const float inset = 6;
        float knob = height - 2 * inset;
        var track = Box(Palette.Green, height / 2, Outline).Named("Switch").Sized(width, height);
        var on = Icon(Icons.Check, knob * 0.66f).Anchored(Anchor.Left, height * 0.56f);
        var off = Icon("Icon_Close", knob * 0.56f).Anchored(Anchor.Right, -height * 0.56f);
        var handle = Box(Palette.Cream, knob / 2, Outline).Named("Handle").Sized(knob);
        var controller = track.With(on, off, handle).Node.Add(new ToggleController
        {
            onColorBg = Palette.Green,
            offColorBg = Palette.Grey,
            toggleBgImage = track,
            toggle = track,
            handle = handle,
            handleOffset = inset,
            onIcon = [on],
            offIcon = [off],
            speed = 1.6f,
        });
        track.Tappable().Clicked += controller.Switching;
        return controller;
    }

    /// <summary>Has a dialog take the season's colours on the event stage.</summary>
    public static Dialog Themed(this Dialog dialog)
    {
        // The cream is in this sprite, because the theme sets the tint.
        dialog.Panel.Sprite = Art.Sprite("Panel_Cream");
        var frame = Box(Color.White, radius: 34).Named("Frame").Stretched(-7).Under(dialog);
        var header = Picture("Panel_Header").Named("EventHeader").Stretched().Under(dialog.Header);
        frame.Node.SetSiblingIndex(dialog.Panel.Node.SiblingIndex);
        header.Node.SetAsFirstSibling();
        return dialog.Having(new CommonPopup { Bg = [dialog.Panel], Frame = frame, EventHeader = header });
    }

    /// <summary>Tints an image by the open season's theme, as in "Event_Header_{0}".</summary>
    public static Image InSeasonColor(this Image image, string colorFormat) =>
        image.Having(new EventUIChangeComponent { haveToColorChangeImgs = [image], colorConfigTxts = [colorFormat] });

    extension<T>(T item) where T : IHasNode
    {
        public T Badged(params IEnumerable<NotificationCategory> categories) => item.With(Badge(categories));

        /// <summary>Hides the node until the stage at which a feature of <see cref="ContentsOpen"/> opens.</summary>
        public T OpensAt(string feature) => item.Having(new ContentsOpenComponent(feature));

        /// <summary>Leaves the node in view under a <see cref="LockCover"/> until the feature opens. Size it first.</summary>
        public T LockedUntil(string feature) => item.With(LockCover(feature, item.Node.Size.X));
    }
}
