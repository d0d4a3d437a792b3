/*
 * Sets up the pictures of the panels around the floor. Most shots start from Early and change only
 * what their panel needs, such as the stage, an event or more money. The longer setups are methods
 * that take the Driver and are passed by name. Quests and offers are changed after Play, because
 * they belong to the running game.
 */
namespace HardTimber.Playtest;

/// <summary>The panels around the floor, and the offers that float over it.</summary>
public sealed class HudShots : IShots
{
    /// <summary>A stage 4 floor a few minutes in, which other areas' pictures start from too.</summary>
    internal static readonly PreparedSave Early = new(Stage: 4)
    {
        OpenRooms = 2,
        Level = 18,
        Slots = 3,
        Automated = true,
        Money = 64_300,
        Hotdogs = 1250,
        Gems = 340,
    };

    /// <summary>
    /// The FlyAds wait adds half the flight time to the start time, so the picture falls in the
    /// middle of the flight whatever the settings say.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<HUD>(Working),
        Shot.Of<HUD>(game => game.Play(new(Stage: 2)), "Locked"),
        Shot.Of<HUDBottom>(Boosting),
        Shot.Of<HUDLeft>(ManyOffers),
        Shot.Of<HUDRight>(game => game.Play(Early with { Stage = 6, Event = new() { Money = 900, Hotdogs = 40 } })),
        Shot.Of<HUDQuest>(AllQuestsDone),
        Shot.Of<HUDQuest>(LadderStep, "Event"),
        Shot.Of<HUDQuestNotification>(Toast),
        Shot.Of<HUDQuest>(game =>
        {
            game.Play(Early with { Stage = 3 });
            var hud = game.UI.GetUI<HUDQuest>()!;
            // Replaces the quests in the three places, so the panel doesn't depend on what the
            // stage hands out.
            hud.QuestReset(0, 5);
            hud.QuestReset(1, 12);
            hud.QuestReset(2, 10);
        }, "Benches"),
        Shot.Of<FlyAds>(game =>
            game.Play(Early).Wait(Tables.Setting("fly_ads_starttime") + Tables.Setting("fly_ads_flytime") / 2)),
        Shot.Of<PackageBannerComponent>(Widgets),
    ];

    private static void Working(Driver game)
    {
        game.Play(Early with { OpenRooms = PreparedStage.AllRooms, Level = 4 }).Wheel(Screen.Size / 2, notches: 4);
        game.Wait(seconds: 45);
    }

    private static void Boosting(Driver game)
    {
        // 7 to the power of 40 is about 6.4e33, far beyond a long, so the counter has to shorten a
        // very large sum.
        game.Play(Early with { Stage = 24, OpenRooms = PreparedStage.AllRooms, Level = 120, Money = BigInteger.Pow(7, 40) });
        game.Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
        // One short of the setting that makes the bank active, so it is nearly full enough but not
        // there yet.
        game.Player.AddPiggyCash(Tables.Setting("piggy_bank_active") - 1);
        game.Wheel(Screen.Size / 2, notches: 9);
        game.Wait(seconds: 45);
    }

    private static void ManyOffers(Driver game)
    {
        game.Play(Early with { Stage = 8 });
        game.Root.ShopSystem.AssignPackage(5);
        // Each drag goes 700 up, and two are made because one covers only part of the way.
        game.Drag(new(360, 900), new(360, 200));
        game.Drag(new(360, 900), new(360, 200));
        game.Wait(seconds: 2);
    }

    private static void AllQuestsDone(Driver game)
    {
        game.Play(Early);
        game.Player.QuestData.ForEach(quest => quest.ReceviedProperty.Value = true);
    }

    private static void LadderStep(Driver game)
    {
        game.Clock.Now += TimeSpan.FromDays(15);
        game.Play(Early with { Stage = 6, Event = new() { OpenRooms = 2, Level = 12, Money = 5200 } });
        // Three steps are done and the fourth stands at a third of its target. The stage index is
        // read after Play, when the season's stage is the current one.
        game.Player.SetEventMainQuest(3, Tables.GetTable<EventQuest>().GetData(GameRoot.CurStageIdx, 4).clear_value / 3);
        game.Wait(seconds: 3);
    }

    private static void Toast(Driver game)
    {
        game.Play(Early).Open<PopupOption>();
        var toasts = game.UI.GetUI<HUDQuestNotification>()!;
        toasts.ShowBooking(game.Player.QuestActiveOrders[0], 0, 1);
        // Takes no arguments, so the toast has to be booked by the line above first.
        toasts.ShowByBooking();
        game.Wait(seconds: 1);
    }

    private static void Widgets(Driver game)
    {
        game.Play(Early with { Stage = 6, Event = new() });
        game.Root.ShopSystem.CheckEventPackage(4);
        game.Wait(seconds: 2);
        // Clears popups that came up in the meantime, which would otherwise share the picture with
        // the widgets.
        game.ClosePopups();
        game.Player.QuestRewardCnt = 2;
        var (banner, gauge) = (PackageBannerComponent.Create(), AdRewardBar.Create());
        Kit.Column(20, banner, gauge).Sorted(SortLayer.Top).Under(Scene.Root);
        banner.Init();
        gauge.Set();
    }
}
