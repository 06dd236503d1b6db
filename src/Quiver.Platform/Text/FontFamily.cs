namespace Quiver.Platform.Text;

/// <summary>
/// Faces tried in order for each codepoint: the first that has a glyph draws it. Lines take their metrics
/// from the first face, so a fallback glyph sits on the same baseline and line height as the rest. All
/// metrics here are in ems, so the family scales to any size.
/// </summary>
public sealed class FontFamily
{
    private readonly Dictionary<int, GlyphInfo> _glyphs = [];

    public FontFamily(string name, params IReadOnlyList<FontFace> faces)
    {
        if (faces.Count == 0)
        {
            throw new ArgumentException("a font family needs at least one face", nameof(faces));
        }

        Name = name;
        Faces = faces;
        var primary = faces[0];
        Ascent = primary.Ascent / (float)primary.UnitsPerEm;
        Descent = primary.Descent / (float)primary.UnitsPerEm;
        LineHeight = primary.LineHeight / (float)primary.UnitsPerEm;

        // One lookup per codepoint at layout time instead of one per face.
        for (var f = faces.Count - 1; f >= 0; f--)
        {
            var face = faces[f];
            foreach (var codepoint in face.Codepoints)
            {
                face.TryGetGlyph(codepoint, out var glyph);
                _glyphs[codepoint] = new GlyphInfo(f, glyph, face.Advance(glyph) / (float)face.UnitsPerEm);
            }
        }

        MissingAdvance = primary.Advance(0) / (float)primary.UnitsPerEm;
    }

    public string Name { get; }

    public IReadOnlyList<FontFace> Faces { get; }

    /// <summary>Ems above the baseline a line makes room for.</summary>
    public float Ascent { get; }

    /// <summary>Ems below the baseline a line makes room for (negative).</summary>
    public float Descent { get; }

    /// <summary>Ems from one baseline to the next.</summary>
    public float LineHeight { get; }

    /// <summary>Ems taken by a codepoint no face has (the first face's empty-box glyph).</summary>
    public float MissingAdvance { get; }

    /// <returns>False when no face of the family draws <paramref name="codepoint"/>.</returns>
    public bool TryResolve(int codepoint, out GlyphInfo glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>The codepoints of <paramref name="text"/> that no face draws (line breaks and tabs excepted).</summary>
    public IReadOnlyList<int> MissingCodepoints(string text)
    {
        var missing = new List<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            var c = rune.Value;
            if (c is not ('\n' or '\r' or '\t') && !_glyphs.ContainsKey(c) && !missing.Contains(c))
            {
                missing.Add(c);
            }
        }

        return missing;
    }
}
