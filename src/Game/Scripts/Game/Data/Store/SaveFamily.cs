/*
 * Ties each record family to one field of SaveRows and moves its rows between that field and the
 * save database or a JSON text. The stores loop over All and call the abstract methods; SingleRow
 * serves families with one record and RowList those with a list. Rows coming in from either side
 * pass through Checked before they reach the field, so a damaged row throws instead of being
 * loaded. The instances hold no rows themselves, which lets every store share them.
 */
namespace HardTimber;

/// <summary>One of the 22 record families: its table, its preference key and its place in <see cref="SaveRows"/>.</summary>
internal abstract class SaveFamily(SaveDataType type, string key)
{
    /// <summary>In the order of the cloud-save text.</summary>
    public static readonly SaveFamily[] All =
    [
        One(SaveDataType.UserData, "PC_userData", rows => ref rows.userData),
        Many(SaveDataType.ItemData, "PC_itemData", rows => ref rows.itemData),
        Many(SaveDataType.BookData, "PC_bookData", rows => ref rows.bookData),
        Many(SaveDataType.AbilityData, "PC_abilityData", rows => ref rows.abilityData),
        Many(SaveDataType.RoomData, "PC_roomData", rows => ref rows.roomData),
        Many(SaveDataType.QuestData, "PC_questData", rows => ref rows.questData),
        Many(SaveDataType.ManagerData, "PC_managerData", rows => ref rows.managerData),
        Many(SaveDataType.PackageData, "PC_packageData", rows => ref rows.packageData),
        Many(SaveDataType.ExChangeData, "PC_exchangeData", rows => ref rows.exchangeData),
        One(SaveDataType.RandomCardData, "PC_randomCardData", rows => ref rows.randomCardData),
        One(SaveDataType.FreeFishData, "PC_freeFishData", rows => ref rows.freefishData),
        One(SaveDataType.OptionData, "PC_optionData", rows => ref rows.optionData),
        One(SaveDataType.EventUserData, "PC_eventUserData", rows => ref rows.evtUserData),
        Many(SaveDataType.EventItemData, "PC_eventItemData", rows => ref rows.evtItemData),
        Many(SaveDataType.EventRoomData, "PC_eventRoomData", rows => ref rows.evtRoomData),
        Many(SaveDataType.EventQuestData, "PC_eventQuestData", rows => ref rows.evtQuestData),
        Many(SaveDataType.EventManagerData, "PC_eventManagerData", rows => ref rows.evtManagerData),
        Many(SaveDataType.EventExchangeData, "PC_eventExchangeData", rows => ref rows.evtExchangeData),
        One(SaveDataType.EventRandomCardData, "PC_eventRandomCardData", rows => ref rows.evtRandomCardData),
        One(SaveDataType.EventFreeFishData, "PC_eventFreeFishData", rows => ref rows.evtFreefishData),
        One(SaveDataType.EventRouletteData, "PC_eventRouletteData", rows => ref rows.evtRouletteData),
        Many(SaveDataType.EventPackageData, "PC_eventPackageData", rows => ref rows.evtPackageData),
    ];

    /// <summary>
    /// Returning by ref lets one lambda serve both reading and assigning, which a Func could not
    /// do. The members of SaveRows therefore have to be fields, as an auto-property cannot be
    /// returned by ref.
    /// </summary>
    private delegate ref T Field<T>(SaveRows rows);

    public SaveDataType Type { get; } = type;

    public string Key { get; } = key;

    /// <summary>Whether a save of <paramref name="request"/>, a family or a group, writes this family.</summary>
    public bool IsWrittenBy(SaveDataType request) =>
        request == Type || request == (Type.IsEvent() ? SaveDataType.EventAll : SaveDataType.All);

    /// <summary>False, leaving the default, when the table is empty.</summary>
    public abstract bool Read(Sqlite database, SaveRows into);

    public abstract void Write(Sqlite database, SaveRows from);

    /// <summary>False, leaving the default, when the text stands for a family that was never saved.</summary>
    public bool ReadJson(string text, SaveRows into)
    {
        // Without this test "{}" would reach Parse and throw: a list family would find no list,
        // and the user row would miss its required Money.
        if (SaveJson.IsNeverSaved(text))
            return false;
        Parse(text, into);
        return true;
    }

    /// <summary>
    /// An empty list becomes an object with an empty data array, not "{}", so ReadJson later
    /// reports that family as found.
    /// </summary>
    public abstract string ToJson(SaveRows from);

    protected abstract void Parse(string text, SaveRows into);

    private static SingleRow<T> One<T>(SaveDataType type, string key, Field<T> field) where T : SaveRecord, new() =>
        new(type, key, field);

    private static RowList<T> Many<T>(SaveDataType type, string key, Field<List<T>> field) where T : SaveRecord, new() =>
        new(type, key, field);

    /// <summary>
    /// Comparing with true also rejects a null row, such as a null entry in a JSON list. A user row
    /// whose Money is "abc" fails IsReadable and throws here; ISaveStore.IsStoreError counts that
    /// exception as bad data.
    /// </summary>
    private static T Checked<T>(T? row) where T : SaveRecord =>
        row?.IsReadable() == true ? row : throw new InvalidDataException($"A {typeof(T).Name} row is damaged.");

    private sealed class SingleRow<T>(SaveDataType type, string key, Field<T> field) : SaveFamily(type, key)
        where T : SaveRecord, new()
    {
        public override bool Read(Sqlite database, SaveRows into)
        {
            var row = database.Load<T>();
            // An empty table gives no row, and the field keeps the new player's default that
            // SaveRows made.
            if (row != null)
                field(into) = Checked(row);
            // For the user family this answer becomes SaveRows.HasUser, on which PlayableSave
            // bases its check for missing rooms or a missing player.
            return row != null;
        }

        public override void Write(Sqlite database, SaveRows from) => database.Save(field(from));

        public override string ToJson(SaveRows from) => SaveJson.Write(field(from));

        protected override void Parse(string text, SaveRows into) => field(into) = Checked(SaveJson.Read<T>(text));
    }

    private sealed class RowList<T>(SaveDataType type, string key, Field<List<T>> field) : SaveFamily(type, key)
        where T : SaveRecord, new()
    {
        public override bool Read(Sqlite database, SaveRows into)
        {
            // The new list is complete before it is assigned, so one damaged row fails the whole
            // family and leaves the field as it was.
            field(into) = [.. database.LoadCollector<T>().Select(Checked)];
            return field(into).Count > 0;
        }

        public override void Write(Sqlite database, SaveRows from) => database.SaveCollector(field(from));

        /// <summary>
        /// The list is wrapped in an object with a data member, the same shape that Parse expects.
        /// </summary>
        public override string ToJson(SaveRows from) => SaveJson.Write(new PCDataCollection<T>(field(from)));

        protected override void Parse(string text, SaveRows into)
        {
            // An object without a data member, or with a null one, leaves data null. Throwing
            // keeps such text from passing as an empty list, which would drop the player's rows.
            var rows = SaveJson.Read<PCDataCollection<T>>(text).data ?? throw new InvalidDataException($"{Key} holds no list.");
            field(into) = [.. rows.Select(Checked)];
        }
    }
}
