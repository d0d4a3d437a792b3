namespace HardTimber;

/// <summary>The sack of the flying offer.</summary>
public sealed partial class FlyAds : Component
{
    public void Show()
    {
        SetActive(true); // TODO: cross the screen.
    }

    // TODO: the template.
    [Template("UI/Component/FlyAds")]
    private static Node Build() => new Node(nameof(FlyAds)).Having(new FlyAds());
}
