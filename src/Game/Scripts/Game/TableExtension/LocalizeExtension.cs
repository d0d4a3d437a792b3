namespace HardTimber;

/// <summary>The text lookup of every screen.</summary>
public static class LocalizeExtension
{
    private static readonly Dictionary<string, LocalizeData> pcLocalize = [];

    static LocalizeExtension() => Statics.ClearOnStop(pcLocalize.Clear);

    /// <summary>Makes the PC edition's own texts win over the common ones.</summary>
    public static void SetPC(this Localize _)
    {
        foreach (var row in Tables.GetTable<LocalizePC>().DataList)
            pcLocalize.TryAdd(row.idx, new(row.idx, row.ko, row.en, row.ja));
    }

    /// <summary>The text in the player's language, or null when there is none. An empty key is no mistake.</summary>
    public static string? GetString(this Localize table, string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (!pcLocalize.TryGetValue(key, out var row))
            row = table.GetData(key);
        if (row.idx == null)
            Log.Error($"Missing text \"{key}\".");

        return GameRoot.Instance.UserData.Language switch
        {
            Config.Language.ko => row.ko,
            Config.Language.ja => row.ja,
            _ => row.en,
        };
    }

    /// <summary>The name of a currency, card or item; other rewards have none.</summary>
    public static string GetItemName(this Localize table, int rewardType, int rewardIdx)
    {
        string? key = (Config.RewardType)rewardType switch
        {
            Config.RewardType.Currency => Tables.GetTable<Currency>().GetData(rewardIdx).name,
            Config.RewardType.Card => Tables.GetTable<Card>().GetData(rewardIdx).name,
            Config.RewardType.Item => Tables.GetTable<Item>().GetData(rewardIdx).name,
            _ => null,
        };
        return table.GetString(key) ?? "";
    }
}
