namespace HardTimber;

/// <summary>Advertises the event's package.</summary>
public sealed partial class PackageBannerComponent : Component
{
    // TODO: the banner.
    public static PackageBannerComponent Create() => new Node("Banner").Add(new PackageBannerComponent());

    public void Init()
    {
        // TODO: show the advertised package, or hide.
    }
}
