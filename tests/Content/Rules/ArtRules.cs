/*
 * Gathers the picture and animation names that table rows hold, or that are put together from
 * their columns, and looks each of them up in the game's art. Sprites mostly go through InAtlas,
 * which searches the atlas of one folder, and rigs through HasClips, which wants the rig and its
 * clips. A name is covered only if its column or pattern is listed here, so a new one has to be
 * added to Check or to one of the icon lists.
 */
using static HardTimber.Config;

namespace HardTimber.Tests;

/// <summary>Every picture and animation whose name comes from a table is in its atlas.</summary>
internal sealed class ArtRules : RuleSet
{
    private static readonly string[] SlotClips = ["Idle_1", "Idle_2", "Close", "Run", "In", "Open_1", "Open_2", "Bridge_1"];
    /// <summary>
    /// Endings that follow the room's name, where SlotClips holds whole names: a room_name of "X"
    /// needs the clip "X_Idle".
    /// </summary>
    private static readonly string[] BusClips = ["_Idle", "_Idle2", "_Ride", "_Run1", "_Run2", "_Money"];

    protected override void Check()
    {
        InAtlas("dynamic", DynamicIcons());
        InAtlas("shop", ShopIcons());
        InAtlas("cards", Cards.Select(card => card.img));
        // A negative furiture_idx asks for no picture; 7 asks for "furniture_007".
        InAtlas("furniture", Layouts.Where(row => row.furiture_idx >= 0).Select(row => $"furniture_{row.furiture_idx:D3}"));
        // The number picks the atlas as well as the sprite: a back1 of 3 needs
        // "Background_3_Color1" in backgrounds/3. The four columns of a row may thus lead to four
        // atlases.
        foreach (var row in Tables.GetTable<EventSwapBg>().DataList)
        {
            (int Number, string Part)[] parts =
                [(row.back1, "Color1"), (row.back2, "Color2"), (row.deco1, "Sub_00"), (row.deco2, "Sub_01")];
            foreach (var (number, part) in parts)
                InAtlas($"backgrounds/{number}", [$"Background_{number}_{part}"]);
        }

        Every(Cards, card => HasClips(card.img, ["Idle_1", "Idle_2"]), "An officer has both idles");
        Every(Rooms.Where(room => !Is(room, E_ROOMTYPE.E_ROULETTE_ROOM)),
            room => Art.FindSprite("Room_" + room.room_name) is not null && IsAnimated(room), "A room has its picture and clips");
        // Posts are numbered by how many stake-out cards there are, not by card id: three cards
        // need StakeOutPost1 to StakeOutPost3.
        Every(Enumerable.Range(1, Cards.Count(card => Is(card, E_CARDTYPE.StakeOut))),
            post => Art.FindSprite($"StakeOutPost{post}") is not null, "A stake-out officer has a post");
    }

    private void InAtlas(string folder, IEnumerable<string> names) =>
        Every(names.Distinct(), Art.Atlas(folder).Names.Contains, $"The {folder} atlas has the sprite");

    /// <summary>
    /// E_CREATE_ROOM uses one fixed rig whatever the room's name, and E_END_ROOM a single rig
    /// without a back. Any other type, a new one included, is held to the slot rigs.
    /// </summary>
    private static bool IsAnimated(RoomInfoData room) => (E_ROOMTYPE)room.type switch
    {
        E_ROOMTYPE.E_CREATE_ROOM => HasFrontAndBack("Door_Entrance"),
        E_ROOMTYPE.E_END_ROOM => HasClips(room.room_name, BusClips.Select(clip => room.room_name + clip)),
        _ => HasFrontAndBack("Slot_" + room.room_name),
    };

    private static bool HasFrontAndBack(string rig) => HasClips(rig, SlotClips) && HasClips(rig + "_Back", SlotClips);

    /// <summary>
    /// A missing rig answers false instead of throwing, so it is reported like a missing clip.
    /// Further clips in the rig do not matter.
    /// </summary>
    private static bool HasClips(string name, IEnumerable<string> clips) =>
        Art.FindRig(name) is { } rig && clips.All(rig.Clips.ContainsKey);

    /// <summary>
    /// Items are split at TYPE_KEY_ITEM_IDX: those above it are sought here and the rest in
    /// ShopIcons, so the two conditions must change together. A theme of 9 is written as "09".
    /// </summary>
    private static IEnumerable<string> DynamicIcons() =>
    [
        .. Rooms.SelectMany(room => new[] { room.icon, "Dynamic_Icon_Room_" + room.room_name }),
        .. Cards.Select(card => $"Dynamic_Icon_{(E_CARDTYPE)card.type}"),
        .. Cards.Where(card => Is(card, E_CARDTYPE.StakeOut)).Select(card => "Dynamic_" + card.img),
        .. Packages.Select(row => row.icon),
        .. Seasons.Select(season => $"Dynamic_Icon_Event_RouletteCoin_{season.theme:D2}"),
        .. Tables.GetTable<Ability>().DataList.Select(row => row.img),
        .. Tables.GetTable<BoosterToken>().DataList
            .SelectMany(row => new[] { row.icon, $"Dynamic_Icon_Booster_{row.booster_increment}" }),
        .. Tables.GetTable<Currency>().DataList.Select(row => row.img),
        .. Tables.GetTable<Item>().DataList.Where(row => row.idx > TYPE_KEY_ITEM_IDX).Select(row => row.icon),
        .. Tables.GetTable<QuestType>().DataList.Select(row => row.icon),
    ];

    /// <summary>
    /// Zip pairs each reward type with the icon at the same position, which lets card rewards be
    /// left out. In this list an empty icon is passed over for ShopCurrency rows alone.
    /// </summary>
    private static IEnumerable<string> ShopIcons() =>
    [
        .. Chests.Select(row => row.img),
        .. Tables.GetTable<Item>().DataList.Where(row => row.idx <= TYPE_KEY_ITEM_IDX).Select(row => row.icon),
        .. Tables.GetTable<ShopCurrency>().DataList.Select(row => row.icon).Where(icon => icon != ""),
        .. Tables.GetTable<PackageGroup>().DataList.SelectMany(row => row.reward_type.Zip(row.reward_icon))
            .Where(reward => reward.First != (int)RewardType.Card).Select(reward => "Dynamic_Icon_" + reward.Second),
    ];
}
