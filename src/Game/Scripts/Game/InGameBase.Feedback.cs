namespace HardTimber;

// Drawing the player's eye: the view, the sliding panels, small toasts and the room balloon.
public sealed partial class InGameBase
{
    private const int ToastsMadeAhead = 3;
    private const int ToastsMadeAheadWhenCaching = 5;
    private const float SlideSeconds = 0.5f;

    /// <summary>Where each kind of panel was first seen.</summary>
    private readonly Dictionary<Type, Vector2> panelOrigins = [];
    private ObjectPool? smallToastPool;
    private RoomMultiple? roomBalloon;

    public void GotoRoom(int roomIdx) => mapScroll.ScrollToRoom(roomIdx);

    public void GotoRoulette() => mapScroll.ScrollToRoulette();

    public void GotoStakeOutJailer(int index) => mapScroll.ScrollToStakeOutJailer(index);

    public bool CheckInViewRoom(int roomIdx) => mapScroll.CheckOutViewInScroll(roomIdx);

    public void FocusZoomIn(Node target, bool Immediately = false) => mapScroll.ZoomInFocus(target, Immediately);

    /// <param name="slotIdx">A work slot of the room, or -1 for the room itself.</param>
    public void FocusZoomInByRoomIdx(int roomIdx, int slotIdx)
    {
        var target = slotIdx == -1 ? GetPrisonRoomByIdx(roomIdx)?.Node : GetSlot(roomIdx, slotIdx)?.Node;
        if (target != null)
            FocusZoomIn(target);
    }

    public void FocusZoomOut() => mapScroll.ZoomOut();

    /// <summary>Slides the panels of the game screen out of the way (true) or back.</summary>
    public void ScrollUIHide(bool disappear)
    {
        float topRise = 2 * HeightOf<HUD>() + 2 * HeightOf<HUDQuest>();
        Slide<HUD>(topRise);
        Slide<HUDQuest>(topRise);
        Slide<HUDBottom>(-4 * HeightOf<HUDBottom>());
        Slide<HUDLeft>(Screen.Height / 2);

        static float HeightOf<T>() where T : UIBase => UI.GetUI<T>()?.Node.Size.Y ?? 0;

        void Slide<T>(float rise) where T : UIBase
        {
            if (UI.GetUI<T>() is not { } panel)
                return;
            panelOrigins.TryAdd(typeof(T), panel.Node.LocalPosition);
            var place = panelOrigins[typeof(T)] + new Vector2(0, disappear ? rise : 0);
            panel.Node.MoveLocalTo(place, SlideSeconds).SetEase(Ease.InOutBack);
        }
    }

    /// <summary>Clears the screen and locks it while something plays on the floor, or gives it back.</summary>
    public void HoldTheStage(bool hold)
    {
        ScrollUIHide(hold);
        AllUIHide(!hold, exceptRoom: -1);
        UI.LockScreen(hold);
    }

    public void ShowSmallToast(string content, Node targetTrans) => ShowSmallToast(content, targetTrans, sequence: false);

    /// <summary>Shows the texts one after another.</summary>
    public void ShowSmallToasts(IEnumerable<string> contents, Node targetTrans)
    {
        foreach (string content in contents)
            ShowSmallToast(content, targetTrans, sequence: true);
    }

    public ToastMessageSmallPopup CreateSmallToast(Node parent) =>
        Place(smallToastPool!.getPooledObject(), parent).Get<ToastMessageSmallPopup>()!;

    /// <summary>The balloon with a title, a first line and a line for each buff.</summary>
    public void ShowEffectUpBalloon(Node targetTrans, string Text, List<Config.buffInfo> bufflist, List<Action<Image?>>? funcs,
        Action? action, string FistText = "") =>
        RaiseBalloon(targetTrans).Show(Text, bufflist, funcs, FistText, LowerBalloon + action);

    /// <summary>The balloon with one reward.</summary>
    public void ShowEffectUpBalloon(Node targetTrans, int rewardType, int rewardIdx, BigInteger rewardValue,
        List<Action<Image?>>? funcs, Action? action) =>
        RaiseBalloon(targetTrans).Show(rewardType, rewardIdx, rewardValue, funcs, LowerBalloon + action);

    // Toasts on one target show together. One that would cover another while both can be read stands a line above the
    // highest, so that the later one rises over the one fading.
    private void ShowSmallToast(string content, Node target, bool sequence)
    {
        var others = target.AllInChildren<ToastMessageSmallPopup>().Where(other => other.Node.ActiveSelf).ToList();
        var toast = CreateSmallToast(target);
        toast.SetActive(true);
        toast.Show(content, others.Count + 1, sequence, node => Shelve(node, smallToastPool!.originParent));
        if (others.Any(other => Covers(toast, other)))
            toast.Lift = others.Max(other => other.Lift) + ToastMessageSmallPopup.LineHeight;
    }

    private static bool Covers(ToastMessageSmallPopup toast, ToastMessageSmallPopup other)
    {
        const float Step = 1f / 30;
        for (float t = 0; t <= toast.showDuration * 4; t += Step)
        {
            if (toast.ReadableAt(t) is { } y && other.ReadableAt(t) is { } otherY && MathF.Abs(y - otherY) < ToastMessageSmallPopup.PillHeight)
                return true;
        }
        return false;
    }

    private RoomMultiple RaiseBalloon(Node target)
    {
        Place(roomBalloon!.Node, target).SetActive(true);
        return roomBalloon;
    }

    private void LowerBalloon() => Shelve(roomBalloon!.Node, Root.MainUITrans);

    private void LoadFeedback()
    {
        int toasts = UI.isCacheType() ? ToastsMadeAheadWhenCaching : ToastsMadeAhead;
        if (smallToastPool == null)
            LoadForThisFloor("UI/Popup/SmallToast", template => smallToastPool = NewPool(template, Root.MainUITrans, toasts));
        if (roomBalloon == null)
            LoadForThisFloor("UI/Component/RoomMultiple",
                template => roomBalloon = template.Create<RoomMultiple>(Root.MainUITrans).Hidden());
    }

    private void ClearFeedback()
    {
        smallToastPool?.Clear();
        // There is one balloon for all floors, and it would be destroyed with the room it hangs on.
        if (roomBalloon != null)
            LowerBalloon();
    }
}
