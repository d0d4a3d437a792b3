namespace HardTimber;

/// <summary>Waits for a tap on an area. What lies under the area gets the tap too, when the overlay leaves it open.</summary>
public sealed class TutorialEntityClickAny : TutorialEntity
{
    public Node? ClickAble { get; init; }

    public void Click() => Done();

    protected override void OnUpdate()
    {
        if (!Complete && IsTapped && TutorialOverlay.IsUnderPointer(ClickAble))
            Click();
    }
}
