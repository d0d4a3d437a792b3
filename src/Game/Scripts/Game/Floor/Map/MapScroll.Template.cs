namespace HardTimber;

public sealed partial class MapScroll
{
    // The view overhangs the screen, so the map's empty ends are never seen. Less at the top, where the HUD hides the
    // roof, and less at the bottom by the menu's shelf, so that the whole yard rests above it.
    private const float TopOverhang = 160;
    private const float BottomOverhang = 400 - HudKit.ShelfHeight;

    [Template("InGame/MapScroll")]
    private static Node Create() => new MapScroll().Build();

    private Node Build()
    {
        roomUIPref = [() => RoomUI.Create(isMirrored: false), () => RoomUI.Create(isMirrored: true)];

        // Its top hangs from the middle of the screen, so its position is the depth of what is shown there.
        const float viewHeight = Screen.Height + TopOverhang + BottomOverhang;
        var content = Kit.Group(Screen.Width, viewHeight).Named("Content")
            .Anchored(new(0.5f, (BottomOverhang + Screen.Height / 2) / viewHeight)).Pivoted(Anchor.Top)
            .With(
                IngameBG = InGameBg.Create(),
                slotBackContainer = Layer("SlotBacks", FloorOrder.SlotBacks),
                objContainer = Layer("Prisoners", FloorOrder.Walkers),
                slotFrontContainer = Layer("SlotFronts", FloorOrder.SlotFronts),
                roomUIContainer = Layer("Panels", FloorOrder.Panels));
        scroll = new Node("View").Stretched(0, -TopOverhang, 0, -BottomOverhang).Add(new ScrollView(content));
        return Kit.Group(Screen.Width, Screen.Height).Named("Map").With(scroll, snowObj = Snow()).Having(this);
    }

    private static Node Layer(string name, int order) => new Node(name).Anchored(Anchor.Top).Sorted(order);

    private static Node Snow() => Kit.Group(Screen.Width, Screen.Height).Named("Snow").Sorted(FloorOrder.Foreground + 1).Hidden()
        .Having(new Particles
        {
            Sprite = Art.Sprite("Snowflake"),
            Rate = 9,
            Loops = true,
            Life = (4, 6),
            Speed = (40, 80),
            Direction = (250, 290),
            Size = (12, 22),
        });
}
