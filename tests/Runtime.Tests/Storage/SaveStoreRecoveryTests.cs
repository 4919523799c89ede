using System.Numerics;
using Runtime.Storage;

namespace Runtime.Tests.Storage;

/// <summary>Damaged save files: what is intact is kept, the damage is kept aside and logged.</summary>
public sealed class SaveStoreRecoveryTests : IDisposable
{
    private static readonly string[] Keys = ["k0", "k1", "k2", "k3", "k4", "k5", "k6", "k7"];

    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File("SaveData.sav");

    /// <summary>Saves k0..k7 one record each and returns the file length after each save.</summary>
    private long[] SaveEightRecords()
    {
        var store = SaveStore.Default;
        store.Save("first", 0); // creates the file; the keys below are appended records
        var lengths = new long[Keys.Length];
        for (var i = 0; i < Keys.Length; i++)
        {
            store.Save(Keys[i], new List<int> { i, i * 10 });
            lengths[i] = new FileInfo(SavePath).Length;
        }
        folder.Reopen();
        return lengths;
    }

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
        var kept = lengths.Count(end => end <= original.Length - bytesCut);

        folder.Reopen();

        AssertKeptPrefix(kept);
        Assert.Equal(0, SaveStore.Default.Load<int>("first"));
        var aside = Assert.Single(folder.AsideCopies("SaveData.sav"));
        Assert.Equal(original[..^bytesCut], File.ReadAllBytes(aside));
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
        SaveStore.Default.Save("after", new Vector2(1, 2));

        folder.Reopen();
        Assert.Equal(new Vector2(1, 2), SaveStore.Default.Load<Vector2>("after"));
        Assert.Single(folder.AsideCopies("SaveData.sav"));
    }

    [Fact]
    public void A_bad_checksum_drops_that_record_and_everything_after_it()
    {
        var lengths = SaveEightRecords();
        var bytes = File.ReadAllBytes(SavePath);
        bytes[lengths[4] - 2] ^= 0x40; // inside the value of k4's record
        File.WriteAllBytes(SavePath, bytes);

        folder.Reopen();

        AssertKeptPrefix(4);
        Assert.Single(folder.AsideCopies("SaveData.sav"));
        Assert.NotEmpty(folder.Errors);
    }

    [Fact]
    public void A_file_of_garbage_reads_as_empty_and_is_kept_aside()
    {
        var garbage = new byte[3000];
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
        Directory.CreateDirectory(SavePath);
        folder.Reopen();
        var store = SaveStore.Default;

        store.Save("gold", 5);
        store.Save("gold", 6);

        Assert.Equal(6, store.Load<int>("gold"));
        Assert.True(Directory.Exists(SavePath));
        Assert.NotEmpty(folder.Errors);
    }
}
