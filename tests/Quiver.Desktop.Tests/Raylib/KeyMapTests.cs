/*
 * Checks that the map between game keys and raylib keys is complete, one to one and the same in
 * both directions. KeyMap.Keys drives the full passes, and the theories add the ends of the ranges
 * and codes that belong to no game key.
 */
using Quiver.Desktop.Raylib;
using Quiver.Platform.Input;
using Raylib_cs;

namespace Quiver.Desktop.Tests.Raylib;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_game_key_reads_its_own_raylib_key()
    {
        var mapped = new Dictionary<KeyboardKey, Key>();
        foreach (var key in KeyMap.Keys)
        {
            var raylibKey = KeyMap.ToRaylib(key);
            Assert.True(raylibKey != KeyboardKey.Null, $"{key} is not mapped");
            Assert.True(mapped.TryAdd(raylibKey, key), $"{key} and {mapped.GetValueOrDefault(raylibKey)} both read {raylibKey}");
        }

        // One enum value is left out of the count, so a key added to Key but not to KeyMap.Keys
        // fails here.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, mapped.Count);
    }

    [Theory]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    public void Ranges_line_up_at_their_ends(Key key, KeyboardKey expected)
    {
        Assert.Equal(expected, KeyMap.ToRaylib(key));
    }

    [Fact]
    public void Every_game_key_is_read_back_from_its_raylib_key()
    {
        foreach (var key in KeyMap.Keys)
        {
            Assert.Equal(key, KeyMap.FromRaylib((int)KeyMap.ToRaylib(key)));
        }
    }

    /// <summary>
    /// Codes below zero or far past the last key must give Key.None too, not an exception.
    /// </summary>
    [Theory]
    [InlineData((int)KeyboardKey.KpEnter)]
    [InlineData((int)KeyboardKey.Null)]
    [InlineData(-1)]
    [InlineData(100_000)]
    public void Other_raylib_keys_are_no_game_key(int code)
    {
        Assert.Equal(Key.None, KeyMap.FromRaylib(code));
    }
}
