/*
 * Covers the player's id: how signing in yields it, keeps it across a restart and reports failure,
 * and which builds may do without signing in. Each test reads the shared GameCenterManager, where
 * an id of "-" means none.
 */
namespace HardTimber.Tests;

public class SignInTests
{
    private static GameCenterManager Center => GameCenterManager.Instance;

    /// <summary>
    /// The id is read after two ticks of the services that follow the login request.
    /// </summary>
    private static void SignIn(ServicesFixture run)
    {
        Center.Activate();
        Center.LogIn();
        run.Services.Tick();
        run.Services.Tick();
    }

    [Fact]
    public void The_id_outlives_a_restart_and_is_never_logged()
    {
        using var run = new ServicesFixture();
        SignIn(run);
        string id = Center.UserId;
        Assert.True(Center.IsValidateID);

        run.Restart();
        Assert.False(Center.IsValidateID);
        SignIn(run);

        Assert.Equal(id, Center.UserId);
        Assert.DoesNotContain(run.Lines, line => line.Contains(id));
    }

    [Fact]
    public void An_id_that_cannot_be_kept_is_not_handed_out()
    {
        using var run = new ServicesFixture();
        // A folder under the file's name makes writing the id fail. The login still counts, but no
        // id is given and one error is logged.
        Directory.CreateDirectory(Path.Combine(run.Folder, LocalSignIn.FileName));

        SignIn(run);

        Assert.Equal((true, "-"), (Center.IsLoggedIn, Center.UserId));
        Assert.Single(run.Errors);
    }

    /// <summary>
    /// In a debug build a manual key wins over the one in the settings, and a blank key counts as
    /// none.
    /// </summary>
    [Theory]
    [InlineData(false, """{ "debugUserId": "tester" }""", "manual", "-")]
    [InlineData(true, """{ "debugUserId": "tester" }""", "manual", "manual")]
    [InlineData(true, """{ "debugUserId": "tester" }""", "  ", "tester")]
    [InlineData(true, null, null, "-")]
    public void Only_a_debug_build_has_an_id_without_signing_in(bool debug, string? settings, string? manualKey, string id)
    {
        using var run = new ServicesFixture(settings);
        run.Device.IsDebugBuild = debug;
        Center.ManualKey = manualKey;

        Assert.Equal((id, id != "-"), (Center.UserId, Center.IsValidateID));
    }
}
