using System.Diagnostics.CodeAnalysis;

namespace HardTimber;

/// <summary>A prisoner who carries one product down the floor, gaining value in each room that works on it.</summary>
public sealed partial class PrisonerObj : Component
{
    private const float cur_speed = 100;
    private const float ArrivalDistance = 10;
    private const int Pooled = -1;

    /// <summary>The entrance and the end room do no work on a product.</summary>
    private const int RoomsWithoutWork = 2;

    private readonly List<Vector2> targetPos = [];
    private int cur_level = Pooled;
    private int maxLevel;
    private PrisonRoom? curRoom;
    private int cur_wayPoint;
    private bool isInMove;
    private bool isAtBench;
    private Action? MoveComplete;
    private Action<Node>? completeCallback;

    public BigInteger ObjectValue { get; set; }

    /// <summary>Sets out from the entrance. The callback gets the walker's node when it has delivered.</summary>
    public void Init(Action<Node> cb)
    {
        (cur_level, isInMove, completeCallback) = (0, false, cb);
        if (!EnterRoom(order: 0))
            return;
        Node.WorldPosition = curRoom.getStartTrans();
        ObjectValue = curRoom.CurUpgradeInfo.ObjectValue;
        maxLevel = Tables.GetTable<StageInfo>().GetStageRows(GameRoot.CurStageIdx).Count - RoomsWithoutWork;
        compParticle.SetActive(false);
        floor.SetActive(false);
        UpdateSkin(nextLevel: false);
        GotoNextRoom();
    }

    public void Pause() => isInMove = false;

    public void Resume() => isInMove = true;

    /// <summary>Walks through world points, taken as they lie now.</summary>
    public void StartMove(ReadOnlySpan<Vector2> points, Action complete)
    {
        targetPos.Clear();
        foreach (var point in points)
            targetPos.Add(Utility.worldToLocalUISpace(Node.Parent!, point));
        (cur_wayPoint, MoveComplete, isInMove) = (0, complete, true);
    }

    public void GotoNextRoom()
    {
        if (curRoom!.GetRoomType() == Config.E_ROOMTYPE.E_END_ROOM)
            GoToEnd();
        else
            StartMove([curRoom.getEndTrans(), curRoom.getFloorTrans()], SlideDown);
    }

    /// <summary>A product is only worked on by the room that makes its next stage, so one missed room ends its making.</summary>
    public bool checkEnableRoom() => curRoom is { isOpend: true } && curRoom.GetOrder() == cur_level + 1;

    public void GotoSlot(int idx) => StartMove([curRoom!.getEnterSlotTrans(idx)], () =>
    {
        if (curRoom.getSlot(idx) is { isEmptySlot: true } slot && checkEnableRoom())
            UseSlot(slot, idx);
        else if (idx + 1 < Config.MAX_SLOT_COUNT)
            GotoSlot(idx + 1);
        else
            GotoNextRoom();
    });

    public void GoToEnd() =>
        StartMove([curRoom!.getEnterSlotTrans(0), curRoom.getFinishTrans()], () => StartMove([curRoom.getEndTrans()], Deliver));

    public void UpdateSkin(bool nextLevel)
    {
        var layer = Tables.GetTable<StageInfo>().GetData(GameRoot.CurStageIdx, nextLevel ? cur_level + 1 : cur_level);
        furnitureImg.Sprite = Config.Instance.GetFuniturImg($"furniture_{layer.furiture_idx:D3}");
        furnitureImg.SetNativeSize();
    }

    /// <summary>A finished piece sparkles.</summary>
    public void SetObjectLevel() => compParticle.SetActive(cur_level == maxLevel);

    protected override void OnUpdate()
    {
        // Shown or not at once, never half: a fading carrier reads as a ghost beside the worker.
        Node.Alpha = isAtBench ? 0 : 1;
        if (!isInMove || cur_wayPoint >= targetPos.Count)
        {
            ShowPose(heading: default);
            return;
        }

        var gap = targetPos[cur_wayPoint] - Node.LocalPosition;
        float distance = gap.Length();
        float step = MathF.Min(distance, Time.Delta * cur_speed);
        if (step > 0)
            Node.LocalPosition += gap * (step / distance);
        ShowPose(gap);
        if (distance - step >= ArrivalDistance || ++cur_wayPoint < targetPos.Count)
            return;

        (isInMove, cur_wayPoint) = (false, 0);
        targetPos.Clear();
        MoveComplete?.Invoke();
    }

    protected override void OnDisable()
    {
        (isInMove, isAtBench, cur_level, ObjectValue) = (false, false, Pooled, 0);
        (completeCallback, MoveComplete, curRoom) = (null, null, null);
        targetPos.Clear();
        compParticle.SetActive(false);
        Tweens.Kill(Node);
        Node.LocalPosition = default;
        Node.Alpha = 1;
    }

    /// <summary>Makes a room the current one. When the floor has none there, the walker goes back to the pool.</summary>
    [MemberNotNullWhen(true, nameof(curRoom))]
    private bool EnterRoom(int order)
    {
        curRoom = InGameBase.Instance.GetPrisonRoomByOrder(order);
        if (curRoom is null)
            completeCallback?.Invoke(Node);
        return curRoom is not null;
    }

    private void SlideDown()
    {
        // The room below is looked up again on arrival: a purchase meanwhile puts another one there.
        int below = curRoom!.GetOrder() + 1;
        if (!EnterRoom(below))
            return;
        floor.SetActive(true);
        StartMove([curRoom.getStartTrans()], () =>
        {
            floor.SetActive(false);
            if (!EnterRoom(below))
                return;
            if (curRoom.GetRoomType() == Config.E_ROOMTYPE.E_END_ROOM)
                GoToEnd();
            else
                GotoSlot(0);
        });
    }

    private void UseSlot(PrisonSlot slot, int idx)
    {
        slot.setWaitEnter();
        Node.SetAsFirstSibling();
        StartMove([curRoom!.getWorkSlotTrans(idx)], () =>
        {
            // The bench's own worker takes the piece: two figures at one bench read as a crowd.
            isAtBench = true;
            slot.EnterPrisoner(null, () => LeaveSlot(idx));
        });
    }

    private void LeaveSlot(int idx)
    {
        UpdateSkin(nextLevel: true);
        isAtBench = false;
        StartMove([curRoom!.getEnterSlotTrans(idx)], () =>
        {
            cur_level++;
            ObjectValue += curRoom.CurUpgradeInfo.ObjectValue;
            SetObjectLevel();
            GotoNextRoom();
        });
    }

    private void Deliver()
    {
        GameRoot.Instance.UserData.EarnStoreMoney(ObjectValue);
        completeCallback?.Invoke(Node);
    }
}
