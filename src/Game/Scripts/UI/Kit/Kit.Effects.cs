namespace HardTimber;

public static partial class Kit
{
    /// <summary>Slowly turning light behind a prize.</summary>
    public static Image Rays(float side = 420) =>
        Picture("Rays").Sized(side).Tinted(Palette.Gold.WithAlpha(0.7f)).Floating().Spinning(secondsPerTurn: 18);

    /// <summary>Stars that keep twinkling over an area.</summary>
    public static Particles Sparkles(float width, float height) => Group(width, height).Named("Sparkles").Floating().Add(new Particles
    {
        Sprite = Art.Sprite("Sparkle"), Colors = [Color.White, Palette.Gold], Rate = 6, Loops = true, Speed = (5, 25), Size = (14, 30),
    });

    /// <summary>One burst of stars, each time it is enabled or played.</summary>
    public static Particles Burst(int count = 16) => Group().Named("Burst").Floating().Add(new Particles
    {
        Sprite = Art.Sprite("Sparkle"), Colors = [Color.White, Palette.Gold], Burst = count, Speed = (120, 340), Size = (20, 38),
        Life = (0.4f, 0.8f), Spin = 240,
    });

    /// <summary>One shower of confetti, thrown up from its place each time it is enabled or played.</summary>
    public static Particles Confetti() => Group(200, 0).Named("Confetti").Floating().Add(new Particles
    {
        Sprite = Art.Sprite("Confetti"), Colors = [Palette.Gold, Palette.Red, Palette.Green, Palette.Blue, Palette.Purple],
        Burst = 48, Direction = (50, 130), Speed = (350, 850), Gravity = 900, Life = (1.2f, 2), Spin = 540,
    });

    /// <summary>A faint pattern that drifts over the whole screen. It loops seamlessly if its tile divides the screen.</summary>
    public static Image DriftingTiles(string sprite)
    {
        var tiles = Picture(sprite).Faded(0.07f).Sized(2 * Screen.Width, 2 * Screen.Height);
        tiles.Mode = ImageMode.Tile;
        return tiles.Looping(seconds: 80, t => tiles.At(Screen.Width * (t - 0.5f), Screen.Height * (0.5f - t)));
    }

    extension<T>(T item) where T : IHasNode
    {
        /// <summary>Bobs up and down around the place where it starts.</summary>
        public T Bobbing(float height = 8, float seconds = 1.2f)
        {
            Vector2? rest = null;
            var node = item.Node;
            return item.Looping(seconds, t => node.Position = (rest ??= node.Position) + new Vector2(0, height * float.SinPi(2 * t)));
        }

        public T Pulsing(float growth = 0.06f, float seconds = 1) =>
            item.Looping(seconds, t => item.Node.Scale = new(1 + growth * float.SinPi(t)));

        public T Spinning(float secondsPerTurn) => item.Looping(secondsPerTurn, t => item.Node.Rotation = -360 * t);

        /// <summary>Pops in each time it is enabled.</summary>
        public T PoppingIn(float delay = 0, float seconds = 0.3f)
        {
            item.Node.Add(new Animator()).State("Show", delay + seconds, t =>
                item.Node.Scale = new(Ease.OutBack.At((t * (delay + seconds) - delay) / seconds)));
            return item;
        }

        /// <summary>Repeats a pose, given its progress from 0 to 1, for as long as the node is active.</summary>
        public T Looping(float seconds, Action<float> pose)
        {
            item.Node.Add(new Animator()).State("Idle", seconds, pose).Looping();
            return item;
        }
    }
}
