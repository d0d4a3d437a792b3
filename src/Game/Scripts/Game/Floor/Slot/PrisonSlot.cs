using static HardTimber.Config;

namespace HardTimber;

/// <summary>A place where one cycle of work runs, by a tap or by itself: the entrance's door, a work place, or the bus.</summary>
public sealed partial class PrisonSlot : Component
{
    private const int MentalRoomIdx = 30303;

    private int roomIndex;
    private int slotIndex;
    private E_SLOT_STATE cur_state;
    private RoomInfoData mRoomInfo;
    private float coolTimer;
    private float originCooltime = 5;
    private bool isAuto;
    private bool ShowNotiUI = true;
    private Action? run_process_start;
    private Action? end_process_end;
    private Action<int>? click_closedSlot;

    public bool isEmptySlot => cur_state == E_SLOT_STATE.E_IDLE;

    /// <summary>A walker is on its way in, or the bus is being loaded.</summary>
    public bool isWaitProcessing => cur_state == E_SLOT_STATE.E_WAIT_ENTER;

    public bool isWait => cur_state == E_SLOT_STATE.E_WAIT;

    public bool isProcessing => cur_state == E_SLOT_STATE.E_PROCESSING;

    public bool isBus => mRoomInfo.type == (int)E_ROOMTYPE.E_END_ROOM;

    /// <summary>Greys the plus of a slot on sale. It can still be tapped, to see the price.</summary>
    public bool addSlotDisabled
    {
        set => addSlotFace.Color = value ? Palette.Grey : Palette.Green;
    }

    private bool IsDoor => mRoomInfo.type == (int)E_ROOMTYPE.E_CREATE_ROOM;

    private bool IsWorkPlace => !IsDoor && !isBus;

    private E_SLOT_STATE RestingState => IsDoor ? E_SLOT_STATE.E_WAIT : E_SLOT_STATE.E_IDLE;

    public void Init(int roomidx, int idx)
    {
        (roomIndex, slotIndex) = (roomidx, idx);
        mRoomInfo = Tables.GetTable<RoomInfo>().GetData(roomIndex);
        btnSlot.Clicked += onClickSlot;
        btnAddSlot.Clicked += onClickSlot;
        setSlotInfo();
        setSlotData();
    }

    public bool isOpendSlot() => cur_state != E_SLOT_STATE.E_CLOSED;

    public bool IsMentalRoom() => mRoomInfo.idx == MentalRoomIdx;

    public string getRoomType() => mRoomInfo.room_name;

    public string GetObjectSkinName() => mRoomInfo.room_name;

    public void SetMaxCooltime(float seconds) => originCooltime = seconds;

    public void setCloseSlotCb(Action<int> callback) => click_closedSlot = callback;

    public void setWaitEnter() => cur_state = E_SLOT_STATE.E_WAIT_ENTER;

    public void setOpen()
    {
        if (!isOpendSlot())
            setSlotData();
    }

    /// <summary>Makes the slot closed or ready, as its room's record says.</summary>
    public void setSlotData()
    {
        bool isOpen = GameRoot.RoomData(roomIndex) is { IsOpend: true } room && slotIndex < room.SlotCount;
        cur_state = isOpen ? RestingState : E_SLOT_STATE.E_CLOSED;
        objOpend.SetActive(isOpen);
        objClosed.SetActive(!isOpen);
        backSprite.SetActive(isOpen && IsWorkPlace);
        frontSprite.SetActive(isOpen && !isBus);
        if (!isOpen)
            return;

        RegisterAnimations();
        ShowCoolTime(false);
        setSlotState(E_ANI_STATE.Idle_1);
        if (IsDoor && isAuto)
            StartProcessing();
        else if (IsDoor)
            setSlotState(E_ANI_STATE.Idle_2);
    }

    /// <summary>Fills the slot. The callbacks run when its work starts and when it ends.</summary>
    public void EnterPrisoner(Action? runCallback, Action? callback)
    {
        cur_state = E_SLOT_STATE.E_WAIT;
        (run_process_start, end_process_end) = (runCallback, callback);
        setSlotState(E_ANI_STATE.Bridge_1, () => setSlotState(E_ANI_STATE.Idle_2));
        if (isAuto)
            onClickSlot();
    }

    public void onClickSlot()
    {
        if (!isOpendSlot())
        {
            click_closedSlot?.Invoke(slotIndex);
            return;
        }
        if (!isWait)
            return;

        if (!isAuto)
            SoundPlayer.Instance.PlaySound("slot");
        if (IsDoor)
            StartProcessing();
        else if (isBus)
            StartLoading();
        else
            setSlotState(isAuto ? E_ANI_STATE.Open_1 : E_ANI_STATE.Open_2, StartProcessing);
    }

    /// <summary>Starts the cool-time. One that is running already goes on.</summary>
    public void StartProcessing()
    {
        StartCoolTime();
        setSlotState(E_ANI_STATE.Run);
    }

    public void EndProcessing()
    {
        run_process_start = null;
        cur_state = RestingState;
        ShowCoolTime(false);
        if (IsDoor)
        {
            LetPrisonerIn();
        }
        else if (isBus)
        {
            Arrive();
        }
        else
        {
            end_process_end?.Invoke();
            setSlotState(E_ANI_STATE.Close, () => setSlotState(E_ANI_STATE.Idle_1));
        }
    }

    public void setAuto(bool bAuto)
    {
        isAuto = bAuto;
        coolTime.ShowAutomation(isAuto);
        btnSlot.Enabled = !isAuto;
        if (!isOpendSlot())
            return;

        if (isAuto && IsDoor)
            StartProcessing();
        else if (isAuto && isWait)
            onClickSlot();
        else if (isAuto && isEmptySlot)
            setSlotState(E_ANI_STATE.Idle_1);
        else if (isWait)
            setSlotState(E_ANI_STATE.Idle_2);
    }

    public void SetNotiUIActive(bool value)
    {
        ShowNotiUI = value;
        objClickNoti.SetActive(value && isWait && !isAuto);
    }

    protected override void OnUpdate()
    {
        if (ShowNotiUI)
            objClickNoti.SetActive(isWait && !isAuto);
        if (!isProcessing)
            return;

        coolTimer += Time.Delta;
        if (isBus)
        {
            Ride();
        }
        else if (coolTimer >= originCooltime)
        {
            coolTimer = 0;
            EndProcessing();
        }
        else
        {
            coolTime.FillAmount = coolTimer / originCooltime;
        }
    }

    private void StartCoolTime()
    {
        run_process_start?.Invoke();
        cur_state = E_SLOT_STATE.E_PROCESSING;
        ShowCoolTime(true);
    }

    private void ShowCoolTime(bool show)
    {
        coolTime.FillAmount = 0;
        coolTime.Node.Parent!.SetActive(show);
    }

    private void LetPrisonerIn()
    {
        InGameBase.Instance.CreatePrisoner();
        // The next cycle runs while the gate swings, so that the door keeps the pace that its panel shows.
        if (isAuto)
            StartCoolTime();
        setSlotState(E_ANI_STATE.Close, () => setSlotState(isProcessing ? E_ANI_STATE.Run : E_ANI_STATE.Idle_2));
    }
}
