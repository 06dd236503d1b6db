namespace Quiver.Platform.Physics;

/// <summary>Two colliders that overlap, one of them a trigger; <see cref="Key"/> orders their ids.</summary>
internal readonly record struct TriggerPair(Collider2D A, Collider2D B, long Key)
{
    public static long KeyOf(Collider2D a, Collider2D b) => a.Id < b.Id
        ? ((long)a.Id << 32) | (uint)b.Id
        : ((long)b.Id << 32) | (uint)a.Id;
}
