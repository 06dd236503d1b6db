using System.Globalization;
using System.Text;
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Text;

/// <summary>
/// Colour tags in player texts: <c>&lt;color=red&gt;…&lt;/color&gt;</c>, a colour name or <c>#rrggbb</c> /
/// <c>#rrggbbaa</c>, nested as deep as needed. A tag that is not one of these stays in the text as written,
/// so a typo shows instead of swallowing words; a colour left open runs to the end.
/// </summary>
public static class RichText
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    /// <summary>
    /// The text without its colour tags; <paramref name="runs"/> is refilled with runs that cover it end to
    /// end, neighbours of one colour merged. Text without tags comes back as the same string.
    /// </summary>
    public static string Parse(string source, List<ColorRun> runs)
    {
        runs.Clear();
        if (source.IndexOf('<', StringComparison.Ordinal) < 0)
        {
            AddRun(runs, 0, source.Length, null);
            return source;
        }

        var plain = new StringBuilder(source.Length);
        var stack = new List<Color>();
        var runStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            var rest = source.AsSpan(i);
            if (rest[0] == '<' && TryOpen(rest, out var color, out var length))
            {
                AddRun(runs, runStart, plain.Length - runStart, Current(stack));
                runStart = plain.Length;
                stack.Add(color);
                i += length;
            }
            else if (rest[0] == '<' && stack.Count > 0 && rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
            {
                AddRun(runs, runStart, plain.Length - runStart, Current(stack));
                runStart = plain.Length;
                stack.RemoveAt(stack.Count - 1);
                i += CloseTag.Length;
            }
            else
            {
                plain.Append(rest[0]);
                i++;
            }
        }

        AddRun(runs, runStart, plain.Length - runStart, Current(stack));
        return plain.ToString();
    }

    private static Color? Current(List<Color> stack) => stack.Count == 0 ? null : stack[^1];

    private static void AddRun(List<ColorRun> runs, int start, int length, Color? color)
    {
        if (length <= 0)
        {
            return;
        }

        if (runs.Count > 0 && runs[^1].Color == color)
        {
            var last = runs[^1];
            runs[^1] = last with { Length = last.Length + length };
            return;
        }

        runs.Add(new ColorRun(start, length, color));
    }

    /// <summary>Reads <c>&lt;color=value&gt;</c> at the start of <paramref name="text"/>; the value may be quoted.</summary>
    private static bool TryOpen(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (!text.StartsWith(OpenTag, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        var end = text.IndexOf('>');
        if (end < 0)
        {
            return false;
        }

        var value = text[OpenTag.Length..end];
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }

        length = end + 1;
        return TryColor(value, out color);
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length is 7 or 9 && value[0] == '#'
            && uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
        {
            color = value.Length == 7
                ? new Color((byte)(v >> 16), (byte)(v >> 8), (byte)v)
                : new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }

        return NamedColors.TryGet(value, out color);
    }
}
