using System.Globalization;

namespace HardTimber;

/// <summary>A room's pictures: its walls, the trim of the world or season, and the props that its grades bring.</summary>
public sealed partial class RoomObject : Component
{
    private const int StagesPerWorld = 10;

    /// <summary>Images with the pattern of their sprite's name: {0} is "Normal" or "Event", {1} the world or theme.</summary>
    private (Image Image, string Format)[] managingImgs = [];
    private Node[] LevelObjs = [];
    private Node? WalkObject;

    public Node? GetWalkObject() => WalkObject;

    public Node? GetLevelObj(int level) => LevelObjs.ElementAtOrDefault(level - 1);

    protected override void OnCreate()
    {
        int world = (GameRoot.Instance.UserData.StageIdx.Value - 1) / StagesPerWorld + 1;
        var (kind, number) = GameRoot.isEventMode ? ("Event", FloorKit.Theme) : ("Normal", $"{world:D2}");
        foreach (var (image, format) in managingImgs)
        {
            image.Sprite = Config.Instance.GetRoomDecorImg(string.Format(CultureInfo.InvariantCulture, format, kind, number))
                ?? Config.Instance.GetRoomDecorImg(string.Format(CultureInfo.InvariantCulture, format, "Normal", "01"));
        }
    }
}
