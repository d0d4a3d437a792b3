using System.Globalization;

namespace Tolv;

/// <summary>Finds a row's position from its key, which is an int, a string or a pair of ints.</summary>
internal sealed class KeyIndex<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, int> positions = [];

    public static bool IsPair => typeof(TKey) == typeof((int, int));

    public IEnumerable<TKey> Keys => positions.Keys;

    public static string Describe(TKey key) => key is ValueTuple<int, int>(var first, var second)
        ? FormattableString.Invariant($"[{first}, {second}]")
        : FormattableString.Invariant($"{key}");

    public bool TryFind(TKey? key, out int position)
    {
        position = 0;
        return key is not null && positions.TryGetValue(key, out position);
    }

    /// <summary>Of two rows with one single key the first wins; two rows with one pair are an error.</summary>
    public void Build(List<string> firstKeys, List<string> secondKeys, int rowCount)
    {
        positions.Clear();
        for (int i = 0; i < firstKeys.Count; i++)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(i, rowCount);
            var key = Parse(firstKeys[i], IsPair ? secondKeys[i] : "");
            if (!positions.TryAdd(key, i) && IsPair)
                throw new ArgumentException($"An item with the same key has already been added. Key: {Describe(key)}");
        }
    }

    private static TKey Parse(string first, string second)
    {
        if (IsPair)
            return (TKey)(object)(ParseInt(first), ParseInt(second));
        return typeof(TKey) == typeof(int) ? (TKey)(object)ParseInt(first) : (TKey)(object)first;
    }

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
