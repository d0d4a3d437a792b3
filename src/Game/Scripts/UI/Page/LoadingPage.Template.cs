namespace HardTimber;

public sealed partial class LoadingPage
{
    protected override void Build()
    {
        uiType = UIBaseType.Page;
        Node.Sorted(short.MaxValue).Blocking().With(Scenery.Landscape(1, 0));
        var animator = Animate(0, null, 0, null);
        animator.State(TitleState);
        animator.State(BusState);
    }
}
