/*
 * Keeps one row per ability in step with the player's coins and levels while the popup is open.
 * Showing it draws the rows and subscribes to the coin count, and hiding it ends that
 * subscription. The reset button only opens PopupAbilityReset, which takes the gems and calls back
 * into ResetAll.
 */
namespace HardTimber;

/// <summary>The board of abilities, which are bought level by level with the scratch game's coins.</summary>
[UIPath("UI/Popup/PopupAbility")]
public sealed partial class PopupAbility : UIBase
{
    private readonly List<ItemAbility> buffList = [];
    private readonly CompositeDisposable disposable = [];

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // Rows come before the subscription, so that a coin value finds rows whose buttons it can
        // update.
        DrawRows();
        disposable.Add(Player.MiniCoin.Subscribe(UpdateMinigameCoin));
        ResetBtn.Price.Amount.Text = $"{PopupAbilityReset.Price}";
    }

    public override void Hide()
    {
        base.Hide();
        // Clear, unlike Dispose, leaves the collection usable, so the next showing can add its
        // subscription again.
        disposable.Clear();
    }

    public void UpdateMinigameCoin(int value)
    {
        minigameCoinTxt.Text = $"{value}";
        buffList.ForEach(row => row.UpdateBtnActive());
    }

    public void OnClickReset() => GameRoot.Instance.UISystem.OpenUI<PopupAbilityReset>(popup => popup.Set(ResetAll));

    /// <summary>Removes every level and refunds it in coins.</summary>
    public void ResetAll()
    {
        var abilities = Tables.GetTable<Ability>();
        // ToList takes the levels out now; a lazy query would find nothing once AbilityData is
        // cleared below.
        var owned = Player.AbilityData.Select(record => (Row: abilities.GetData(record.AbilityIdx), record.AbilityLv)).ToList();
        // For cost 10, upgrade_cost 4 and level 3 this gives 30 + 4 * 3 * 4 / 2 = 54, the sum of
        // 14, 18 and 22.
        int refund = owned.Sum(ability => Refund(ability.Row, ability.AbilityLv));
        using (Player.SaveTogether())
        {
            Player.AbilityData.Clear();
            Player.Save(SaveDataType.AbilityData);
            Player.SetReward((int)Config.RewardType.Currency, Config.MINIGAME_COIN_IDX, refund);
        }

        // Effects are applied once the records are gone, so that they no longer count the removed
        // levels.
        owned.ForEach(ability => AbilityData.ApplyEffect(ability.Row.type_idx));
        SoundPlayer.Instance.PlaySound("get_money");
        DrawRows();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        disposable.AddTo(this);
        ResetBtn.Clicked += OnClickReset;
    }

    // Each level comes back at the price of the one after it, a little more than it cost.
    private static int Refund(Tolv.AbilityData row, int level) => level * row.cost + row.upgrade_cost * level * (level + 1) / 2;

    private void DrawRows()
    {
        var abilities = Tables.GetTable<Ability>().DataList;
        // Rows are reused between showings and only missing ones are created; Zip then pairs them
        // with abilities by position.
        while (buffList.Count < abilities.Count)
            buffList.Add(ItemAbility.Create().Under(scrollView.Content));
        foreach (var (row, ability) in buffList.Zip(abilities))
            row.SetInfo(ability.idx);
    }
}
