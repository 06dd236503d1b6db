namespace Quiver.Game.Core;

/// <summary>Physics layers of the arena's objects; the screen walls keep the layer number the game expects.</summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int Ground = 8;
    public const int Fighter = 9;
    public const int Arrow = 10;
    public const int Shield = 11;
    public const int Walls = 12;
    public const int Loose = 13;

    public static int Mask(int layer) => 1 << layer;
}
