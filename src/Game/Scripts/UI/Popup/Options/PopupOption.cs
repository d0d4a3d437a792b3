/*
 * Runs the options popup as a small set of pages chosen by curType. GoTo changes the page and
 * SetOptionPage redraws it, while Hide either steps back to the main page or really closes.
 * Switches write to the player's option data at once, but it is saved only after the popup hides;
 * a language change is saved on leaving its page. Cloud saves and loads report through callbacks
 * that ListenToCloud registers just before the request and OnHideAfter removes.
 */
using System.Globalization;

namespace HardTimber;

/// <summary>The player's options: sound, music, frame rate, reminders, language and the cloud copy of the save.</summary>
[UIPath("UI/Popup/PopupOption")]
public sealed partial class PopupOption : UIBase
{
    public const string TermsPath = "/terms/kr";

    private const string NoDate = "-";
    /// <summary>
    /// Frames per second with the slow graphics switch off; the switch halves it to 30.
    /// </summary>
    private const int FrameRate = 60;
    private const int SlowFrameRate = 30;
    /// <summary>
    /// With 4, an id of up to 8 characters is shown whole, since its two ends would cover it
    /// anyway; "ABCDEFGHIJ" becomes "ABCD••••GHIJ".
    /// </summary>
    private const int ShownIdEnds = 4;

    /// <summary>
    /// The values index optionObjs. MAX is the number of pages and not a page itself, so it must
    /// stay last.
    /// </summary>
    public enum OPTION_TYPE
    {
        OPTION,
        LANG,
        OTHER,
        SAVE,
        LOAD,
        MAX,
    }

    public OPTION_TYPE curType { get; private set; }

    public string saveDateTimeString { get; private set; } = NoDate;

    private static GameRoot Root => GameRoot.Instance;

    private static UserDataSystem Player => Root.UserData;

    private static ServerDataManager Cloud => ServerDataManager.Instance;

    /// <summary>
    /// Resets what the previous showing left behind, the page and the save date, before
    /// SetOptionPage draws. curType has to be set first because the drawing depends on it.
    /// </summary>
    public override void OnShowBefore()
    {
        base.OnShowBefore();
        FixQuestBtn.Node.SetActive(false);
        WriteSaveDate(NoDate);
        curType = OPTION_TYPE.OPTION;
        UserID.Text = Tables.Text("str_option_user_id", Masked(GameCenterManager.Instance.UserId));
        // Reset is offered only outside event mode, from the stage given by "reset_stage" onward,
        // and not during a rebirth.
        ResetBtn.Node.SetActive(!GameRoot.isEventMode && GameRoot.CurStageIdx >= Tables.Setting("reset_stage") && !GameRoot.IsRebirth);
        SetOptionPage();
    }

    /// <summary>The close button and the back key: a page other than the main one and the load page returns to the main one.</summary>
    public override void Hide()
    {
        // This comes before the branch below, so the new language is applied and saved even when
        // all popups are being closed from the language page.
        if (curType == OPTION_TYPE.LANG)
            Relocalize();

        // Closing all popups has already taken this one off the open list, so it must go for good.
        bool isClosingAll = !Root.UISystem.IsOpenPopup(this);
        if (curType is OPTION_TYPE.OPTION or OPTION_TYPE.LOAD || isClosingAll)
        {
            base.Hide();
            return;
        }

        // Reached from the language, other and save pages; the popup stays open and only the page
        // changes.
        curType = OPTION_TYPE.OPTION;
        SetOptionPage();
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        Player.Save(SaveDataType.OptionData);
        // The cloud manager outlives this popup, so its callbacks are removed to stop a late
        // result from calling into a hidden screen.
        Cloud.SetOnSuccess(null);
        Cloud.SetOnFailure(null);
        Cloud.SetOnUIUpdate(null);
    }

    public void SetOptionPage()
    {
        // One pass both hides the old page and shows the new one, so callers need not know which
        // page was open.
        for (int i = 0; i < optionObjs.Length; i++)
            optionObjs[i].SetActive(i == (int)curType);
        TitleText.Text = Tables.Text("str_settings");
        switch (curType)
        {
            case OPTION_TYPE.SAVE or OPTION_TYPE.LOAD:
                TitleText.Text = Tables.Text(curType == OPTION_TYPE.SAVE ? "str_title_popup_save" : "str_title_popup_load");
                // The date is asked for on every entry to either page; until the answer comes, the
                // labels keep what was last written.
                FetchSaveDate();
                break;
            // These two are named as the buttons that lead to them.
            case OPTION_TYPE.LANG:
                TitleText.Text = Tables.Text("str_option_language");
                SetLang();
                break;
            case OPTION_TYPE.OTHER:
                TitleText.Text = Tables.Text("str_option_other");
                break;
            case OPTION_TYPE.OPTION:
                SetOption();
                break;
        }
        // Checked on every page change, so choosing or leaving Korean takes effect on the way back
        // to the main page.
        TermsBtn.Node.SetActive(Player.Language == Config.Language.ko);
        TermsBtn.Interactable = Services.Current.Links.Has(Link.Terms);
    }

    public void SetOption()
    {
        BgmStateText.Text = OnOff(Player.OptionData.BGM);
        EffectStateText.Text = OnOff(Player.OptionData.Effect);
    }

    public void SetLang()
    {
        for (int i = 0; i < langBtns.Length; i++)
        {
            // Player.Language is compared as a number with the row's index, the reverse of the
            // cast in OnClickSelectLang.
            bool isSelected = i == (int)Player.Language;
            langBtns[i].Face.Sprite = isSelected ? selectLangSprite : normalLangSprite;
            langChecks[i].SetActive(isSelected);
        }
    }

    /// <summary>
    /// The option data is what gets saved and what the state text reads, while SoundPlayer is what
    /// the switch starts from. Both must be written together or the switch and its text would
    /// disagree.
    /// </summary>
    public void OnClickBGM(bool isOn)
    {
        Player.OptionData.BGM = isOn;
        SoundPlayer.Instance.BGMVolumeOn = isOn;
        SetOption();
    }

    public void OnClickEffect(bool isOn)
    {
        Player.OptionData.Effect = isOn;
        SoundPlayer.Instance.SoundVolumeOn = isOn;
        SetOption();
    }

    public void OnClickSlowGraphic(bool isOn)
    {
        Player.OptionData.SlowGraphic = isOn;
        App.TargetFrameRate = isOn ? SlowFrameRate : FrameRate;
        SetOption();
    }

    public void OnClickNotification(bool isOn) => Player.OptionData.Notifi = isOn;

    public void OnClickReset() => Root.UISystem.OpenUI<PopupReset>();

    public void OnClickLang() => GoTo(OPTION_TYPE.LANG);

    public void OnClickOther() => GoTo(OPTION_TYPE.OTHER);

    public void OnClickSave() => GoTo(OPTION_TYPE.SAVE);

    public void OnClickLoad() => GoTo(OPTION_TYPE.LOAD);

    /// <summary>The texts change when the page is left.</summary>
    public void OnClickSelectLang(int index)
    {
        // The index comes from the row's position in LanguageNames. SetLang then moves the check
        // mark; other screens wait for Relocalize.
        Player.Language = (Config.Language)index;
        SetLang();
    }

    public void OnClickTerm() => Services.Current.Links.Open(Link.Terms, TermsPath);

    public void OnClickCopyId()
    {
        // Without a login the click does nothing, and no message says so.
        if (GameCenterManager.Instance.IsLoggedIn)
            Services.Current.Clipboard.SetText(GameCenterManager.Instance.UserId);
    }

    public void Save()
    {
        // The callbacks must be in place before the request starts, or an early answer would go
        // unheard.
        ListenToCloud();
        Cloud.SaveDataToServer();
    }

    public void Load()
    {
        ListenToCloud();
        // Here true asks for the real load; FetchSaveDate passes false and takes only the date
        // from the reply.
        Cloud.LoadDataFromServer(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The switches get their starting state before their listeners, so setting it cannot run
        // the handlers and write the options back.
        BgmBtn.Init(SoundPlayer.Instance.BGMVolumeOn);
        EffectBtn.Init(SoundPlayer.Instance.SoundVolumeOn);
        SlowGraphicBtn.Init(Player.OptionData.SlowGraphic);
        NotiBtn.Init(Player.OptionData.Notifi);
        BgmBtn.setToggleListener(OnClickBGM);
        EffectBtn.setToggleListener(OnClickEffect);
        SlowGraphicBtn.setToggleListener(OnClickSlowGraphic);
        NotiBtn.setToggleListener(OnClickNotification);

        ResetBtn.Clicked += OnClickReset;
        LangBtn.Clicked += OnClickLang;
        OtherBtn.Clicked += OnClickOther;
        SaveBtn.Clicked += OnClickSave;
        LoadBtn.Clicked += OnClickLoad;
        SaveDtBtn.Clicked += Save;
        LoadDtBtn.Clicked += Load;
        TermsBtn.Clicked += OnClickTerm;
        UserIDBtn.Clicked += OnClickCopyId;
        FixQuestBtn.Clicked += FixQuest;
        for (int i = 0; i < langBtns.Length; i++)
        {
            // Copied for each row, because the handlers would otherwise share i and read its final
            // value, one past the last language.
            int index = i;
            langBtns[i].Clicked += () => OnClickSelectLang(index);
        }
    }

    /// <summary>
    /// The id is the only key to the cloud save, so the screen, which others may see, shows just its ends; the copy
    /// button hands over the whole of it.
    /// </summary>
    public static string Masked(string userId) =>
        userId.Length <= 2 * ShownIdEnds ? userId : $"{userId[..ShownIdEnds]}••••{userId[^ShownIdEnds..]}";

    private static string OnOff(bool isOn) => Tables.Text(isOn ? "str_on" : "str_off");

    /// <summary>
    /// Does nothing while the quest system has a quest; only when it reports an empty one is the
    /// current stage cleared.
    /// </summary>
    private static void FixQuest()
    {
        if (Root.QuestSystem.isEmptyQuest())
            Root.QuestSystem.ClearStage(GameRoot.CurStageIdx);
    }

    /// <summary>Has every open screen read its texts again, in the language just chosen.</summary>
    private static void Relocalize()
    {
        foreach (var screen in Root.UISystem.GetOpendedUI())
        {
            // Hidden labels are passed over, because the switching below would leave them visible.
            foreach (var text in screen.Descendants().Where(node => node.ActiveSelf && node.Get<Label>() is not null))
            {
                // Switching a label off and on is what makes it read its text again, so the pair
                // must stay together and in this order.
                text.SetActive(false);
                text.SetActive(true);
            }
        }
        // The quest HUD is told separately, and may not exist at the time.
        Root.UISystem.GetUI<HUDQuest>()?.ChangeQuestLang();
        Player.Save(SaveDataType.UserData);
    }

    private void GoTo(OPTION_TYPE page)
    {
        curType = page;
        SetOptionPage();
    }

    private void ListenToCloud()
    {
        Cloud.SetOnSuccess(Success);
        Cloud.SetOnFailure(OnFailure);
        // Hide depends on the page: it closes the popup from the load page but only returns to the
        // main page from the save page.
        Cloud.SetOnUIUpdate(Hide);
    }

    private void Success(bool isSave)
    {
        // Only a save goes on to the date and the toast. After a load the popup just closes, and
        // the open check avoids hiding it twice.
        if (!isSave)
        {
            // The restore has usually hidden it already.
            if (Root.UISystem.IsOpenPopup(this))
                Hide();
            return;
        }

        // Takes the new date from the cloud manager, so the labels are right without another
        // request.
        WriteSaveDate(Format(Cloud.SaveDateTime));
        ToastMessagePopup.Open(ServerDataManager.WhereKey("toast_data_save_success"));
    }

    private static void OnFailure(bool isSave) => ToastMessagePopup.Open(isSave ? "toast_data_save_fail" : "toast_data_load_fail");

    /// <summary>
    /// This reply has its own callback, which OnHideAfter does not remove, so it must check for
    /// itself that the popup still lives. No reply shows "-"; otherwise saveDate is read as a
    /// DateTime value in ticks.
    /// </summary>
    private void FetchSaveDate() => Cloud.LoadDataFromServer(false, reply =>
    {
        // The answer may come after the popup has gone.
        if (this.IsAlive())
            WriteSaveDate(reply is null ? NoDate : Format(new DateTime(reply.items.saveDate)));
    });

    /// <summary>
    /// The only place the date is written, which keeps the property and both labels the same.
    /// </summary>
    private void WriteSaveDate(string shown)
    {
        saveDateTimeString = shown;
        LastSaveTime_save.Text = shown;
        LastSaveTime_load.Text = shown;
    }

    /// <summary>The date in the order each language reads it; one all-digit form misreads in two of them.</summary>
    public static string Format(DateTime time, Config.Language language) => time.ToString(language switch
    {
        Config.Language.ko => "yyyy. M. d. HH:mm",
        Config.Language.ja => "yyyy/M/d HH:mm",
        _ => "d MMM yyyy, HH:mm",
    }, CultureInfo.InvariantCulture);

    private static string Format(DateTime time) => Format(time, Player.Language);
}
