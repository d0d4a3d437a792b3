namespace HardTimber;

/// <summary>The button that opens the list of the maker's other games.</summary>
public sealed class BrannockLinkCall(Button btn) : Component
{
    public static BrannockLinkCall Create()
    {
        var button = HudKit.Shortcut("MoreGames", Kit.Icon("Hud_Games"), HudKit.Caption("str_hud_games", 74), HudKit.OfferSide);
        return button.Node.Add(new BrannockLinkCall(button));
    }

    protected override void OnCreate() =>
        btn.Clicked += () => GameRoot.Instance.UISystem.OpenUI<PopupOneLink>(popup => popup.Set());
}
