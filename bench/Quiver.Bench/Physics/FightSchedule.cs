using System.Numerics;

namespace Quiver.Bench.Physics;

/// <summary>
/// What happens in the benchmark's arena at each step, the same for both worlds: ten figures lying on the
/// ground, the first four kicked up in turn (so some are always falling) while the others sleep, and fifty
/// small sensors sweeping back and forth through them.
/// </summary>
internal static class FightSchedule
{
    public const int Ragdolls = 10;
    public const int KickedRagdolls = 4;
    public const int Sensors = 50;
    public const float Step = 0.02f;
    public const float GroundTop = -6f;
    public const float SensorRadius = 0.15f;
    public const float SensorSpeed = 3f;
    public const int KickEvery = 40;
    public const int TurnEvery = 100;

    /// <summary>Sleep rule of the platform's sleeper, reproduced for the bare world.</summary>
    public const float StillSpeed = 0.1f;
    public const float StillSpin = 10f * MathF.PI / 180f;
    public const float StillTime = 0.5f;

    public static Vector2 RagdollOrigin(int i) => new(-18f + (4f * i), GroundTop + 2.61f);

    public static Vector2 SensorStart(int i) => new(-20f + (0.8f * i), GroundTop + 0.2f + (0.6f * (i % 6)));

    /// <summary>Sensors move right, then left, turning every <see cref="TurnEvery"/> steps.</summary>
    public static Vector2 SensorVelocity(int step) => new((step / TurnEvery) % 2 == 0 ? SensorSpeed : -SensorSpeed, 0f);

    /// <summary>The figure kicked at this step, or −1.</summary>
    public static int KickedAt(int step) => step % KickEvery == 0 ? (step / KickEvery) % KickedRagdolls : -1;

    public static Vector2 Kick(int step) => new((step / KickEvery) % 2 == 0 ? 15f : -15f, 60f);
}
