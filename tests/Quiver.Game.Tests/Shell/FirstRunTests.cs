/*
 * Calls the first-run setup directly on a recording store, with a fixed clock and a given system
 * language, and checks which keys it writes. IsFirstPlay decides the path: without it the defaults
 * are written and the result is true, with it nothing is touched and the result is false. No host
 * is started, so these tests stay outside the whole-game collection.
 */
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Timing;

namespace Quiver.Game.Tests.Shell;

public class FirstRunTests
{
    /// <summary>
    /// A fixed time one minute before midnight, so the stored day can be compared with a constant.
    /// </summary>
    private static readonly ManualClock Clock = new(new DateTime(2026, 12, 23, 23, 59, 0));

    [Fact]
    public void The_first_start_writes_exactly_the_first_run_keys_in_order()
    {
        var store = new RecordingSettingsStore();

        Assert.True(FirstRun.Initialise(store, Clock, "en"));

        // Compares the whole list, so a missing, extra, repeated or moved write fails.
        Assert.Equal(
            [
                "BowUnlocked", "IsFirstPlay", "Day", "LastOpenDay", "Sound", "Audio", "Level", "BestScore", "Gold",
                "IsVipAccess", "Language", "Heal", "Shield", "TimeOfGift", "CurBow", "CurOutfit",
            ],
            store.Writes);
        Assert.Equal("AQAAAAA=", store.GetString("BowUnlocked"));
        Assert.Equal([0], store.GetIntArray(GamePlayVariable.bowUnlocked, new MemoryLog()));
        Assert.Equal("2026-12-23", store.GetString("LastOpenDay"));
        Assert.Equal(-1, store.GetInt("CurOutfit"));
        Assert.Equal(15, store.GetInt("TimeOfGift"));
        Assert.Equal((1, 1, 1, 0), (store.GetInt("IsFirstPlay"), store.GetInt("Sound"), store.GetInt("Audio"), store.GetInt("Day")));
    }

    [Fact]
    public void A_second_start_writes_nothing_even_when_other_keys_are_missing()
    {
        var store = new RecordingSettingsStore();
        store.SetInt("IsFirstPlay", 1);
        // Removes the test's own write of IsFirstPlay from the record.
        store.Writes.Clear();

        Assert.False(FirstRun.Initialise(store, Clock, "de"));

        Assert.Empty(store.Writes);
        // Missing keys aren't filled in later; the flag alone settles it.
        Assert.False(store.HasKey("Gold"));
    }

    /// <summary>
    /// German and Russian have numbers of their own; French, like English, is stored as 0.
    /// </summary>
    [Theory]
    [InlineData("de", 2)]
    [InlineData("ru", 1)]
    [InlineData("fr", 0)]
    [InlineData("en", 0)]
    public void The_language_follows_the_system(string system, int stored)
    {
        var store = new RecordingSettingsStore();

        FirstRun.Initialise(store, Clock, system);

        Assert.Equal(stored, store.GetInt("Language"));
    }
}
