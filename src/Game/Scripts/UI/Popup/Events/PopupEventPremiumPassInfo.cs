/*
 * Draws both passes from the tables each time the popup shows and sends either purchase through
 * the shop's TakeOffer. The plain pass only closes the popup in its callback. The premium pass
 * also credits its gifts there and starts one flight for each, which is display only. Those
 * routines run on the game root, since the popup is hidden by then.
 */
using System.Globalization;

namespace HardTimber;

/// <summary>
/// The season's two passes. Either one unlocks the second reward of every ladder step; the premium pass also hands out
/// its gifts at once, doubles the boost on the event stage and brings a jackpot ticket every day.
/// </summary>
[UIPath("UI/Popup/PopupEventPremiumPassInfo")]
public sealed partial class PopupEventPremiumPassInfo : UIBase
{
    private const int PassOffer = 90002;
    private const int PremiumPassOffer = 90003;
    private const int GiftRow = 1;
    private const int TicketRow = 2;
    private const int GiftsShown = 3;
    private const float FlightGapSeconds = 0.2f;
    private const int SecondsPerHour = 3600;

    private static GameRoot Root => GameRoot.Instance;

    private static EventPass Passes => Tables.GetTable<EventPass>();

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        DrawPassReward();
        DrawPremiumPassReward();
        // The ladder can't be scrolled during the show animation; OnShowAfter enables it again.
        RewardScroll.Enabled = false;
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        RewardScroll.Enabled = true;
    }

    /// <summary>What the premium pass hands out at once: all gifts of the first row, and the first of the second.</summary>
    public static List<(int Type, int Idx, int Count)> PremiumGifts()
    {
        // Type, index and value are parallel arrays, with reward_idx setting the length. A first
        // row of three gifts gives four entries, the ticket last.
        var (gifts, ticket) = (Passes.GetData(GiftRow), Passes.GetData(TicketRow));
        return
        [
            .. gifts.reward_idx.Select((idx, i) => (gifts.reward_type[i], idx, gifts.reward_value[i])),
            (ticket.reward_type[0], ticket.reward_idx[0], ticket.reward_value[0]),
        ];
    }

    public void OnClickPass() => Root.ShopSystem.TakeOffer(OfferKey(PassOffer), Hide);

    public void OnClickPremiumPass()
    {
        // Taken at the click, because the callback hides the popup before the flights start.
        var start = Node.WorldPosition;
        Root.ShopSystem.TakeOffer(OfferKey(PremiumPassOffer), () =>
        {
            Hide();
            Root.UserData.AddIAPPoint();
            var gifts = PremiumGifts();
            foreach (var (j, (type, idx, count)) in gifts.Index())
            {
                // The gift is handed over at once in this loop, so a flight that is cut short
                // loses nothing.
                Root.UserData.SetEventReward(true, type, idx, count);
                // Spreads the midpoints evenly: four gifts on a width of 1080 give steps of 216,
                // so 216, 432, 648 and 864. The delays are 0, 0.2, 0.4 and 0.6 seconds.
                float x = Screen.Width / (gifts.Count + 1) * (j + 1);
                Root.StartRoutine(RewardGetting(start, j * FlightGapSeconds, type, idx, count, x));
            }
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PassBtn.Clicked += OnClickPass;
        PremiumPassBtn.Clicked += OnClickPremiumPass;
    }

    private static string OfferKey(int offer) => Tables.GetTable<ShopVIP>().GetData(offer).purchase_key;

    // On the normal stage the gifts go to the event stage, so they fly to the button that leads there.
    private static IEnumerator RewardGetting(Vector2 start, float delay, int type, int idx, int count, float x)
    {
        yield return Wait.Seconds(delay);
        // Looked up after the delay, so it follows the mode and the interface of that moment.
        // Without a bottom bar the flight ends at the zero point.
        var end = GameRoot.isEventMode
            ? Root.GetRewardEndPos(type, idx)
            : Root.UISystem.GetUI<HUDBottom>()?.GetHomeBtnPos() ?? Vector2.Zero;
        var middle = Screen.ToWorld(new Vector2(x, Screen.Height * 0.5f));
        UtilityVelnor.GoodsGetEffect(start, middle, end, type, idx, count.ToString(CultureInfo.InvariantCulture), () => { });
    }

    /// <summary>
    /// Tiles are pooled: all are hidden, missing ones are added, and one is shown for each step.
    /// After a ladder of 25, one of 20 leaves five tiles hidden.
    /// </summary>
    private void DrawPassReward()
    {
        int stage = Tables.GetTable<EventInfo>().GetData(Root.EventManager.current_opend_event_idx).stage_idx;
        var ladder = Tables.GetTable<EventQuest>().DataList.Where(row => row.idx == stage).ToList();
        rewardObjList.ForEach(tile => tile.Node.SetActive(false));
        while (rewardObjList.Count < ladder.Count)
            rewardObjList.Add(NewRewardTile());

        foreach (var (i, row) in ladder.Index())
        {
            rewardObjList[i].Node.SetActive(true);
            rewardObjList[i].Set(row.pass_reward_type, row.pass_reward_idx, row.pass_reward_value);
        }
    }

    private void DrawPremiumPassReward()
    {
        // Table rows are matched to the headings by position, and rows beyond the headings are
        // ignored.
        foreach (var (i, row) in Passes.DataList.Index().Take(Math.Min(TitleTexts.Count, DescTexts.Count)))
        {
            TitleTexts[i].Text = Tables.Text(row.title);
            // The reset period is in seconds and shown in hours, so 86400 becomes 24. A row
            // without a period gets its text without a number.
            DescTexts[i].Text = row.reset > 0 ? Tables.Text(row.desc, row.reset / SecondsPerHour) : Tables.Text(row.desc);
        }

        var gifts = Passes.GetData(GiftRow);
        // The first row must hold at least three gifts, or the indexing throws.
        for (int i = 0; i < GiftsShown; i++)
            premiumReward[i].Set(gifts.reward_type[i], gifts.reward_idx[i], gifts.reward_value[i]);
        // The same entry that PremiumGifts hands out as the ticket.
        TicketCnt.Text = $"x{Passes.GetData(TicketRow).reward_value[0]}";
    }
}
