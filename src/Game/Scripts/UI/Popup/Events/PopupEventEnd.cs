namespace HardTimber;

/// <summary>
/// Settles a season that has ended: it shows what the player took from its ladder, turns the event hotdogs left into
/// hotdogs and clears the season's data. Every button of it does that, so no old season can leak into the next.
/// </summary>
[UIPath("UI/Popup/PopupEventEnd")]
public sealed partial class PopupEventEnd : UIBase
{
    private const int Percent = 100;
    private const int ThemeAtlasOffset = 100;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private static int Rate => Tables.Setting("event_hotdog_exchange_rate");

    private static EventInfoData Season => Tables.GetTable<EventInfo>().GetData(Player.EventIdx.Value);

    /// <summary>The hotdogs that event hotdogs come to at a rate in percent, cut towards zero.</summary>
    public static int Exchanged(int eventHotdogs, int rate) => eventHotdogs * rate / Percent;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        int hotdogs = Player.GetEventHotdogCnt();
        var season = Season;
        titleText.Text = Tables.Text("str_popup_title_event_end", Tables.Text(season.name));
        seasonName.Text = Tables.Text(season.name);
        seasonPicture.Sprite = Config.Instance.GetBGImage(season.theme + ThemeAtlasOffset, $"Event{season.theme}_Bg_RoulettePopupBack");
        beforeHotdog.Set((int)Config.RewardType.Currency, Config.EVENT_HOTDOG_ITEM_IDX, hotdogs, viewParticle: true);
        afterHotdog.Set((int)Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX, Exchanged(hotdogs, Rate), viewParticle: true);
        exchangeText.Text = Tables.Text("str_event_end_exchange", Rate);
        SetList();
    }

    public void OnChangeHotdog()
    {
        using (Player.SaveTogether())
        {
            int paid = Exchanged(Player.GetEventHotdogCnt(), Rate);
            if (paid >= 1)
            {
                Player.SetReward((int)Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX, paid, false);
                var middle = Screen.ToWorld(new Vector2(Screen.Width / 2, Screen.Height / 2));
                var end = Root.UISystem.GetUI<HUD>()?.GetHUDWorldPos(Config.HOTDOG_ITEM_IDX) ?? Vector2.Zero;
                UtilityVelnor.GoodsGetEffect(Node.WorldPosition, middle, end, (int)Config.RewardType.Currency,
                    Config.HOTDOG_ITEM_IDX, $"{paid}", Player.RefreshUICurrency);
            }
            Player.ClearEventData();
        }
        Hide();
    }

    // Neither the back key nor closing every popup may skip the settling; each button of it settles.
    protected override void OnCreate()
    {
        DontCloseInteraction = true;
        closeBtn!.Clicked += OnChangeHotdog;
        btnGet.Clicked += OnChangeHotdog;
    }

    private void SetList()
    {
        int stage = Season.stage_idx;
        var cleared = Tables.GetTable<EventQuest>().DataList
            .Where(row => row.idx == stage).TakeWhile(row => row.order <= Player.EventMainQuestLv.Value).ToList();
        rewards.ForEach(tile => tile.SetActive(false));
        while (rewards.Count < cleared.Count)
            rewards.Add(NewRewardTile());

        foreach (var (k, row) in cleared.Index())
        {
            rewards[k].SetActive(true);
            rewards[k].Set(row.reward_type, row.reward_idx, row.reward_value, viewParticle: true, isCheck: true);
        }
        noneText.SetActive(cleared.Count == 0);
    }
}
