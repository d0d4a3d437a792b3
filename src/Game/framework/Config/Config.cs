/*
 * Turns names and ids from the tables into sprites and colours. The atlases are set up with the
 * object, backgrounds are added as they are asked for, and ReadContent fills the colours from the
 * files in the "colors" folder. The sprite getters share Find, which logs a missing name and
 * returns null, so callers must expect null. Colours fall back to white instead, but a colour that
 * cannot be parsed stops the loading with an exception.
 */
namespace HardTimber;

/// <summary>The game's shared configuration: its constants and enums, and the named colours and icons of the designers.</summary>
public sealed partial class Config : SingletonAsset<Config>
{
    private const float BigFurnitureScale = 2;

    private readonly Dictionary<string, Color> colorsByName = [];
    /// <summary>
    /// Keeps each row in reading order, repeated names included, while colorsByName holds one
    /// colour per name.
    /// </summary>
    private readonly List<TextColor> colorDefines = [];
    private readonly List<BGSpriteAtlas> ingameBG = [];
    private readonly Atlas dynamicIcon = Art.Atlas("dynamic");
    private readonly Atlas cardIcon = Art.Atlas("cards");
    private readonly Atlas shopIcon = Art.Atlas("shop");
    private readonly Atlas targetIcon = Art.Atlas("target");
    private readonly Atlas funitureIcon = Art.Atlas("furniture");
    private readonly Atlas RoomDecorIcon = Art.Atlas("decor");
    private readonly Atlas IngameIcon = Art.Atlas("ingame");
    private readonly Atlas MiniGameIcon = Art.Atlas("minigame");
    /// <summary>
    /// Takes the same "furniture" art as funitureIcon, so the same keys work in both, but at twice
    /// the scale.
    /// </summary>
    private readonly Atlas bigFurnitureIcon = Art.Atlas("furniture", BigFurnitureScale);

    public IReadOnlyList<TextColor> ColorDefines => colorDefines;

    public Sprite? GetDynamicIcon(string? key) => Find(dynamicIcon, key);

    public Sprite? GetCardIcon(string? key) => Find(cardIcon, key);

    public Sprite? GetShopIcon(string? key) => Find(shopIcon, key);

    public Sprite? GetTargetIcon(string? key) => Find(targetIcon, key);

    public Sprite? GetIngameIcon(string? key) => Find(IngameIcon, key);

    public Sprite? GetFuniturImg(string? key) => Find(funitureIcon, key);

    public Sprite? GetRoomDecorImg(string? key) => Find(RoomDecorIcon, key);

    public Sprite? GetMiniGameImg(string? key) => Find(MiniGameIcon, key);

    public Sprite? GEtBigFurnitureImg(string? key) => Find(bigFurnitureIcon, key);

    /// <summary>A sprite of the background atlas <paramref name="idx"/>, whose pictures are read the first time it is asked for.</summary>
    public Sprite? GetBGImage(int idx, string? key)
    {
        // The list serves as a cache: an idx without an entry gets one here, and later calls with
        // that idx find it.
        var background = ingameBG.Find(entry => entry.key_string == idx);
        if (background is null)
            ingameBG.Add(background = new(idx, Art.Atlas($"backgrounds/{idx}")));
        return Find(background.atlas, key);
    }

    /// <summary>The icon of a reward. Card boxes and time warps have none.</summary>
    public Sprite? GetRewardIcon(int rewardType, int rewardIdx) => (RewardType)rewardType switch
    {
        RewardType.Currency => GetDynamicIcon(Tables.GetTable<Currency>().GetData(rewardIdx).img),
        RewardType.Card => GetCardIcon(Tables.GetTable<Card>().GetData(rewardIdx).img),
        RewardType.Item when rewardIdx >= BOOST_TOKE_ITEM =>
            GetDynamicIcon(Tables.GetTable<BoosterToken>().GetData(rewardIdx).icon),
        RewardType.Item => GetItemIcon(Tables.GetTable<Item>().GetData(rewardIdx).icon),
        RewardType.Gacha => GetDynamicIcon("Dynamic_Icon_CardSet"),
        _ => null,
    };

    /// <summary>The colour of that name, else the one named <paramref name="defaultColor"/>, else white.</summary>
    public Color GetColor(string key, string defaultColor = "")
    {
        // The key is tried before the default. A hit on the default returns without a log, so a
        // missing key is reported just when the default is missing too.
        if (colorsByName.TryGetValue(key, out var color) || colorsByName.TryGetValue(defaultColor, out color))
            return color;

        // An empty key counts as no colour asked for and gives white without an error.
        if (key != "")
            Log.Error($"Missing colour \"{key}\".");
        return Color.White;
    }

    protected override void ReadContent()
    {
        // ReadRows demands these names in this order as the header, which is why cell 0 is the
        // name and cell 1 the colour below.
        string[] columns = ["name", "color"];
        var files = new TableFolder(Path.Combine(Host.ContentFolder, "colors")).AllFiles;
        foreach (var row in files.SelectMany(file => file.ReadRows(columns)))
        {
            var (name, text) = (row.Cells[0], row.Cells[1]);
            // One bad colour ends the whole load; the exception names its file, line and column.
            if (!Color.TryParse(text, out var color))
                throw row.Error(columns[1], $"\"{text}\" is not #rrggbb or #rrggbbaa");
            colorDefines.Add(new(name, color));
            // The first row of a name wins. If a name comes twice, GetColor answers with the
            // earlier colour, though ColorDefines lists both.
            colorsByName.TryAdd(name, color);
        }
    }

    // No name is how a table says "no icon"; a name without a picture is a mistake.
    private static Sprite? Find(Atlas atlas, string? key)
    {
        var sprite = atlas.Find(key);
        // Both cases return null to the caller; they differ just in the log entry.
        if (sprite is null && !string.IsNullOrEmpty(key))
            Log.Error($"Missing sprite \"{key}\" in \"{atlas.Name}\".");
        return sprite;
    }

    /// <summary>
    /// The shop atlas is asked directly, not through Find, because a miss there is normal and must
    /// not be logged. If the dynamic atlas lacks the key too, the error names that atlas.
    /// </summary>
    private Sprite? GetItemIcon(string? key) => shopIcon.Find(key) ?? GetDynamicIcon(key);

    public sealed record TextColor(string key_string, Color color);

    public sealed record BGSpriteAtlas(int key_string, Atlas atlas);
}
