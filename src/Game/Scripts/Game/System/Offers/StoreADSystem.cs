/*
 * Decides when the button to the stage's last room may be seen, and steers it while it is up. Init
 * reads the two settings and binds the running stage through ChangeStageIdx. From then on each
 * change of the stored money or of the room's level runs Reconsider, which raises or lowers
 * isShown. Update works from that flag to hide, show and place the button.
 */
namespace HardTimber;

/// <summary>
/// Floats a button that leads to the last room once stored money has piled up there. The game root does not make one.
/// </summary>
public sealed class StoreADSystem
{
    private readonly CompositeDisposable disposables = [];
    private int store_ads_condition;
    private int store_ads_cooltime;
    private StoreAds? cachedStoreAds;
    private DateTime adsTime;
    private int targetRoomIdx;

    public ReactiveProperty<bool> isShown { get; } = new();

    private static GameRoot Root => GameRoot.Instance;

    private static InGameBase Floor => InGameBase.Instance;

    public void Init()
    {
        store_ads_condition = Tables.Setting("exit_ads_condition");
        store_ads_cooltime = Tables.Setting("exit_ads_cooltime");
        ChangeStageIdx(GameRoot.CurStageIdx);
    }

    public void ChangeStageIdx(int idx)
    {
        cachedStoreAds?.Hide();
        ResetCoolTime();
        // GameRoot.CurStageIdx must already name the new stage here. The last of its StageInfo
        // rows gives the target room.
        targetRoomIdx = Tables.GetTable<StageInfo>().DataList.FindLast(row => row.idx == GameRoot.CurStageIdx).object_idx;

        // Clear drops the old stage's subscriptions but leaves the container usable for the two
        // added next.
        disposables.Clear();
        GameRoot.RoomData(targetRoomIdx)?.LevelProperty.Subscribe(UpgradeRoomLevel).AddTo(disposables);
        Root.UserData.StoreMoney.Subscribe(ChangeStoreMoney).AddTo(disposables);
    }

    public void UpgradeRoomLevel(int level) => Reconsider();

    public void ChangeStoreMoney(BigInteger storeMoney) => Reconsider();

    /// <summary>
    /// The end room must exist, and both limits are inclusive. With an ObjectValue of 100 and a
    /// condition of 3, 300 stored is enough. Time alone does not raise the button; the next change
    /// of money or level after the wait does.
    /// </summary>
    public bool IsEnableCondition() =>
        Floor.GetPrisonRoomByType(Config.E_ROOMTYPE.E_END_ROOM) is { } endRoom
        && Root.UserData.StoreMoney.Value >= endRoom.CurUpgradeInfo.ObjectValue * store_ads_condition
        && (TimeSystem.GetCurTime() - adsTime).TotalSeconds >= store_ads_cooltime;

    public void CreateNavi()
    {
        if (cachedStoreAds is null)
            Templates.Load("UI/Component/StoreAds", LoadCompStoreAds);
        else
            cachedStoreAds.Show();
        // Set without waiting for the template; Update does nothing until the button exists.
        isShown.Value = true;
    }

    /// <summary>Showing the button also puts it above the bottom menu.</summary>
    public void LoadCompStoreAds(Template? handle)
    {
        cachedStoreAds ??= handle?.Create<StoreAds>(Root.UISystem.HUDUIRootT);
        cachedStoreAds?.Show();
    }

    public void ResetCoolTime()
    {
        adsTime = TimeSystem.GetCurTime();
        isShown.Value = false;
    }

    public void Update()
    {
        if (!isShown.Value || !Floor.loadResourceComplete || cachedStoreAds is not { } button)
            return;

        if (Floor.CheckInViewRoom(targetRoomIdx))
        {
            // isShown stays true, so the button returns once the room leaves the view.
            button.Hide();
            return;
        }

        if (!button.Node.ActiveSelf)
            button.Show();
        // Only X follows the room; the button keeps its own height and depth.
        if (Floor.GetPrisonRoomByIdx(targetRoomIdx) is { } room)
            button.Node.WorldPosition = button.Node.WorldPosition with { X = room.Node.WorldPosition.X };
    }

    private void Reconsider()
    {
        if (IsEnableCondition())
        {
            CreateNavi();
            return;
        }

        cachedStoreAds?.Hide();
        isShown.Value = false;
    }
}
