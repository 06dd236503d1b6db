/*
 * Turns a colour name from a rich-text tag into a colour, as the fallback `RichText` uses once a
 * value has failed to parse as hex digits after '#'.
 */
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Text;

/// <summary>The colour names rich text understands, with their usual web values.</summary>
internal static class NamedColors
{
    /// <summary>
    /// The comparer makes "Red" and "RED" find the same entry, and it must also support span keys,
    /// because the lookup below is built on it.
    /// </summary>
    private static readonly Dictionary<string, Color> _byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new(0, 255, 255),
        ["black"] = new(0, 0, 0),
        ["blue"] = new(0, 0, 255),
        ["brown"] = new(165, 42, 42),
        ["cyan"] = new(0, 255, 255),
        ["darkblue"] = new(0, 0, 160),
        ["fuchsia"] = new(255, 0, 255),
        ["gray"] = new(128, 128, 128),
        ["green"] = new(0, 128, 0),
        ["grey"] = new(128, 128, 128),
        ["lightblue"] = new(173, 216, 230),
        ["lime"] = new(0, 255, 0),
        ["magenta"] = new(255, 0, 255),
        ["maroon"] = new(128, 0, 0),
        ["navy"] = new(0, 0, 128),
        ["olive"] = new(128, 128, 0),
        ["orange"] = new(255, 165, 0),
        ["purple"] = new(128, 0, 128),
        ["red"] = new(255, 0, 0),
        ["silver"] = new(192, 192, 192),
        ["teal"] = new(0, 128, 128),
        ["white"] = new(255, 255, 255),
        ["yellow"] = new(255, 255, 0),
    };

    /// <summary>
    /// Lets a slice of the source text be looked up without allocating a string. Static fields
    /// initialise in textual order, so this must stay below the dictionary.
    /// </summary>
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> _bySpan =
        _byName.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// Names are matched whole and untrimmed, so " red" fails; on false the caller leaves the tag
    /// in the text as written.
    /// </summary>
    public static bool TryGet(ReadOnlySpan<char> name, out Color color) => _bySpan.TryGetValue(name, out color);
}
