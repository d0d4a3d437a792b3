/*
 * Takes the bus through a trip. StartLoading fixes the amount and counts it up in a tween, Depart
 * books it as money in the bus and starts processing, Ride moves the bus out and back by
 * coolTimer, and Arrive calls end_process_end and rests the bus if its slot is empty. SetBusState
 * turns slot states into bus clips, and Ride reads curState to tell the way out from the way back.
 */
namespace HardTimber;

// The bus: it loads stored money, rides out and back, and the load becomes money when it returns.
public sealed partial class PrisonSlot
{
    private const int Percent = 100;

    /// <summary>One screen's width up the road.</summary>
    private static readonly Vector2 Road = new(Screen.Width, Screen.Width / 2);

    private Vector2 busPos;
    private Tween? loading;

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    public void setBusMoneyText()
    {
        inBusMoneyText.Text = Utility.CalculateMoneyToString(Player.InBusMoney);
        Player.RefreshStoreMoney();
    }

    public void GetPointShow(string earnMoney)
    {
        busPointAni.SetActive(true);
        busPointAni.Show(earnMoney, isRoulette: false);
    }

    /// <summary>Lets a waiting bus rest again, when the money it waited for was collected another way.</summary>
    public void Park()
    {
        if (!isWait)
            return;
        cur_state = Config.E_SLOT_STATE.E_IDLE;
        setSlotState(E_ANI_STATE.Idle_1);
    }

    // A load that went on after a teardown would count as on its way on the next floor.
    protected override void OnDisable() => loading?.Kill();

    private void InitBus()
    {
        // Ride places the bus relative to this point and puts it back there at the end.
        busPos = bus.Node.LocalPosition;
        Node.SortOrder = FloorOrder.Bus;
        busPointAni.Sorted(FloorOrder.Bus + 1);
        bus.Completed += clip =>
        {
            if (clip.EndsWith("_Money", StringComparison.Ordinal))
                PlayBus("Idle");
        };
    }

    private void PlayBus(string clip) => bus.Keep($"{mRoomInfo.room_name}_{clip}");

    private void SetBusState(E_ANI_STATE state, Action? callback)
    {
        // Clips are not waited for: the callback runs within this call. The Open states change no
        // clip and return before it.
        switch (state)
        {
            case E_ANI_STATE.Open_1 or E_ANI_STATE.Open_2:
                return;
            case E_ANI_STATE.Idle_1:
                PlayBus("Idle");
                break;
            case E_ANI_STATE.Idle_2:
                PlayBus("Idle2");
                break;
            case E_ANI_STATE.Run:
                PlayBus("Run1");
                break;
            case E_ANI_STATE.In:
                PlayBus("Run2");
                busLoadUI!.SetActive(false);
                break;
        }
        callback?.Invoke();
    }

    private void StartLoading()
    {
        if (InGameBase.Instance.GetPrisonRoomByIdx(roomIndex) is not { } room)
            return;
        cur_state = Config.E_SLOT_STATE.E_WAIT_ENTER;
        PlayBus("Ride");
        busLoadUI!.SetActive(true);
        room.ViewIntoBus = true;

        var (stored, capacity) = (Player.StoreMoney.Value, room.CurUpgradeInfo.ObjectValue);
        // Fixed here, so money stored while the bus loads is not part of this trip.
        var amount = BigInteger.Min(stored, capacity);
        // The share of the bus to fill, in whole percents and at least one: 250 of 1000 gives
        // 0.25, 3 of 1000 gives 0.01. The minimum keeps ShowLoaded from dividing by zero, and a
        // capacity of zero takes the first branch. A smaller share also loads in less time.
        float target = stored >= capacity ? 1 : Math.Max(1, (int)(stored * Percent / capacity)) / (float)Percent;
        int shownPercent = -1;
        ShowLoaded(0);
        loading = Tweens.Value(0, target, target * Tables.Setting("money_transfer_time"), ShowLoaded)
            .OnComplete(() => Depart(room, amount));

        void ShowLoaded(float progress)
        {
            takeOverProgress.FillAmount = progress;
            // This is the share of the load, not of the bus: with a target of 0.25 and progress at
            // 0.125, the bar stands at an eighth while half the amount is shown.
            int percent = (int)(progress / target * Percent);
            if (percent == shownPercent)
                return;
            shownPercent = percent;
            var loaded = amount * percent / Percent;
            inBusMoneyText.Text = Utility.CalculateMoneyToString(loaded);
            room.SetMoveStoreMoney(loaded);
        }
    }

    private void Depart(PrisonRoom room, BigInteger amount)
    {
        room.ViewIntoBus = false;
        room.SetMoveStoreMoney(0);
        // Has to come before setBusMoneyText, which reads InBusMoney.
        Player.AddInBusMoney(amount);
        StartProcessing();
        setBusMoneyText();
    }

    private void Ride()
    {
        float half = originCooltime / 2;
        if (coolTimer >= half)
        {
            // Each half of the trip counts from zero.
            coolTimer = 0;
            if (curState == E_ANI_STATE.In)
            {
                bus.Node.LocalPosition = busPos;
                EndProcessing();
                return;
            }
            setSlotState(E_ANI_STATE.In);
        }

        float t = coolTimer / half;
        bool isComingBack = curState == E_ANI_STATE.In;
        coolTime.FillAmount = (isComingBack ? 1 + t : t) / 2;
        // The bus leaves three Road lengths one way and comes in from one and a half on the other.
        // With a cooldown of 8 and the timer at 1, t is 0.25: -0.75 Road and a bar at 0.125 going
        // out, 1.125 Road and 0.625 coming back.
        bus.Node.LocalPosition = busPos + Road * (isComingBack ? 1.5f * (1 - t) : -3 * t);
    }

    private void Arrive()
    {
        SoundPlayer.Instance.PlaySound("get_money");
        end_process_end?.Invoke();
        // With money left, the payment has called the bus again by now.
        if (isEmptySlot)
            setSlotState(E_ANI_STATE.Idle_1);
    }
}
