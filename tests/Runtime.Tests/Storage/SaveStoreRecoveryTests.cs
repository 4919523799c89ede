/*
 * Damages save files on disk and checks what SaveStore makes of them when the next run opens them.
 * Tests write through SaveStore.Default, call folder.Reopen() to end the run, edit the bytes at
 * SavePath, reopen, and read through a freshly fetched SaveStore.Default. Two sources of recovered
 * data are covered: intact records in the damaged file itself, and the ".prev" file that a
 * compaction leaves beside it. SaveEightRecords supplies record boundaries for damage at exact
 * offsets, while ForceCompaction and DamageRecordOf set up the cases that need a previous
 * generation. TempDataFolder collects the logged warnings and errors and finds the copies set
 * aside.
 */
using System.Numerics;
using Runtime.Storage;

namespace Runtime.Tests.Storage;

/// <summary>Damaged save files: what is intact is kept, the damage is kept aside and logged.</summary>
public sealed class SaveStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// The byte offsets in the theories below count on these two-character names and on two-element
    /// lists. Longer names or other values would move the damage to a different part of a record.
    /// </summary>
    private static readonly string[] Keys = ["k0", "k1", "k2", "k3", "k4", "k5", "k6", "k7"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own folder and ends by disposing it.
    /// </summary>
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File("SaveData.sav");

    /// <summary>Saves k0..k7 one record each and returns the file length after each save.</summary>
    private long[] SaveEightRecords()
    {
        var store = SaveStore.Default;
        store.Save("first", 0); // creates the file; the keys below are appended records
        // Since saves append, lengths[i] is both the offset where the record of Keys[i] ends and
        // the one where the next record begins. Tests use it both ways: lengths[4] - 2 lies in
        // k4's record, lengths[2] + 7 in k3's.
        var lengths = new long[Keys.Length];
        for (var i = 0; i < Keys.Length; i++)
        {
            store.Save(Keys[i], new List<int> { i, i * 10 });
            lengths[i] = new FileInfo(SavePath).Length;
        }
        // Ends the writing run, so that a test can change the file before the store is opened on
        // it again.
        folder.Reopen();
        return lengths;
    }

    /// <summary>
    /// Checks both sides of the cut: keys below keptRecords must load with their exact values, and
    /// the others must be absent rather than present with a wrong value. Passing Keys.Length
    /// demands all of them.
    /// </summary>
    private void AssertKeptPrefix(int keptRecords)
    {
        var store = SaveStore.Default;
        for (var i = 0; i < Keys.Length; i++)
        {
            if (i < keptRecords) Assert.Equal([i, i * 10], store.Load<List<int>>(Keys[i]));
            else Assert.False(store.KeyExists(Keys[i]), $"{Keys[i]} came back from a damaged record");
        }
    }

    [Theory]
    [InlineData(1)]   // the last byte missing
    [InlineData(20)]  // only part of the last record's frame header left
    [InlineData(30)]  // cut into the record before the last
    public void A_torn_tail_keeps_every_record_before_it(int bytesCut)
    {
        var lengths = SaveEightRecords();
        var original = File.ReadAllBytes(SavePath);
        File.WriteAllBytes(SavePath, original[..^bytesCut]);
        // A record survives only if its end lies within the shortened file. With one byte cut,
        // k7's end is one past the new length, so seven records count as kept; a cut that reaches
        // into k6's record leaves six.
        var kept = lengths.Count(end => end <= original.Length - bytesCut);

        folder.Reopen();

        AssertKeptPrefix(kept);
        Assert.Equal(0, SaveStore.Default.Load<int>("first"));
        var aside = Assert.Single(folder.AsideCopies("SaveData.sav"));
        // The copy has to match the damaged file byte for byte, so it must hold the state before
        // any repair.
        Assert.Equal(original[..^bytesCut], File.ReadAllBytes(aside));
        // Either level passes here: the test asks that a torn tail be reported, not how severely.
        Assert.NotEmpty(folder.Warnings.Concat(folder.Errors));
    }

    [Fact]
    public void A_file_cut_in_half_keeps_the_first_half_and_goes_on()
    {
        var lengths = SaveEightRecords();
        var original = File.ReadAllBytes(SavePath);
        var half = original.Length / 2;
        File.WriteAllBytes(SavePath, original[..half]);

        folder.Reopen();
        AssertKeptPrefix(lengths.Count(end => end <= half));
        // Saving after the recovery shows that the file accepts new records again. If this one
        // were added behind a leftover half record, the next opening could stumble over it.
        SaveStore.Default.Save("after", new Vector2(1, 2));

        folder.Reopen();
        Assert.Equal(new Vector2(1, 2), SaveStore.Default.Load<Vector2>("after"));
        // Still one copy after two openings, so the second opening found nothing more to set
        // aside.
        Assert.Single(folder.AsideCopies("SaveData.sav"));
    }

    [Theory]
    [InlineData(-2)]  // inside the value of k4's record: its checksum fails
    [InlineData(-14)] // inside k4's key
    public void A_damaged_record_costs_only_itself(int fromEndOfK4)
    {
        var lengths = SaveEightRecords();
        var bytes = File.ReadAllBytes(SavePath);
        // lengths[4] is the end of k4's record, so negative offsets count back into it. XOR with
        // 0x40 changes the byte whatever it held, and the file length stays the same.
        bytes[lengths[4] + fromEndOfK4] ^= 0x40;
        File.WriteAllBytes(SavePath, bytes);

        folder.Reopen();

        var store = SaveStore.Default;
        for (var i = 0; i < Keys.Length; i++)
        {
            // k5 to k7 lie behind the damage, so reading has to carry on past a record that fails
            // its check instead of stopping there.
            if (i == 4) Assert.False(store.KeyExists(Keys[i]), "the damaged record was read");
            else Assert.Equal([i, i * 10], store.Load<List<int>>(Keys[i]));
        }
        Assert.Single(folder.AsideCopies("SaveData.sav"));
        Assert.NotEmpty(folder.Errors);
    }

    [Theory]
    [InlineData(4)]  // the record's length: it would reach past the end of the file
    [InlineData(0)]  // the record's marker
    public void A_damaged_record_frame_is_skipped_to_the_next_record(int byteOfFrame)
    {
        var lengths = SaveEightRecords();
        var bytes = File.ReadAllBytes(SavePath);
        // k3's frame starts at lengths[2]. With 4, byte 7 of the frame is hit and the length reads
        // as at least 0x7F000000, over two billion; with 0, byte 3 is hit, inside the marker.
        // Neither leaves a frame that leads to k4, so the reader has to search for the next
        // record.
        bytes[lengths[2] + byteOfFrame + 3] = 0x7F; // the top byte of a u32 of k3's frame
        File.WriteAllBytes(SavePath, bytes);

        folder.Reopen();

        var store = SaveStore.Default;
        Assert.False(store.KeyExists("k3"));
        foreach (var i in new[] { 0, 1, 2, 4, 5, 6, 7 }) Assert.Equal([i, i * 10], store.Load<List<int>>(Keys[i]));
    }

    [Fact]
    public void A_damaged_header_loses_nothing_behind_it()
    {
        SaveEightRecords();
        var bytes = File.ReadAllBytes(SavePath);
        // Inverts the whole first byte, so the header cannot match any more, while the records
        // behind it stay untouched.
        bytes[0] ^= 0xFF;
        File.WriteAllBytes(SavePath, bytes);

        folder.Reopen();

        AssertKeptPrefix(Keys.Length);
        Assert.Single(folder.AsideCopies("SaveData.sav"));
    }

    [Fact]
    public void A_damaged_record_falls_back_to_the_previous_generation()
    {
        var store = SaveStore.Default;
        store.Save("gold", 100);
        store.Save("carts1", new List<int> { 1, 1 });
        // carts1 is saved before this point and gold changes after it. The previous generation
        // therefore knows carts1 and the old gold of 100, and only the current file knows 250.
        ForceCompaction(store);
        Assert.True(File.Exists(SavePath + ".prev"), "the rewrite kept no previous generation");
        store.Save("gold", 250);
        folder.Reopen();

        // The compacted file holds carts1 once; damage that record.
        var bytes = File.ReadAllBytes(SavePath);
        var key = bytes.AsSpan().IndexOf("carts1"u8);
        // The name takes 6 bytes, so offset 8 is the third byte after it, the same spot that
        // DamageRecordOf picks.
        bytes[key + 8] ^= 0x10;
        File.WriteAllBytes(SavePath, bytes);
        folder.Reopen();

        store = SaveStore.Default;
        Assert.Equal([1, 1], store.Load<List<int>>("carts1"));
        // Only the lost key may come from the previous generation. Taking that file as a whole
        // would bring back 100.
        Assert.Equal(250, store.Load<int>("gold"));
        Assert.Single(folder.AsideCopies("SaveData.sav"));
    }

    [Fact]
    public void A_deletion_the_damaged_file_records_intact_is_never_undone_by_the_previous_generation()
    {
        var store = SaveStore.Default;
        store.Save("gold", 100);
        store.Save("carts1", new List<int> { 1, 1 });
        store.Save("stopTimer", true);
        // stopTimer exists when the compaction runs and is deleted afterwards. The previous
        // generation thus still holds it as a live value, and the deletion is recorded only in the
        // current file.
        ForceCompaction(store);
        store.DeleteKey("stopTimer");
        store.Save("gold", 250);
        folder.Reopen();

        DamageRecordOf("carts1");
        folder.Reopen();

        store = SaveStore.Default;
        Assert.Equal([1, 1], store.Load<List<int>>("carts1"));
        Assert.Equal(250, store.Load<int>("gold"));
        Assert.False(store.KeyExists("stopTimer"), "a deleted key came back from the previous generation");

        // The file written by that recovery is damaged in turn: the deletion still holds.
        DamageRecordOf("gold");
        folder.Reopen();

        store = SaveStore.Default;
        Assert.False(store.KeyExists("stopTimer"), "a deleted key came back after a second damage");
        Assert.Equal([1, 1], store.Load<List<int>>("carts1"));
        // Each of the two damaged openings sets aside its own copy, and the second must not
        // overwrite the first.
        Assert.Equal(2, folder.AsideCopies("SaveData.sav").Length);
    }

    /// <summary>
    /// The empty file matters here because a previous generation lies beside it. Without one, an
    /// empty file counts as a new store, as An_empty_file_is_an_empty_store_without_complaint
    /// shows.
    /// </summary>
    public static TheoryData<byte[]> UnusableFiles => new()
    {
        Array.Empty<byte>(),
        new byte[] { 0x13, 0x37, 0x00, 0xFF, 0x42, 0x42, 0x42, 0x42, 0x42, 0x42, 0x42, 0x42, 0x42, 0x42 },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_empty_or_unreadable_file_falls_back_to_the_previous_generation_which_no_save_replaces(byte[] content)
    {
        var store = SaveStore.Default;
        store.Save("gold", 42);
        store.Save("carts1", new List<int> { 0, 2 });

        store = CompactAndReplaceTheFile(store, content);
        Assert.Equal(42, store.Load<int>("gold"));
        Assert.Equal([0, 2], store.Load<List<int>>("carts1"));

        // Saves and compactions go on; the file is spoilt again: the progress is still there.
        store.Save("sfx", true);
        // The second round is the real test of the name: sfx was saved after the first recovery,
        // so it survives only if the compactions since then kept a good previous generation and
        // never put the spoilt content in its place.
        store = CompactAndReplaceTheFile(store, content);
        Assert.Equal(42, store.Load<int>("gold"));
        Assert.True(store.Load<bool>("sfx"));
    }

    /// <summary>Compacts, ends the run, puts <paramref name="content"/> in place of the save file and opens it as the next run would.</summary>
    private SaveStore CompactAndReplaceTheFile(SaveStore store, byte[] content)
    {
        // The compaction has to come first, since it leaves the generation to fall back on. The
        // returned store replaces the caller's reference, which belongs to the run that ended.
        ForceCompaction(store);
        folder.Reopen();
        File.WriteAllBytes(SavePath, content);
        folder.Reopen();
        return SaveStore.Default;
    }

    /// <summary>Flips a bit inside the value of the only intact record of <paramref name="key"/> in the save file.</summary>
    private void DamageRecordOf(string key)
    {
        var bytes = File.ReadAllBytes(SavePath);
        var name = System.Text.Encoding.UTF8.GetBytes(key);
        // Saves append, so a key can occur several times; the last occurrence is the record that
        // counts. The assertion below stops the test if the key is missing, before a byte at a
        // meaningless position is flipped.
        var at = bytes.AsSpan().LastIndexOf(name);
        Assert.True(at >= 0, $"no record of {key}");
        bytes[at + name.Length + 2] ^= 0x10;
        File.WriteAllBytes(SavePath, bytes);
    }

    [Fact]
    public void A_save_file_missing_after_a_cut_off_compaction_comes_back_from_the_previous_generation()
    {
        var store = SaveStore.Default;
        store.Save("gold", 42);
        ForceCompaction(store);
        folder.Reopen();
        // Leaves the folder as a rewrite does when it stops halfway: the data is under ".prev" and
        // nothing is at SavePath.
        File.Move(SavePath, SavePath + ".prev", overwrite: true);

        folder.Reopen();

        Assert.Equal(42, SaveStore.Default.Load<int>("gold"));
        // No save happens after the reopen, so opening or reading alone must have put the file
        // back.
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void A_file_of_the_unmarked_first_version_still_loads_and_is_upgraded()
    {
        // The payload is 11 bytes: two leading bytes, of which the 4 is the length of the name,
        // four for "gold", one for the type and four for 77. The file puts two u32 header fields
        // in front, then the payload's length and checksum, with no marker before the record. The
        // checksum covers the payload alone.
        var payload = new List<byte> { 1, 4 };
        payload.AddRange("gold"u8.ToArray());
        payload.Add(1); // int
        payload.AddRange(BitConverter.GetBytes(77));
        var file = new List<byte>();
        file.AddRange(BitConverter.GetBytes(0x5653565Au));
        file.AddRange(BitConverter.GetBytes(1u));
        file.AddRange(BitConverter.GetBytes((uint)payload.Count));
        file.AddRange(BitConverter.GetBytes(Crc32.Compute([.. payload])));
        file.AddRange(payload);
        File.WriteAllBytes(SavePath, [.. file]);

        folder.Reopen();
        Assert.Equal(77, SaveStore.Default.Load<int>("gold"));
        SaveStore.Default.Save("sfx", true);

        folder.Reopen();
        Assert.Equal(77, SaveStore.Default.Load<int>("gold"));
        Assert.True(SaveStore.Default.Load<bool>("sfx"));
        // Offset 4 is the second header field, written as 1 above. It is checked after a save and
        // a reopen, so the test leaves open which step upgrades the file.
        Assert.Equal(2u, BitConverter.ToUInt32(File.ReadAllBytes(SavePath), 4));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void A_value_larger_than_a_record_may_be_is_refused_and_the_old_value_stays()
    {
        var store = SaveStore.Default;
        store.Save("big", new List<int> { 1, 2, 3 });
        store.Save("after", 1);

        // One int more than fits, by the ints alone: if the limit were 1002 bytes, 1002 / 4 + 1
        // gives 251 ints, or 1004 bytes. Integer division rounds down, and the added one makes up
        // for it.
        store.Save("big", new int[SaveFileFormat.MaxPayloadSize / 4 + 1]);

        // The refused value must not stay in memory either, or the running game and the next run
        // would disagree.
        Assert.Equal([1, 2, 3], store.Load<List<int>>("big"));
        Assert.Single(folder.Errors);
        folder.Reopen();
        Assert.Equal([1, 2, 3], SaveStore.Default.Load<List<int>>("big"));
        Assert.Equal(1, SaveStore.Default.Load<int>("after"));
    }

    [Fact]
    public void A_batch_cut_off_on_disk_is_lost_whole_and_costs_nothing_before_it()
    {
        var store = SaveStore.Default;
        store.Save("gold", 1);
        store.Save("cart", 0);
        using (store.BeginBatch())
        {
            store.Save("gold", 2);
            store.Save("cart", 1);
            store.Save("new", 5);
            Assert.Equal(2, store.Load<int>("gold"));
        }
        var bytes = File.ReadAllBytes(SavePath);
        // Only the last byte goes, yet all three saves of the batch must vanish, so the batch has
        // to be validated as one unit. If its saves stood alone, gold would come back as 2 beside
        // an older cart.
        File.WriteAllBytes(SavePath, bytes[..^1]);

        folder.Reopen();

        store = SaveStore.Default;
        Assert.Equal(1, store.Load<int>("gold"));
        Assert.Equal(0, store.Load<int>("cart"));
        Assert.False(store.KeyExists("new"));
    }

    /// <summary>Grows the journal until it compacts once.</summary>
    private static void ForceCompaction(SaveStore store)
    {
        var rewrites = store.Rewrites;
        // The value changes on each pass because saving an unchanged value writes nothing; with a
        // constant the file would stop growing and the loop would not end. The key "filler" stays
        // in the store afterwards.
        for (var n = 0; store.Rewrites == rewrites; n++) store.Save("filler", n);
    }

    [Fact]
    public void A_file_of_garbage_reads_as_empty_and_is_kept_aside()
    {
        var garbage = new byte[3000];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(SavePath, garbage);

        folder.Reopen();
        var store = SaveStore.Default;

        Assert.Empty(store.Keys);
        Assert.Equal(garbage, File.ReadAllBytes(Assert.Single(folder.AsideCopies("SaveData.sav"))));
        Assert.NotEmpty(folder.Errors);

        store.Save("gold", 7);
        folder.Reopen();
        Assert.Equal(7, SaveStore.Default.Load<int>("gold"));
    }

    [Fact]
    public void An_empty_file_is_an_empty_store_without_complaint()
    {
        File.WriteAllBytes(SavePath, []);

        folder.Reopen();

        Assert.Empty(SaveStore.Default.Keys);
        Assert.Empty(folder.AsideCopies("SaveData.sav"));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void A_save_path_that_cannot_be_written_is_logged_and_play_goes_on()
    {
        // A directory in the file's place makes writing fail without relying on access rights,
        // which differ between users and systems.
        Directory.CreateDirectory(SavePath);
        folder.Reopen();
        var store = SaveStore.Default;

        var notices = new List<string>();
        SaveProblems.NoticeRaised += notices.Add;
        try
        {
            // Five different values, so none is skipped as unchanged. The failure must still give
            // one error and one notice, not five.
            for (var gold = 5; gold <= 9; gold++) store.Save("gold", gold);
        }
        finally
        {
            // The event is static, so a handler left behind would outlive this test. Removal works
            // because two delegates for the same list and method compare equal.
            SaveProblems.NoticeRaised -= notices.Add;
        }

        Assert.Equal(9, store.Load<int>("gold"));
        Assert.True(Directory.Exists(SavePath));
        Assert.Single(folder.Errors);
        Assert.StartsWith("Progress cannot be saved: ", Assert.Single(notices));
        // The notice must not contain the path of the data folder.
        Assert.DoesNotContain(folder.Path, notices[0]);
    }
}
