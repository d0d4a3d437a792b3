using System.Globalization;
using static HardTimber.GameNotificationSystem;

namespace HardTimber.Tests;

/// <summary>A test of one of the game's systems, in a running game on the simulated clock.</summary>
public abstract class SystemTest : IDisposable
{
    protected const int Entrance = 31101;
    protected const int Saw = 32301;

    protected Driver Game { get; } = new();

    protected UserDataSystem Player => Game.Player;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static DateTime At(string time) => DateTime.Parse(time, CultureInfo.InvariantCulture);

    /// <summary>The cards of a type, cheapest first.</summary>
    protected static int[] CardsOf(Config.E_CARDTYPE type) =>
    [
        .. Tables.GetTable<Card>().DataList.Where(card => card.type == (int)type)
            .OrderBy(card => card.grade).Select(card => card.idx),
    ];

    protected void PlayAt(string time, PreparedSave? save = null)
    {
        Game.Clock.Now = new(At(time), TimeSpan.Zero);
        Game.Play(save);
    }

    /// <summary>Long enough for every system that acts once a second to have acted.</summary>
    protected void Tick() => Game.Wait(seconds: 1.1);

    protected void SkipTo(DateTime time)
    {
        Game.Skip((time - TimeSystem.GetCurTime()).TotalSeconds);
        Tick();
    }

    protected void RestartAt(DateTime time, bool closesPopups = true) =>
        Game.Restart((time - TimeSystem.GetCurTime()).TotalSeconds, closesPopups);

    protected void LeaveEvent()
    {
        Game.Floor.ReturnToNormalGame();
        Game.WaitUntil(() => !Game.Floor.IsSwitching);
        Game.ClosePopups();
    }

    protected ManagerData Give(int card, int copies = 1)
    {
        Player.SetReward((int)Config.RewardType.Card, card, copies);
        return Player.GetManagerData(card)!;
    }

    protected bool IsLit(NotificationCategory category) => Player.CurGameNotifications.Any(dot => dot.Category == category);
}
