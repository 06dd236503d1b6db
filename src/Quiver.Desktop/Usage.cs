/*
 * Builds the command-line help as a single string, mixing fixed wording with a few values read
 * when it is asked for: the default headless frame count, the development scene names, the bow
 * range and the caller's data folder. Options, keys and exit codes are plain text here, so a
 * change to any of them must be repeated by hand.
 */
using Quiver.Game.Content;
using Quiver.Game.Content.Bows;

namespace Quiver.Desktop;

/// <summary>The --help text.</summary>
internal static class Usage
{
    /// <summary>
    /// A constant that needs no data folder, unlike the full text.
    /// </summary>
    public const string Hint = "Try 'quiver --help' for the options.";

    /// <summary>
    /// Scene names are sorted ordinally, so their order depends on neither the dictionary nor the
    /// culture. The last bow number is the count less one: 5 bows would read "0 to 4". Indentation
    /// up to the closing quotes is stripped, and no newline ends the text.
    /// </summary>
    public static string Text(string dataFolder) => $"""
        Quiver: a stick-figure archery duel.

        Usage: quiver [options]

          --help              show this text and exit
          --windowed          stay in a window even when the game asks for full screen
          --data-dir DIR      keep settings, log and screenshots in DIR
          --seed N            seed the game's random numbers (a whole number)
          --headless          run without a window, sound or input (for scripts and tests)
          --frames N          run N frames, then exit (--headless runs {LaunchOptions.DefaultHeadlessFrames} by default)
          --screenshot FILE   save the last frame as a PNG file before exiting
          --scene NAME        start a development scene instead of the game ({string.Join(", ", GameScenes.DevelopmentScenes.Keys.Order(StringComparer.Ordinal))});
                              its settings are kept in memory only, unless --data-dir is given
          --autoplay          a computer plays player 1: it presses Play and plays level after level,
                              answering the screens between levels as a player would
          --bow N             with --scene practice: shoot with bow N (0 to {BowCatalogue.All.Count - 1}) instead of the equipped one

        Keys: Enter starts a level, F11 or Alt+Enter toggles full screen, F12 saves a screenshot, F3 shows the
          frame time, Esc goes back (on the main menu it asks whether to quit)

        Data folder: {dataFolder}
          (settings.db, quiver.log and its older quiver.log.1 to .3, screenshots/, and quiver.lock, held while
          the game runs; chosen by --data-dir, else $XDG_DATA_HOME/quiver, else ~/.local/share/quiver)

        Exit codes: 0 done, 1 failed while running, 2 refused to start (command line, screenshot path, data
        folder missing or in use, no display).
        """;
}
