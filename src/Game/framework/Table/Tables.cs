using System.Globalization;

namespace Tolv;

/// <summary>The registry of every data table, read from <c>content/tables</c> at start-up.</summary>
public sealed class Tables : SingletonAsset<Tables>
{
    private readonly List<Table> tableList = [];
    private readonly Dictionary<Type, Table> tableDic = [];

    /// <summary>The table of that class. Nothing reads tables before they load, so the result is not marked nullable.</summary>
    public static T GetTable<T>() where T : Table => (T)Instance?.tableDic.GetValueOrDefault(typeof(T))!;

    /// <summary>A tunable number of <see cref="Define"/>; 0 when there is none.</summary>
    public static int Setting(string key) => GetTable<Define>().GetData(key).value;

    /// <summary>The stage at which a feature of <see cref="ContentsOpen"/> opens; 0 when it has no gate.</summary>
    public static int Gate(string key) => GetTable<ContentsOpen>().GetData(key).value;

    /// <summary>A text in the player's language; empty when there is none.</summary>
    public static string Text(string? key) => GetTable<Localize>().GetString(key) ?? "";

    /// <summary>A text in the player's language with its numbered placeholders filled, and the Korean particles after them chosen.</summary>
    public static string Text(string? key, params ReadOnlySpan<object?> values) =>
        KoreanParticles.Attach(string.Format(CultureInfo.InvariantCulture, Text(key), values));

    public override void Load()
    {
        tableDic.Clear();
        foreach (var table in tableList)
        {
            tableDic.Add(table.GetType(), table);
            table.Load();
        }
    }

    /// <summary>Puts a table in place of the one of that class, from the next <see cref="Load"/> on.</summary>
    public void AddTable(Type type, Table table)
    {
        tableList.RemoveAll(stored => stored.GetType() == type);
        tableList.Add(table);
    }

    protected override void ReadContent()
    {
        var folder = new TableFolder(Path.Combine(Host.ContentFolder, "tables"));
        foreach (var table in NewTables())
        {
            table.Read(folder.FilesOf(table.GetType().Name));
            tableList.Add(table);
        }
    }

    internal static Table[] NewTables() =>
    [
        new Ability(), new BoosterToken(), new BuffInfo(), new Card(), new CardExchange(), new CardRebirth_Ability(),
        new CardSetBuff(), new CardUpgrade_Cost(), new CardUpgrade_Mini(), new CardUpgrade_Produce(), new CardUpgrade_Speed(),
        new CardUpgrade_Value(), new Character(), new Collection(), new ContentsOpen(), new Conversation(), new Currency(),
        new Define(), new EventInfo(), new EventPass(), new EventQuest(), new EventRoomAuto(), new EventSwapBg(), new Item(),
        new LayerAdd(), new Localize(), new LocalizePC(), new LocalPush(), new Minigame(), new MiniGameGive(),
        new PackageGroup(), new PaymentReward(), new QuestType(), new RandomGroup(), new Reset(), new RoomInfo(),
        new Roulette(), new RouletteUpgrade(), new SampleTable(), new ShopChest(), new ShopCurrency(), new ShopPackage(),
        new ShopVIP(), new SlotAdd(), new StageClear(), new StageInfo(), new StageNpc(), new StageQuest(), new StageUpgrade(),
        new TimeWarp(), new WorldInfo(),
    ];
}
