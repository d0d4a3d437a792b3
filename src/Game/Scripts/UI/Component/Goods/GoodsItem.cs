/*
 * Builds one reward line and fills it from a type, an index and a count. Create passes its three
 * controls to the component, and SetData overwrites all of them, so a line can be reused.
 */
namespace HardTimber;

/// <summary>One line of a reward: its icon, its name and how many.</summary>
public sealed class GoodsItem(Image iconImage, Label itemName, Label cntText) : Component
{
    public static GoodsItem Create()
    {
        var (icon, name, count) = (Kit.Icon(null, 56), Kit.Text(), Kit.Text().Outlined());
        return Kit.Row(12, icon, name, count).Named("Goods").Node.Add(new GoodsItem(icon, name, count));
    }

    public void SetData(int itemType, int itemIdx, int itemCnt)
    {
        // Types other than these two give null, which blanks the icon and name but leaves the
        // count showing.
        string? name = (Config.RewardType)itemType switch
        {
            Config.RewardType.Currency => Tables.GetTable<Currency>().GetData(itemIdx).name,
            Config.RewardType.Item => Tables.GetTable<Item>().GetData(itemIdx).name,
            _ => null,
        };
        iconImage.Sprite = name is null ? null : Config.Instance.GetRewardIcon(itemType, itemIdx);
        itemName.Text = name is null ? "" : Tables.Text(name);
        cntText.Text = $"x{itemCnt}";
    }
}
