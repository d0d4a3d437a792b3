/*
 * Gives each card test a driven game and hands the test itself in as its metrics service, so that
 * events the game records gather in a list the test can query. A test starts play through Game,
 * opens popups or grants copies with the helpers, and then reads Metrics or the popup. Disposing
 * the test disposes the game.
 */
using HardTimber.Playtest;

namespace HardTimber.Tests;

/// <summary>A driven game with the shorthands that the card tests share, and a note of its analytics events.</summary>
public abstract class CardTest : IDisposable, IEventSink
{
    protected const int Sawyer = 41301;
    protected const int Joiner = 41302;
    protected const int Painter = 41206;

    private readonly List<string> metrics = [];

    protected CardTest() => Game = new() { PrepareServices = services => services.Metrics = this };

    protected Driver Game { get; }

    protected UserDataSystem Player => Game.Player;

    protected static Card Cards => Tables.GetTable<Card>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Flattens an event to one line, its name first and then the parameters in the order given;
    /// one without text shows its number.
    /// </summary>
    void IEventSink.Record(string eventName, params EventParameter[] parameters) =>
        metrics.Add($"{eventName} {string.Join(' ', parameters.Select(each => $"{each.Name}={each.Text ?? $"{each.Number}"}"))}");

    protected static Config.CardUpgradeInfo Need(int cardIdx, int level) => Cards.GetUpgradeData(cardIdx, level);

    /// <summary>
    /// The space after the name keeps out events whose longer name merely begins with this one.
    /// </summary>
    protected IEnumerable<string> Metrics(string eventName) =>
        metrics.Where(line => line.StartsWith(eventName + " ")).Select(line => line[(eventName.Length + 1)..]);

    protected void GiveCopies(int cardIdx, int copies) => Player.SetReward((int)Config.RewardType.Card, cardIdx, copies);

    protected void OpenDetail(int cardIdx) => Game.Open<PopupCardUpgrade>(popup => popup.SetData(Cards.GetData(cardIdx)));

    /// <summary>An impatient player's two taps on one spot.</summary>
    protected void TapTwice(string control)
    {
        Game.WaitUntil(() => Game.CanTap(control));
        Game.Wait(seconds: 0.3);
        // The spot is fixed before the first tap, so the second lands there even if the control
        // has moved or closed.
        var spot = Screen.FromWorld(Game.Find(control).WorldRect.Center);
        Game.TapAt(spot);
        Game.TapAt(spot);
        Game.Wait(seconds: 0.3);
    }
}
