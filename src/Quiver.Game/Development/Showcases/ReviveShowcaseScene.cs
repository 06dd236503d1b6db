using Quiver.Game.Content;
using Quiver.Game.Content.Interface.Panels;
using Quiver.Game.Shell;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Showcases;

/// <summary>
/// The game scene with the revive offer, where player 1 of every level falls a second in, so the offer opens
/// three seconds later over the running level. A revived player plays on with the mouse. Development scene
/// "revive".
/// </summary>
public static class ReviveShowcaseScene
{
    public const string Name = "revive";

    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var progress in GameScene.Build(scene))
        {
            yield return 0.95f * progress;
        }

        scene.CreateObject("Revive Director").AddComponent<ReviveShowcaseDirector>();
        yield return 1f;
    }
}
