/*
 * Sets up pictures of rewards in flight, the room arrow and a few widgets shown outside their
 * usual places. Flight and Widgets each return a whole Shot and add their suffix to a common name,
 * so the suffixes must differ. Both load a save before they touch texts or widgets.
 */
namespace HardTimber.Playtest;

/// <summary>Rewards in flight, the arrow of a quest's shortcut, and the widgets that follow the game's state.</summary>
public sealed class GoodsShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Flight("", Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX, 25, "str_grade_02"),
        Flight("Card", Config.RewardType.Card, Config.FALLBACK_CARD_IDX, 3, null),
        new("RoomArrow", game =>
        {
            UtilityVelnor.FoucusRoomByIdx(game.Play(new(3) { OpenRooms = 3 }).Floor.Rooms[1].RoomIndex);
            game.Wait(seconds: 1.5);
        }),
        Widgets("", new(2)),
        Widgets("Event", new(5) { Event = new() }),
    ];

    private static Shot Flight(string suffix, Config.RewardType type, int idx, int count, string? captionKey) =>
        new(nameof(GoodsEffect) + suffix, game =>
        {
            game.Play(new(3) { OpenRooms = 3 });
            // Read inside the lambda, after Play, because the texts come from the game's tables.
            // With no key the caption is empty and the wait below is 1 second instead of 1.5.
            string caption = captionKey is null ? "" : Tables.Text(captionKey);
            UtilityVelnor.PlayGoodsEffect(new(200, -400), (int)type, idx, count, viewText: caption);
            game.Wait(seconds: captionKey is null ? 1 : 1.5);
        });

    private static Shot Widgets(string suffix, PreparedSave save) => new("Widgets" + suffix, game =>
    {
        game.Play(save);
        var (on, line) = (Kit.Switch(), GoodsItem.Create());
        // Only this switch is turned on; the second one in the row stays as created, so both can
        // be compared.
        on.Init(true);
        line.SetData((int)Config.RewardType.Item, Config.GOLD_KEY_ITEM_IDX, 2);
        var dialog = Dialog.Create("str_grade_04",
            Kit.Row(24, on, Kit.Switch(), Kit.IconButton(Tone.Menu, "Icon_Shop", 112).LockedUntil("shop"),
                Kit.IconButton(Tone.Menu, "Icon_Gift", 112).Badged(GameNotificationSystem.NotificationCategory.FreeADCardBox)),
            Kit.Well(line));
        new Node().Stretched().Sorted(SortLayer.Top).With(Kit.Dim(), dialog.Themed()).Under(Scene.Root);
        game.Wait(seconds: 1.5);
    });
}
