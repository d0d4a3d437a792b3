/*
 * Keeps the open popups in a list whose order decides which draws on top. Layer runs once a screen
 * has opened: it sets the sorting layer and, for a popup, pushes it on the list and hooks PopPopup
 * to OnUIHide. Hiding the popup fires that hook, which takes it off and renumbers the rest.
 */
namespace Tolv;

// The stack of open popups, and which screen draws over which.
public sealed partial class UISystem
{
    private const int PopupOrderStep = 100;

    // Oldest first.
    private readonly List<UIBase> openPopupList = [];

    public UIBase? GetOpenPopupLastUI() => openPopupList.LastOrDefault();

    public int GetOpenPopupCount() => openPopupList.Count;

    /// <summary>Whether the popup is on the open list. <see cref="ClosePopupAll"/> takes it off before hiding it.</summary>
    public bool IsOpenPopup(UIBase popup) => openPopupList.Contains(popup);

    /// <summary>The back key. A topmost popup that refuses it also shields those beneath.</summary>
    public void ClosePopupBackBtn()
    {
        if (GetOpenPopupLastUI() is { } top && IsClosable(top))
            top.Hide();
    }

    public void ClosePopupAll()
    {
        // FindAll returns a new list, needed because Hide leads to PopPopup, which changes
        // openPopupList during the loop.
        foreach (var popup in openPopupList.FindAll(IsClosable))
        {
            openPopupList.Remove(popup);
            popup.Hide();
        }
    }

    /// <summary>Lifts <typeparamref name="T"/> over <typeparamref name="U"/>, but not over the next popup.</summary>
    public void FrontUIbyUI<T, U>() where T : UIBase where U : UIBase
    {
        if (GetUI<T>() is not { } front || GetUI<U>() is not { } back)
            return;

        front.SaveOringSortingData();
        front.Node.SortLayer = back.Node.SortLayer;
        // With the back screen at 200 this gives 299, just under a next popup at 300.
        front.Node.SortOrder = back.Node.EffectiveSortOrder + PopupOrderStep - 1;
    }

    public void RecoveryUIOrder<T>() where T : UIBase => GetUI<T>()?.RecoverySortingData();

    private static bool IsClosable(UIBase popup) => popup.IsAlive() && !popup.DontCloseInteraction;

    private void Layer(UIBase screen, Action? onClose, bool staysCached)
    {
        screen.OnUIHide = onClose;
        switch (screen.UIType)
        {
            case UIBaseType.Page:
                screen.Node.SortLayer = SortLayer.Page;
                break;
            case UIBaseType.Top:
                screen.Node.SortLayer = SortLayer.Top;
                break;
            case UIBaseType.Popup:
                PushPopup(screen);
                screen.OnUIHide = () => PopPopup(screen, onClose, staysCached);
                break;
        }
    }

    private void PushPopup(UIBase popup)
    {
        popup.Node.SortLayer = SortLayer.Popup;
        // A popup opened again while still on the list keeps its place and is not raised.
        if (!openPopupList.Contains(popup))
            openPopupList.Add(popup);
        calculatePopupSortingOrder();
        // Particle orders are counted from the popup's own, so it must be numbered first.
        popup.ReOderParticleInUIBase();
    }

    private void PopPopup(UIBase popup, Action? onClose, bool staysCached)
    {
        if (!staysCached)
        {
            popup.Discard();
            if (cachedUIs.GetValueOrDefault(popup.GetType()) == popup)
                cachedUIs.Remove(popup.GetType());
        }

        // The shield takes the popup's present order, so this comes before renumbering. The popup
        // then leaves the list, or renumbering would lift it from 0 again.
        popup.SinkBehindPopups();
        openPopupList.Remove(popup);
        calculatePopupSortingOrder();
        onClose?.Invoke();
    }

    private void calculatePopupSortingOrder()
    {
        openPopupList.RemoveAll(popup => !popup.IsAlive());
        // Orders start at 100, which keeps a sunken popup at 0 beneath them.
        for (int i = 0; i < openPopupList.Count; i++)
            openPopupList[i].Node.SortOrder = (i + 1) * PopupOrderStep;
    }
}
