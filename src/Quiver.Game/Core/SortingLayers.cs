namespace Quiver.Game.Core;

/// <summary>The draw order of the game's layers, back to front.</summary>
public static class SortingLayers
{
    public const int Background = -100;
    public const int FarClouds = -90;
    public const int NearClouds = -80;
    public const int Arena = 0;
    public const int Effects = 50;
    public const int Interface = 100;
}
