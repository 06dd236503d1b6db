/*
 * Turns the argument list into `LaunchOptions`, or into the first error met. `Parse` goes through
 * the arguments once from left to right, setting flags itself and handing each option with a value
 * to `Apply`, which checks and stores it. Rules about combinations run after the loop, so the
 * order of options does not matter to them. A repeated option keeps its last value.
 */
using System.Globalization;
using Quiver.Game.Content;
using Quiver.Game.Content.Bows;
using Quiver.Game.Development.Practice;

namespace Quiver.Desktop;

/// <summary>Parses the program's arguments. Options take their value as the next argument or after '='.</summary>
internal static class CommandLine
{
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                if (arg is "-h" or "-?")
                {
                    // Parsing goes on after a help request, so a later bad argument still fails
                    // the whole command line.
                    options = options with { ShowHelp = true };
                    continue;
                }

                return CommandLineResult.Fail($"unexpected argument '{arg}'");
            }

            // Only the first '=' separates, so a value may contain more: `--data-dir=a=b` gives
            // the value `a=b`.
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            var name = eq < 0 ? arg : arg[..eq];
            var inlineValue = eq < 0 ? null : arg[(eq + 1)..];

            if (name is "--help" or "--windowed" or "--headless" or "--autoplay")
            {
                // An empty value counts as well: `--windowed=` is refused.
                if (inlineValue is not null)
                {
                    return CommandLineResult.Fail($"option {name} takes no value");
                }

                // The last arm stands for `--headless`, so a flag added to the test above needs
                // its own arm or it would switch that on.
                options = name switch
                {
                    "--help" => options with { ShowHelp = true },
                    "--windowed" => options with { Windowed = true },
                    "--autoplay" => options with { Autoplay = true },
                    _ => options with { Headless = true },
                };
                continue;
            }

            // Checked before the value is looked for, so a misspelt option is reported as unknown
            // and not as lacking a value. `Apply` relies on this list too.
            if (name is not ("--data-dir" or "--seed" or "--frames" or "--screenshot" or "--scene" or "--bow"))
            {
                return CommandLineResult.Fail($"unknown option '{name}'");
            }

            var value = inlineValue;
            if (value is null)
            {
                // A following option is not taken as a value: "--data-dir --windowed" is a forgotten folder.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return CommandLineResult.Fail($"option {name} needs a value");
                }

                // Moves the index past the value so the loop does not read it as an argument. A
                // single dash is accepted here, so `--seed -5` works; a value starting with two
                // dashes has to be given after '='.
                value = args[++i];
            }

            if (value.Length == 0)
            {
                return CommandLineResult.Fail($"option {name} needs a value");
            }

            var error = Apply(ref options, name, value);
            if (error is not null)
            {
                return CommandLineResult.Fail(error);
            }
        }

        if (options.Headless && options.ScreenshotPath is not null)
        {
            return CommandLineResult.Fail("--screenshot needs a window and cannot be used with --headless");
        }

        // Without `--scene` the name is null, which also differs, so `--bow` alone is refused.
        if (options.Bow is not null && options.SceneName != PracticeScene.Name)
        {
            return CommandLineResult.Fail($"--bow only applies to --scene {PracticeScene.Name}");
        }

        if (options.Autoplay && options.SceneName is not null)
        {
            return CommandLineResult.Fail("--autoplay plays the game and cannot be used with --scene");
        }

        return CommandLineResult.Ok(options);
    }

    /// <summary>
    /// Stores one checked value and returns null, or returns the error text and leaves `options`
    /// unchanged. The value must not be empty.
    /// </summary>
    private static string? Apply(ref LaunchOptions options, string name, string value)
    {
        switch (name)
        {
            case "--data-dir":
                options = options with { DataDirectory = value };
                return null;
            case "--seed":
                // A sign is allowed, but spaces, separators and numbers outside the `int` range
                // fail.
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                {
                    return $"--seed needs a whole number, not '{value}'";
                }

                options = options with { Seed = seed };
                return null;
            case "--frames":
                // Digits only, so any sign fails to parse, while 0 parses and is caught by the
                // comparison.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                {
                    return $"--frames needs a whole number of at least 1, not '{value}'";
                }

                options = options with { Frames = frames };
                return null;
            case "--screenshot":
                // raylib picks the image format from the extension; only PNG is wanted here.
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                {
                    return $"--screenshot needs a file name ending in .png, not '{value}'";
                }

                options = options with { ScreenshotPath = value };
                return null;
            case "--bow":
                var last = BowCatalogue.All.Count - 1;
                // No sign can parse, so only the upper bound needs a test. With 4 bows `last` is
                // 3: 3 is accepted and 4 refused.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var bow) || bow > last)
                {
                    return $"--bow needs a bow number from 0 to {last}, not '{value}'";
                }

                options = options with { Bow = bow };
                return null;
            // Only `--scene` gets here, given the names `Parse` lets through. Its value is stored
            // without checking that such a scene exists.
            default:
                options = options with { SceneName = value };
                return null;
        }
    }
}
