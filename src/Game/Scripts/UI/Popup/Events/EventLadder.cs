namespace HardTimber;

/// <summary>The steps of a season's main quests, and the rules the season's popups share about them.</summary>
public static class EventLadder
{
    private static GameRoot Root => GameRoot.Instance;

    /// <summary>Either pass unlocks the second reward of every step.</summary>
    public static bool HasPass => Root.ShopSystem.EventPass || Root.ShopSystem.EventPassPremium;

    /// <summary>The open season's row, for what is shown before the player has joined.</summary>
    public static EventInfoData OpenSeason => Tables.GetTable<EventInfo>().GetData(Root.EventManager.current_opend_event_idx);

    /// <summary>The row of the season the player takes part in.</summary>
    public static EventInfoData JoinedSeason => Tables.GetTable<EventInfo>().GetData(Root.UserData.EventIdx.Value);

    /// <summary>The ladder of a season, in table order.</summary>
    public static List<Tolv.EventQuestData> Of(EventInfoData season) =>
        [.. Tables.GetTable<EventQuest>().DataList.Where(step => step.idx == season.stage_idx)];

    /// <summary>The row of a step, counted from 1; the zero row when the ladder has none.</summary>
    public static Tolv.EventQuestData Step(EventInfoData season, int order) =>
        Of(season).FirstOrDefault(step => step.order == order);

    /// <summary>Cleared steps whose rewards the player has not collected at home.</summary>
    public static bool IsCollectionDue()
    {
        var player = Root.UserData;
        int reached = player.EventMainQuestLv.Value;
        return player.EventIdx.Value > 0
            && (reached > player.ReceiveEventMainQuestLv || (HasPass && reached > player.ReceiveEventPassLv));
    }

    /// <summary>The countdown under a season's title: to its start while that lies ahead, else to its end.</summary>
    public static string CountdownText(DateTime start, int remainTime) =>
        Tables.Text(start <= TimeSystem.GetCurTime() ? "str_after_event_start" : "str_before_event_start",
            Utility.GetTimeStringFormattingLong(remainTime));

    /// <summary>Brings the step after the last cleared one into view at the top of a ladder's window.</summary>
    public static void ScrollToStep(ScrollView scroll, int index)
    {
        int count = scroll.Content.Children.Count;
        if (count == 0)
            return;
        index = Math.Min(index, count - 1);
        Layout.Flush();
        float slack = scroll.Content.Size.Y - scroll.Node.Size.Y;
        float above = scroll.Content.Children.Take(index).Sum(child => child.Size.Y);
        scroll.NormalizedPosition = slack > 0 ? 1 - Math.Clamp(above / slack, 0, 1) : 1;
    }
}
