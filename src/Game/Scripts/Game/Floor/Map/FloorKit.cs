using SpriteAnimation;

namespace HardTimber;

/// <summary>The pieces that the floor's templates share.</summary>
public static class FloorKit
{
    public const float RoomWidth = 564;

    /// <summary>The running season's theme as the two digits that end its sprite names; empty on the normal stage.</summary>
    public static string Theme => GameRoot.isEventMode ? $"{GameRoot.CurEventInfo.theme:D2}" : "";

    /// <summary>A bare point that things are put on or walk to.</summary>
    public static Node Spot(string name, float x, float y) => new Node(name).At(x, y);

    public static Node Spot(string name, Vector2 place) => Spot(name, place.X, place.Y);

    /// <summary>The bouncing hand over something that waits for a tap. Its fingertip is at its place.</summary>
    public static Node TapHand() =>
        new Node("Hand").With(Kit.Picture("Hand").Sized(56, 63).At(16, -28).Bobbing(height: 7, seconds: 0.7f)).Hidden();

    /// <summary>A thin bar. The fill's parent is the whole bar.</summary>
    public static Image Gauge(out Image fill, float width, float height)
    {
        const float edge = 2;
        fill = Kit.Box(Palette.Gold, height / 2 - edge).Named("Fill").Stretched(edge);
        fill.FillAmount = 0;
        return Kit.Box(Palette.Track, height / 2, edge).Named("Gauge").Sized(width, height).With(fill);
    }

    /// <summary>A cool-time bar whose fill carries, as its first child, the mark of a room that runs by itself.</summary>
    public static Image CoolTimeBar(out Image fill, float width, float height)
    {
        var bar = Gauge(out fill, width, height);
        fill.With(Kit.Icon("Icon_Auto", height + 8).Anchored(Anchor.Left, -3).Hidden());
        return bar;
    }

    /// <summary>Colours a cool-time bar, and shows its mark if it has one, for work that starts by itself or by a tap.</summary>
    public static void ShowAutomation(this Image fill, bool isAuto)
    {
        fill.Color = Config.Instance.GetColor(isAuto ? "AutoCoolTime_Progress_Fill" : "CoolTime_Progress_Fill");
        fill.Node.Children.FirstOrDefault()?.SetActive(isAuto);
    }

    /// <summary>A frame animation that stands on its node's place, with its feet so far above its lower edge.</summary>
    public static SpriteAnimatorComponent Frames(string name, float feet, float height) =>
        new Node(name).Pivoted(new(0.5f, feet / height)).Having(new Image()).Add(new SpriteAnimatorComponent());

    public static SpriteAnimatorComponent Officer() => Frames("Officer", feet: 4, height: 120);

    /// <summary>Has an officer fidget once and then stand at ease.</summary>
    public static void ShowOfficer(this SpriteAnimatorComponent animator, string img)
    {
        animator.AnimListClear();
        animator.InitAtlas(img);
        animator.InitAnimation(img, "Idle_1", _isCard: true);
        animator.InitAnimation(img, "Idle_2", _isCard: true);
        animator.DeleteAtlas();
        animator.Complete = _ => animator.SetAnimation(img + "_", "Idle_1", true);
        animator.SetAnimation(img + "_", "Idle_2", false);
    }

    /// <summary>A rig drawn from cached frames, which is what keeps a full floor cheap.</summary>
    public static RigPlayer FramedRig(string name, string? clip = null)
    {
        var player = Kit.Rig(name, clip);
        player.UsesFrames = true;
        return player;
    }

    /// <summary>Loops a clip, without restarting it when it is the one playing.</summary>
    public static void Keep(this RigPlayer player, string clip)
    {
        if (player.ClipName != clip)
            player.Play(clip);
    }

    /// <summary>Turns a node to a side (1 or -1), keeping its size.</summary>
    public static void Face(this Node node, int dir) => node.Scale = node.Scale with { X = MathF.Abs(node.Scale.X) * dir };

    extension<T>(T item) where T : IHasNode
    {
        /// <summary>Puts a picture's foot, so far above its lower edge, on a point.</summary>
        public T Footed(float x, float y, float feet = 8) => item.Pivoted(new(0.5f, feet / item.Node.Size.Y)).At(x, y);

        /// <summary>Keeps something in the yard readable when the end room, and the yard with it, is mirrored.</summary>
        public T Unmirrored() => item.Having(new CopyScaleComponent { targetRoomType = Config.E_ROOMTYPE.E_END_ROOM });
    }
}
