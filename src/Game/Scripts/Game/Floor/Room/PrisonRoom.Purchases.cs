namespace HardTimber;

// Buying the room, and more work slots in it.
public sealed partial class PrisonRoom
{
    private const float OpenEffectSeconds = 1.5f;

    private BigInteger needSlotAddPrice;

    /// <summary>Whether the panel that sells the next slot is shown.</summary>
    public bool enableAddSlotUI
    {
        get => AddSlotUI.ActiveSelf;
        set => AddSlotUI.SetActive(value);
    }

    private static int StageType => GameRoot.isEventMode ? 1 : 0;

    private BigInteger RoomPrice => Tables.GetTable<LayerAdd>().GetData(m_realOrder, StageType).room_build_add
        * Tables.GetTable<StageInfo>().GetData(StageIndex, m_realOrder).layer_cost;

    /// <summary>Makes the room look and work open or closed, as its record says.</summary>
    public void setRoomData()
    {
        CheatUI(isUIShown);
        SetGrayScale();
        foreach (var stand in Stands)
            stand.SetActive(isOpend);
        if (isOpend)
        {
            foreach (var panel in roomUI)
            {
                panel.Set(RoomIndex);
                panel.SetRoomIcon(m_roomInfo.room_name);
            }
            setSlot();
        }
        else
        {
            btnOpen.Price.Set(RoomPrice);
            ShowWhatIsAffordable(Player.Money.Value);
        }
        equipManager();
    }

    /// <summary>Shows the slots that were bought and the next one on sale.</summary>
    public void setSlot()
    {
        int bought = record!.SlotCount;
        if (!IsEntrance && !IsEndRoom && bought < Config.MAX_SLOT_COUNT)
        {
            needSlotAddPrice = RoomPrice * Tables.GetTable<SlotAdd>().GetData(bought, StageType).slot_cost_add / Percent;
            AddSlotBtn.Price.Set(needSlotAddPrice);
            ChangeMoney(Player.Money.Value);
        }

        foreach (var slot in Slots.Take(bought + 1))
        {
            slot.SetActive(true);
            if (slot.isOpendSlot())
                continue;
            slot.setCloseSlotCb(ToggleAddSlotUI);
            slot.setSlotData();
        }
    }

    /// <summary>A closed room is grey and stands still.</summary>
    public void SetGrayScale()
    {
        if (m_roomObject is null)
            return;
        m_roomObject.Node.Effect = isOpend ? ColorEffect.None : ClosedLook;
        foreach (var rig in m_roomObject.Node.AllInChildren<RigPlayer>())
            rig.TimeScale = isOpend ? 1 : 0;
    }

    public void onClickOpen()
    {
        if (isOpend)
            return;
        using var purchase = Player.SaveTogether();
        if (!StaffedRoom.TryPay(RoomPrice))
            return;
        GameRoot.Instance.PluginSystem.AnalyticsProp.StageMetric("m_open_layer", ("layer", $"{m_realOrder}"));
        OpenRoomCheat();
    }

    /// <summary>Opens the room without asking its price.</summary>
    public void OpenRoomCheat()
    {
        Floor.GotoRoom(RoomIndex);
        Floor.ScrollUIHide(true);
        Floor.OpenRoom(RoomIndex, m_realOrder);
        GameRoot.Instance.UISystem.LockScreen(true);
        setRoomData();
        CheatUI(false);
        ShowOpenRoomEffect();
    }

    public void onClickAddSlot()
    {
        using var purchase = Player.SaveTogether();
        if (!StaffedRoom.TryPay(needSlotAddPrice))
            return;
        enableAddSlotUI = false;
        Floor.OpendSlot(RoomIndex);
    }

    /// <summary>The room that brings the event within reach unlocks its button, and its tutorial while a season runs.</summary>
    private static void OfferTheEvent()
    {
        if (GameRoot.isEventMode || Player.StageIdx.Value != Tables.Gate("event_open") || !InGameBase.HasRoomsForEvent)
            return;

        var root = GameRoot.Instance;
        root.UISystem.GetUI<HUDBottom>()?.SetButtons();
        if (root.EventManager.current_opend_event_idx > 0 && Player.EventIdx.Value < 0 && root.EventManager.isStartEvent)
            root.TutorialSystem.StartTutorial(TutorialKeys.EventIntro);
    }

    private void ShowWhatIsAffordable(BigInteger money)
    {
        AddSlotBtn.Interactable = money >= needSlotAddPrice;
        foreach (var slot in Slots)
            slot.addSlotDisabled = !AddSlotBtn.Interactable;
        if (isOpend)
            return;
        btnOpen.Interactable = RoomPrice <= money;
        btnOpenAni.SetTrigger(btnOpen.Interactable ? "Normal" : "Disabled");
    }

    private void ToggleAddSlotUI(int slotIdx)
    {
        AddSlotUI.Under(slotsTrans[slotIdx]).Face((int)cur_Dir);
        enableAddSlotUI = !enableAddSlotUI;
        // Near the top of the view the bubble would open under the quest panel, where its words cannot be read.
        if (!enableAddSlotUI)
            return;
        PlaceSlotBubble(below: false);
        // The bubble takes its size from its words and price when it first shows.
        Layout.Flush();
        if (SlotBubbleTop > TopPanelsFoot)
            PlaceSlotBubble(below: true);
    }

    /// <summary>The lowest edge of the panels across the top of the screen, with the offers' shelf when it shows.</summary>
    private static float TopPanelsFoot
    {
        get
        {
            var ui = GameRoot.Instance.UISystem;
            return new UIBase?[] { ui.GetUI<HUD>(), ui.GetUI<HUDQuest>() }.OfType<UIBase>().Where(panel => panel.Node.IsActive)
                .Select(panel => TutorialLayout.Reach(panel.Node).Min.Y).DefaultIfEmpty(Screen.Bounds.Max.Y).Min();
        }
    }

    private void ShowOpenRoomEffect()
    {
        if (m_roomObject is null)
        {
            ShowNewRoom();
            return;
        }
        OpenFx().Under(fxOpenTrans).Destroy(OpenEffectSeconds);
        SoundPlayer.Instance.PlaySound("open_room");
        Tweens.After(OpenEffectSeconds, ShowNewRoom);
    }

    private void ShowNewRoom()
    {
        var screens = GameRoot.Instance.UISystem;
        screens.LockScreen(false);
        // A season that ends takes the floor away at any moment; the HUD must come back all the same.
        if (!this.IsAlive())
        {
            Floor.ScrollUIHide(false);
            return;
        }

        screens.OpenUI<PopupNewRoom>(popup => popup.Show(RoomIndex), () =>
        {
            Floor.ScrollUIHide(false);
            CheatUI(true);
            OfferTheEvent();
        });
    }
}
