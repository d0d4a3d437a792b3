/*
 * Turns the command line into a data folder, an edition and a window size. Parse runs the
 * library's parser over the three static options, and the edition and size go through parsers here
 * that give a value or add an error. An error becomes a LaunchException, which Main prints as one
 * line before it returns 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using SkiaSharp;

namespace HardTimber.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Size">Null fits the window to the monitor.</param>
internal sealed record Options(string DataFolder, Edition Edition, SKSizeI? Size)
{
    public const int SmallestSide = 180;
    private const int LargestSide = 8192;

    /// <summary>
    /// DoNotVerify gives the path even where that folder does not exist yet; without it the result
    /// could be a path relative to the working directory.
    /// </summary>
    private static readonly Option<string> DataOption = new("--data")
    {
        Description = "Folder for the saved game, the settings and the log",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "HardTimber"),
    };

    private static readonly Option<Edition> EditionOption = new("--edition")
    {
        Description = "Which edition of the game to play [default: phone]",
        HelpName = "phone|pc",
        CustomParser = ParseEdition,
    };

    private static readonly Option<SKSizeI?> SizeOption = new("--size")
    {
        Description = "Window size in pixels, such as 540x960 [default: fit the monitor]",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    /// <summary>Null when the arguments only asked for help, which has then been printed.</summary>
    public static Options? Parse(string[] arguments)
    {
        var command = new RootCommand("Hard Timber, an idle management game.") { DataOption, EditionOption, SizeOption };
        var result = command.Parse(arguments);
        // Errors come before the action, because a failed parse can carry an action of its own,
        // and returning null would end the program with 0.
        if (result.Errors is [var first, ..])
            throw new LaunchException($"{first.Message} Try --help.");
        if (result.Action is not null)
        {
            result.Invoke();
            return null;
        }

        string folder = result.GetRequiredValue(DataOption);
        // Checked before GetFullPath, which throws an ArgumentException on an empty path, and Main
        // does not catch that.
        if (string.IsNullOrWhiteSpace(folder))
            throw new LaunchException("--data needs a folder.");
        return new Options(Path.GetFullPath(folder), result.GetValue(EditionOption), result.GetValue(SizeOption));
    }

    private static Edition ParseEdition(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        if (text is not ("phone" or "pc"))
            argument.AddError($"--edition is phone or pc, not '{text}'.");
        return text == "pc" ? Edition.Pc : Edition.Phone;
    }

    private static SKSizeI? ParseSize(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        // "540x960" gives 540 and 960. "100x960" gives null and 960, and null does not match int,
        // so it is refused, as are "540" and "1x2x3" for their count.
        if (text.Split('x').Select(ParseSide).ToArray() is [int width, int height])
            return new SKSizeI(width, height);
        argument.AddError($"--size is WxH with sides from {SmallestSide} to {LargestSide}, not '{text}'.");
        return null;
    }

    private static int? ParseSide(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int side)
        && side is >= SmallestSide and <= LargestSide ? side : null;
}
