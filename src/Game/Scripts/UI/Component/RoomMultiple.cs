namespace HardTimber;

/// <summary>The balloon that lists a room's new buffs, or a reward.</summary>
public sealed partial class RoomMultiple : Component
{

    // TODO: the template.
    [Template("UI/Component/RoomMultiple")]
    public static Node Create() => new Node().Having(new RoomMultiple());

    // TODO: show the buffs, then call back.
    public void Show(string Title, List<Config.buffInfo> buff, List<Action<Image?>>? startAction, string FirstText,
        Action? finishCallback) => finishCallback?.Invoke();

    // TODO: show the reward, then call back.
    public void Show(int rewardType, int rewardIdx, BigInteger rewardValue, List<Action<Image?>>? startAction,
        Action? finishCallback) => finishCallback?.Invoke();
}
