namespace HardTimber;

/// <summary>The weighted random choice behind every box, wheel and shop offer.</summary>
public static class WeightedDraw
{
    /// <summary>The id of one entry, each as likely as its share of the weight; the fallback for none or for id -1.</summary>
    public static int Pick(IEnumerable<(int Id, int Weight)> entries, int fallback)
    {
        var choices = entries.ToList();
        int draw = Rng.Range(1, choices.Sum(choice => choice.Weight) + 1);
        foreach (var (id, weight) in choices)
        {
            draw -= weight;
            if (draw <= 0)
                return id == -1 ? fallback : id;
        }

        return fallback;
    }
}
