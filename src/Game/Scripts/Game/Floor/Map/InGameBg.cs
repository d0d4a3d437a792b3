namespace HardTimber;

/// <summary>The sky and the land behind the floor, which change with the stage or the season.</summary>
public sealed partial class InGameBg : Component
{
    private const int FirstEventBackground = 100;
    private const int StagesPerCycle = 20;
    private const int BackgroundsPerCycle = 3;
    private const int BackgroundCount = 6;

    private Image Color1 = null!;
    private Image Sky = null!;
    private Image Color2 = null!;
    private Image Main = null!;
    private Image Star = null!;
    private Node Clouds = null!;

    /// <summary>Stages take three backgrounds in turn, and change to the other three every twenty stages.</summary>
    public static int BackgroundOf(int stage)
    {
        int cycle = (stage - 1) / StagesPerCycle;
        return (cycle * BackgroundsPerCycle + (stage - 1) % BackgroundsPerCycle) % BackgroundCount + 1;
    }

    public void SetStage()
    {
        int n = GameRoot.isEventMode ? FirstEventBackground + GameRoot.CurEventInfo.theme : BackgroundOf(GameRoot.CurStageIdx);
        Color1.Sprite = Part("Color1");
        Sky.Sprite = Part("Sky");
        Color2.Sprite = Part("Color2");
        Main.Sprite = Part("Main");
        Star.Sprite = Part("Star");
        foreach (var cloud in Clouds.AllInChildren<Image>())
            cloud.Sprite = Part("Cloud");
        Main.SetNativeSize();
        LayGround();

        Sprite? Part(string part) => Config.Instance.GetBGImage(n, $"Background_{n}_{part}");
    }
}
