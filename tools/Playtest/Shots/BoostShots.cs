/*
 * Brings up the popups for ad offers, boosts and boost tokens, each from a prepared early save.
 * Simple shots tap or open their popup directly, while CatchTheSack and Boosting hold the longer
 * routes that several shots share. VIP and boost state is set on the running game, so it comes
 * after Play and before the popup opens.
 */
namespace HardTimber.Playtest;

/// <summary>The ad offers of the sky and the pond, and the boost with its tokens.</summary>
public sealed class BoostShots : IShots
{
    /// <summary>
    /// Item ids, which also end the names of the token nodes: 60003 is tapped as Token60003.
    /// </summary>
    private const int Triple = 60002;
    private const int Fivefold = 60003;

    private static readonly PreparedSave Early = HudShots.Early with { Items = [(Triple, 3), (Fivefold, 1)] };

    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<PopupAdsCurrency>(game => CatchTheSack(game.Play(Early))),
        Shot.Of<PopupAdsCurrency>(game =>
        {
            game.Play(Early).Root.ShopSystem.VIP = true;
            game.Root.BuffManager.SetBoostEndTime(Triple);
            CatchTheSack(game);
        }, "VipBoosted"),
        Shot.Of<PopupAdsFish>(game => game.Play(Early).Tap("Pond")),
        Shot.Of<PopupAdsFish>(game => game.Play(Early with { Stage = 6, Event = new() }).Tap("Pond"), "Event"),
        Shot.Of<PopupBoostToken>(game => Boosting(game, Config.BOOST_TOKE_ITEM)),
        Shot.Of<PopupBoostToken>(game => Boosting(game, Triple).Tap($"Token{Fivefold}"), "Token"),
        Shot.Of<PopupBoostToken>(game =>
        {
            // The tokens sit in the event's own items here, and no boost is started first, so this
            // shot does not go through Boosting.
            game.Play(Early with { Stage = 6, Event = new() { Items = [(Triple, 2)] } });
            game.Tap("HUDBottom/Boost");
        }, "Event"),
        Shot.Of<PopupTokenUpgrade>(game =>
        {
            // Using the fivefold token while the triple boost runs leads to the upgrade popup; the
            // toast shot below uses the triple token on its own boost.
            Boosting(game, Triple).Tap($"Token{Fivefold}");
            game.Tap("PopupBoostToken/Use");
        }),
        Shot.Of<PopupUseTokenToast>(game =>
        {
            Boosting(game, Triple, isVip: true).Tap("PopupBoostToken/Use");
        }),
        Shot.Of<PopupAdsTime>(game =>
        {
            // Takes the moment the boost ends, not a length, hence the current time plus 48
            // minutes.
            game.Play(Early).Player.SetBoostEndTime(TimeSystem.GetCurTime().AddMinutes(48));
            game.Open<PopupAdsTime>();
        }),
        Shot.Of<PopupAdsTime>(game =>
        {
            game.Play(Early).Root.ShopSystem.VIP = true;
            game.Open<PopupAdsTime>();
        }, "Vip"),
        Shot.Of<PopupATT>(game => game.Play(Early).Open<PopupATT>()),
    ];

    private static void CatchTheSack(Driver game)
    {
        game.Skip(Tables.Setting("fly_ads_starttime"));
        var sack = game.WaitFor<FlyAds>();
        // The sack flies in from the left, so the tap waits until its x has passed -100.
        game.WaitUntil(() => sack.Node.WorldPosition.X > -100);
        game.TapOver(sack);
    }

    private static Driver Boosting(Driver game, int token, bool isVip = false)
    {
        game.Play(Early).Root.ShopSystem.VIP = isVip;
        game.Root.BuffManager.SetBoostEndTime(token);
        game.Root.BuffManager.SetBoostEndTime(token);
        // Skips 420 seconds after the boost is set, so the popup opens on one already partly
        // spent.
        game.Skip(7 * 60);
        game.Tap("HUDBottom/Boost");
        game.WaitFor<PopupBoostToken>();
        game.Wait(seconds: 0.3);
        return game;
    }
}
