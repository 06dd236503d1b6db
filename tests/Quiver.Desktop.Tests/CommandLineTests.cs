/*
 * Pins down what the command line parser accepts and the exact text it refuses with. Each row is
 * written as one string, cut into arguments by Split and handed to CommandLine.Parse, whose result
 * carries either options or an error. The accepting rows compare the whole options record, the
 * refusing rows the whole message, so a change of wording or of a default shows up here.
 */
namespace Quiver.Desktop.Tests;

public sealed class CommandLineTests
{
    // Typed as object: the options record is internal to the program, and xunit wants public data.
    public static TheoryData<string, object> ValidCommandLines => new()
    {
        { "", new LaunchOptions() },
        { "--help", new LaunchOptions { ShowHelp = true } },
        { "-h", new LaunchOptions { ShowHelp = true } },
        { "--windowed --frames 180", new LaunchOptions { Windowed = true, Frames = 180 } },
        { "--data-dir /tmp/q --seed -7", new LaunchOptions { DataDirectory = "/tmp/q", Seed = -7 } },
        { "--data-dir=my saves --seed=42", new LaunchOptions { DataDirectory = "my saves", Seed = 42 } },
        { "--headless --frames=5 --scene arrows", new LaunchOptions { Headless = true, Frames = 5, SceneName = "arrows" } },
        { "--screenshot out/Shot.PNG", new LaunchOptions { ScreenshotPath = "out/Shot.PNG" } },
        { "--seed 1 --seed 2", new LaunchOptions { Seed = 2 } },
        { "--scene practice --bow 33", new LaunchOptions { SceneName = "practice", Bow = 33 } },
        { "--bow=0 --scene=practice", new LaunchOptions { SceneName = "practice", Bow = 0 } },
        { "--headless --autoplay --seed 7", new LaunchOptions { Headless = true, Autoplay = true, Seed = 7 } },
    };

    /// <summary>
    /// The rows also hold rules that are easy to break: a repeated option keeps its last value
    /// (--seed 1 --seed 2 gives 2), order does not matter (--bow may come before --scene), the .png
    /// ending is matched in any case, and a value may start with a single dash (--seed -7).
    /// </summary>
    [Theory]
    [MemberData(nameof(ValidCommandLines))]
    public void Accepts(string commandLine, object expected)
    {
        // The empty row arrives as an array of no arguments; splitting an empty string on spaces
        // would give one empty argument instead.
        var result = CommandLine.Parse(Split(commandLine));

        Assert.Null(result.Error);
        // Compared by value over the whole record, so an option set by mistake fails the row as
        // surely as one that was missed.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// What follows an option decides the message: a word starting with two dashes, an empty value
    /// after = or nothing at all means the value is missing, while -1 is taken as a value and then
    /// fails the range. A number too large for 32 bits, such as 99999999999, gets the same answer
    /// as abc. Rules between options, such as --bow without --scene practice, have messages of
    /// their own.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("-x", "unexpected argument '-x'")]
    [InlineData("game.exe", "unexpected argument 'game.exe'")]
    [InlineData("--seed", "option --seed needs a value")]
    [InlineData("--data-dir --windowed", "option --data-dir needs a value")]
    [InlineData("--scene=", "option --scene needs a value")]
    [InlineData("--seed abc", "--seed needs a whole number, not 'abc'")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, not '99999999999'")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, not '0'")]
    [InlineData("--frames -3", "--frames needs a whole number of at least 1, not '-3'")]
    [InlineData("--frames 1.5", "--frames needs a whole number of at least 1, not '1.5'")]
    [InlineData("--screenshot shot.jpg", "--screenshot needs a file name ending in .png, not 'shot.jpg'")]
    [InlineData("--windowed=yes", "option --windowed takes no value")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window and cannot be used with --headless")]
    [InlineData("--scene practice --bow 34", "--bow needs a bow number from 0 to 33, not '34'")]
    [InlineData("--scene practice --bow -1", "--bow needs a bow number from 0 to 33, not '-1'")]
    [InlineData("--scene practice --bow two", "--bow needs a bow number from 0 to 33, not 'two'")]
    [InlineData("--scene practice --bow", "option --bow needs a value")]
    [InlineData("--bow 3", "--bow only applies to --scene practice")]
    [InlineData("--scene sandbox --bow 3", "--bow only applies to --scene practice")]
    [InlineData("--autoplay --scene practice", "--autoplay plays the game and cannot be used with --scene")]
    [InlineData("--autoplay=1", "option --autoplay takes no value")]
    public void Refuses_with_one_line_naming_the_problem(string commandLine, string error)
    {
        var result = CommandLine.Parse(Split(commandLine));

        // A refusal must hand back no options at all, not the part read before the problem.
        Assert.Null(result.Options);
        Assert.Equal(error, result.Error);
    }

    // "--data-dir=my saves" stays one argument, as a shell would pass it quoted.
    private static string[] Split(string commandLine) =>
        commandLine.Length == 0 ? [] : commandLine.Replace("my saves", "my\u0001saves", StringComparison.Ordinal)
            .Split(' ')
            .Select(a => a.Replace('\u0001', ' '))
            .ToArray();
}
