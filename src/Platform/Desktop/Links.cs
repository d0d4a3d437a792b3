namespace HardTimber.Platform;

/// <summary>The pages that the game can open. The sibling games stand in the order of their link types.</summary>
public enum Link
{
    Store,
    Review,
    Terms,
    Brannock,
    Yelvast,
    Quorrin,
    Tamsel,
    Gorbel,
    Sennick,
    Dravel,
}

/// <summary>Opens pages in the browser.</summary>
public interface ILinks
{
    bool Has(Link link);

    /// <summary>Opens the link's address with <paramref name="path"/> appended, and tells whether it could.</summary>
    bool Open(Link link, string path = "");
}

/// <summary>Opens the addresses of the settings, and logs a link that has none.</summary>
public sealed class BrowserLinks(Settings settings, IDevice device) : ILinks
{
    public bool Has(Link link) => settings.Links.GetValueOrDefault(link) is not null;

    public bool Open(Link link, string path = "")
    {
        if (settings.Links.GetValueOrDefault(link) is { } address)
            return device.OpenBrowser(path == "" ? address : new Uri(address.AbsoluteUri.TrimEnd('/') + path));

        Log.Info($"The link \"{link}\" has no address in {Settings.FileName}.");
        return false;
    }
}
