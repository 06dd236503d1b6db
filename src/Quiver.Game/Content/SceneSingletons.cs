using System.Numerics;
using Quiver.Game.Collection;
using Quiver.Game.Combat;
using Quiver.Game.Content.Art;
using Quiver.Game.Content.Sounds;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Shell.Language;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Content;

/// <summary>
/// The camera and the singletons a match needs, made in the order they must register. Start runs in the
/// same order, which gives the first frame its fixed order: the state holder loads, the upgrades rebuild,
/// then the interface fills in. The game scene and the development arenas all start this way.
/// </summary>
public sealed record SceneSingletons(GameObject Camera, GameController Game, SoundAndAudioManager Sounds, Manager Manager, UIManager Interface)
{
    public static SceneSingletons Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Platform.Rendering.Camera.MainCameraTag;
        // Sky and hills never move during a match, so the desktop keeps them as one picture; the clouds
        // drift over it and are drawn every frame.
        camera.AddComponent<Camera>(c => c.StaticLayersBelow = SortingLayers.FarClouds);

        var gameObject = scene.CreateObject("GameController");
        gameObject.AddComponent<AudioSource>();
        var game = gameObject.AddComponent<GameController>();
        var soundObject = scene.CreateObject("SoundAndAudioManager");
        soundObject.AddComponent<AudioSource>(s => s.Loop = true);
        var sounds = soundObject.AddComponent<SoundAndAudioManager>();
        // Before the interface, so panel texts that show at once already find the chosen words.
        scene.CreateObject("LanguageManager").AddComponent<LanguageManager>();
        var manager = GameScene.BuildManager(scene);
        scene.CreateObject("UpgradeManager").AddComponent<UpgradeManager>();
        var ui = GameScene.BuildInterface(scene);
        camera.AddComponent<ShakeCamera>(s => s.cam = camera);
        scene.CreateObject("TavrinCoiLamCCGiKoBiet").AddComponent<TavrinCoiLamCCGiKoBiet>();
        scene.CreateObject("CrossPromotion").AddComponent<CrossPromotion>();
        return new SceneSingletons(camera, game, sounds, manager, ui);
    }

    /// <summary>Asks for the effect sounds only: the arenas need no music, which takes the longest to make.</summary>
    public SoundLoading LoadEffectSounds() => SoundLoading.Start(Game.Runtime.Clips, Sounds, effectsOnly: true);

    /// <summary>A solid, wide ground along the top of the drawn ground, for arrows and ragdolls to land on.</summary>
    public static GameObject BuildGround(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        (ground.Tag, ground.Layer) = (ColliderTags.Ground, PhysicsLayers.Ground);
        ground.Transform.Position = new Vector3(0f, BackgroundArt.GroundTop - 1f, 0f);
        ground.AddComponent<BoxCollider2D>(b => (b.Size, b.Friction) = (new Vector2(2f * BackgroundArt.HalfWidth, 2f), 0.8f));
        return ground;
    }
}
