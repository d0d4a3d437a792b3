namespace Tolv;

/// <summary>Ties the states of a screen's animator to its life cycle.</summary>
internal sealed class UIBaseStateMachine(UIBase screen) : Component
{
    protected override void OnAttach()
    {
        screen.activeAnimator?.StateEntered += Enter;
        screen.activeAnimator?.StateExited += Exit;
    }

    // Here and not in the screen, whose own callbacks a subclass is free to replace.
    protected override void OnDisable() => screen.NoteInactive();

    private void Enter(string state)
    {
        switch (state)
        {
            case UIBase.InitState:
                screen.OnShowBefore();
                break;
            case UIBase.IdleState:
                screen.OnShowAfter();
                break;
            case UIBase.HideState:
                screen.OnHideBefore();
                break;
        }
    }

    private void Exit(string state)
    {
        if (state == UIBase.HideState)
            screen.OnHideAfter();
    }
}
