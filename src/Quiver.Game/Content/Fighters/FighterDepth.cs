namespace Quiver.Game.Content.Fighters;

/// <summary>
/// The sorting orders of a fighter and what it holds, back to front, all in the arena layer. Each depth of the
/// body (the far leg, the torso with the near leg, the head, the arms) has three steps: the ink outline, the
/// skin over it, and the outfit pieces over the skin, so a piece never hides the part in front of its own.
/// </summary>
public static class FighterDepth
{
    public const int Stand = -10;

    /// <summary>A cape hangs behind the whole body.</summary>
    public const int Cape = 5;

    public const int BackLeg = 10;
    public const int Body = 20;
    public const int Head = 30;
    public const int Arms = 40;

    /// <summary>The side's mark (headband, crown, sash) and the bow, in front of the arms.</summary>
    public const int Mark = 50;

    public const int Bow = 50;

    /// <summary>A flying arrow; its trail one step behind it.</summary>
    public const int Arrow = 60;

    /// <summary>The skin of a depth's strokes, over their ink.</summary>
    public static int Skin(int depth) => depth + 1;

    /// <summary>Outfit pieces of a depth, over its skin.</summary>
    public static int Piece(int depth) => depth + 2;
}
