namespace HardTimber;

/// <summary>One of the maker's other games: its link, its picture and texts, and the gems of a first visit.</summary>
public sealed record SiblingGame(string Name, Link Link, string GemKey, Func<UserDataSystem, bool> IsVisited, Action<UserDataSystem> MarkVisited)
{
    /// <summary>In the order of their link types.</summary>
    public static readonly SiblingGame[] All =
    [
        new("Brannock", Link.Brannock, "promotion_brannock_gem", player => player.IsGoBrannockLink, player => player.IsGoBrannockLink = true),
        new("Yelvast", Link.Yelvast, "promotion_yelvast_gem", player => player.isGoYelvastLink, player => player.isGoYelvastLink = true),

        // This game has no key of its own and pays what the one before it pays.
        new("Quorrin", Link.Quorrin, "promotion_yelvast_gem", player => player.isGoQuorrinLink, player => player.isGoQuorrinLink = true),
        new("Tamsel", Link.Tamsel, "promotion_tamsel_gem", player => player.isGoTamselLink, player => player.isGoTamselLink = true),
        new("Gorbel", Link.Gorbel, "promotion_gorbel_gem", player => player.isGoGorbelLink, player => player.isGoGorbelLink = true),
        new("Sennick", Link.Sennick, "promotion_sennick_gem", player => player.isGoSennickLink, player => player.isGoSennickLink = true),
        new("Dravel", Link.Dravel, "promotion_dravel_gem", player => player.isGoDravelLink, player => player.isGoDravelLink = true),
    ];

    /// <summary>The game that the start-up promotion shows.</summary>
    public static SiblingGame Featured => All[(int)Link.Sennick - (int)Link.Brannock];

    public string Picture => $"Promo_{Name}";

    public string TitleKey => $"str_promo_{Name.ToLowerInvariant()}";

    public string DescKey => $"str_promo_{Name.ToLowerInvariant()}_desc";

    public int Gems => Tables.Setting(GemKey);

    /// <summary>Whether the settings give this game an address to open.</summary>
    public bool IsAvailable => Services.Current.Links.Has(Link);

    public void Open() => Services.Current.Links.Open(Link);
}

/// <summary>When sharing pays: once a calendar day, from the midnight after the last rewarded share.</summary>
public static class ShareReward
{
    public static DateTime NextOpening(DateTime lastShare) => lastShare.Date.AddDays(1);

    public static bool IsOpen(DateTime lastShare, DateTime now) => now > NextOpening(lastShare);

    public static bool IsOpenNow => IsOpen(GameRoot.Instance.UserData.SharedTime, TimeSystem.GetCurTime());
}
