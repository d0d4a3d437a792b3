namespace HardTimber.Engine;

/// <summary>The pointer as a handler sees it. Points are screen points.</summary>
public readonly record struct Pointer(Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    /// <summary>There is one finger, and this is always its id.</summary>
    public int Id => 1;

    /// <summary>Quick repeated presses are never double clicks.</summary>
    public int ClickCount => 1;
}

/// <summary>A component that makes its node's rectangle answer the pointer. Events go to the nearest such parent.</summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(Pointer pointer);

    /// <summary>Reaches the pressed object even if it was hidden or covered meanwhile.</summary>
    void OnPointerUp(Pointer pointer);

    /// <summary>A drag around the object has taken the press away. By default that counts as a release.</summary>
    void OnPointerCancel(Pointer pointer) => OnPointerUp(pointer);
}

public interface IClickHandler : IPointerHandler
{
    void OnClick(Pointer pointer);
}

public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer) { }

    void OnEndDrag(Pointer pointer) { }
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>Notches turned; positive is away from the player.</summary>
    void OnWheel(float notches);
}
