/*
 * Checks how integer arrays are kept as text in the settings store: the exact stored form, reading
 * it back, and what absent or damaged values give. Reading never throws in these cases; it returns
 * an empty array, and only damage is logged.
 */
using Quiver.Game.Core;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;

namespace Quiver.Game.Tests.Core;

public class IntArraySettingsTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so the store and the log start
    /// empty every time.
    /// </summary>
    private readonly InMemorySettingsStore _store = new();
    private readonly MemoryLog _log = new();

    /// <summary>
    /// One marker byte comes before four bytes per value: two values take 1 + 2 × 4 = 9 bytes,
    /// which is 12 Base64 characters.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "AQ==")]
    [InlineData(new[] { 0 }, "AQAAAAA=")]
    [InlineData(new[] { 0, 3 }, "AQAAAAADAAAA")]
    [InlineData(new[] { -1, int.MaxValue, int.MinValue }, "Af////////9/AAAAgA==")]
    public void Arrays_are_stored_in_the_fixed_encoding_and_read_back(int[] values, string stored)
    {
        _store.SetIntArray("Key", values);

        Assert.Equal(stored, _store.GetString("Key"));
        Assert.Equal(values, _store.GetIntArray("Key", _log));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void An_absent_key_reads_as_an_empty_array_without_an_error()
    {
        Assert.Empty(_store.GetIntArray("Missing", _log));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("AQAAAAAD", "Corrupt preference file for Key")] // 6 bytes: length − 1 is not a multiple of 4
    [InlineData("", "Corrupt preference file for Key")]
    [InlineData("AgAAAAA=", "Key is not a Int32 array")] // marker 2
    [InlineData("not base64!", "Corrupt preference file for Key")]
    public void A_damaged_value_reads_as_empty_and_logs_the_error(string stored, string error)
    {
        // Written as a plain string, bypassing SetIntArray, to plant text that it would not
        // produce.
        _store.SetString("Key", stored);

        Assert.Empty(_store.GetIntArray("Key", _log));
        Assert.Equal([error], _log.Errors);
    }
}
