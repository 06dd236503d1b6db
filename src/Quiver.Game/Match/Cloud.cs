using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

/// <summary>One drifting cloud: its object and how fast it moves left, in world units per second.</summary>
public sealed class Cloud
{
    public GameObject? cloud;
    public float speed;
}
