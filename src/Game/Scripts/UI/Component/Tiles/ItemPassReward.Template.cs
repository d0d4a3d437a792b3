/*
 * Builds a step of the reward pass in two layouts: Create for a row that scrolls sideways,
 * CreateRung for a ladder that scrolls down. Both fill the same fields, so the rest of the class
 * can treat them alike. Each step draws the gauge that leads to it from the step before, plus a
 * short piece leading on to the next.
 */
namespace HardTimber;

public sealed partial class ItemPassReward
{
    /// <summary>Steps stand side by side with no gap, in a row that scrolls: their gauges join into one track.</summary>
    public const float Width = 150;

    public const float Height = 340;

    public const float RungWidth = 540;

    public const float RungHeight = 150;

    private const float RungColumn = 150;
    private const float TileSide = 112;
    /// <summary>
    /// A tile of 112 centered here spans 50 to 162 from the track, clear of the badge's edge at 26
    /// and within the half height of 170.
    /// </summary>
    private const float TileY = 106;
    private const float BadgeSide = 52;

    private ItemPassReward() { }

    /// <summary>The free reward is above the track and the pass reward below it.</summary>
    public static ItemPassReward Create()
    {
        var item = new ItemPassReward
        {
            normalReward = ItemGoodsReward.Create(TileSide).Named("Free").At(0, TileY),
            passReward = ItemGoodsReward.Create(TileSide).Named("Pass").At(0, -TileY),
            LockIcon = CreateLock(),
            RewardStep = Kit.Text(null, 24).Outlined(),
            RewardStep2 = Kit.Text(null, 24).Outlined(),
            progressGauge = Kit.Fill(Palette.Gold).Stretched(0, 3, 0, 3),
            lastHideObj = [Track(Width / 2, Width / 4)],
        };
        // Lies exactly over the navy badge and hides it when shown. It needs a number label of its
        // own, as a node has one parent.
        item.compObj = Badge(Palette.Green, item.RewardStep2).Hidden();
        // The gauge's track is 150 - 52 + 8 = 106 wide and centered on the left edge, so it spans
        // -128 to -22. It reaches into the step before and tucks 4 under the badge at either end,
        // which is why the badges come after it.
        return Kit.Group(Width, Height).Named("Step").With(
            item.lastHideObj[0],
            Track(Width - BadgeSide + 8, -Width / 2).With(item.progressGauge),
            Badge(Palette.Navy, item.RewardStep),
            item.compObj,
            item.normalReward,
            item.passReward.With(item.LockIcon)).Add(item);
    }

    /// <summary>Rungs stand one under another with no gap, in a ladder that scrolls down: their gauges join into one rail.</summary>
    public static ItemPassReward CreateRung()
    {
        var gauge = Kit.Fill(Palette.Gold).Stretched(3, 0, 3, 0);
        // Turned over, the fill grows downward, from the step above toward this one.
        (gauge.FillDirection, gauge.Node.Rotation) = (FillDirection.Vertical, 180);
        var item = new ItemPassReward
        {
            normalReward = ItemGoodsReward.Create(TileSide).Named("Free").At(-RungColumn, 0),
            passReward = ItemGoodsReward.Create(TileSide).Named("Pass").At(RungColumn, 0),
            LockIcon = CreateLock(),
            RewardStep = Kit.Text(null, 24).Outlined(),
            RewardStep2 = Kit.Text(null, 24).Outlined(),
            progressGauge = gauge,
            lastHideObj = [Rail(RungHeight / 2, -RungHeight / 4)],
        };
        item.compObj = Badge(Palette.Green, item.RewardStep2).Hidden();
        // The same sums as in Create, turned upright: the rail spans 22 to 128 above this badge,
        // up to the rung before.
        return Kit.Group(RungWidth, RungHeight).Named("Step").With(
            item.lastHideObj[0],
            Rail(RungHeight - BadgeSide + 8, RungHeight / 2).With(item.progressGauge),
            Badge(Palette.Navy, item.RewardStep),
            item.compObj,
            item.normalReward,
            item.passReward.With(item.LockIcon)).Add(item);
    }

    private static Image Rail(float height, float y) => Kit.Box(Palette.Track, 0).Sized(20, height).At(0, y);

    private static Image Track(float width, float x) => Kit.Box(Palette.Track, 0).Sized(width, 20).At(x, 0);

    /// <summary>
    /// Half the side as corner radius makes it a circle.
    /// </summary>
    private static Image Badge(Color color, Label number) => Kit.Box(color, BadgeSide / 2, Kit.Outline).Sized(BadgeSide).With(number);

    /// <summary>
    /// The padlock rests in its locked pose until the trigger plays the unlocking, which ends by
    /// switching its node off. To show it again, the node has to be activated.
    /// </summary>
    private static Animator CreateLock()
    {
        var padlock = Kit.Icon(Icons.Lock, 46).Named("Lock").Anchored(Anchor.TopLeft, 10, -10).Node;
        var animator = padlock.Add(new Animator());
        animator.State("Locked", 0, _ => Pose(0));
        animator.State(UnlockTrigger, 0.6f, Pose).At(1, () => padlock.SetActive(false));
        animator.OnTrigger(UnlockTrigger, UnlockTrigger);
        return animator;

        // At t = 0 the padlock is upright, at normal size and opaque. It swings three times by up
        // to 18 degrees, standing at -18 and 1.25 times its size at t = 0.25, and ends upright,
        // doubled and transparent. The cube keeps it nearly opaque until late.
        void Pose(float t) => (padlock.Rotation, padlock.Scale, padlock.Alpha) = (18 * float.SinPi(6 * t), new(1 + t), 1 - t * t * t);
    }
}
