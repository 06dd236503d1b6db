/*
 * Checks what the game writes to its settings store on its very first start, and that a start cut
 * short leaves nothing half done. The simple tests hand FirstRun a recording store and compare its
 * writes and values. The interruption test runs against a real SQLite file: a wrapper counts the
 * writes and, at a chosen one, either throws or copies the database files, after which the
 * surviving files are opened again and started afresh. One key list drives both the expected order
 * and the set of interruption points.
 */
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Diagnostics;
using Quiver.Platform.Storage;
using Quiver.Platform.Timing;

namespace Quiver.Game.Tests.Shell;

public sealed class FirstRunTests : IDisposable
{
    /// <summary>
    /// Stands one minute before midnight, so a stored day taken from any later moment or shifted
    /// time zone would likely miss the expected date.
    /// </summary>
    private static readonly ManualClock Clock = new(new DateTime(2026, 12, 23, 23, 59, 0));

    /// <summary>
    /// The order counts, because it is compared as a sequence with the recorded writes. The length
    /// counts too: its 18 entries give write numbers 0 to 17 and so 36 interruption cases.
    /// </summary>
    private static readonly string[] FirstRunKeys =
    [
        "BowUnlocked", "IsFirstPlay", "Day", "LastOpenDay", "Sound", "Audio", "Level", "BestScore", "Gold",
        "IsVipAccess", "Language", "Heal", "Shield", "TimeOfGift", "CurBow", "CurOutfit",
        "MusicVolume", "EffectsVolume",
    ];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quiver-tests-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<int, string> Interruptions
    {
        get
        {
            var cases = new TheoryData<int, string>();
            for (var write = 0; write < FirstRunKeys.Length; write++)
            {
                cases.Add(write, "failure");
                cases.Add(write, "killed");
            }

            return cases;
        }
    }

    /// <summary>
    /// The folder appears only when a test opens a database file, and deleting a missing directory
    /// throws, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void The_first_start_writes_exactly_the_first_run_keys_in_order()
    {
        var store = new RecordingSettingsStore();

        Assert.True(FirstRun.Initialise(store, Clock, "en"));

        Assert.Equal(FirstRunKeys, store.Writes);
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
        // IsFirstPlay alone marks the first run as done. The seeding write is cleared from the
        // record so that only writes by FirstRun would show.
        var store = new RecordingSettingsStore();
        store.SetInt("IsFirstPlay", 1);
        store.Writes.Clear();

        Assert.False(FirstRun.Initialise(store, Clock, "de"));

        Assert.Empty(store.Writes);
        Assert.False(store.HasKey("Gold"));
    }

    /// <summary>
    /// French has no number of its own here: it gets 0, the same as English.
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

    // A failure (a full disk) throws out of the write; a killed process leaves the files as they are at
    // that moment, which a copy taken there shows.
    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_first_start_cut_short_at_any_write_leaves_the_store_untouched_and_the_next_start_completes_it(int write, string interruption)
    {
        var path = Path.Combine(_folder, "settings.db");
        var killedPath = Path.Combine(_folder, "killed", "settings.db");
        using (var store = SqliteSettingsStore.Open(path, NullLog.Instance))
        {
            // The callback runs before the numbered write reaches the real store, so case 0 stops
            // with nothing written and case 17 with all but the last key written.
            var interrupted = new InterruptedSettingsStore(store, n =>
            {
                if (n == write && interruption == "failure")
                {
                    throw new IOException("No space left on device");
                }

                if (n == write)
                {
                    CopyAsKilled(path, killedPath);
                }
            });

            if (interruption == "failure")
            {
                Assert.Throws<IOException>(() => FirstRun.Initialise(interrupted, Clock, "en"));
                AssertHasNone(store);
            }
            else
            {
                // Taking the copy does not disturb the running start, so it finishes normally in
                // the live store; only the copy shows the cut.
                Assert.True(FirstRun.Initialise(interrupted, Clock, "en"));
                AssertHasAll(store);
            }
        }

        var leftPath = interruption == "failure" ? path : killedPath;
        using (var left = SqliteSettingsStore.Open(leftPath, NullLog.Instance))
        {
            AssertHasNone(left);
            Assert.True(FirstRun.Initialise(left, Clock, "en"));
        }

        // Opened again after the previous store is closed, so the keys must have come from disk
        // and not from memory.
        using var next = SqliteSettingsStore.Open(leftPath, NullLog.Instance);
        AssertHasAll(next);
    }

    private static void CopyAsKilled(string path, string copyPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(copyPath)!);
        // SQLite may keep recent changes in the "-wal" file beside the database, so both are
        // copied; the log is skipped when there is none.
        foreach (var suffix in new[] { "", "-wal" })
        {
            if (File.Exists(path + suffix))
            {
                File.Copy(path + suffix, copyPath + suffix);
            }
        }
    }

    private static void AssertHasNone(SqliteSettingsStore store) => Assert.DoesNotContain(FirstRunKeys, store.HasKey);

    private static void AssertHasAll(SqliteSettingsStore store)
    {
        Assert.All(FirstRunKeys, key => Assert.True(store.HasKey(key), key));
        Assert.Equal((1, 1, 15, -1), (store.GetInt("IsFirstPlay"), store.GetInt("Level"), store.GetInt("TimeOfGift"), store.GetInt("CurOutfit")));
    }
}
