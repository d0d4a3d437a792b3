/*
 * Floats a button above the bottom menu, and a click on it moves the player to the room in the
 * last row of the current stage. Show places it anew on each call.
 */
namespace HardTimber;

/// <summary>The floating button of the store offer, which leads to the money piled up in the last room.</summary>
public sealed class StoreAds : Button
{
    public void Show()
    {
        SetActive(true);
        // A menu 200 high at -600 in the parent's space puts the button at -400; without a menu it
        // keeps its place.
        if (GameRoot.Instance.UISystem.GetUI<HUDBottom>()?.Node is { } menu)
            Node.LocalPosition = new(0, menu.Size.Y + Utility.worldToLocalUISpace(Node.Parent!, menu.WorldPosition).Y);
    }

    public void Hide() => SetActive(false);

    protected override void OnCreate() => Clicked += () =>
        InGameBase.Instance.GotoRoom(Tables.GetTable<StageInfo>().GetStageRows(GameRoot.CurStageIdx)[^1].object_idx);

    [Template("UI/Component/StoreAds")]
    private static Node Build() =>
        Kit.Group(110, 120).Named(nameof(StoreAds)).Pivoted(Anchor.Bottom).Sorted(SortLayer.Page, 1)
            .With(Kit.Bubble(Kit.Icon(Config.BusMoneyIconName, 56)).At(0, 24).Bobbing(5))
            .Having(new StoreAds()).Having(new PlaySoundButtonClick("btn"));
}
