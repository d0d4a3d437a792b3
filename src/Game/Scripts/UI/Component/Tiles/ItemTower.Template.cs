/*
 * Builds the node of a tower floor: Create makes the parts, groups them at a fixed height and
 * attaches the component that Set fills later.
 */
namespace HardTimber;

public sealed partial class ItemTower
{
    public const float Height = 140;

    private ItemTower() { }

    public static Node Create()
    {
        var item = new ItemTower
        {
            towerObj = Kit.Picture("Tower_Floor"),
            idxText = Kit.Text(null, 30).Outlined().Within(64).At(0, 6),
            reward = ItemGoodsReward.Create(92).At(-186, 4),
        };
        return Kit.Group(Kit.ContentWidth, Height).Named("Floor").With(item.towerObj, item.idxText, item.reward).Having(item);
    }
}
