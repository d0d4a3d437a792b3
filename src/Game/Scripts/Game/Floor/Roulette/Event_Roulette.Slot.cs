/*
 * Runs the work slot as a cycle: idle, processing until the cooldown has passed, then coins and
 * idle again. A tap or setAuto starts it through onClickSlot, OnUpdate moves the timer, the bar
 * and the guest, and EndProcessing pays and, under automation, starts the next round. InitSlot
 * needs roomUI filled, as it sets the panels' drawing order.
 */
namespace HardTimber;

// The room's one work slot, where each guest leaves coins.
public sealed partial class Event_Roulette
{
    /// <summary>Where a guest sets out, from the slot.</summary>
    private static readonly Vector2 GuestStart = new Vector2(-Screen.Width, Screen.Width / 2) * 1.25f;

    private Config.E_SLOT_STATE slotState = Config.E_SLOT_STATE.E_IDLE;
    private bool isAuto;
    private bool ShowNotiUI = true;
    private float coolTimer;
    private float originCooltime = 5;

    /// <summary>The names end those of the slot's animations.</summary>
    public enum E_ANI_STATE
    {
        Idle,
        Idle2,
        Ride,
        Money,
    }

    private bool IsIdle => slotState == Config.E_SLOT_STATE.E_IDLE;

    public Node GetSlot() => btnSlot;

    public void SetMaxCooltime(float _max) => originCooltime = _max;

    public void SetNotiUIActive(bool value)
    {
        ShowNotiUI = value;
        // While ShowNotiUI is true, OnUpdate renews the hint each frame. Once it is false OnUpdate
        // leaves the hint alone, so it has to be hidden here.
        objClickNoti.SetActive(value && IsIdle && !isAuto);
    }

    public void GetPointShow(string earnMoney)
    {
        getPointEff.SetActive(true);
        getPointEff.Show(earnMoney, isRoulette: true);
    }

    protected override void OnUpdate()
    {
        if (ShowNotiUI)
            objClickNoti.SetActive(IsIdle && !isAuto);
        if (IsIdle)
            return;

        coolTimer += Time.Delta;
        // Checking before the division below also keeps a cooldown of zero from reaching it.
        if (coolTimer >= originCooltime)
        {
            EndProcessing();
            return;
        }
        coolTime.FillAmount = coolTimer / originCooltime;
        // The guest slows down on the way: at half the cooldown OutQuad gives 0.75, so a quarter
        // of GuestStart is left.
        objWalk.LocalPosition = GuestStart * (1 - Ease.OutQuad.At(coolTime.FillAmount));
    }

    private void InitSlot()
    {
        // A lesson that began before the booth was built has hidden the other rooms' hints already.
        if (GameRoot.Instance.TutorialSystem.IsActive())
            SetNotiUIActive(false);
        btnSlot.Clicked += onClickSlot;
        slotSkeleton.Sorted(FloorOrder.Bus + Config.SLOT_PER_STAGE_DEPTH);
        Node.SortOrder = slotSkeleton.Node.SortOrder - 1;
        foreach (var above in (Node[])[marks, scrollTrans, roomUI[0], roomUI[1]])
            above.SortOrder = slotSkeleton.Node.SortOrder + 1;
        ShowWork(false);
    }

    private void onClickSlot()
    {
        // Makes a repeated start harmless: setAuto can call this in the middle of a round.
        if (!IsIdle)
            return;
        if (!isAuto)
            SoundPlayer.Instance.PlaySound("slot");
        slotState = Config.E_SLOT_STATE.E_PROCESSING;
        ShowWork(true);
    }

    private void EndProcessing()
    {
        (slotState, coolTimer) = (Config.E_SLOT_STATE.E_IDLE, 0);
        ShowWork(false);
        // The value is read at the end of the round, so a level gained during it already counts.
        Player.EarnRouletteCoin(CurUpgradeInfo.ObjectValue);
        GetPointShow(Utility.CalculateMoneyToString(CurUpgradeInfo.ObjectValue));
        // The state is idle again by now, or onClickSlot would refuse. If automation ended during
        // the round, the round still pays but no other follows.
        if (isAuto)
            onClickSlot();
    }

    private void ShowWork(bool isWorking)
    {
        coolTime.FillAmount = 0;
        coolTime.Node.Parent!.SetActive(isWorking);
        objWalk.LocalPosition = GuestStart;
        objWalk.SetActive(isWorking);
        setSlotState(isWorking ? E_ANI_STATE.Ride : E_ANI_STATE.Idle2);
    }

    private void setAuto(bool bAuto)
    {
        isAuto = bAuto;
        coolTime.ShowAutomation(isAuto);
        btnSlot.Enabled = !isAuto;
        if (isAuto)
            onClickSlot();
    }

    private void setSlotState(E_ANI_STATE state)
    {
        string clip = $"{m_roomInfo.room_name}_{state}";
        // Without a clip of that name the current animation goes on.
        if (slotSkeleton.Has(clip))
            slotSkeleton.Keep(clip);
    }
}
