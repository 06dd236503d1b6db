using System.Globalization;

namespace Quiver.Desktop.Input;

/// <summary>The memory map of this process as Linux lists it (/proc/self/maps), to tell which file a loaded function lives in.</summary>
internal sealed class ProcessMaps
{
    private const string SelfPath = "/proc/self/maps";

    private readonly List<MappedRegion> _regions;

    private ProcessMaps(List<MappedRegion> regions) => _regions = regions;

    /// <summary>This process's map, or null where there is none to read.</summary>
    public static ProcessMaps? ReadSelf()
    {
        try
        {
            return Parse(File.ReadAllText(SelfPath));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Reads lines such as <c>7f00-7f80 r-xp 0002d000 08:01 1234   /lib/libx.so</c>; lines it cannot read are skipped.</summary>
    public static ProcessMaps Parse(string text)
    {
        var regions = new List<MappedRegion>();
        foreach (var line in text.Split('\n'))
        {
            if (TryParseLine(line, out var region))
            {
                regions.Add(region);
            }
        }

        return new ProcessMaps(regions);
    }

    /// <summary>The region holding <paramref name="address"/>, if any.</summary>
    public MappedRegion? Find(ulong address)
    {
        foreach (var region in _regions)
        {
            if (region.Contains(address))
            {
                return region;
            }
        }

        return null;
    }

    private static bool TryParseLine(string line, out MappedRegion region)
    {
        region = default;
        var rest = line.AsSpan();
        if (!NextField(ref rest, out var range) || !NextField(ref rest, out var permissions)
            || !NextField(ref rest, out _) || !NextField(ref rest, out _) || !NextField(ref rest, out _))
        {
            return false;
        }

        // The path is the rest of the line and may itself hold spaces.
        var path = rest.Trim().ToString();
        var dash = range.IndexOf('-');
        if (dash <= 0 || permissions.Length < 3 || path.Length == 0
            || !ulong.TryParse(range[..dash], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
            || !ulong.TryParse(range[(dash + 1)..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end)
            || end <= start)
        {
            return false;
        }

        region = new MappedRegion(start, end, permissions[2] == 'x', path);
        return true;
    }

    private static bool NextField(ref ReadOnlySpan<char> rest, out ReadOnlySpan<char> field)
    {
        rest = rest.TrimStart(' ');
        var space = rest.IndexOf(' ');
        if (space <= 0)
        {
            field = default;
            return false;
        }

        field = rest[..space];
        rest = rest[space..];
        return true;
    }
}
