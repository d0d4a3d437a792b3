namespace HardTimber;

/// <summary>Hides its node on the edition that it is not meant for.</summary>
public sealed class ActiveByPlatformComponent : Component
{
    public bool forAll { get; init; }
    public bool forPC { get; init; }

    protected override void OnStart() => SetActive(forAll || forPC == GameRoot.isPC);
}
