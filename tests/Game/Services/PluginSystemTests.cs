/*
 * Checks the reminders that the game leaves with the device when it is paused, and the pages that
 * a review request opens. Timers are written straight into the player data, the app is paused, and
 * the scheduled reminders are read back as seconds from now by id.
 */
namespace HardTimber.Tests;

public class PluginSystemTests : ServiceTest
{
    /// <summary>
    /// Two reminders with the same id would make ToDictionary throw, so reading this also proves
    /// the ids distinct.
    /// </summary>
    private static Dictionary<int, int> RemindersInSeconds => Services.Current.Notifications.Scheduled.ToDictionary(
        reminder => reminder.Id, reminder => (int)(reminder.FireTime - Host.Clock.GetLocalNow().DateTime).TotalSeconds);

    /// <summary>
    /// Works back from the time left to the moment of earning: with a cool time of 600 and 40
    /// seconds left, the entry was earned 560 seconds ago. A negative value gives a wait already
    /// over.
    /// </summary>
    private static void AddBookEntry(int idx, int secondsLeft)
    {
        int cooltime = Tables.GetTable<Collection>().GetData(1, idx).cooltime;
        var earned = TimeSystem.GetCurTime().AddSeconds(secondsLeft - cooltime);
        Player.BookData.Add(new() { WorldIdx = 1, Idx = idx, earnItemTime = earned });
    }

    [Fact]
    public void A_pause_schedules_the_running_timers_and_a_resume_cancels_them()
    {
        Start();
        var exchange = Tables.GetTable<CardExchange>().DataList.Find(row => row.type == ExchangeData.HotdogExchange);
        var now = TimeSystem.GetCurTime();
        Player.ExchangeData.Add(new() { exchangeType = exchange.type, exchangeIdx = exchange.idx, StartTime = now });
        Player.ShopData.randomCardData.RCRemainTimeProperty.Value = 3600;
        Player.ShopData.randomCardData.FBRemainTimeProperty.Value = -5;
        AddBookEntry(1, secondsLeft: 100);
        AddBookEntry(2, secondsLeft: 40);
        AddBookEntry(3, secondsLeft: -10);

        App.SetPaused(true);
        // The book entries share one reminder, set for the nearest wait still running: 40, not 100
        // or the expired -10. The random card timer adds none until its stage is reached below.
        Assert.Equal(new() { [4] = exchange.time, [5] = 40 }, RemindersInSeconds);
        Game.Skip(41);
        Assert.Equal(Tables.Text(Tables.GetTable<LocalPush>().GetData(5).title), Device.ShownNotifications.Single().Title);
        App.SetPaused(false);
        Assert.Empty(RemindersInSeconds);

        // Reaching the card's gate lets its timer be scheduled, under id 1. The time is set again
        // so that the expected 3600 does not depend on the 41 seconds skipped.
        Player.StageIdx.Value = Tables.Gate("shop_random_card");
        Player.ShopData.randomCardData.RCRemainTimeProperty.Value = 3600;
        App.SetPaused(true);
        Assert.Equal(3600, RemindersInSeconds[1]);
    }

    [Fact]
    public void No_reminder_is_scheduled_with_the_switch_off()
    {
        Start();
        AddBookEntry(1, secondsLeft: 100);
        Player.OptionData.Notifi = false;

        App.SetPaused(true);

        Assert.Empty(RemindersInSeconds);
    }

    [Theory]
    [InlineData("https://example.org/review", "/review")]
    [InlineData("", "/store")]
    public void The_review_runs_once_and_the_store_page_stands_in_for_it(string reviewAddress, string firstPage)
    {
        Start(settings: $$"""{ "links": { "store": "https://example.org/store", "review": "{{reviewAddress}}" } }""");

        Root.PluginSystem.StartReview();
        Game.Frame();
        Root.PluginSystem.StartReview();

        // Both rows end on the store page, since the second request must not open the review
        // again.
        Assert.Equal([firstPage, "/store"], Device.OpenedAddresses.Select(address => address.AbsolutePath));
    }
}
