namespace Quiver.Platform.Scenes;

/// <summary>
/// A scene of the build list. <see cref="Build"/> fills a scene that is not running yet, one chunk of work
/// per step, yielding the fraction done (0 to 1) after each chunk; the loader runs one step a frame.
/// </summary>
public sealed record SceneDefinition(string Name, Func<Scene, IEnumerable<float>> Build);
