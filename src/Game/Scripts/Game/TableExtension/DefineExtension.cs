/*
 * Copies each remote integer into the settings row of the same key, and into a feature gate only
 * where one already has that key, then calls Load on both tables once all the rows are in place.
 */
namespace HardTimber;

/// <summary>Lays the remote configuration over the settings and the feature gates, in memory only.</summary>
public static class DefineExtension
{
    public static void SyncRemote(this Define settings)
    {
        var gates = Tables.GetTable<ContentsOpen>();
        foreach (string key in TolvRemoteProp.remoteKeys)
        {
            int value = TolvRemoteProp.getRemoteValueInt(key);
            settings.Set(key, value);

            int gate = gates.DataList.FindIndex(row => row.idx == key);
            if (gate >= 0)
                gates.DataList[gate] = gates.DataList[gate] with { value = value };
        }

        settings.Load();
        gates.Load();
    }

    private static void Set(this Define settings, string key, int value)
    {
        int position = settings.DataList.FindIndex(row => row.idx == key);
        if (position >= 0)
        {
            settings.DataList[position] = new(key, value);
            return;
        }

        // FirstKey grows together with DataList, so a key without a row gets an entry in both.
        settings.FirstKey.Add(key);
        settings.DataList.Add(new(key, value));
    }
}
