/*
 * Exercises small components on nodes of their own: the singleton base, localized labels, named
 * colours, button sounds and the block on repeated clicks. Tests that need Config or SoundPlayer
 * create it first, as the base class clears the statics. Several of them hide a node and show it
 * again, because that is when the component refreshes itself.
 */
using static HardTimber.Tests.TestTables;

namespace HardTimber.Tests;

public sealed class SmallComponentTests : FrameworkTest
{
    [Fact]
    public void ASingletonIsFoundByItsNodeOrMadeAnew()
    {
        // The node carries the class name, and Instance must return the component placed on it,
        // not make another.
        var placed = new Node(nameof(Foreman)).Under(Scene.Root).Add(new Foreman());
        Assert.Same(placed, Foreman.Instance);

        placed.Node.Destroy();
        Run(seconds: 0.1f);
        Assert.NotSame(placed, Foreman.Instance);
        Assert.Same(Foreman.Instance, Foreman.Instance.SeenWhenCreated);
    }

    [Fact]
    public void ALabelFollowsTheLanguageWhenItIsShownAgain()
    {
        Only(Of<Localize>("idx,ko,en\nsaw,톱,Saw"));
        GameRoot.Instance.UserData.Language = Config.Language.en;
        var label = new Node().Add(new Label()).Having(new LocalizeString("saw")).Under(Scene.Root);
        Assert.Equal("Saw", label.Text);

        GameRoot.Instance.UserData.Language = Config.Language.ko;
        // Changing the language does not by itself alter the label; being shown again does.
        label.Hidden().SetActive(true);
        Assert.Equal("톱", label.Text);
    }

    [Theory]
    [InlineData(ImageColorSetting.ImageType.Image, "Default_Red", true)]
    [InlineData(ImageColorSetting.ImageType.Renderer, "Default_Red", true)]
    [InlineData(ImageColorSetting.ImageType.Unknown, "Default_Red", false)]
    [InlineData(ImageColorSetting.ImageType.Image, "", false)]
    public void ANamedColourTintsOnlyTheConfiguredKind(ImageColorSetting.ImageType kind, string key, bool isTinted)
    {
        Config.CreateNow();
        // Starting from black makes an image that was left alone easy to tell from a tinted one.
        var image = new Node().Add(new Image { Color = Color.Black });
        image.Having(new ImageColorSetting(key) { currentImageType = kind }).Under(Scene.Root);
        Run(seconds: 0.1f);
        Assert.Equal(isTinted ? Config.Instance.GetColor(key) : Color.Black, image.Color);
    }

    [Fact]
    public void AToggleSoundsOnlyWhenItGoesOn()
    {
        SoundPlayer.CreateNow();
        // The toggle starts on, so the first press turns it off in silence and the second one
        // sounds.
        var toggle = new Node().Add(new Toggle { IsOn = true }).Having(new PlaySoundButtonClick("btn")).Under(Scene.Root);
        toggle.Press();
        Assert.Empty(SoundPlayer.Instance.Sources);
        toggle.Press();
        Assert.Single(SoundPlayer.Instance.Sources);
    }

    [Fact]
    public void ABlockedButtonTakesOnePressForEachShowing()
    {
        var button = new Node().Add(new Button()).Having(new MultiClickBlockButton()).Under(Scene.Root);
        button.Press();
        Assert.False(button.Interactable);
        button.Hidden().SetActive(true);
        Assert.True(button.Interactable);
    }

    private sealed class Foreman : Singleton<Foreman>
    {
        public Foreman? SeenWhenCreated { get; private set; }

        /// <summary>
        /// Reads Instance during creation, when it must already be this very object and not start a
        /// second one.
        /// </summary>
        protected override void OnCreate() => SeenWhenCreated = Instance;
    }
}
