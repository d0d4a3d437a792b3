namespace HardTimber;

/// <summary>Logs when its node is switched on and off, for finding out who does it.</summary>
public sealed class EnableAlarm : Component
{
    protected override void OnEnable() => Log.Info($"{Node.Name} enable");

    protected override void OnDisable() => Log.Info($"{Node.Name} disable");
}
