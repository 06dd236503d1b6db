using Quiver.Game.Content;
using Quiver.Game.Development.Practice;
using Quiver.Platform.Scenes;

namespace Quiver.Desktop.Hosting;

/// <summary>Picks the build list to run: the game's own, or a single development scene chosen by name.</summary>
internal static class SceneChoice
{
    /// <summary>
    /// What the command line asked to run: the game, or a development scene by name; a scene option such as
    /// <c>--bow</c> is handed to its scene by building the scene with it.
    /// </summary>
    public static IReadOnlyList<SceneDefinition>? ForLaunch(LaunchOptions options, out string? error)
    {
        var game = options.Autoplay ? GameScenes.AutoplayBuildList : GameScenes.BuildList;
        var scenes = Resolve(options.SceneName, game, GameScenes.DevelopmentScenes, out error);
        if (scenes is not null && options.Bow is { } bow)
        {
            scenes = [PracticeScene.Definition(bow)];
        }

        return scenes;
    }

    /// <returns>The build list, or null with <paramref name="error"/> set when the name is unknown.</returns>
    public static IReadOnlyList<SceneDefinition>? Resolve(
        string? sceneName,
        IReadOnlyList<SceneDefinition> buildList,
        IReadOnlyDictionary<string, SceneDefinition> developmentScenes,
        out string? error)
    {
        error = null;
        if (sceneName is null)
        {
            return buildList;
        }

        if (developmentScenes.TryGetValue(sceneName, out var scene))
        {
            return [scene];
        }

        var known = developmentScenes.Count == 0
            ? "there are no development scenes"
            : "known scenes: " + string.Join(", ", developmentScenes.Keys.Order(StringComparer.Ordinal));
        error = $"unknown scene '{sceneName}' ({known})";
        return null;
    }
}
