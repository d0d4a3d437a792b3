using System.Reflection;

namespace Tolv;

/// <summary>Loads, shows and finds the game's screens, one of each class, and switches the input lock.</summary>
public sealed partial class UISystem
{
    /// <summary>Seconds that an uncached popup outlives its hiding, so that what it started can finish.</summary>
    internal const float DiscardDelay = 3;

    // The names of the four sorting layers, as templates and tools speak of them.
    public const string STR_SORTINGLAYER_INGAME = nameof(SortLayer.Ingame);
    public const string STR_SORTINGLAYER_PAGE = nameof(SortLayer.Page);
    public const string STR_SORTINGLAYER_POPUP = nameof(SortLayer.Popup);
    public const string STR_SORTINGLAYER_TOP = nameof(SortLayer.Top);

    // An entry without a screen is still loading.
    private readonly OrderedDictionary<Type, UIBase?> cachedUIs = [];
    private Type? LoadWaitUI;
    private Action<UIBase>? OnLoadWait;
    private bool cacheMode = true;

    public Node UIRootT { get; set; } = null!;
    public Node HUDUIRootT { get; set; } = null!;
    public LockScreen LockObject { get; set; } = null!;

    /// <summary>Whether <see cref="AllUIHide"/> is in force.</summary>
    public bool CheatHide { get; private set; }

    // A copy, because switching a screen on or off may open or close others.
    private List<UIBase> LoadedScreens => [.. cachedUIs.Values.OfType<UIBase>()];

    public void SetMainUI(Node _trans) => UIRootT = _trans;

    public void SetHudUI(Node _trans) => HUDUIRootT = _trans;

    public void SetLockScreen(LockScreen _lock) => LockObject = _lock;

    /// <summary>With caching off, every popup is a new copy.</summary>
    public void SetCacheType(bool bCache) => cacheMode = bCache;

    public bool isCacheType() => cacheMode;

    /// <summary>Shows a screen: at once when it is cached, else on a later frame. While it loads, calls do nothing.</summary>
    /// <param name="OnLoad">Runs once the screen is active and layered.</param>
    /// <param name="OnClose">Runs when it begins to hide.</param>
    /// <param name="caching">Whether a popup is kept for next time.</param>
    public void OpenUI<T>(Action<T>? OnLoad = null, Action? OnClose = null, bool caching = true) where T : UIBase, new()
    {
        if (!cachedUIs.TryGetValue(typeof(T), out var screen))
            Load<T>(path => path.Hud ? HUDUIRootT : UIRootT, () => Show(OnLoad, OnClose, caching));
        else if (screen is not null)
            Show(OnLoad, OnClose, caching);
    }

    /// <summary>Builds a screen without showing it.</summary>
    public void PreLoadUI<T>() where T : UIBase, new()
    {
        if (!cachedUIs.ContainsKey(typeof(T)))
            Load<T>(_ => UIRootT, null);
    }

    /// <summary>The cached screen, shown or hidden; null when it is loading, was never opened or was discarded.</summary>
    /// <param name="onLoadWait">When there is no screen, runs once when it is next shown. It replaces any other waiter.</param>
    public T? GetUI<T>(Action<T>? onLoadWait = null) where T : UIBase
    {
        var screen = (T?)cachedUIs.GetValueOrDefault(typeof(T));
        if (screen is null && onLoadWait is not null)
            Await(onLoadWait);
        return screen;
    }

    /// <summary>Runs once when a screen of the class is next shown, this copy or a new one. It replaces any other waiter.</summary>
    public void AwaitShow<T>(Action<T> waiter) where T : UIBase => Await(waiter);

    public void CloseUI<T>() where T : UIBase => GetUI<T>()?.Hide();

    /// <summary>The nodes of the screens that are active.</summary>
    public List<Node> GetOpendedUI() => [.. LoadedScreens.Select(screen => screen.Node).Where(node => node.ActiveSelf)];

    public void AllUIHide()
    {
        CheatHide = true;
        LoadedScreens.ForEach(screen => screen.SetActive(false));
    }

    /// <summary>Brings back the pages and HUD panels; popups and the loading page stay hidden.</summary>
    public void AllUIShow()
    {
        CheatHide = false;
        foreach (var screen in LoadedScreens)
        {
            if (screen.UIType is UIBaseType.Ingame or UIBaseType.Page && !screen.Node.Name.Contains("Loading"))
                screen.SetActive(true);
        }
    }

    public void UnLoadUIAll()
    {
        LoadedScreens.ForEach(screen => screen.Node.Destroy());
        cachedUIs.Clear();
        openPopupList.Clear();
    }

    /// <summary>Blocks all input, or frees it. It is a switch, not a counter: the last call wins.</summary>
    public void LockScreen(bool value, bool spinerVisible = false)
    {
        LockObject.SetActive(value);
        LockObject.SetVisibleSpiner(spinerVisible);
    }

    // Apart from GetUI, which is asked every frame and would otherwise allocate this closure each time.
    private void Await<T>(Action<T> waiter) where T : UIBase =>
        (LoadWaitUI, OnLoadWait) = (typeof(T), screen => waiter((T)screen));

    private void Load<T>(Func<UIPathAttribute, Node> rootOf, Action? loaded) where T : UIBase, new()
    {
        if (typeof(T).GetCustomAttribute<UIPathAttribute>() is not { } path)
        {
            Log.Error("UIBase::OpenUI don't find UIPathAttribute. plz attach them");
            return;
        }

        cachedUIs[typeof(T)] = null;
        Templates.Later(() =>
        {
            // Unloading everything in between lets a second load start; the two then share one copy.
            if (GetUI<T>() is null)
                Guard.Run(() => cachedUIs[typeof(T)] = UIBase.FromTemplate<T>(path.Path).Under(rootOf(path)));
            loaded?.Invoke();
        });
    }

    private void Show<T>(Action<T>? onLoad, Action? onClose, bool caching) where T : UIBase
    {
        if (GetUI<T>() is not { } screen)
        {
            Log.Error("UIBase::OpenUI don't load uiBase type: " + typeof(T).Name);
            return;
        }

        screen.Open();
        Layer(screen, onClose, cacheMode && caching);
        if (LoadWaitUI == typeof(T))
        {
            (var waiter, OnLoadWait) = (OnLoadWait, null);
            waiter?.Invoke(screen);
        }

        onLoad?.Invoke(screen);
    }
}
