namespace HardTimber;

/// <summary>The cloud-save text: the 22 preference keys and, at the same positions, the JSON text of each family.</summary>
internal sealed record TotalUserDataPC(List<string?>? keys, List<string?>? values)
{
    /// <summary>Tells this form from the older one, which is the database file in Base64.</summary>
    public static bool IsFormOf(string text) => text.Contains("keys") && text.Contains("values");

    public static TotalUserDataPC Of(Func<SaveFamily, string> textOf) =>
        new([.. SaveFamily.All.Select(family => family.Key)], [.. SaveFamily.All.Select(textOf)]);

    /// <summary>The carried texts, by key. Throws unless every key is a family's and has one text.</summary>
    public Dictionary<string, string> ToTexts()
    {
        if (keys == null || keys.Count != values?.Count)
            throw new InvalidDataException("The keys and the values do not match.");

        var texts = new Dictionary<string, string>();
        foreach (var (key, text) in keys.Zip(values))
        {
            if (text == null || !SaveFamily.All.Any(family => family.Key == key) || !texts.TryAdd(key!, text))
                throw new InvalidDataException("A key is unknown, repeated or without a value.");
        }
        return texts;
    }

    public override string ToString() => nameof(TotalUserDataPC);
}
