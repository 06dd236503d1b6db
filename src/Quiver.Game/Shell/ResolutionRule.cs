namespace Quiver.Game.Shell;

/// <summary>
/// Displays wider than 1280 pixels run full screen at a render height of 720, keeping the display's aspect:
/// 1920 × 1080 → 1280 × 720, 2400 × 1080 → 1600 × 720. A width of 1280 or less is left alone.
/// </summary>
public static class ResolutionRule
{
    public const int WidthLimit = 1280;
    public const int RenderHeight = 720;

    /// <summary>The resolution to switch to, or null to keep the display as it is.</summary>
    public static (int Width, int Height)? For(int screenWidth, int screenHeight)
    {
        if (screenWidth <= WidthLimit || screenHeight <= 0)
        {
            return null;
        }

        return (RoundHalfToEven((long)screenWidth * RenderHeight, screenHeight), RenderHeight);
    }

    /// <summary>numerator ÷ denominator rounded to the nearest integer, halves to even, in exact integer maths.</summary>
    internal static int RoundHalfToEven(long numerator, long denominator)
    {
        var quotient = numerator / denominator;
        var twiceRemainder = 2 * (numerator % denominator);
        if (twiceRemainder > denominator || (twiceRemainder == denominator && quotient % 2 != 0))
        {
            quotient++;
        }

        return (int)quotient;
    }
}
