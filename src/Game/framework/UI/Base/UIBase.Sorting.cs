namespace Tolv;

// Where the screen and its parts draw.
public abstract partial class UIBase
{
    private const int ParticleOrder = 88;

    private OriginSortingData originSortingData;
    private bool saveOrder;
    private int saveOrderStack;

    /// <summary>Remembers the screen's layer and order. Saves nest: only the recovery of the first puts them back.</summary>
    public virtual void SaveOringSortingData()
    {
        if (saveOrder)
            saveOrderStack++;
        else
            (originSortingData, saveOrder) = (new(Node.SortLayer, Node.SortOrder), true);
    }

    /// <returns>Whether the screen is back at its own layer and order.</returns>
    public virtual bool RecoverySortingData()
    {
        if (saveOrderStack > 0)
        {
            saveOrderStack--;
            return false;
        }

        if (saveOrder)
            (Node.SortLayer, Node.SortOrder) = originSortingData;
        saveOrder = false;
        return true;
    }

    public void ReOderParticleInUIBase()
    {
        int ownOrder = Node.EffectiveSortOrder;
        foreach (var (target, order) in sortingObjects)
            target.SortOrder = ownOrder + order;

        if (!batchParticleOrder)
            return;
        foreach (var particles in Node.AllInChildren<Particles>())
            particles.Node.SortOrder = ownOrder + ParticleOrder;
    }

    public readonly record struct SortingOrder(Node target, int order);

    private readonly record struct OriginSortingData(SortLayer? sortingLayer, int? sortingOrder);
}
