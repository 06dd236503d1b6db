/*
 * Runs one set of tests against whichever ISettingsStore a derived class supplies through
 * CreateStore and Reopen. Store creates the store on first use, and Later passes it to Reopen and
 * keeps the result, so from then on Store is the reopened one. Most round trips write through
 * Store, check there, then check again through Later. Write and AssertHolds share one scheme of
 * values and must change together, as must AssertPutBack and the rollback test it serves.
 */
using Quiver.Platform.Storage;

namespace Quiver.Platform.Tests.Storage;

/// <summary>
/// What every settings store must do. Each round trip is read back from the open store and again
/// from <see cref="Later"/>, which is what the next run of the game sees.
/// </summary>
public abstract class SettingsStoreContract : IDisposable
{
    private ISettingsStore? _store;

    public static TheoryData<int> Ints => [0, 1, -1, int.MaxValue, int.MinValue];

    // Bit patterns, so -0f and NaN reach the test exactly as meant.
    public static TheoryData<uint> FloatBits =>
    [
        0x3DCCCCCDu, // 0.1f
        0x80000000u, // -0f
        0x7F7FFFFFu, // float.MaxValue
        0xFF7FFFFFu, // float.MinValue
        0x00000001u, // float.Epsilon, the smallest subnormal
        0x7F800000u, // +infinity
        0xFF800000u, // -infinity
        0xFFC00000u, // float.NaN
        0x3F8CCCCDu, // 1.1f, not exact as a double literal
    ];

    /// <summary>
    /// The NUL would cut the text short in code that treats it as a C string, and the emoji takes
    /// two UTF-16 units.
    /// </summary>
    public static TheoryData<string> Strings =>
    [
        "",
        "longbow",
        "Bogenschütze 🏹 弓道 ÆØÅ",
        "tab\tnew\nline \"quoted\" 'single'",
        "nul\0inside",
        new string('x', 10_000),
    ];

    /// <summary>
    /// Created on first use, because a call to CreateStore from this class's constructor would run
    /// before the derived constructor's body.
    /// </summary>
    protected ISettingsStore Store => _store ??= CreateStore();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Absent_keys_read_as_defaults()
    {
        Assert.Equal(0, Store.GetInt("missing"));
        // Compared as bits, since 0f and -0f are equal as floats.
        Assert.Equal(0u, BitConverter.SingleToUInt32Bits(Store.GetFloat("missing")));
        Assert.Equal("", Store.GetString("missing"));
        Assert.Equal("fallback", Store.GetString("missing", "fallback"));
        Assert.False(Store.HasKey("missing"));
    }

    [Theory]
    [MemberData(nameof(Ints))]
    public void Ints_round_trip(int value)
    {
        Store.SetInt("score", value);

        Assert.Equal(value, Store.GetInt("score"));
        Assert.Equal(value, Later().GetInt("score"));
    }

    [Theory]
    [MemberData(nameof(FloatBits))]
    public void Floats_round_trip_bit_exactly(uint bits)
    {
        // Another float first, so a value that leaves something unbound cannot pass by luck.
        Store.SetFloat("volume", 2.5f);
        Store.SetFloat("volume", BitConverter.UInt32BitsToSingle(bits));

        // Bits tell -0f (0x80000000) from 0f and one NaN from another, which comparing floats
        // would not.
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(Store.GetFloat("volume")));
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(Later().GetFloat("volume")));
    }

    [Theory]
    [MemberData(nameof(Strings))]
    public void Strings_round_trip_and_beat_the_default(string value)
    {
        Store.SetString("name", value);

        Assert.Equal(value, Store.GetString("name", "fallback"));
        Assert.Equal(value, Later().GetString("name", "fallback"));
        // Later has replaced the store, so this reads the reopened one, now without a default.
        Assert.Equal(value, Store.GetString("name"));
    }

    [Theory]
    [InlineData("int", "int")]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "float")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    [InlineData("string", "string")]
    public void The_last_write_decides_value_and_kind(string first, string second)
    {
        Write(Store, first, "key", 1);
        Write(Store, second, "key", 2);

        // For float then int, 1.5 is written and then 2: GetInt gives 2, while GetFloat and
        // GetString give their defaults, because a value is not converted to another kind.
        AssertHolds(Store, second, 2);
        AssertHolds(Later(), second, 2);
    }

    [Fact]
    public void DeleteKey_removes_only_that_key()
    {
        Store.SetInt("keep", 7);
        Store.SetString("drop", "gone soon");

        Store.DeleteKey("drop");
        // Deleting a key that was never set must pass without an exception.
        Store.DeleteKey("never-set");

        Assert.False(Store.HasKey("drop"));
        Assert.Equal("fallback", Store.GetString("drop", "fallback"));
        var later = Later();
        Assert.False(later.HasKey("drop"));
        Assert.Equal("fallback", later.GetString("drop", "fallback"));
        Assert.True(later.HasKey("keep"));
        Assert.Equal(7, later.GetInt("keep"));
    }

    [Fact]
    public void Null_keys_and_values_are_refused_and_change_nothing()
    {
        Assert.Throws<ArgumentNullException>(() => Store.SetString("name", null!));
        Assert.Throws<ArgumentNullException>(() => Store.SetString(null!, "x"));
        Assert.Throws<ArgumentNullException>(() => Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => Store.SetFloat(null!, 1f));
        Assert.Throws<ArgumentNullException>(() => Store.DeleteKey(null!));

        // The refused SetString must not have left the key behind.
        Assert.False(Store.HasKey("name"));
        Assert.False(Later().HasKey("name"));
    }

    [Fact]
    public void A_store_that_takes_every_write_has_nothing_unsaved()
    {
        Store.SetInt("gold", 1);
        Store.DeleteKey("gold");

        Assert.False(Store.HasUnsavedChanges);
        Assert.Null(Store.LastSaveError);
        // With nothing waiting to be saved, a retry counts as a success.
        Assert.True(Store.RetryPending());
    }

    [Fact]
    public void A_committed_transaction_is_seen_inside_and_saved_whole()
    {
        Store.SetInt("gold", 10);
        Store.SetString("drop", "gone soon");

        using (var transaction = Store.BeginTransaction())
        {
            Store.SetInt("gold", 25);
            Store.SetFloat("volume", 0.5f);
            Store.DeleteKey("drop");

            // Reads inside the transaction must already see its own writes and deletes.
            Assert.Equal(25, Store.GetInt("gold"));
            Assert.Equal(0.5f, Store.GetFloat("volume"));
            Assert.False(Store.HasKey("drop"));
            transaction.Commit();
        }

        Assert.False(Store.HasUnsavedChanges);
        var later = Later();
        Assert.Equal(25, later.GetInt("gold"));
        Assert.Equal(0.5f, later.GetFloat("volume"));
        Assert.False(later.HasKey("drop"));
    }

    [Theory]
    [InlineData("exception")]
    [InlineData("no commit")]
    public void A_transaction_that_ends_without_commit_puts_every_key_back(string ending)
    {
        Store.SetInt("gold", 10);
        Store.SetString("drop", "kept");

        void WriteInside()
        {
            using var transaction = Store.BeginTransaction();
            // Three writes, the last of another kind: the rollback must return to the 10 from
            // before the transaction, not to an earlier write inside it.
            Store.SetInt("gold", 25);
            Store.SetInt("gold", 30);
            Store.SetString("gold", "not an int");
            Store.SetInt("level", 4);
            Store.DeleteKey("drop");
            if (ending == "exception")
            {
                // Leaves through the using, so Dispose runs without a Commit and must let this
                // exception pass.
                throw new IOException("disk gone");
            }
        }

        if (ending == "exception")
        {
            Assert.Throws<IOException>(WriteInside);
        }
        else
        {
            WriteInside();
        }

        // Shows that the store has left the transaction: this write must stay and reach the next
        // run.
        Store.SetInt("after", 1);
        AssertPutBack(Store);
        AssertPutBack(Later());
    }

    [Fact]
    public void Only_one_transaction_is_open_at_a_time_and_it_ends_once()
    {
        var first = Store.BeginTransaction();
        Assert.Throws<InvalidOperationException>(() => Store.BeginTransaction());
        Store.SetInt("gold", 5);
        first.Commit();

        // An ended transaction must never end the one opened after it.
        var second = Store.BeginTransaction();
        Store.SetInt("gold", 6);
        // The first transaction has ended, so its Commit throws and its Dispose does nothing; the
        // 6 belongs to the second, whose Dispose puts back 5.
        Assert.Throws<InvalidOperationException>(first.Commit);
        first.Dispose();
        second.Dispose();
        second.Dispose();
        using (var third = Store.BeginTransaction())
        {
            Store.SetInt("gold", 7);
            // A second Dispose of an ended transaction must not undo the 7 that the third is about
            // to commit.
            second.Dispose();
            third.Commit();
        }

        Assert.Equal(7, Later().GetInt("gold"));
    }

    /// <summary>
    /// Store calls this once for each test and then keeps the result.
    /// </summary>
    protected abstract ISettingsStore CreateStore();

    /// <summary>Hands over the store the game would see next; may dispose <paramref name="store"/>.</summary>
    protected abstract ISettingsStore Reopen(ISettingsStore store);

    protected virtual void Dispose(bool disposing)
    {
        // Disposes only the store now held; one that Later replaced is left to Reopen.
        if (disposing && _store is IDisposable disposable)
        {
            disposable.Dispose();
        }
    }

    private static void Write(ISettingsStore store, string kind, string key, int variant)
    {
        switch (kind)
        {
            case "int": store.SetInt(key, variant); break;
            // The added half keeps a float from equalling the int of the same variant.
            case "float": store.SetFloat(key, variant + 0.5f); break;
            default: store.SetString(key, $"v{variant}"); break;
        }
    }

    private static void AssertHolds(ISettingsStore store, string kind, int variant)
    {
        Assert.True(store.HasKey("key"));
        // Only the getters of the stored kind may give the value; the others must fall back to
        // their defaults.
        Assert.Equal(kind == "int" ? variant : 0, store.GetInt("key"));
        Assert.Equal(kind == "float" ? variant + 0.5f : 0f, store.GetFloat("key"));
        Assert.Equal(kind == "string" ? $"v{variant}" : "", store.GetString("key"));
        Assert.Equal(kind == "string" ? $"v{variant}" : "fallback", store.GetString("key", "fallback"));
    }

    private static void AssertPutBack(ISettingsStore store)
    {
        // A key left as a string would read as 0 here, so 10 proves the kind came back too.
        Assert.Equal(10, store.GetInt("gold"));
        Assert.False(store.HasKey("level"));
        Assert.Equal("kept", store.GetString("drop"));
        Assert.Equal(1, store.GetInt("after"));
    }

    /// <summary>
    /// A store taken from Store earlier may be disposed after this, so tests go on with the result
    /// or with Store.
    /// </summary>
    private ISettingsStore Later() => _store = Reopen(Store);
}
