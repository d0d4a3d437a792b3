namespace Tolv;

/// <summary>An invisible sheet over everything that stops the pointer, with a spinner for long waits.</summary>
public sealed class LockScreen : Component
{
    private const float DegreesPerSecond = 300;

    public Node Spiner { get; } = new Node("Spiner").Sized(96).Having(new Image { Sprite = Art.Sprite("Spinner") }).Hidden();

    /// <summary>A new lock under <paramref name="parent"/>, switched off.</summary>
    public static LockScreen Create(Node parent)
    {
        var sheet = new Node(nameof(LockScreen)).Stretched().Blocking().Sorted(SortLayer.Top, int.MaxValue).Hidden();
        var lockScreen = sheet.Add(new LockScreen());
        return lockScreen.With(lockScreen.Spiner).Under(parent);
    }

    public void SetVisibleSpiner(bool value) => Spiner.SetActive(value);

    protected override void OnUpdate() => Spiner.Rotation = (Spiner.Rotation - DegreesPerSecond * Time.UnscaledDelta) % 360;
}
