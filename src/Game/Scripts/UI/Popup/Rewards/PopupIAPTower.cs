/*
 * Lets the player spend points to climb a tower, one floor a tap. OnShowBefore lays out and
 * numbers the floors from the one reached, and OnShowAfter puts the climber on it. OnClickJump
 * settles the step and its reward in the player's data first and only then plays the climb, so the
 * animation shows a result that already stands.
 */
namespace HardTimber;

/// <summary>The points tower: each point that the offers earn climbs one floor, and each floor pays its reward.</summary>
[UIPath("UI/Popup/PopupIAPTower")]
public sealed partial class PopupIAPTower : UIBase
{
    private const float JumpHeight = 100;
    private const float JumpSeconds = 0.5f;
    private const float RiseSeconds = 0.5f;

    private readonly List<ItemTower> itemList = [];
    /// <summary>
    /// The player's points as last read, for the label and the button; read again after each step.
    /// </summary>
    private int curPoint;
    /// <summary>
    /// Floors kept above those the points can reach: 3 points ask for at least 8 tiles.
    /// </summary>
    private int extraTower = 5;

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // Undoes the downward shifts that earlier climbs left on the tower.
        towerObj.Position = Vector2.Zero;
        int step = Player.IAPTowerStep;
        curPoint = Player.IAPPoint;
        while (itemList.Count < Player.IAPPoint + extraTower)
            itemList.Add(AddFloor(itemList.Count));

        // The floor reached is the lowest one shown.
        int first = step >= 2 ? step : 1;
        // Tiles are reused with new numbers: at step 4 they become 4, 5, 6 and so on, while steps
        // 0 and 1 both start at 1.
        for (int i = 0; i < itemList.Count; i++)
            itemList[i].Set(first + i);
        ShowPoints();
        climber.SetActive(false);
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        climber.SetActive(true);
        int step = Player.IAPTowerStep;
        // At step 0 the climber is still on the ground, which the root of the floors marks.
        var spot = step == 0 ? towerTrans : itemList.Find(tile => tile.Floor == step)?.JumpPosition();
        if (spot is not null)
            climber.LocalPosition = LocalToClimber(spot);
    }

    public void OnClickJump()
    {
        if (curPoint <= 0)
            return;

        using (Player.SaveTogether())
        {
            // The step comes first, because the row below is that of the floor just reached.
            Player.StepUpIAPTower();
            var row = Tables.GetTable<PaymentReward>().GetData(ItemTower.RowKeyOf(Player.IAPTowerStep));
            // A negative type marks a floor without a reward.
            if (row.reward_type >= 0)
                Player.SetReward(row.reward_type, row.reward_idx, row.reward_value, true);
        }
        curPoint = Player.IAPPoint;
        ShowPoints();

        var next = itemList.Find(tile => tile.Floor == Player.IAPTowerStep);
        // A second tap during the climb would start from a half-moved tower, as the target below
        // is worked out from its present position.
        SetButtonsEnabled(false);
        var climb = Tweens.Sequence();
        if (next is not null)
            climb.Append(climber.JumpLocalTo(LocalToClimber(next.JumpPosition()), JumpHeight, JumpSeconds));
        // The first climb goes from the ground to the lowest tile and needs no shift. Each later
        // one lowers the tower by one floor, which brings the reached tile to the bottom, where
        // the next show puts it too.
        if (Player.IAPTowerStep > 1)
            climb.Append(towerObj.MoveLocalTo(towerObj.LocalPosition - new Vector2(0, ItemTower.Height), RiseSeconds));
        climb.AppendCallback(() =>
        {
            next?.SetEarn();
            SetButtonsEnabled(true);
        });
        climb.SetTarget(Node);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        JumpBtn.Clicked += OnClickJump;
        itemList.AddRange(towerTrans.Children.Select(child => child.Get<ItemTower>()).OfType<ItemTower>());
    }

    private void ShowPoints()
    {
        remainPointText.Text = $"{curPoint}";
        JumpBtn.Interactable = curPoint > 0;
    }

    /// <summary>
    /// Uses Enabled and leaves Interactable to ShowPoints, so the end of a climb does not unlock
    /// the button when no points are left.
    /// </summary>
    private void SetButtonsEnabled(bool isEnabled)
    {
        JumpBtn.Enabled = isEnabled;
        closeBtn?.Enabled = isEnabled;
    }

    /// <summary>
    /// Tiles and climber have different parents, so the spot goes through world space into that of
    /// the climber's parent.
    /// </summary>
    private Vector2 LocalToClimber(Node spot) => Utility.worldToLocalUISpace(climber.Parent!, spot.WorldPosition);
}
