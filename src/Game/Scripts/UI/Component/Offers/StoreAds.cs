namespace HardTimber;

/// <summary>The floating button of the store offer.</summary>
public sealed partial class StoreAds : Button
{
    public void Show() => SetActive(true); // TODO: stand above the bottom menu.

    public void Hide() => SetActive(false);

    // TODO: the template.
    [Template("UI/Component/StoreAds")]
    private static Node Build() => new Node(nameof(StoreAds)).Having(new StoreAds());
}
