/*
 * Shows a floor of the tower and plays the collecting of its reward. Set stores the table key
 * through which Row is looked up, so it has to run before SetEarn. Floors past the table's end
 * reuse its rows: with 12 rows, floor 13 gives (13 - 1) % 12 + 1 = 1.
 */
namespace HardTimber;

/// <summary>One floor of the points tower, with its reward on the balcony.</summary>
public sealed partial class ItemTower : Component
{
    private Label idxText = null!;
    private Node towerObj = null!;
    private ItemGoodsReward reward = null!;
    private int Table_Idx;

    public int Floor { get; set; }

    private PaymentRewardData Row => Tables.GetTable<PaymentReward>().GetData(Table_Idx);

    /// <summary>The rewards repeat once the table runs out.</summary>
    public static int RowKeyOf(int floor) => (floor - 1) % Tables.GetTable<PaymentReward>().DataList.Count + 1;

    public void Set(int idx)
    {
        (Floor, Table_Idx, idxText.Text) = (idx, RowKeyOf(idx), $"{idx}");
        int mirror = idx % 2 == 1 ? 1 : -1;
        towerObj.Scale = new(mirror, 1);
        // X becomes negative on odd floors and positive on even ones. Abs drops the sign left by
        // an earlier Set, so a reused tile still lands on the correct side.
        reward.Node.Position = reward.Node.Position with { X = -mirror * MathF.Abs(reward.Node.Position.X) };

        // A negative reward_type means that the floor has no reward.
        bool isWaiting = Row.reward_type >= 0 && GameRoot.Instance.UserData.IAPTowerStep < Floor;
        reward.SetActive(isWaiting);
        if (isWaiting)
            reward.Set(Row.reward_type, Row.reward_idx, Row.reward_value);
    }

    /// <summary>Flies the reward, which is already granted, to the HUD.</summary>
    public void SetEarn()
    {
        reward.SetActive(false);
        var row = Row;
        if (row.reward_type < 0)
            return;

        var root = GameRoot.Instance;
        UtilityVelnor.GoodsGetEffect(reward.Node.WorldPosition, Screen.Bounds.Center, root.GetRewardEndPos(row.reward_type, row.reward_idx),
            row.reward_type, row.reward_idx, $"{row.reward_value}", root.UserData.RefreshUICurrency);
    }

    public Node JumpPosition() => reward.Node;
}
