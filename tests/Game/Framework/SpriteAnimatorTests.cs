/*
 * Plays sprite animations on an image and checks which sprites appear, and when. Start prepares
 * the atlas and the animation before it sets it, and Watch then steps the scene frame by frame and
 * notes each change of sprite. SpriteAnimConfig is created before the animator joins the scene.
 */
namespace HardTimber.Tests;

public sealed class SpriteAnimatorTests : FrameworkTest
{
    private readonly Image image = new();
    private readonly SpriteAnimatorComponent animator = new();

    public SpriteAnimatorTests()
    {
        SpriteAnimConfig.CreateNow();
        new Node().Having(image).Having(animator).Under(Scene.Root);
    }

    [Fact]
    public void AnAnimationShowsEachFrameInTurnAndThenKeepsReportingItsEnd()
    {
        int completions = 0;
        animator.Complete = _ => completions++;
        Start("Slot_Paint", "Open_1", loops: false);
        Run(seconds: 0.04f);
        // Two frames have run, and the image stays off until there is a sprite to show.
        Assert.False(image.Enabled);

        var frames = Art.Rig("Slot_Paint")!.Frames.Names.Where(name => name.StartsWith("Slot_Paint_Open_1_"));
        // Asking for the running animation again on each frame must not restart it, or the list
        // would never get past the first sprite.
        Assert.Equal(frames, Watch(seconds: 3, () => animator.SetAnimation("Slot_Paint_Open_1", true)));
        Assert.Equal(image.Sprite!.Size, image.Node.Size);

        completions = 0;
        Run(seconds: 0.05f);
        // Once the end is reached it is reported on each frame: 0.05 seconds is 3 frames and so 3
        // calls.
        Assert.Equal(3, completions);
        animator.IsFreeze = true;
        Run(seconds: 1);
        Assert.Equal(3, completions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAnOfficersLoopNowAndThenSwitchesToItsSecondVariant(bool isCard)
    {
        Start("Slot_Paint", "Open_2", loops: false, isCard);
        Start("Slot_Paint", "Open_1", loops: true, isCard);
        // The long watch gives the occasional switch time to happen.
        Assert.Equal(isCard, Watch(seconds: 200).Any(name => name.Contains("Open_2")));
    }

    [Fact]
    public void AMissingAtlasIsReportedAndPlaysAStandInUnderTheNameAskedFor()
    {
        Start("Slot_Paint", "Open_2", loops: false);
        animator.InitAnimation("Slot_Paint", "Open_1");
        animator.InitAtlas("Slot_Juggle");
        animator.SetAnimation("Slot_Juggle_", "Open_1", false);
        Assert.All(Watch(seconds: 1), name => Assert.StartsWith("Slot_Paint_Open_1", name));
        Assert.Equal(("Slot_Juggle_Open_1", true), (animator.NowAnimationName, image.Enabled));
        Assert.Contains("Slot_Juggle", Assert.Single(Logged(LogLevel.Error)));
    }

    private void Start(string atlas, string state, bool loops, bool isCard = false)
    {
        animator.InitAtlas(atlas);
        animator.InitAnimation(atlas, state, isCard);
        animator.SetAnimation(atlas + "_", state, loops);
    }

    private List<string> Watch(float seconds, Action? eachFrame = null)
    {
        List<string> shown = [];
        for (int i = 0; i < seconds * 60; i++)
        {
            eachFrame?.Invoke();
            Run(seconds: 1f / 60);
            // Repeats in a row are listed once, but a sprite that comes back later is listed
            // again.
            if (image.Sprite is { } sprite && shown.LastOrDefault() != sprite.Name)
                shown.Add(sprite.Name);
        }

        return shown;
    }
}
