/*
 * Dresses the curtain for a season and offers the calls that drive it. OnShowBefore picks the
 * season and the sign's text, and loads art through DressFor only when the season differs from
 * curEvent. SetIdle marks the screen as covered once the curtain has arrived, SetHide sends the
 * curtain off again, and Hide switches the page off.
 */
namespace HardTimber;

/// <summary>The curtain between the normal and the event stage, dressed for the season.</summary>
[UIPath("UI/Page/PageEventSwap")]
public sealed partial class PageEventSwap : UIBase
{
    private const string IdleTrigger = "EventIdle";
    private const string HideTrigger = "EventHide";

    /// <summary>A theme's atlas has the theme's number plus this.</summary>
    private const int ThemeAtlasOffset = 100;

    private readonly List<Image> Deco1 = [];
    private readonly List<Image> Deco2 = [];
    private Image Main = null!;
    private Image BG1 = null!;
    private Image BG2 = null!;
    private Image road = null!;
    private Label destination = null!;
    private RigPlayer bus = null!;
    /// <summary>
    /// The season whose art is loaded, or -1 before the first dressing.
    /// </summary>
    private int curEvent = -1;

    /// <summary>The page covers the whole screen.</summary>
    public bool isStartSwap { get; private set; }

    public override void Show()
    {
        base.Show();
        // Cleared here and not in Hide, so the flag stays true from the curtain's arrival until
        // the next Show.
        isStartSwap = false;
    }

    public override void OnShowBefore()
    {
        // A season that has just ended is still the one to dress for.
        int open = GameRoot.Instance.EventManager.current_opend_event_idx;
        int season = open < 0 ? GameRoot.Instance.UserData.EventIdx.Value : open;
        if (season != curEvent)
            DressFor(season);
        string seasonName = Tables.GetTable<EventInfo>().GetData(season).name;
        // In event mode the trip leads home; otherwise the sign bears the season's name.
        destination.Text = Tables.Text(GameRoot.isEventMode ? "str_swap_home" : seasonName);
        base.OnShowBefore();
    }

    public void SetIdle()
    {
        isStartSwap = true;
        activeAnimator?.SetTrigger(IdleTrigger);
    }

    public void SetHide() => activeAnimator?.SetTrigger(HideTrigger);

    public override void Hide()
    {
        base.Hide();
        SetActive(false);
    }

    private static Sprite? Backdrop(int atlas, string part) => Config.Instance.GetBGImage(atlas, $"Background_{atlas}_{part}");

    private void DressFor(int season)
    {
        var info = Tables.GetTable<EventInfo>().GetData(season);
        var look = Tables.GetTable<EventSwapBg>().GetData(info.stage_idx);
        // The theme picks the main picture, road and bus: theme 4 reads atlas 104, Road04 and
        // Bus04. The backdrop and decorations come from the atlases listed in this row, which is
        // found by the season's stage_idx.
        Main.Sprite = Config.Instance.GetBGImage(info.theme + ThemeAtlasOffset, $"Event{info.theme}_Bg_RoulettePopupBack");
        BG1.Sprite = Backdrop(look.back1, "Color1");
        BG2.Sprite = Backdrop(look.back2, "Color2");
        Deco1.ForEach(image => image.Sprite = Backdrop(look.deco1, "Sub_00"));
        Deco2.ForEach(image => image.Sprite = Backdrop(look.deco2, "Sub_01"));
        road.Sprite = Art.Sprite($"Road{info.theme:D2}");
        bus.Rig = Art.Rig($"Bus{info.theme:D2}");
        bus.Play($"Bus{info.theme:D2}_Run1");
        // Noted last, so that a dressing cut short by an exception is tried again at the next
        // opening.
        curEvent = season;
    }
}
