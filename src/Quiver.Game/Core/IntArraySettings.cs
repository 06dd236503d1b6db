using System.Buffers.Binary;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Game.Core;

/// <summary>
/// Int arrays kept in string settings: Base64 of a marker byte 1 followed by each element as four
/// little-endian bytes. So [] is "AQ==", [0] is "AQAAAAA=" and [0, 3] is "AQAAAAADAAAA".
/// </summary>
public static class IntArraySettings
{
    private const byte Int32Marker = 1;

    public static void SetIntArray(this ISettingsStore store, string key, IReadOnlyList<int> values) => store.SetString(key, Encode(values));

    /// <summary>
    /// The array stored under <paramref name="key"/>; empty when the key is absent. A damaged value also reads
    /// as empty and logs why, so the caller can carry on as for a missing key.
    /// </summary>
    public static int[] GetIntArray(this ISettingsStore store, string key, ILog log)
    {
        if (!store.HasKey(key))
        {
            return [];
        }

        return Decode(key, store.GetString(key), log);
    }

    public static string Encode(IReadOnlyList<int> values)
    {
        var bytes = new byte[1 + (4 * values.Count)];
        bytes[0] = Int32Marker;
        for (var i = 0; i < values.Count; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + (4 * i), 4), values[i]);
        }

        return Convert.ToBase64String(bytes);
    }

    public static int[] Decode(string key, string text, ILog log)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            // Not something the game ever writes; treat it as the damage it is.
            log.Error("Corrupt preference file for " + key);
            return [];
        }

        if (bytes.Length == 0 || (bytes.Length - 1) % 4 != 0)
        {
            log.Error("Corrupt preference file for " + key);
            return [];
        }

        if (bytes[0] != Int32Marker)
        {
            log.Error(key + " is not a " + "Int32" + " array");
            return [];
        }

        var result = new int[(bytes.Length - 1) / 4];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1 + (4 * i), 4));
        }

        return result;
    }
}
