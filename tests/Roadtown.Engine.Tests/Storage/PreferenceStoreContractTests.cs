/*
 * Runs one set of checks against the in-memory store and the JSON file store, so that callers can
 * use either through IPreferenceStore. Each theory receives a kind name, builds a StoreUnderTest
 * for it and disposes it at the end, which removes the JSON kind's folder. Reopen flushes and then
 * plays the next session: the JSON kind gets a new store read from the file, while the memory kind
 * hands back the same instance. For memory, the checks after Reopen therefore prove only that a
 * flush loses nothing.
 */
using Roadtown.Engine.Storage;

namespace Roadtown.Engine.Tests.Storage;

public sealed class PreferenceStoreContractTests
{
    public static TheoryData<string> Kinds => StoreUnderTest.Kinds;

    public static TheoryData<string, string> KindsAndInvalidKeys()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in new[] { StoreUnderTest.Memory, StoreUnderTest.JsonFile })
        {
            data.Add(kind, "");
            data.Add(kind, "half\uD83D");
            data.Add(kind, "\uDE97lone low");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Absent_keys_read_as_zero_and_are_not_held(string kind)
    {
        using var subject = new StoreUnderTest(kind);
        var store = subject.Store;

        // The reads come before the HasKey and Keys checks on purpose: a getter that stored its
        // default value would be caught below.
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.False(store.HasKey("missing"));
        Assert.Empty(store.Keys);
        Assert.False(store.IsDirty);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Values_of_every_type_survive_a_new_session(string kind)
    {
        using var subject = new StoreUnderTest(kind);
        var store = subject.Store;
        int[] ints = [0, 1, -1, int.MinValue, int.MaxValue];
        // NaN and the infinities have no JSON number form, and 0.1f and 1f / 3f come back exactly
        // only if enough digits are written.
        float[] floats = [0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, -float.MaxValue, 123456.78f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        // Covers characters JSON must escape (quote, backslash, line break, tab, a control
        // character), text outside ASCII including a surrogate pair, and markup characters that an
        // encoder may escape.
        string[] strings = ["", "plain", "quote \" backslash \\ slash /", "line\nbreak\ttab\u0001", "Ünïcödé ключ 街道 🚗", "<script>&amp;"];
        for (var i = 0; i < ints.Length; i++)
        {
            store.SetInt($"int{i}", ints[i]);
        }

        for (var i = 0; i < floats.Length; i++)
        {
            store.SetFloat($"float{i}", floats[i]);
        }

        for (var i = 0; i < strings.Length; i++)
        {
            store.SetString($"string{i}", strings[i]);
        }

        // Keys differing only in case are separate entries, so a case-insensitive lookup would
        // return 2 for both.
        store.SetInt("Score", 1);
        store.SetInt("score", 2);
        store.SetString("ключ 🚗 \"key\"", "value");

        var reopened = subject.Reopen();

        for (var i = 0; i < ints.Length; i++)
        {
            Assert.Equal(ints[i], reopened.GetInt($"int{i}"));
        }

        for (var i = 0; i < floats.Length; i++)
        {
            // Compare bits: NaN must stay NaN and -0 must stay -0.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"float{i}")));
        }

        for (var i = 0; i < strings.Length; i++)
        {
            Assert.Equal(strings[i], reopened.GetString($"string{i}"));
        }

        Assert.Equal(1, reopened.GetInt("Score"));
        Assert.Equal(2, reopened.GetInt("score"));
        Assert.Equal("value", reopened.GetString("ключ 🚗 \"key\""));
        // 5 ints, 10 floats, 6 strings and the 3 extra keys make 24, so no entry was merged,
        // dropped or invented on the way.
        Assert.Equal(ints.Length + floats.Length + strings.Length + 3, reopened.Keys.Count);
        Assert.False(reopened.IsDirty);
        // A healthy file must load without a message. Only the JSON kind is given this log.
        Assert.Empty(subject.Log.Entries);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_key_holds_one_value_of_one_type_at_a_time(string kind)
    {
        using var subject = new StoreUnderTest(kind);
        var store = subject.Store;

        store.SetInt("best", 7);
        AssertHolds(store, 7, 0f, "");

        // A write of another type replaces the value and converts nothing: after 2.5f is stored,
        // GetInt gives 0, not 2.
        store.SetFloat("best", 2.5f);
        AssertHolds(store, 0, 2.5f, "");

        store.SetString("best", "lap");
        AssertHolds(store, 0, 0f, "lap");

        store.SetInt("best", 9);
        AssertHolds(store, 9, 0f, "");

        // The old float and string must be gone from the saved form too, or the key could come
        // back with a stale type.
        var reopened = subject.Reopen();
        AssertHolds(reopened, 9, 0f, "");
        Assert.Equal(["best"], reopened.Keys);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Delete_all_empties_the_store_for_the_next_session_too(string kind)
    {
        using var subject = new StoreUnderTest(kind);
        subject.Store.SetInt("a", 1);
        subject.Store.SetFloat("b", 2f);
        subject.Store.SetString("c", "3");
        // Saves the three values first, so that the deletion has to overwrite a filled file.
        // Reopen also replaces subject.Store, so the calls below act on the reopened store.
        subject.Reopen();

        subject.Store.DeleteAll();
        Assert.Empty(subject.Store.Keys);
        Assert.True(subject.Store.IsDirty);

        var reopened = subject.Reopen();
        Assert.Empty(reopened.Keys);
        Assert.Equal(0, reopened.GetInt("a"));
        Assert.False(reopened.HasKey("c"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Only_real_changes_make_the_store_dirty(string kind)
    {
        using var subject = new StoreUnderTest(kind);
        var store = subject.Store;

        store.SetInt("laps", 3);
        store.SetFloat("nan", float.NaN);
        store.SetString("name", "Ada");
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);

        // Components that write the same value every frame must not cause a save every frame.
        store.SetInt("laps", 3);
        // NaN is unequal to itself under ==, so a plain comparison would take this repeat for a
        // change.
        store.SetFloat("nan", float.NaN);
        store.SetString("name", "Ada");
        Assert.False(store.IsDirty);

        store.SetFloat("nan", 0f);
        Assert.True(store.IsDirty);
        store.Flush();

        // 0f == -0f is true, yet the stored bits differ, so this has to count as a change.
        store.SetFloat("nan", -0f);
        Assert.True(store.IsDirty);
        store.Flush();

        // "3" looks like the number held before, but the type changes from int to string, which is
        // a real change.
        store.SetString("laps", "3");
        Assert.True(store.IsDirty);
        store.Flush();

        store.DeleteAll();
        store.Flush();
        // The store is already empty and flushed, so this second deletion removes nothing and must
        // leave it clean.
        store.DeleteAll();
        Assert.False(store.IsDirty);
    }

    [Theory]
    // Not enumerated at discovery: the test runner would turn the unpaired surrogates into U+FFFD.
    [MemberData(nameof(KindsAndInvalidKeys), DisableDiscoveryEnumeration = true)]
    public void Every_operation_rejects_an_unusable_key(string kind, string key)
    {
        using var subject = new StoreUnderTest(kind);
        var store = subject.Store;

        // Getters and HasKey must throw as well, instead of treating a malformed key as merely
        // absent.
        AssertRejects(() => store.GetInt(key));
        AssertRejects(() => store.SetInt(key, 1));
        AssertRejects(() => store.GetFloat(key));
        AssertRejects(() => store.SetFloat(key, 1f));
        AssertRejects(() => store.GetString(key));
        AssertRejects(() => store.SetString(key, "x"));
        AssertRejects(() => store.HasKey(key));
        // The refused setters must not have stored anything or marked the store dirty before
        // throwing.
        Assert.Empty(store.Keys);
        Assert.False(store.IsDirty);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_null_key_is_rejected_with_a_clear_message(string kind)
    {
        using var subject = new StoreUnderTest(kind);

        // Assert.Throws accepts only the exact type, so an ArgumentNullException would fail here,
        // although a null string value below must give exactly that.
        var error = Assert.Throws<ArgumentException>(() => subject.Store.SetInt(null!, 1));

        Assert.Contains("null", error.Message, StringComparison.Ordinal);
        Assert.Equal("key", error.ParamName);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void String_values_that_cannot_be_saved_are_rejected(string kind)
    {
        using var subject = new StoreUnderTest(kind);
        var store = subject.Store;

        Assert.Throws<ArgumentNullException>(() => store.SetString("name", null!));
        var error = Assert.Throws<ArgumentException>(() => store.SetString("name", "broken \uD800 text"));

        // The message has to quote the key, so that the caller can tell which of many values was
        // refused.
        Assert.Contains("\"name\"", error.Message, StringComparison.Ordinal);
        Assert.False(store.HasKey("name"));
    }

    /// <summary>
    /// Works on the key "best" only. Callers pass the default (0, 0f or "") for the two types not
    /// held, which shows that reading with the wrong type gives a default while HasKey stays true.
    /// </summary>
    private static void AssertHolds(IPreferenceStore store, int intValue, float floatValue, string stringValue)
    {
        Assert.Equal(intValue, store.GetInt("best"));
        Assert.Equal(floatValue, store.GetFloat("best"));
        Assert.Equal(stringValue, store.GetString("best"));
        Assert.True(store.HasKey("best"));
        Assert.Single(store.Keys);
    }

    /// <summary>
    /// Demands exactly ArgumentException, and the parameter name "key" shows that the key was
    /// refused and not the value beside it.
    /// </summary>
    private static void AssertRejects(Action action)
    {
        var error = Assert.Throws<ArgumentException>(action);
        Assert.Equal("key", error.ParamName);
    }
}
