/*
 * Journals its fixed and frame steps into the caller's list, so tests can see where scene systems
 * run; component events are ignored.
 */
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Tests.Scenes;

internal sealed class JournalSystem(List<string> journal) : ISceneSystem
{
    public void OnComponentLive(Component component)
    {
    }

    public void OnComponentDead(Component component)
    {
    }

    public void FixedStep(float fixedDeltaTime) => journal.Add("system.FixedStep");

    public void FrameStep(float deltaTime) => journal.Add("system.FrameStep");
}
