/*
 * Checks how SceneChoice.Resolve picks what to run from an optional name, the build list and a
 * dictionary of named scenes. It gives back either scenes or an error, and the tests check both
 * results each time.
 */
using Quiver.Desktop.Hosting;
using Quiver.Platform.Scenes;

namespace Quiver.Desktop.Tests.Hosting;

public sealed class SceneChoiceTests
{
    /// <summary>
    /// The scenes are empty because only which definitions come back matters.
    /// </summary>
    private static readonly SceneDefinition _loading = new("Loading", _ => []);
    private static readonly SceneDefinition _game = new("Game", _ => []);
    private static readonly SceneDefinition _bows = new("bows", _ => []);
    private static readonly SceneDefinition _arrows = new("arrows", _ => []);

    [Fact]
    public void Without_a_name_runs_the_build_list()
    {
        var scenes = SceneChoice.Resolve(null, [_loading, _game], Scenes(), out var error);

        Assert.Null(error);
        Assert.Equal([_loading, _game], scenes);
    }

    [Fact]
    public void A_known_name_runs_that_scene_alone()
    {
        var scenes = SceneChoice.Resolve("bows", [_loading, _game], Scenes(_bows, _arrows), out var error);

        Assert.Null(error);
        Assert.Equal([_bows], scenes);
    }

    [Fact]
    public void An_unknown_name_lists_the_known_ones()
    {
        // "Bows" differs from the known "bows" only in its capital, so this also shows that names
        // are case-sensitive.
        var scenes = SceneChoice.Resolve("Bows", [_loading, _game], Scenes(_bows, _arrows), out var error);

        Assert.Null(scenes);
        // The names were supplied as bows, arrows but are listed alphabetically.
        Assert.Equal("unknown scene 'Bows' (known scenes: arrows, bows)", error);
    }

    private static Dictionary<string, SceneDefinition> Scenes(params SceneDefinition[] scenes) =>
        scenes.ToDictionary(s => s.Name);
}
