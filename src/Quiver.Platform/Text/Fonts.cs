namespace Quiver.Platform.Text;

/// <summary>
/// The game's font families, read from the font files built into this assembly: Noto Sans for Latin and
/// Cyrillic, then a small Noto Sans CJK subset for the few Chinese words the game shows.
/// </summary>
public static class Fonts
{
    private const string ResourcePrefix = "Quiver.Platform.Fonts.";

    private static readonly Lazy<FontFamily> _regular = new(() => Family("Regular"));
    private static readonly Lazy<FontFamily> _bold = new(() => Family("Bold"));

    public static FontFamily Regular => _regular.Value;

    public static FontFamily Bold => _bold.Value;

    /// <summary>Reads one built-in font file, e.g. "NotoSans-Bold-Subset.ttf".</summary>
    public static FontFace LoadFace(string fileName)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(ResourcePrefix + fileName)
            ?? throw new FileNotFoundException($"no built-in font file '{fileName}'");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return FontFace.Load(fileName, data);
    }

    private static FontFamily Family(string weight) =>
        new($"Noto Sans {weight}", LoadFace($"NotoSans-{weight}-Subset.ttf"), LoadFace($"NotoSansCJKsc-{weight}-Subset.otf"));
}
