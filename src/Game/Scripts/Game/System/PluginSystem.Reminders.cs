/*
 * Schedules local notifications when the game is paused and withdraws them when it resumes.
 * HandlePause walks the LocalPush table, and SecondsLeft turns each row's idx into the time until
 * that timer ends.
 */
namespace HardTimber;

// One reminder for each running timer, for as long as the game is in the background.
public sealed partial class PluginSystem
{
    /// <summary>The rows of the LocalPush table.</summary>
    private enum Timer
    {
        /// <summary>
        /// The numbers must match the idx of the table's rows, since HandlePause casts one to the
        /// other. They run on from 1, so Collection is 5.
        /// </summary>
        RandomCards = 1,
        FreeBox,
        CardExchange,
        HotdogExchange,
        Collection,
    }

    public void HandlePause(bool value)
    {
        if (Root.LocalNotifications is not { } notifications)
            return;

        // Cancelling comes before the option is read, so reminders already scheduled go even when
        // the player has them switched off.
        if (!value)
        {
            notifications.CancelAllLocalNotifications();
            return;
        }

        if (!Root.UserData.OptionData.Notifi)
            return;

        foreach (var row in Tables.GetTable<LocalPush>().DataList)
            notifications.CallNotification(row.idx, Tables.Text(row.title), Tables.Text(row.desc), SecondsLeft((Timer)row.idx));
    }

    /// <summary>0 or less for a timer that is not running.</summary>
    private static long SecondsLeft(Timer timer)
    {
        var user = Root.UserData;
        var shop = user.ShopData.randomCardData;
        // A shop timer whose stage gate is not reached falls through to 0, as does a row without a
        // Timer member.
        return timer switch
        {
            Timer.RandomCards when user.StageIdx.Value >= Tables.Gate("shop_random_card") => shop.RCRemainTimeProperty.Value,
            Timer.FreeBox when user.StageIdx.Value >= Tables.Gate("shop") => shop.FBRemainTimeProperty.Value,
            Timer.CardExchange => ExchangeSecondsLeft(ExchangeData.CardExchange),
            Timer.HotdogExchange => ExchangeSecondsLeft(ExchangeData.HotdogExchange),
            Timer.Collection =>
                user.BookData.Select(TimerSystem.SecondsLeft).Where(seconds => seconds > 0).DefaultIfEmpty().Min(),
            _ => 0,
        };
    }

    private static int ExchangeSecondsLeft(int exchangeType) =>
        Root.UserData.ExchangeData.Find(entry => entry.exchangeType == exchangeType) is { } exchange
            ? TimerSystem.SecondsLeft(exchange)
            : 0;
}
