/*
 * Builds the options dialog as five pages held in one dialog, of which only the main page starts
 * visible. Build stores each page in optionObjs under its OPTION_TYPE, and SetOptionPage later
 * shows the one that matches curType. The controls are mostly made in field initializers and
 * placed by the page methods, while the language rows are made in LanguagePage. Build must
 * therefore finish before OnCreate attaches the click handlers. Setting, PageButton and CloudPage
 * keep repeated pieces alike.
 */
namespace HardTimber;

public sealed partial class PopupOption
{
    private const float RowHeight = 76;
    private const float SettingHeight = 70;
    /// <summary>
    /// Two fit side by side: 2 × 288 + 16 = 592 in the grid, and 596 with the gap of 20 in the
    /// reset row.
    /// </summary>
    private const float PageButtonWidth = 288;

    // Written in their own tongue, so that anyone finds theirs.
    private static readonly string[] LanguageNames = ["English", "한국어", "日本語", "Español", "繁體中文"];

    /// <summary>
    /// MAX gives the length, so a new page type needs its own entry in Build; SetOptionPage walks
    /// the whole array and would fail on an empty slot.
    /// </summary>
    private readonly Node[] optionObjs = new Node[(int)OPTION_TYPE.MAX];
    private readonly ToggleController BgmBtn = Kit.Switch().Named("MusicSwitch");
    private readonly ToggleController EffectBtn = Kit.Switch().Named("SoundSwitch");
    private readonly ToggleController SlowGraphicBtn = Kit.Switch().Named("SlowSwitch");
    private readonly ToggleController NotiBtn = Kit.Switch().Named("ReminderSwitch");
    private readonly Label BgmStateText = StateText();
    private readonly Label EffectStateText = StateText();
    /// <summary>
    /// Unlike the two labels above, this one has a fixed text key, and SetOption does not write to
    /// it.
    /// </summary>
    private readonly Label NotiStateText = Kit.Text("str_option_noti_state", 19).Tinted(Palette.Muted);
    private readonly KitButton LangBtn = PageButton("Language", "str_option_language", "Option_Globe");
    private readonly KitButton SaveBtn = PageButton("CloudSave", "str_title_popup_save", "Option_CloudUp");
    private readonly KitButton LoadBtn = PageButton("CloudLoad", "str_title_popup_load", "Option_CloudDown");
    private readonly KitButton OtherBtn = PageButton("Other", "str_option_other", Icons.Info);
    private readonly KitButton ResetBtn = Kit.Button(Tone.Alert, "str_option_reset", PageButtonWidth, 80).Named("Reset")
        .TutorialTarget(TutorialIdent.OptionResetBtn);
    private readonly KitButton TermsBtn = Kit.Button(Tone.Second, "str_option_terms", PageButtonWidth, 80).Named("Terms");
    private readonly KitButton UserIDBtn = Kit.BlankButton(Tone.Menu, Kit.ContentWidth, 64).Named("UserId");
    private readonly Label UserID = Kit.Text(null, 21).Outlined().Within(Kit.ContentWidth - 90);
    private readonly KitButton SaveDtBtn = Kit.Button(Tone.Confirm, "str_option_save_now", 340, 92).Named("SaveNow");
    private readonly KitButton LoadDtBtn = Kit.Button(Tone.Second, "str_option_load_now", 340, 92).Named("LoadNow");
    private readonly KitButton FixQuestBtn = Kit.Button(Tone.Boost, "str_option_fix_quest", 340, 80).Named("FixQuest");
    /// <summary>
    /// Two labels for one date, as the save and load pages each place their own; WriteSaveDate
    /// keeps them equal.
    /// </summary>
    private readonly Label LastSaveTime_save = Kit.Text(null, 26);
    private readonly Label LastSaveTime_load = Kit.Text(null, 26);
    /// <summary>
    /// The index here is also the number cast to Config.Language on a click, so LanguageNames must
    /// follow the order of that enum.
    /// </summary>
    private readonly KitButton[] langBtns = new KitButton[LanguageNames.Length];
    private readonly Node[] langChecks = new Node[LanguageNames.Length];
    private readonly Sprite? normalLangSprite = KitButton.SpriteOf(Tone.Menu);
    private readonly Sprite? selectLangSprite = KitButton.SpriteOf(Tone.Boost);
    private Label TitleText = null!;

    protected override void Build()
    {
        optionObjs[(int)OPTION_TYPE.OPTION] = MainPage();
        optionObjs[(int)OPTION_TYPE.LANG] = LanguagePage();
        optionObjs[(int)OPTION_TYPE.OTHER] = OtherPage();
        optionObjs[(int)OPTION_TYPE.SAVE] = CloudPage("Option_CloudUp", ServerDataManager.WhereKey("str_option_save_desc"), LastSaveTime_save, SaveDtBtn);
        optionObjs[(int)OPTION_TYPE.LOAD] = CloudPage("Option_CloudDown", ServerDataManager.WhereKey("str_option_load_desc"), LastSaveTime_load, LoadDtBtn);
        // No title key is given because the title changes with the page; SetOptionPage writes it
        // through TitleText.
        var dialog = this.AsDialog(null, optionObjs);
        TitleText = dialog.Title;
        dialog.Close.TutorialTarget(TutorialIdent.OptionCloseBtn);
    }

    private Node MainPage()
    {
        var switches = Kit.Well(
            Setting("Option_Sound", "str_option_sound", EffectStateText, EffectBtn),
            Setting("Option_Music", "str_option_music", BgmStateText, BgmBtn),
            Setting("Option_Snail", "str_option_slow", null, SlowGraphicBtn),
            Setting("Option_Bell", "str_option_noti", NotiStateText, NotiBtn));
        UserIDBtn.With(Kit.Row(10, Kit.Icon("Option_Copy", 34), UserID).At(0, 3));
        // The four captions are sized as a group, so a long translation in one does not leave the
        // grid with uneven text.
        Kit.OneSize(LangBtn.Caption, OtherBtn.Caption, SaveBtn.Caption, LoadBtn.Caption);
        // Kept short enough that a quest's notice under the top bar clears the dialog, even with the terms row.
        return Kit.Column(12,
            switches,
            Kit.Grid(2, 16, LangBtn, OtherBtn, SaveBtn, LoadBtn),
            Kit.Row(20, ResetBtn, TermsBtn),
            UserIDBtn).Named("Main");
    }

    private Node LanguagePage()
    {
        for (int i = 0; i < LanguageNames.Length; i++)
        {
            langChecks[i] = Kit.Icon(Icons.Check, 40).Anchored(Anchor.Right, -40, 3);
            langBtns[i] = Kit.Button(Tone.Menu, null, 420, RowHeight).Named($"Lang{i}").With(langChecks[i]);
            // The button was made without a text key, and the name is given as it stands, so it
            // does not follow the chosen language.
            langBtns[i].Caption.Saying(LanguageNames[i]);
        }
        return Kit.Column(14, [Kit.Icon("Option_Globe", 96), .. langBtns]).Named("Languages").Hidden();
    }

    private Node OtherPage()
    {
        // Tables.Text puts the version into the sentence, so the label receives finished text
        // instead of a key.
        var version = Kit.Text(null, 24).Tinted(Palette.Muted).Saying(Tables.Text("str_option_version", GameRoot.Version));
        return Kit.Column(16,
            Kit.Well(Kit.Picture("Guide_Portrait").Sized(150), Kit.Body("str_option_other_desc"), version),
            FixQuestBtn).Named("OtherPage").Hidden();
    }

    /// <summary>
    /// Shared by the save and load pages. The page takes its name from its action button, so
    /// "SaveNow" gives "SaveNowPage".
    /// </summary>
    private static Node CloudPage(string icon, string descKey, Label lastSave, KitButton action)
    {
        var last = Kit.Row(10, Kit.Icon(Icons.Clock, 34), Kit.Text("str_option_last_save", 24), lastSave);
        return Kit.Column(18,
            Kit.Well(Kit.Icon(icon, 120), Kit.Body(descKey), last),
            action).Named(action.Node.Name + "Page").Hidden();
    }

    /// <summary>
    /// The state label may be null, as in the slow graphics row, which then shows its name alone.
    /// </summary>
    private static Node Setting(string icon, string key, Label? state, ToggleController toggle)
    {
        var name = Kit.Text(key, 26).Within(300);
        var words = Kit.Column(0, name, state).Toward(Anchor.Left);
        var left = Kit.Row(14, Kit.OnDisc(Kit.Icon(icon, 44), 60), words).Anchored(Anchor.Left, 6).Pivoted(Anchor.Left);
        return Kit.Group(Kit.ContentWidth - 32, SettingHeight).With(left, toggle.Anchored(Anchor.Right, -66));
    }

    /// <summary>
    /// Static because field initializers call it, and those cannot use the instance.
    /// </summary>
    private static KitButton PageButton(string name, string key, string icon)
    {
        var button = Kit.Button(Tone.Second, key, PageButtonWidth, 84).Named(name);
        // The caption takes the room right of the icon, not a strip in the middle.
        button.Caption.Within(PageButtonWidth - 110);
        // A centred caption 178 wide would span 55 to 233 of the 288. Moving its parent by 30
        // makes that 85 to 263, clear of the icon, which ends at about 64.
        button.Caption.Node.Parent!.Position += new Vector2(30, 0);
        return button.With(Kit.Icon(icon, 48).Anchored(Anchor.Left, 40, 3));
    }

    private static Label StateText() => Kit.Text(null, 19).Tinted(Palette.Muted);
}
