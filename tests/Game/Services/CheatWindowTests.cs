/*
 * Tests the hidden cheat window, which opens on a sequence of taps and asks for a password. The
 * settings are JSON fragments joined by each test, and Answer goes through one whole visit: tap
 * the code, type, press a button. The wrong answers add up over the visits within a test.
 */
namespace HardTimber.Tests;

public class CheatWindowTests : ServiceTest
{
    private const string Switch = """ "remote": { "isEnableInGameCheat": 1 }, """;
    private const string Code = """ "cheatCode": "4;6;4", """;
    private const string Password = """ "cheatPassword": "sawdust", """;

    private bool IsWindowOpen => Game.CanTap("CheatWindow/enter");

    /// <summary>
    /// The first three rows each lack one of the three parts; the last has them all, but its code
    /// contains a 10, which is refused.
    /// </summary>
    [Theory]
    [InlineData(Code + Password)]
    [InlineData(Switch + Code)]
    [InlineData(Switch + Password)]
    [InlineData(Switch + Password + """ "cheatCode": "4;6;10" """)]
    public void It_stays_shut_without_the_switch_a_sound_code_and_a_password(string settings)
    {
        Start(settings: $"{{{settings}}}");

        TapCode();

        Assert.False(IsWindowOpen);
    }

    [Fact]
    public void The_right_password_shows_the_panel_until_three_wrong_ones_lock_the_window()
    {
        Start(settings: $"{{{Switch}{Code}{Password}}}");

        Answer("wrong", "enter");
        Answer("", "enter");
        Answer("sawdust", "cancel");
        Assert.False(Game.Shows<InGameCheat>());
        // The backspace removes the x, so this spells the right password.
        Answer("sawdusx\bt", "enter");
        Game.Tap("InGameCheat/Log");
        Game.WaitUntil(() => Game.Sees("Cheat enabled"));
        Game.Tap("InGameCheat/Close");

        // This is the third wrong answer after "wrong" and the empty one. Neither cancelling nor
        // the right password in between resets the count.
        Answer("wrong", "enter");
        TapCode();
        Assert.False(IsWindowOpen || Game.Shows<InGameCheat>());
    }

    private void Answer(string typed, string button)
    {
        TapCode();
        typed.ToList().ForEach(Input.ReportTyped);
        Game.Tap($"CheatWindow/{button}");
    }

    // The first tap is a stray one, which must drop out again.
    private void TapCode()
    {
        // The last three taps enter 4;6;4, with x 5 standing for 4 and x 715 for 6.
        foreach (int x in new[] { 715, 5, 715, 5 })
            Game.TapAt(new(x, Screen.Height / 2));
    }
}
