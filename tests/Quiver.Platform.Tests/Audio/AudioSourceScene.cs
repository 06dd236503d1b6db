/*
 * Gives the audio tests a loaded scene to put sources in and a backend that records calls instead
 * of making sound. The constructor starts a runtime with one scene and loads it, which hands the
 * scene to Build and so fills Scene. Tests then add sources, step time with Frames and compare
 * what Calls or Backend recorded.
 */
using Quiver.Platform.Audio;
using Quiver.Platform.Scenes;
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Audio;

/// <summary>A running scene whose sound goes to a recording silent backend, at 50 frames a second.</summary>
internal sealed class AudioSourceScene
{
    public const float Dt = 0.02f;

    public AudioSourceScene()
    {
        Runtime = new Runtime(new RuntimeServices
        {
            Scenes = [new SceneDefinition("Audio", Build)],
            Settings = new InMemorySettingsStore(),
            Audio = Backend,
            RethrowExceptions = true,
        });
        Runtime.Scenes.LoadScene(0);
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the backend exists when the
    /// runtime services are put together.
    /// </summary>
    public NullAudioBackend Backend { get; } = new(record: true);

    public Runtime Runtime { get; }

    public Scene Scene { get; private set; } = null!;

    /// <summary>Silence 0.1 s long: five frames.</summary>
    public static AudioClip Beep { get; } = new("beep", new float[4410]);

    /// <summary>
    /// At 0.01 s it is shorter than one frame.
    /// </summary>
    public static AudioClip Chirp { get; } = new("chirp", new float[441]);

    public List<(NullAudioCallKind Kind, string? Clip)> Calls => [.. Backend.Calls.Select(c => (c.Kind, c.Clip?.Name))];

    public AudioSource AddSource(string name = "speaker", AudioClip? clip = null, bool loop = false)
    {
        var source = Scene.CreateObject(name).AddComponent<AudioSource>(s =>
        {
            s.Clip = clip ?? Beep;
            s.Loop = loop;
        });
        return source;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Frame(Dt);
        }
    }

    /// <summary>
    /// The body of an iterator runs when it is enumerated, so Scene is set once loading asks for
    /// the first value.
    /// </summary>
    private IEnumerable<float> Build(Scene scene)
    {
        Scene = scene;
        yield return 1f;
    }
}
