namespace HardTimber;

public sealed partial class PageEventSwap
{
    protected override void Build()
    {
        uiType = UIBaseType.Top;
        Node.Blocking().With(Main = Kit.Icon(), BG1 = Kit.Icon(), BG2 = Kit.Icon(), bus = Kit.Rig("Bus"));
        var animator = Animate(0, null, 0, null);
        animator.State(uiShowStateName, 0.7f).At(1, SetIdle);
        animator.State("Leave", 0.7f).At(1, Hide);
        animator.OnTrigger(IdleTrigger, IdleState);
        animator.OnTrigger(HideTrigger, "Leave", from: IdleState);
    }
}
