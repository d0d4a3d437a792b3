namespace HardTimber;

/// <summary>
/// Shows the ground under the quest panel while either side column has a button on it, so that the buttons never stand
/// over the floor, and takes it away when both are empty, so that the floor is not cut short for nothing.
/// </summary>
public sealed class OfferShelf(Node ground) : Component
{
    protected override void OnLateUpdate() => ground.SetActive(AnyOffer());

    // The columns' pages hang under this node; runs every frame, so plain loops.
    private bool AnyOffer()
    {
        var pages = Node.Children;
        for (int i = 0; i < pages.Count; i++)
        {
            if (pages[i] == ground || !pages[i].ActiveSelf)
                continue;
            var parts = pages[i].Children;
            for (int j = 0; j < parts.Count; j++)
            {
                if (parts[j].Name != "Offers")
                    continue;
                var offers = parts[j].Children;
                for (int k = 0; k < offers.Count; k++)
                {
                    if (offers[k].ActiveSelf)
                        return true;
                }
            }
        }
        return false;
    }
}
