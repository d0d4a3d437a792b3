/*
 * Acts on the floor view, the interface, the game's speed or the first prisoner on behalf of a
 * scenario. The steps for zooming in, pausing, moving to a room and hiding or showing panels call
 * Done inside StartEntity, without waiting for what they set off. The speed-up, the zoom out and
 * the cooldown can finish later, from a routine or a money subscription. TutorialFloor supplies
 * the first prisoner to the steps here and to those that wait for him.
 */
namespace HardTimber;

/// <summary>Zooms onto the first prisoner, or onto a room or one of its slots.</summary>
public sealed class TutorialEntityFollowCamera : TutorialEntity
{
    public int roomIdx { get; init; } = -1;
    public int slotIdx { get; init; } = -1;
    /// <summary>
    /// Used only for the zoom onto a prisoner; the zoom onto a room does not take it.
    /// </summary>
    public bool Immediately { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        // A roomIdx of -1 means the prisoner. If there is none, the view stays as it is and the
        // step still completes.
        if (roomIdx == -1 && TutorialFloor.FirstPrisoner is { } prisoner)
            InGameBase.Instance.FocusZoomIn(prisoner.Node, Immediately);
        else if (roomIdx != -1)
            InGameBase.Instance.FocusZoomInByRoomIdx(roomIdx, slotIdx);
        Done();
    }
}

/// <summary>Stops the first prisoner where he stands, or lets him walk on.</summary>
public sealed class TutorialEntityFollowObjectActive : TutorialEntity
{
    public bool pause { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        // The prisoner is looked up anew each time, so a later step that resumes acts on whoever
        // is first by then.
        if (pause)
            TutorialFloor.FirstPrisoner?.Pause();
        else
            TutorialFloor.FirstPrisoner?.Resume();
        Done();
    }
}

/// <summary>Runs the game three times as fast until a time has passed, a prisoner is out or money has come in.</summary>
public sealed class TutorialEntityGameSpeed : TutorialEntity
{
    private const float FastScale = 3;

    public float speedTime { get; init; }
    public bool waitPrisoner { get; init; }
    /// <summary>
    /// Above 0 this decides the end of the step, and waitPrisoner and speedTime are ignored;
    /// waitPrisoner in turn goes before speedTime.
    /// </summary>
    public int waitGetMoney { get; init; }
    public BigInteger earnMoney { get; private set; }
    public BigInteger prevMoney { get; private set; }

    public override void StartEntity()
    {
        base.StartEntity();
        Time.Scale = FastScale;
        var money = GameRoot.Instance.UserData.Money;
        if (waitGetMoney > 0)
        {
            // The goal is compared with the whole balance here, but with the gain since the start
            // further down. With a goal of 100, a balance of 150 ends the step at once, while one
            // of 40 ends it on reaching 140.
            if (money.Value >= waitGetMoney)
            {
                End();
                return;
            }
            // Stored before subscribing, since the callback subtracts it from each new balance.
            prevMoney = money.Value;
            Own(money.Subscribe(value =>
            {
                // Money that changes after the step has completed must not run End again, which
                // would put Time.Scale back to 1 under a later step.
                if (Complete || !Node.IsActive)
                    return;
                earnMoney = value - prevMoney;
                if (earnMoney >= waitGetMoney)
                    End();
            }));
        }
        else if (waitPrisoner)
            StartRoutine(WaitFor(() => TutorialFloor.FirstPrisoner is { Node.IsActive: true }));
        else
            StartRoutine(WaitFor(null));
    }

    private IEnumerator WaitFor(Func<bool>? condition)
    {
        // speedTime counts real seconds, so 4 of them at triple speed give about 12 seconds of
        // play.
        yield return condition is null ? Wait.RealSeconds(speedTime) : Wait.Until(condition);
        End();
    }

    /// <summary>
    /// The ways out of this step all lead through here, so that the game does not stay fast; the
    /// scale becomes 1, whatever it was before.
    /// </summary>
    private void End()
    {
        Time.Scale = 1;
        Done();
    }
}

/// <summary>Moves the view to a room, the roulette or a stake-out officer.</summary>
public sealed class TutorialEntityGotoRoom : TutorialEntity
{
    public enum roomOrder
    {
        none,
        first,
        last,
    }

    public int roomIdx { get; init; }
    public bool gotoRoulette { get; init; }
    public bool gotoStackOutJailer { get; init; }
    public roomOrder roomOrderType { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        var floor = InGameBase.Instance;
        // The first setting that is filled in wins, in the order of these branches; with none, the
        // step completes without a move.
        if (roomIdx != 0)
            floor.GotoRoom(roomIdx);
        else if (gotoRoulette)
            floor.GotoRoulette();
        else if (gotoStackOutJailer)
            floor.GotoStakeOutJailer(0);
        else if (roomOrderType != roomOrder.none)
        {
            var rows = Tables.GetTable<StageInfo>().GetStageRows(GameRoot.CurStageIdx);
            // A stage without rows has no room to go to, and indexing would throw.
            if (rows.Count > 0)
                floor.GotoRoom((roomOrderType == roomOrder.first ? rows[0] : rows[^1]).object_idx);
        }
        Done();
    }
}

/// <summary>Zooms back out, and after a second moves to a room.</summary>
public sealed class TutorialEntityZoomOut : TutorialEntity
{
    public int roomIdx { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        InGameBase.Instance.FocusZoomOut();
        StartRoutine(Move());
    }

    private IEnumerator Move()
    {
        // The second passes even when roomIdx is 0, which only leaves out the move.
        yield return Wait.RealSeconds(1);
        if (roomIdx != 0)
            InGameBase.Instance.GotoRoom(roomIdx);
        Done();
    }
}

/// <summary>Clears the screen of the HUD and the rooms' panels, so that one thing stands out.</summary>
public sealed class TutorialEntityUIHideAll : TutorialEntity
{
    public override void StartEntity()
    {
        base.StartEntity();
        GameRoot.Instance.UISystem.AllUIHide();
        // False hides the rooms' panels; TutorialEntityUIShowAll passes true to bring them back.
        InGameBase.Instance.AllUIHide(false, -1);
        Done();
    }
}

/// <summary>
/// Brings back the HUD alone, the rooms' panels alone, or with neither flag the whole interface;
/// onlyHUD wins when both are set.
/// </summary>
public sealed class TutorialEntityUIShowAll : TutorialEntity
{
    public bool onlyHUD { get; init; }
    public bool onlyRoomUI { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        if (onlyHUD)
            GameRoot.Instance.UISystem.GetUI<HUD>()?.SetActive(true);
        else
        {
            if (!onlyRoomUI)
                GameRoot.Instance.UISystem.AllUIShow();
            InGameBase.Instance.AllUIHide(true, -1);
        }
        Done();
    }
}

/// <summary>Makes the first piece of the book ready, five seconds a frame, so that the lesson need not wait for it.</summary>
public sealed class TutorialEntityCoolTime : TutorialEntity
{
    private const int SecondsPerFrame = 5;

    public enum coolTimeEntity
    {
        Collection_1world_1stage,
    }

    public coolTimeEntity entity { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        StartRoutine(Hurry());
    }

    private IEnumerator Hurry()
    {
        int cooltime = Tables.GetTable<Collection>().GetData(1, 1).cooltime;
        while (true)
        {
            yield return Wait.EndOfFrame;
            var piece = GameRoot.Instance.UserData.GetBookData(1);
            // The piece is read again on each pass, and one that is missing ends the step. With 40
            // seconds left, about 8 passes take off 5 each, and the next check finds the piece
            // ready.
            if (piece is null || piece.earnItemTime.AddSeconds(cooltime) <= TimeSystem.GetCurTime())
                break;
            // Moves the earning time in the player's own data back, so the piece is ready for the
            // rest of the game too and not just for this step.
            piece.earnItemTime = piece.earnItemTime.AddSeconds(-SecondsPerFrame);
        }
        Done();
    }
}

internal static class TutorialFloor
{
    /// <summary>
    /// Null for an empty list, and also when the first entry is no longer alive; the entries behind
    /// it are not tried.
    /// </summary>
    public static PrisonerObj? FirstPrisoner =>
        InGameBase.Instance.prisonerList is [var first, ..] && first.IsAlive() ? first : null;
}
