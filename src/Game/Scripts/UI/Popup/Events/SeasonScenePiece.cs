using System.Globalization;

namespace HardTimber;

/// <summary>
/// One part of a season's wheel scene, loaded by the season's theme and named after the season, so that a popup
/// kept from an earlier season swaps it for the right one.
/// </summary>
public sealed class SeasonScenePiece(Node parent, string address)
{
    private bool isLoading;

    public Node? Obj { get; private set; }

    private static int Season => GameRoot.Instance.UserData.EventIdx.Value;

    public static int Theme => Tables.GetTable<EventInfo>().GetData(Season).theme;

    private static string SeasonName => Season.ToString("D2", CultureInfo.InvariantCulture);

    public bool IsCurrent => Obj.IsAlive() && Obj.Name == SeasonName;

    /// <summary>Loads the piece unless it is there for this season. Answers whether it had to.</summary>
    public bool Refresh(Action<Node>? loaded = null)
    {
        if (IsCurrent || isLoading)
            return !IsCurrent;

        Obj?.Destroy();
        Obj = null;
        isLoading = true;
        string name = SeasonName;
        Templates.LoadUnder(string.Create(CultureInfo.InvariantCulture, $"{address}{Theme:D2}"), parent, made =>
        {
            isLoading = false;
            made.At(0, 0).Scaled(1).Named(name);
            Obj = made;
            loaded?.Invoke(made);
        });
        return true;
    }
}
