using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Development.Sandbox;

/// <summary>The target of the sandbox animator's clip event: a small burst each time the clip ends.</summary>
public sealed class BeatMarker : Component
{
    public ParticleSystem? burst;

    public int beats;

    public void OnBeat()
    {
        beats++;
        burst?.Play();
    }
}
