/*
 * Holds a scenario until something has happened in the game: a popup, a prisoner, a work place, a
 * roulette, a registered target or plain time. Each step looks for its condition in a routine, in
 * OnUpdate or through a callback, and ends with Done. Several also check inside StartEntity, so
 * that a condition already met costs no frame. Steps that set Time.Scale return it to 1 before
 * completing, and those with a touchLock switch it off for the wait and on again before Done.
 */
namespace HardTimber;

/// <summary>Scrolls the season's ladder to its end and back, so that the player sees what lies ahead.</summary>
public sealed class TutorialEntityWaitAutoScroll : TutorialEntity
{
    public enum popupType
    {
        EventProgress,
    }

    public popupType popup { get; init; }
    public float duration { get; init; }
    public ScrollView? scrollRect { get; private set; }

    public override void StartEntity()
    {
        base.StartEntity();
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        PopupEventProgress? progress = null;
        // The popup may be absent or still inactive when the step begins, so both are waited for.
        yield return Wait.Until(() => (progress = GameRoot.Instance.UISystem.GetUI<PopupEventProgress>()) is { Node.IsActive: true });
        scrollRect = progress!.Node.GetInChildren<ScrollView>();
        // With nothing to scroll the step ends, as the sequence that would call Done is never
        // built.
        if (scrollRect is null)
        {
            Done();
            yield break;
        }

        var scroll = scrollRect;
        scroll.NormalizedPosition = 0;
        // Each way takes half the duration: with 6, the ladder runs 3 seconds to the end and 3
        // back, and only then is the step complete.
        Tweens.Sequence()
            .Append(Tweens.Value(0, 1, duration / 2, share => scroll.NormalizedPosition = share))
            .Append(Tweens.Value(1, 0, duration / 2, share => scroll.NormalizedPosition = share))
            .OnComplete(Done);
    }
}

/// <summary>Waits for a work place to hold a prisoner, or to be free again.</summary>
public sealed class TutorialEntityWaitCharactorSlot : TutorialEntity
{
    public float timeScale { get; init; } = 1;
    public int roomIdx { get; init; }
    public int slotIdx { get; init; }
    public bool processEnd { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        Time.Scale = timeScale;
        if (InGameBase.Instance.GetSlot(roomIdx, slotIdx) is not { } slot)
        {
            // The speed was changed before the slot was looked up, so this way out has to restore
            // it as well.
            Time.Scale = 1;
            Done();
            return;
        }
        // A place already in the wanted state completes the step here, and no routine is started.
        Check(slot);
        if (!Complete)
            StartRoutine(Watch(slot));
    }

    private IEnumerator Watch(PrisonSlot slot)
    {
        while (!Complete)
        {
            yield return null;
            Check(slot);
        }
    }

    private void Check(PrisonSlot slot)
    {
        // With processEnd the wait is for isEmptySlot, without it for isWait.
        if (processEnd ? !slot.isEmptySlot : !slot.isWait)
            return;
        Time.Scale = 1;
        Done();
    }
}

/// <summary>Waits until the top popup has closed, and draws it over the overlay until then.</summary>
public sealed class TutorialEntityWaitClosePopup : TutorialEntity
{
    public UIBase? LastPopup { get; private set; }

    public override void StartEntity()
    {
        base.StartEntity();
        LastPopup = GameRoot.Instance.UISystem.GetOpenPopupLastUI();
        // With no popup open there is nothing to wait for.
        if (LastPopup is null)
        {
            Done();
            return;
        }
        LastPopup.Node.SortLayer = SortLayer.Top;
        LastPopup.Node.SortOrder = 1;
        Check();
    }

    protected override void OnUpdate() => Check();

    private void Check()
    {
        // A popup counts as closed when it is destroyed or just switched off. IsAlive comes first,
        // so that a destroyed one is not asked for its node.
        if (!Complete && LastPopup is not null && (!LastPopup.IsAlive() || !LastPopup.Node.ActiveSelf))
            Done();
    }
}

/// <summary>Waits until some popup is open.</summary>
public sealed class TutorialEntityWaitLoadPopup : TutorialEntity
{
    public override void StartEntity()
    {
        base.StartEntity();
        // Run by hand once, so that a popup already open ends the step without waiting for the
        // next update.
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (!Complete && GameRoot.Instance.UISystem.GetOpenPopupCount() > 0)
            Done();
    }
}

/// <summary>Waits for the first prisoner to leave the floor.</summary>
public sealed class TutorialEntityWaitObject : TutorialEntity
{
    public float timeScale { get; init; } = 1;

    private PrisonerObj? prisoner;

    public override void StartEntity()
    {
        base.StartEntity();
        Time.Scale = timeScale;
        // Kept for the whole step: the wait is for this prisoner, even if another becomes first in
        // the list meanwhile.
        prisoner = TutorialFloor.FirstPrisoner;
        if (prisoner is null)
            Log.Info("Tutorial step waits for a prisoner, but the floor has none.");
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        // The && binds before the ||, so the step goes on waiting only while the prisoner is both
        // alive and active. With no prisoner at all it falls through, restores the speed and
        // completes at once.
        if (Complete || prisoner.IsAlive() && prisoner.Node.IsActive)
            return;
        Time.Scale = 1;
        Done();
    }
}

/// <summary>Lets the player use the new-card reveal, and goes on when it begins to close.</summary>
public sealed class TutorialEntityWaitPopup : TutorialEntity
{
    public enum classType
    {
        NewCard,
    }

    public classType type { get; init; }
    public Node? touchLock { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        // The lock is off only while the player handles the reveal.
        touchLock?.SetActive(false);
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        yield return null;
        PopupNewCard? popup = null;
        // The popup has only to exist here, not to be active, so that the callback can be set
        // early.
        yield return Wait.Until(() => (popup = GameRoot.Instance.UISystem.GetUI<PopupNewCard>()) is not null);
        popup!.OnUIHideAnother = () =>
        {
            // The lock is back before Complete turns true, which leaves no gap for stray touches
            // between the two.
            touchLock?.SetActive(true);
            Done();
        };
    }
}

/// <summary>Lets the player use the real screens until a registered target shows.</summary>
public sealed class TutorialEntityWaitRegister : TutorialEntity
{
    public TutorialIdent id { get; init; }
    public Node? touchLock { get; init; }
    public Node? waitObj { get; private set; }

    public override void StartEntity()
    {
        base.StartEntity();
        if (TutorialOverlay.Register(id) is not { } register)
        {
            TutorialOverlay.Missing(this, $"target {id}");
            return;
        }

        var player = GameRoot.Instance.UserData;
        // For the book target only: a piece whose remaining time is below 0 has its reward
        // collected before the wait begins. Missing data, or a time of 0 or more, leaves the book
        // as it is.
        if (id == TutorialIdent.Book_1World_1Idx && player.GetBookData(1) is { RemainTimeProperty.Value: < 0 })
            player.EarnBookReward(1, 1);
        touchLock?.SetActive(false);
        waitObj = register.Node;
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        // A target destroyed during the wait ends it too, since it could never show and the lock
        // would stay off.
        yield return Wait.Until(() => !waitObj.IsAlive() || waitObj.IsActive);
        // Touches stay open until the end of the frame in which the target showed.
        yield return Wait.EndOfFrame;
        touchLock?.SetActive(true);
        Done();
    }
}

/// <summary>Waits until a roulette has stopped on its prize.</summary>
public sealed class TutorialEntityWaitRoulette : TutorialEntity
{
    public bool isEvent { get; init; }

    /// <summary>
    /// Looked up once at the start, so the roulette's popup has to be there before this step
    /// begins.
    /// </summary>
    private WheelPopup? wheel;

    public override void StartEntity()
    {
        base.StartEntity();
        var ui = GameRoot.Instance.UISystem;
        // Both popups are held as WheelPopup, so that OnUpdate can read CompSpinning without
        // knowing which kind it has.
        wheel = isEvent ? (UIBase?)ui.GetUI<PopupEventRoulette>() as WheelPopup : ui.GetUI<PopupRoulette>();
        if (wheel is null)
        {
            TutorialOverlay.Missing(this, isEvent ? "event roulette" : "heart roulette");
            return;
        }
        // A wheel that already reports CompSpinning ends the step right here.
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (!Complete && wheel is { CompSpinning: true })
            Done();
    }
}

/// <summary>
/// Pauses the scenario for a number of real seconds, which a raised Time.Scale does not shorten.
/// </summary>
public sealed class TutorialEntityWaitTime : TutorialEntity
{
    public float waitTime { get; init; }

    public override void StartEntity()
    {
        base.StartEntity();
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        yield return Wait.RealSeconds(waitTime);
        Done();
    }
}
