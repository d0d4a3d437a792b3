/*
 * Builds the node tree of a book slot, for one furniture piece or for the whole room, and leaves
 * its changing look to Draw and ShowTimer in the other half. Both factories end in the private
 * Create, which fills the fields those methods rely on. Children are added from back to front:
 * gilt and glow, then the frame with its picture, then the caption and the red dot.
 */
namespace HardTimber;

public sealed partial class BookSlot
{
    public const float Width = 106;
    public const float Height = 132;

    // A piece that is not placed has a dark edge, drawn as copies of its picture one unit off each way.
    private static readonly Vector2[] EdgeOffsets = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];
    private static readonly Color EdgeColor = new(23 / 255f, 21 / 255f, 26 / 255f, 178 / 255f);

    private Image frame = null!;
    private Node placedFrame = null!;
    private Graphic picture = null!;
    /// <summary>
    /// Null for the room, which Draw shows in full even before it is placed, so it needs no edge.
    /// </summary>
    private Node? edge;
    private Node waitingGlow = null!;
    private Image lockIcon = null!;
    private Image ring = null!;
    private Node ringFace = null!;
    private Image readyIcon = null!;
    private Image captionPill = null!;
    private Label caption = null!;
    private Image reddot = null!;

    private BookSlot() { }

    public Button Button { get; private set; } = null!;

    /// <summary>A furniture frame, with its picture fitted into it.</summary>
    public static BookSlot ForFurniture(int idx, Sprite? sprite)
    {
        // A slot of 106 by 132 leaves 90 by 86 for the picture.
        var (width, height) = (Width - 16, Height - 46);
        var picture = new Node("Picture").Add(new Image { Sprite = sprite }).Sized(width, height);
        var edge = Kit.Group(width, height).Named("Edge").With(EdgeOffsets.Select(offset =>
            new Node().Add(new Image { Sprite = sprite, Color = EdgeColor }).Sized(width, height).At(offset.X, offset.Y)));
        // The edge goes in first, so the picture covers all but its one-unit rim. Draw tints the
        // picture alone, while the pair becomes Furniture and moves as one.
        var slot = Create(idx, Kit.Group(width, height).Named("Furniture").With(edge, picture), picture, Width, Height, 0);
        slot.edge = edge;
        return slot;
    }

    /// <summary>The big frame of the world's room, which speaks over the page.</summary>
    public static BookSlot ForRoom(string rig, float width, float height)
    {
        var picture = Kit.Rig(rig, "Idle_1").Named("Furniture");
        return Create(ItemBookRoom.WorldPieceIdx, picture.Node, picture, width, height, 8);
    }

    private static BookSlot Create(int idx, Node pictureNode, Graphic picture, float width, float height, float lift)
    {
        // The frame ends 14 above the slot's foot, so the caption pill, 28 high and pinned to that
        // foot, overlaps it by half its height.
        float frameHeight = height - 14;
        var slot = new BookSlot
        {
            Idx = idx,
            frame = Kit.Box(Palette.Cream, 18, Kit.Outline).Named("Frame").Sized(width, frameHeight).Pinned(Anchor.Top),
            placedFrame = Kit.Box(Palette.Gold, 22, Kit.Outline).Named("Gilt").Stretched(-6),
            Furniture = pictureNode,
            picture = picture,
            waitingGlow = Kit.Box(Palette.Gold.WithAlpha(0.6f), 24).Named("Waiting").Stretched(-8).Pulsing(0.05f, 0.9f),
            lockIcon = Kit.Icon(Icons.Lock, 34).Anchored(Anchor.Center, 0, 4),
            readyIcon = Kit.Icon(null, 44).Named("Ready").Anchored(Anchor.TopRight, -8, -10).Bobbing(5, 0.9f),
            caption = Kit.Text(null, 17).Outlined().Within(width - 8),
            reddot = Kit.RedDot(),
        };
        // The shorter side sets the clock's size: a furniture frame of 106 by 118 gives about 36,
        // the room's of 252 by 204 about 69.
        float side = MathF.Min(width, frameHeight) * 0.34f;
        slot.ring = Kit.Box(Palette.Blue, side / 2).Named("Fill").Stretched();
        slot.ring.FillDirection = FillDirection.Radial;
        slot.ringFace = Kit.Group(side, side).Named("CoolDown").Anchored(Anchor.TopLeft, side / 2 + 6, -side / 2 - 6).With(
            Kit.Box(Palette.Night.WithAlpha(0.7f), side / 2 + 3, Kit.Outline).Stretched(-3),
            slot.ring,
            Kit.Icon(Icons.Clock, side * 0.72f));

        slot.captionPill = Kit.Box(Palette.Navy, 13, Kit.Outline).Named("Caption").Sized(MathF.Min(width, Width), 28)
            .Pinned(Anchor.Bottom).With(slot.caption);
        // Gilt and glow reach 6 and 8 units past the frame, which is drawn over them, so they show
        // as a border around it.
        var back = Kit.Group(width, frameHeight).Pinned(Anchor.Top).With(
            Kit.Box(Palette.Ink.WithAlpha(0.2f), 18).Stretched(0, 6, 0, -6), slot.placedFrame, slot.waitingGlow);
        slot.frame.With(pictureNode.At(0, lift), slot.lockIcon, slot.ringFace, slot.readyIcon);

        var button = Kit.Group(width, height).Named($"Slot{idx}")
            .With(back, slot.frame, slot.captionPill, slot.reddot).Tappable();
        slot.Button = button;
        button.Node.Add(slot);
        return slot;
    }
}
