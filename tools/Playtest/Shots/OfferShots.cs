namespace HardTimber.Playtest;

/// <summary>The VIP offer, the piggy bank and the daily packages.</summary>
public sealed class OfferShots : IShots
{
    private static readonly PreparedSave Regular = new(Stage: 9) { OpenRooms = 4, Level = 20, Gems = 120, Hotdogs = 300 };

    private static int Active => Tables.Setting("piggy_bank_active");

    public IEnumerable<Shot> Shots =>
    [
        Shot.Of<PopupVip>(game => game.Play(Regular).Open<PopupVip>()),
        Shot.Of<PopupVip>(game => game.Play(Regular with { Stage = 6 }).Open<PopupVip>(), "Promotion"),
        Shot.Of<PopupVip>(game => game.Play(Regular with { Also = Vip }).Open<PopupVip>(), "Active"),
        Shot.Of<PopupPiggyBank>(game => Piggy(game, () => Active / 2)),
        Shot.Of<PopupPiggyBank>(game => Piggy(game, () => Active + 7), "Ready"),
        Shot.Of<PopupPiggyBank>(game => Piggy(game, () => Tables.Setting("piggy_bank_save_max")), "Full"),
        Shot.Of<PopupDailyPackage>(game => game.Play(Regular).Open<PopupDailyPackage>()),
        Shot.Of<PopupDailyPackage>(game =>
        {
            game.Play(Regular).Open<PopupDailyPackage>();
            game.Wheel(new(360, 640), -8);
        }, "Scrolled"),
        Shot.Of<PopupDailyPackage>(game =>
        {
            game.Play(Regular with { Also = Vip }).Open<PopupDailyPackage>();
            game.Tap("Package80001/Ad");
            game.Tap("TakeAll");
            game.Wait(seconds: 2);
        }, "Taken"),
    ];

    private static void Vip(UserDataSystem player) => player.BuyInappIds.Add(OfferKeys.Vip[0]);

    // The settings are read once the game has loaded its tables.
    private static void Piggy(Driver game, Func<int> gems)
    {
        // Shown while the bank fills, the popup that opens by itself would be in the way.
        game.Play(Regular with { Also = player => player.PiggyCash.Value = gems() });
        game.ClosePopups();
        game.Open<PopupPiggyBank>();
    }
}
