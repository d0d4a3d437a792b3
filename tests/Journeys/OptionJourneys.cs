/*
 * Works the options popup as a player would and checks that settings, language, cloud copy and
 * page changes take effect and, where it matters, outlast a restart. Each test that plays makes
 * its own Driver and disposes it at the end, so no state passes between them through the driver.
 * Settings that must be there from the start are given through Also or a file written before Play.
 * The popup has a main page and sub-pages: Close on the language or save page leads back to the
 * main one, and a second Close ends the popup.
 */
namespace HardTimber.Tests;

public sealed class OptionJourneys
{
    /// <summary>
    /// The four switches are flipped from their starting state, so sound, music and reminders go
    /// off while the slow mode goes on, which gives 30 frames a second.
    /// </summary>
    [Fact]
    public void Sound_music_frame_rate_reminders_and_language_follow_the_switches_and_hold_after_a_restart()
    {
        using var game = new Driver().Play(new(Stage: 4) { OpenRooms = 2 });
        game.Tap("HUD/Options");
        foreach (string name in (string[])["SoundSwitch", "MusicSwitch", "SlowSwitch", "ReminderSwitch"])
        {
            game.Tap($"PopupOption/{name}");
            game.Wait(seconds: 1);
        }
        Assert.Equal((false, false, 30), (SoundPlayer.Instance.SoundVolumeOn, SoundPlayer.Instance.BGMVolumeOn, App.TargetFrameRate));
        Assert.True(game.Sees(Tables.Text("str_off")));

        game.Tap("PopupOption/Language");
        game.Tap("PopupOption/Lang2");
        // The screens still read as English here: picking a language does not apply it until the
        // page is left.
        Assert.Equal((true, false), (game.Sees("Officers"), game.Sees("看守")));
        game.Tap("PopupOption/Close");
        game.Wait(seconds: 0.5);

        // Leaving the page puts the popup and the screens behind it in the new language, and keeps it open.
        Assert.Equal(Config.Language.ja, game.Player.Language);
        Assert.True(game.Sees("設定"));
        Assert.True(game.Sees("看守"));
        Assert.True(game.Sees(Tables.Text("str_stage_no", 4)));
        // The first Close only left the language page; this one closes the popup.
        game.Tap("PopupOption/Close");
        game.WaitUntilGone<PopupOption>();

        game.Restart();
        Assert.Equal((false, false, 30), (SoundPlayer.Instance.SoundVolumeOn, SoundPlayer.Instance.BGMVolumeOn, App.TargetFrameRate));
        Assert.True(game.Sees("看守"));
        game.Tap("HUD/Options");
        var options = game.WaitFor<PopupOption>();
        // Only toggles inside the popup are checked. SlowSwitch is the one expected on, as the
        // rest were turned off.
        Assert.All(game.All<ToggleController>().Where(toggle => toggle.Node.IsInside(options.Node)),
            toggle => Assert.Equal(toggle.Node.Name == "SlowSwitch", toggle.isOn));
        Assert.False(game.Player.OptionData.Notifi);
    }

    /// <summary>
    /// The reverse of the test above: the settings start as off, off and slow through Also, so the
    /// switches must first show the saved values and then turn them round.
    /// </summary>
    [Fact]
    public void Switching_back_on_also_holds()
    {
        using var game = new Driver().Play(new(Stage: 4)
        {
            Also = player => (player.OptionData.Effect, player.OptionData.Notifi, player.OptionData.SlowGraphic) = (false, false, true),
        });
        Assert.Equal((false, 30), (SoundPlayer.Instance.SoundVolumeOn, App.TargetFrameRate));
        game.Tap("HUD/Options");
        game.WaitFor<PopupOption>();
        Assert.False(game.Find("PopupOption/ReminderSwitch").Get<ToggleController>()!.isOn);
        foreach (string name in (string[])["SoundSwitch", "SlowSwitch", "ReminderSwitch"])
        {
            game.Tap($"PopupOption/{name}");
            game.Wait(seconds: 1);
        }
        game.Tap("PopupOption/Close");
        game.WaitUntilGone<PopupOption>();

        game.Restart();
        Assert.Equal((true, 60), (SoundPlayer.Instance.SoundVolumeOn, App.TargetFrameRate));
        Assert.True(game.Player.OptionData.Notifi);
    }

    [Fact]
    public void Save_to_the_cloud_then_load_the_copy_back_over_later_play()
    {
        using var game = new Driver().Play(new(Stage: 4) { Gems = 120 });
        game.Tap("HUD/Options");
        game.Tap("PopupOption/CloudSave");
        game.Wait(seconds: 0.5);
        // A dash stands for a save time while nothing has been saved.
        Assert.Equal("-", game.WaitFor<PopupOption>().saveDateTimeString);
        game.Tap("PopupOption/SaveNow");
        // With no cloud address the copy stays on this computer, and the words say so.
        game.WaitUntil(() => game.Sees(Tables.Text("toast_data_save_success_local")));
        Assert.False(game.Sees(Tables.Text("toast_data_save_success")));
        // The toast keeps off the popup's title.
        game.Wait(seconds: 0.3);
        // Single makes sure that one toast is on screen with one child, whose area is then
        // compared with the header's.
        var slip = game.All<ToastMessagePopup>().Single().Node.Children.Single().WorldRect;
        Assert.False(slip.Overlaps(game.WaitFor<PopupOption>().Node.GetInChildren<Dialog>()!.Header.Node.WorldRect));
        string saved = game.WaitFor<PopupOption>().saveDateTimeString;
        Assert.Equal(PopupOption.Format(ServerDataManager.Instance.SaveDateTime, Config.Language.en), saved);
        game.Tap("PopupOption/Close");
        game.Wait(seconds: 0.5);
        Assert.True(game.Shows<PopupOption>());

        // Raises the gems from 120 to 620, so a return to 120 can only come from the loaded copy.
        game.Player.EarnCash(500);
        game.Tap("PopupOption/CloudLoad");
        // The load page must show the same time as the save page did before LoadNow is tapped.
        game.WaitUntil(() => game.Sees(saved));
        game.Tap("PopupOption/LoadNow");
        game.WaitUntilGone<PopupOption>();
        // Loading starts the game anew, so the popup being gone is not enough: the root, the floor
        // and the loading page must also be done before the player is read.
        game.WaitUntil(() => game.Root.init && game.Floor.loadResourceComplete && !game.Shows<LoadingPage>(), withinSeconds: 20);
        Assert.Equal(120, game.Player.Cash.Value);
        game.Restart();
        // The second check shows that the loaded copy was also kept as the local save.
        Assert.Equal(120, game.Player.Cash.Value);
    }

    /// <summary>
    /// The day, 29, cannot be a month, so swapped fields would show, and 21:05 tells a 24-hour
    /// clock from a 12-hour one.
    /// </summary>
    [Theory]
    [InlineData(Config.Language.en, "29 Dec 2026, 21:05")]
    [InlineData(Config.Language.ko, "2026. 12. 29. 21:05")]
    [InlineData(Config.Language.ja, "2026/12/29 21:05")]
    public void The_last_save_reads_as_each_language_writes_a_date(Config.Language language, string shown) =>
        Assert.Equal(shown, PopupOption.Format(new DateTime(2026, 12, 29, 21, 5, 0), language));

    /// <summary>
    /// Nothing was saved in this session, so there is no copy to load. The popup must stay open and
    /// the gems must stay at 120.
    /// </summary>
    [Fact]
    public void A_cloud_request_that_fails_says_so_and_changes_nothing()
    {
        using var game = new Driver().Play(new(Stage: 4) { Gems = 120 });
        game.Tap("HUD/Options");
        game.Tap("PopupOption/CloudLoad");
        game.Tap("PopupOption/LoadNow");
        game.WaitUntil(() => game.Sees(Tables.Text("toast_data_load_fail")));
        Assert.True(game.Shows<PopupOption>());
        Assert.Equal(120, game.Player.Cash.Value);
    }

    /// <summary>
    /// Back from the first three pages leads to the main page, but from CloudLoad it closes the
    /// whole popup, so that row ends early.
    /// </summary>
    [Theory]
    [InlineData("Language", true)]
    [InlineData("Other", true)]
    [InlineData("CloudSave", true)]
    [InlineData("CloudLoad", false)]
    public void The_back_key_leaves_a_page_for_the_main_one_and_closing_all_closes_the_popup(string page, bool staysOpen)
    {
        using var game = new Driver().Play(new(Stage: 4));
        game.Tap("HUD/Options");
        game.Tap($"PopupOption/{page}");
        game.Back();
        game.Wait(seconds: 0.5);
        Assert.Equal(staysOpen, game.Shows<PopupOption>());
        if (!staysOpen)
            return;
        Assert.Equal(PopupOption.OPTION_TYPE.OPTION, game.WaitFor<PopupOption>().curType);

        // Closes everything from inside a page and opens the popup again, to show that it starts
        // on the main page and does not remember the last one.
        game.Tap($"PopupOption/{page}");
        game.UI.ClosePopupAll();
        game.Wait(seconds: 0.5);
        Assert.False(game.Shows<PopupOption>());
        Assert.Equal(0, game.UI.GetOpenPopupCount());
        game.Tap("HUD/Options");
        Assert.Equal(PopupOption.OPTION_TYPE.OPTION, game.WaitFor<PopupOption>().curType);
    }

    [Theory]
    [InlineData("Language", "str_option_language")]
    [InlineData("Other", "str_option_other")]
    [InlineData("CloudSave", "str_title_popup_save")]
    [InlineData("CloudLoad", "str_title_popup_load")]
    public void Each_page_is_titled_as_the_button_that_leads_to_it(string page, string titleKey)
    {
        using var game = new Driver().Play(new(Stage: 4));
        game.Tap("HUD/Options");
        game.Tap($"PopupOption/{page}");
        game.Wait(seconds: 0.5);
        Assert.True(game.Sees(Tables.Text(titleKey)));
        // None of the four keys is str_settings, so this expects the main page's title to be gone.
        Assert.Equal(titleKey == "str_settings", game.Sees(Tables.Text("str_settings")));
    }

    /// <summary>
    /// The entry needs stage 9 or later, no rebirth and no running event. Rows 8 and 9 test the
    /// edge, and the last two break one condition each at stage 30.
    /// </summary>
    [Theory]
    [InlineData(8, 0, false, false)]
    [InlineData(9, 0, false, true)]
    [InlineData(30, 0, false, true)]
    [InlineData(30, 1, false, false)]
    [InlineData(30, 0, true, false)]
    public void The_reset_entry_shows_on_the_normal_stage_from_its_stage_on_and_never_after_a_rebirth(
        int stage, int rebirths, bool onEvent, bool isShown)
    {
        using var game = new Driver().Play(new(stage)
        {
            Also = player => player.Rebirth = rebirths,
            Event = onEvent ? new() : null,
        });
        game.Open<PopupOption>();
        Assert.Equal(isShown, game.CanTap("PopupOption/Reset"));
        if (!isShown)
            return;
        game.Tap("PopupOption/Reset");
        game.WaitFor<PopupReset>();
    }

    [Theory]
    [InlineData("ko", true)]
    [InlineData("en", false)]
    [InlineData("ja", false)]
    public void Only_korean_players_see_the_terms_which_open_in_the_browser(string language, bool isShown)
    {
        using var game = new Driver(new(Language: language));
        // Written before Play, so the settings are in place when the game starts.
        File.WriteAllText(Path.Combine(game.DataFolder, Settings.FileName), """{ "links": { "terms": "https://example.org" } }""");
        game.Play(new(Stage: 4)).Open<PopupOption>();
        Assert.Equal(isShown, game.CanTap("PopupOption/Terms"));
        if (!isShown)
            return;
        game.Tap("PopupOption/Terms");
        // The address opened is the one from the settings with the Korean terms path added. The
        // sealed device only records it, and Single proves that one tap opened it once.
        Assert.Equal("https://example.org/terms/kr", Assert.Single(((SealedDevice)Services.Current.Device).OpenedAddresses).AbsoluteUri);
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    [InlineData("ja")]
    public void The_page_buttons_speak_at_one_size(string language)
    {
        using var game = new Driver(new(Language: language));
        game.Play(new(Stage: 4)).Open<PopupOption>();
        // Runs one frame before the labels' fitted sizes are read.
        game.Frame();
        var sizes = ((string[])["Language", "Other", "CloudSave", "CloudLoad"])
            .Select(button => game.Find($"PopupOption/{button}").GetInChildren<Label>()!.FittedFontSize).ToList();
        // A longer word in one language must not shrink its own button alone: the four sizes have
        // to be equal as well as within the range below.
        Assert.Single(sizes.Distinct());
        Assert.InRange(sizes[0], 22, 28);
    }

    [Fact]
    public void The_user_id_shows_only_its_ends_and_is_copied_whole_only_while_signed_in()
    {
        using var game = new Driver().Play(new(Stage: 4));
        game.Open<PopupOption>();
        string id = GameCenterManager.Instance.UserId;
        // With eight characters or fewer the two shown ends would cover the whole id and nothing
        // would be hidden. An id such as abcdefghij shows as abcd••••ghij, and ef must appear
        // nowhere on screen.
        Assert.True(id.Length > 8);
        Assert.True(game.Sees(Tables.Text("str_option_user_id", $"{id[..4]}••••{id[^4..]}")));
        Assert.DoesNotContain(game.Texts, text => text.Contains(id[4..^4]));
        var clipboard = (MemoryClipboard)Services.Current.Clipboard;
        game.Tap("PopupOption/UserId");
        Assert.Equal(id, clipboard.Text);

        // Emptied first, or the id from the earlier tap would still be there and hide whether the
        // tap after signing out copied anything.
        clipboard.SetText("");
        GameCenterManager.Instance.LogOut();
        game.Tap("PopupOption/UserId");
        Assert.Equal("", clipboard.Text);
    }
}
