namespace HardTimber;

// The floor shows what the new officers bring. It runs on after the popup has gone, so it keeps nothing of the popup.
public sealed partial class PopupEquipCard
{
    private const float RoomStandSeconds = 0.4f;
    private const float RouletteStandSeconds = 0.6f;

    /// <param name="setAuto">Whether the room has just come to run by itself.</param>
    /// <param name="aniJailer">The stands (0 to 2) that have a new officer.</param>
    public void PlayEquipAni(bool setAuto, List<int> aniJailer)
    {
        if (InGameBase.Instance.GetPrisonRoomByIdx(mRoomIdx) is { } target && OfficerShowcase.OfRoom(mRoomIdx) is { } showcase)
            Play(showcase, mRoomIdx, setAuto, aniJailer, RoomStandSeconds, target.PlayEquipJailer);
    }

    public void PlayRouletteEquipAni(bool setAuto, List<int> aniJailer)
    {
        if (InGameBase.Instance.GetRoulette() is { } target && OfficerShowcase.OfRoulette() is { } showcase)
            Play(showcase, mRoomIdx, setAuto, aniJailer, RouletteStandSeconds, target.PlayEquipJailer);
    }

    private static void Play(OfficerShowcase showcase, int roomIdx, bool setAuto, List<int> aniJailer, float secondsPerStand,
        Action<int, int> playStand)
    {
        showcase.Begin(keptRoom: roomIdx);
        foreach (var (order, stand) in aniJailer.Index())
            playStand(stand, order);
        Root.WaitSecondCallback(aniJailer.Count * secondsPerStand, () => showcase.ShowBalloon(setAuto));
    }
}
