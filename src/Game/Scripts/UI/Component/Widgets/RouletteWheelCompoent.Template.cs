/*
 * Builds the wheel's parts and animates its pointer, lights and highlight. The constructor fills
 * the per-segment arrays through Segment, and the other half of the class later puts prizes into
 * them. Only WheelTargetObj turns in a spin; the rim, lights, highlight and pointer are its
 * siblings and stay in place.
 */
namespace HardTimber;

public sealed partial class RouletteWheelCompoent
{
    public const float Diameter = 540;

    private readonly Image pointer = Kit.Picture("Wheel_Pointer").Pivoted(new(0.5f, 0.65f)).At(0, 268);

    private RouletteWheelCompoent(string style)
    {
        WheelTargetObj = Kit.Picture($"Wheel_Face_{style}").With(Enumerable.Range(0, SegmentCount).Select(Segment));
        var glow = Kit.Picture("Wheel_Highlight").At(0, 115);
        // The highlight pulses from half alpha to full and back: 0.5 at t = 0, 1 at t = 0.5.
        glow.Looping(0.3f, t => glow.Node.Alpha = 0.5f + float.SinPi(t) / 2);
        rouletteWheelTween = Kit.Group().With(glow, Kit.Burst(22).At(0, 170)).Having(new PlaySoundEnable("collect")).Hidden();
    }

    /// <summary>A wheel in the style "Heart", or that of an event's theme as two digits. Its pointer overhangs by 26.</summary>
    public static RouletteWheelCompoent Create(string style)
    {
        const float degreesBetweenBulbs = 15;
        var wheel = new RouletteWheelCompoent(style);
        var lights = Kit.Picture("Wheel_Lights");
        lights.Looping(0.8f, t => lights.Node.Rotation = t < 0.5f ? 0 : degreesBetweenBulbs);
        return Kit.Group(Diameter, Diameter).Named("Wheel")
            .With(wheel.WheelTargetObj, Kit.Picture($"Wheel_Rim_{style}"), lights, wheel.rouletteWheelTween, wheel.pointer)
            .Add(wheel);
    }

    [Template("Event/RouletteWheel_*")]
    private static Node CreateThemed(string theme) => Create(theme);

    private static void PaintCard(Image card, int grade, Sprite? portrait)
    {
        card.Color = CardLook.GroundColor(grade);
        // The child indexes follow the order in which Segment adds them to the card: the frame box
        // first, then the portrait icon. Changing that order breaks this method.
        card.Node.Children[0].Get<Image>()!.Color = CardLook.FrameColor(grade);
        card.Node.Children[1].Get<Image>()!.Sprite = portrait;
    }

    private Node Segment(int i)
    {
        const float iconY = 178;
        const float amountY = 118;
        // Segment 2 sits at -90 degrees, so turning the wheel to 2 * 45 = 90 brings it to the top.
        // The icon and the card share one place, as do the amount and the time, and ShowPrize
        // shows one of each pair.
        return Kit.Group().Rotated(-i * SegmentDegrees).With(
            rewardsImg[i] = Kit.Icon(null, 76).At(0, iconY),
            rewardsCard[i] = Kit.Box(Palette.Grey, 10, Kit.Outline).Sized(72, 82).At(0, iconY).Hidden()
                .With(Kit.Box(Palette.Grey, 6).Stretched(6), Kit.Icon(null, 68)),
            rewardsCnt[i] = Kit.Text(null, 27).Within(84).At(0, amountY),
            timeObj[i] = Kit.Group().Hidden().With(
                Kit.Icon(Icons.Clock, 40).At(28, iconY - 20),
                timeTxt[i] = Kit.Text(null, 27).At(0, amountY)));
    }

    private void FlickPointer()
    {
        SoundPlayer.Instance?.PlaySound("wheel_tick");
        // Early in a spin the pegs pass faster than the 0.16 second swing back, so the running
        // tween is ended before a new one starts.
        Tweens.Kill(pointer.Node);
        pointer.Node.Rotated(22).RotateTo(0, 0.16f);
    }
}
