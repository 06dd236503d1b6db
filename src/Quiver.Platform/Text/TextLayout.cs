using System.Numerics;
using System.Text;

namespace Quiver.Platform.Text;

/// <summary>
/// Lays plain text out in a box: glyphs from the family's faces, words wrapped at the box's width (a word
/// longer than a line is cut where it overflows), lines aligned and the block placed by its anchor. Lines
/// break after spaces, after hyphens and around ideographs, and always at '\n'. Spaces at the end of a
/// wrapped line do not count towards its width. An instance keeps its working lists, so laying out again
/// allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    private readonly List<Item> _items = [];
    private readonly List<Line> _lines = [];

    /// <summary>Lays <paramref name="text"/> out; <paramref name="glyphs"/> is refilled with what is drawn (spaces are not).</summary>
    /// <param name="runs">Colour runs of the text; each glyph gets the index of the run covering it (0 without runs).</param>
    public TextBlock Layout(string text, ReadOnlySpan<ColorRun> runs, in TextSettings settings, List<LaidGlyph>? glyphs)
    {
        glyphs?.Clear();
        Itemize(text, runs, settings);
        var wrapWidth = settings.Wrap && settings.Box.X > 0f ? settings.Box.X : float.PositiveInfinity;
        BreakLines(wrapWidth);
        return Place(settings, glyphs);
    }

    /// <summary>The size of <paramref name="text"/> on lines broken only at '\n', as wide as it would like to be.</summary>
    public TextBlock Measure(string text, FontFamily font, float size, float lineSpacing = 1f) =>
        Layout(text, [], new TextSettings(font, size, Vector2.Zero, Wrap: false, LineSpacing: lineSpacing), null);

    private void Itemize(string text, ReadOnlySpan<ColorRun> runs, in TextSettings settings)
    {
        _items.Clear();
        var font = settings.Font;
        var run = 0;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var at = index;
            index += rune.Utf16SequenceLength;
            while (run < runs.Length - 1 && at >= runs[run].Start + runs[run].Length)
            {
                run++;
            }

            var c = rune.Value;
            if (c == '\r')
            {
                continue;
            }

            var kind = c switch
            {
                '\n' => ItemKind.Newline,
                ' ' or '\t' or '\u3000' => ItemKind.Space,
                '\u00A0' => ItemKind.Blank,
                _ => ItemKind.Glyph,
            };

            var resolved = font.TryResolve(c == '\t' ? ' ' : c, out var glyph);
            var advance = kind == ItemKind.Newline ? 0f : (resolved ? glyph.Advance : font.MissingAdvance) * settings.Size;
            _items.Add(new Item(c, resolved ? glyph.Face : 0, advance, run, kind, IsIdeograph(rune)));
        }
    }

    /// <summary>Greedy breaking: each line takes as many items as fit, back to its last break opportunity.</summary>
    private void BreakLines(float width)
    {
        _lines.Clear();
        var start = 0;
        var opportunity = -1;
        var x = 0f;
        var i = 0;
        while (i < _items.Count)
        {
            var item = _items[i];
            if (item.Kind == ItemKind.Newline)
            {
                EndLine(start, i);
                (start, opportunity, x) = (i + 1, -1, 0f);
                i++;
                continue;
            }

            if (item.Kind != ItemKind.Space && IsOpportunity(start, i))
            {
                opportunity = i;
            }

            // Spaces may hang past the edge; anything else that does starts a new line.
            if (item.Kind != ItemKind.Space && x + item.Advance > width && i > start)
            {
                var at = opportunity > start ? opportunity : i;
                EndLine(start, at);
                (start, opportunity, x) = (at, -1, 0f);
                i = at;
                continue;
            }

            x += item.Advance;
            i++;
        }

        if (_items.Count > 0)
        {
            EndLine(start, _items.Count);
        }
    }

    private bool IsOpportunity(int lineStart, int i)
    {
        if (i <= lineStart)
        {
            return false;
        }

        var before = _items[i - 1];
        return before.Kind == ItemKind.Space || before.Ideograph || _items[i].Ideograph || before.Codepoint == '-';
    }

    private void EndLine(int start, int end)
    {
        var width = 0f;
        var x = 0f;
        for (var i = start; i < end; i++)
        {
            x += _items[i].Advance;
            if (_items[i].Kind != ItemKind.Space)
            {
                width = x;
            }
        }

        _lines.Add(new Line(start, end, width));
    }

    private TextBlock Place(in TextSettings settings, List<LaidGlyph>? glyphs)
    {
        if (_lines.Count == 0)
        {
            return new TextBlock(0, Vector2.Zero);
        }

        var font = settings.Font;
        var ascent = font.Ascent * settings.Size;
        var lineHeight = font.LineHeight * settings.Size * settings.LineSpacing;
        var height = ascent - (font.Descent * settings.Size) + ((_lines.Count - 1) * lineHeight);
        var box = settings.Box;
        var top = ((int)settings.Anchor / 3) switch
        {
            0 => box.Y,
            1 => (box.Y + height) * 0.5f,
            _ => height,
        };

        var widest = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            widest = MathF.Max(widest, line.Width);
            if (glyphs is null)
            {
                continue;
            }

            var x = ((int)settings.Anchor % 3) switch
            {
                0 => 0f,
                1 => (box.X - line.Width) * 0.5f,
                _ => box.X - line.Width,
            };
            var baseline = top - ascent - (l * lineHeight);
            for (var i = line.Start; i < line.End; i++)
            {
                var item = _items[i];
                if (item.Kind == ItemKind.Glyph)
                {
                    glyphs.Add(new LaidGlyph(item.Codepoint, item.Face, new Vector2(x, baseline), item.Run));
                }

                x += item.Advance;
            }
        }

        return new TextBlock(_lines.Count, new Vector2(widest, height));
    }

    /// <summary>Han, kana and full-width forms: scripts written without spaces, breakable between any two characters.</summary>
    private static bool IsIdeograph(Rune rune) => rune.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private enum ItemKind
    {
        Glyph,

        /// <summary>A space lines may break after.</summary>
        Space,

        /// <summary>A space that holds its neighbours together.</summary>
        Blank,

        Newline,
    }

    private readonly record struct Item(int Codepoint, int Face, float Advance, int Run, ItemKind Kind, bool Ideograph);

    private readonly record struct Line(int Start, int End, float Width);
}
