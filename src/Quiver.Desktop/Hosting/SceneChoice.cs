using Quiver.Platform.Scenes;

namespace Quiver.Desktop.Hosting;

/// <summary>Picks the build list to run: the game's own, or a single development scene chosen by name.</summary>
internal static class SceneChoice
{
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
