namespace HardTimber.Engine;

/// <summary>A burst or stream of small sprites, born anywhere in its node's rectangle. It plays when it is enabled.</summary>
public sealed class Particles : Graphic
{
    // Decoration has its own dice, so that it never changes what the game's dice say.
    private static Random dice = new(1);

    private readonly List<Particle> alive = [];
    private float clock;
    private float owed;
    private bool isEmitting;

    static Particles() => Statics.ClearOnStop(() => dice = new(1));

    public Sprite? Sprite { get; set; }
    public Color[] Colors { get; init; } = [Color.White];
    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>Particles born at once when it starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second, for <see cref="Duration"/> or, when it loops, until it is stopped.</summary>
    public float Rate { get; init; }
    public float Duration { get; init; } = 1;
    public bool Loops { get; init; }

    public (float Min, float Max) Life { get; init; } = (0.6f, 1);
    public (float Min, float Max) Speed { get; init; } = (80, 220);
    public (float Min, float Max) Size { get; init; } = (16, 28);

    /// <summary>Degrees; 90 is up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Downward pull in units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>The fastest turn either way, in degrees a second.</summary>
    public float Spin { get; init; }

    public void Play()
    {
        (clock, isEmitting) = (0, true);
        for (int i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Lets those in the air finish.</summary>
    public void Stop() => isEmitting = false;

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        alive.Clear();
    }

    private protected override void OnAnimate()
    {
        clock += Time.Delta;
        isEmitting &= Loops || clock < Duration;
        for (owed += isEmitting ? Rate * Time.Delta : 0; owed >= 1; owed--)
            Emit();

        for (int i = alive.Count - 1; i >= 0; i--)
        {
            var particle = alive[i] with { Age = alive[i].Age + Time.Delta };
            if (particle.Age < particle.Life)
                alive[i] = particle;
            else
                alive.RemoveAt(i);
        }
    }

    internal override void Draw(Painter painter, Rect rect)
    {
        if (Sprite is null)
            return;
        // All are drawn from one picture of the largest size, and turned and shrunk from there.
        var box = Rect.Around(default, new(Size.Max)).Fit(Sprite.Size);
        var middle = Sprite.Size / 2;
        foreach (var (origin, velocity, size, spin, color, life, age) in alive)
        {
            var place = origin + velocity * age - new Vector2(0, Gravity * age * age / 2);
            float presence = MathF.Min(1, MathF.Min(age * 12 + 0.3f, 3 * (1 - age / life)));
            var pose = Matrix3x2.CreateScale(size / Size.Max * (0.5f + presence / 2), middle)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(spin * age), middle);
            painter.DrawSprite(Sprite, new(box.Min + place, box.Max + place), color.WithAlpha(color.A * Color.A * presence), pose);
        }
    }

    internal override Rect Reach(Rect rect) => rect.Grow(Life.Max * (Speed.Max + MathF.Abs(Gravity) * Life.Max / 2) + Size.Max);

    private static float Roll((float Min, float Max) range) => float.Lerp(range.Min, range.Max, dice.NextSingle());

    private void Emit()
    {
        var area = Node.Rect;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Roll(Direction)));
        var origin = new Vector2(Roll((area.Min.X, area.Max.X)), Roll((area.Min.Y, area.Max.Y)));
        var color = Colors[dice.Next(Colors.Length)];
        alive.Add(new(origin, new Vector2(cos, sin) * Roll(Speed), Roll(Size), Roll((-Spin, Spin)), color, Roll(Life), 0));
    }

    private readonly record struct Particle(
        Vector2 Origin, Vector2 Velocity, float Size, float Spin, Color Color, float Life, float Age);
}
