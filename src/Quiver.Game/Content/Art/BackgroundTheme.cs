using Quiver.Platform.Rendering;

namespace Quiver.Game.Content.Art;

/// <summary>The colours of one background: sky, sun or moon, two hill ranges, ground and clouds.</summary>
public sealed record BackgroundTheme(
    string Name,
    Color SkyTop,
    Color SkyBottom,
    Color Sun,
    float SunRadius,
    Color FarHills,
    Color NearHills,
    Color Ground,
    Color GroundTop,
    Color FarCloud,
    Color NearCloud)
{
    public bool Stars { get; init; }

    public bool Pines { get; init; }

    public static IReadOnlyList<BackgroundTheme> All { get; } =
    [
        new("Day", C("#3d8fd6"), C("#bfe6ff"), C("#fff3b0"), 1.6f, C("#92cf8c"), C("#5fae5a"), C("#6b4f2a"), C("#78c850"), C("#e4f2fc"), C("#ffffff")),
        new("Dusk", C("#2d2a6e"), C("#ff9e7a"), C("#ffd27a"), 2.4f, C("#7a4f7f"), C("#47305a"), C("#3b2a2a"), C("#7a4f5a"), C("#e2a9a6"), C("#ffd9cc")),
        // Moonlit rather than dark, so the black fighters stand out against the sky and the hills.
        new("Night", C("#0f1a3f"), C("#4660a3"), C("#eef1f6"), 1.3f, C("#3d5490"), C("#2c3f70"), C("#1d2233"), C("#3b5c4c"), C("#3c4a78"), C("#8090bb")) { Stars = true },
        new("Snow", C("#8fbfe3"), C("#eef6fb"), C("#fffbe6"), 1.4f, C("#dfe9f2"), C("#c3d4e4"), C("#dde8f2"), C("#ffffff"), C("#f6fafd"), C("#ffffff")) { Pines = true },
    ];

    private static Color C(string hex) => Color.FromHex(hex);
}
