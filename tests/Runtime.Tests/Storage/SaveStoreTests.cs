/*
 * Checks the everyday contract of SaveStore: supported types, defaults, deletion, file names and
 * compaction. Tests that are about persistence save, call folder.Reopen() and fetch
 * SaveStore.Default again, because a reference taken earlier belongs to the run that ended.
 * Without the reopen a read could be answered from memory and would prove nothing about the file.
 * The logged errors are part of the contract too: misuse is counted there, and normal use must
 * leave them empty.
 */
using System.Numerics;
using Runtime.Platform;
using Runtime.Storage;

namespace Runtime.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_type_round_trips_through_a_reopen()
    {
        var store = SaveStore.Default;
        store.Save("gold", 1250);
        store.Save("tipsMultiplier", 1.25f);
        store.Save("music", false);
        store.Save("orderFreq", new Vector2(6.5f, -8f));
        store.Save("carts1", new List<int> { 0, 3, 1, 2 });
        store.Save("recipes2", new List<bool> { false, true });
        store.Save("empty", new List<int>());
        // Saved as an array and read back as a list, while "flags" is read as an array: the
        // container asked for on loading need not be the one that was saved.
        store.Save("array", new[] { 5, 6 });
        store.Save("flags", new[] { true, true, false });
        store.Save("lang", "中文");

        folder.Reopen();
        store = SaveStore.Default;

        Assert.Equal(1250, store.Load<int>("gold"));
        Assert.Equal(1.25f, store.Load<float>("tipsMultiplier"));
        Assert.False(store.Load<bool>("music"));
        Assert.Equal(new Vector2(6.5f, -8f), store.Load<Vector2>("orderFreq"));
        Assert.Equal([0, 3, 1, 2], store.Load<List<int>>("carts1"));
        Assert.Equal([false, true], store.Load<List<bool>>("recipes2"));
        Assert.Empty(store.Load<List<int>>("empty"));
        Assert.Equal([5, 6], store.Load<List<int>>("array"));
        Assert.Equal([true, true, false], store.Load<bool[]>("flags"));
        Assert.Equal("中文", store.Load<string>("lang"));
        // Sorted before comparing, so the test depends on no particular order of Keys. Comparing
        // the whole list also shows that no extra key appeared.
        Assert.Equal(["array", "carts1", "empty", "flags", "gold", "lang", "music", "orderFreq", "recipes2", "tipsMultiplier"], store.Keys.Order());
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void Lists_are_copied_in_and_out()
    {
        var store = SaveStore.Default;
        var saved = new List<int> { 1, 2 };
        store.Save("carts0", saved);
        // Changes the caller's list after the save, and the loaded list is changed below. If
        // either were shared with the store, the last load would show a 3 or a 4.
        saved.Add(3);

        var loaded = store.Load<List<int>>("carts0");
        loaded.Add(4);

        Assert.Equal([1, 2], store.Load<List<int>>("carts0"));
    }

    [Fact]
    public void Last_write_wins_and_removals_persist()
    {
        var store = SaveStore.Default;
        store.Save("gold", 10);
        store.Save("gold", 20);
        store.Save("cart", 2);
        store.Save("orderFreq", new Vector2(8, 8));
        // The deletion lies between two saves of gold, so reading the file has to apply both kinds
        // of entry in the order they were written.
        store.DeleteKey("orderFreq");
        store.Save("gold", 30);

        folder.Reopen();
        store = SaveStore.Default;

        Assert.Equal(30, store.Load<int>("gold"));
        Assert.Equal(2, store.Load<int>("cart"));
        Assert.False(store.KeyExists("orderFreq"));
        Assert.Equal(new Vector2(8, 8), store.Load("orderFreq", new Vector2(8, 8)));
    }

    [Fact]
    public void Absent_keys_throw_only_for_the_plain_load()
    {
        var store = SaveStore.Default;

        // Without a default there is nothing to return for an absent key, so the call throws. The
        // overload with a default returns it instead, and callers that cannot be sure of a key
        // need that one.
        Assert.Throws<KeyNotFoundException>(() => store.Load<int>("gold"));
        Assert.Equal(180f, store.Load("gameSessionDuration", 180f));
        Assert.True(store.Load("music", true));
        Assert.False(store.KeyExists("gold"));
    }

    [Fact]
    public void A_wrong_type_is_logged_and_gives_the_default()
    {
        var store = SaveStore.Default;
        store.Save("gold", 5);
        store.Save("carts1", new List<int> { 1 });

        // Each of the three mismatched loads logs one error and does not throw, unlike an absent
        // key. The result is the given default, or 0 or an empty list when none is given; 5 is not
        // converted to 5f.
        Assert.Equal(2.5f, store.Load("gold", 2.5f));
        Assert.Equal(0f, store.Load<float>("gold"));
        Assert.Empty(store.Load<List<bool>>("carts1"));
        Assert.Equal(3, folder.Errors.Count());
        // A load with the wrong type leaves the stored value as it was.
        Assert.Equal(5, store.Load<int>("gold"));
    }

    [Fact]
    public void Unsupported_values_are_logged_and_not_stored()
    {
        var store = SaveStore.Default;
        // A char, a double and a null list: each is refused with one logged error, and none leaves
        // a key behind. The caller gets no exception.
        store.Save("name", 'c');
        store.Save("ratio", 0.5);
        store.Save<List<int>?>("none", null);

        Assert.Empty(store.Keys);
        Assert.Equal(3, folder.Errors.Count());
    }

    [Fact]
    public void Named_files_are_separate_and_the_default_is_SaveData()
    {
        SaveStore.Default.Save("dataVersion", 1.1f);
        SaveStore.Default.Save("orderFreq", new Vector2(4, 4));
        SaveStore.Open("Scores").Save("best", 99);

        // The extension is optional, and both spellings must give the same instance. Two stores on
        // one file would each hold their own values.
        Assert.Same(SaveStore.Default, SaveStore.Open("SaveData"));
        Assert.Same(SaveStore.Default, SaveStore.Open("SaveData.sav"));
        Assert.True(File.Exists(folder.File("SaveData.sav")));
        Assert.False(SaveStore.Default.KeyExists("best"));

        // The static form takes the file's name, and its deletion has to reach the same store that
        // Default returns.
        SaveStore.DeleteKey("orderFreq", "SaveData");
        folder.Reopen();

        Assert.False(SaveStore.Default.KeyExists("orderFreq"));
        Assert.True(SaveStore.Default.KeyExists("dataVersion"));
        Assert.Equal(99, SaveStore.Open("Scores").Load<int>("best"));
    }

    /// <summary>
    /// Names with a directory part, absolute or relative, and the empty name are refused. ThrowsAny
    /// also accepts subclasses of ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("../SaveData")]
    [InlineData("saves/SaveData")]
    [InlineData("/tmp/SaveData")]
    [InlineData("")]
    public void File_names_are_not_paths(string name) =>
        Assert.ThrowsAny<ArgumentException>(() => SaveStore.Open(name));

    [Fact]
    public void DeleteFile_removes_file_and_values_and_the_store_keeps_working()
    {
        var store = SaveStore.Default;
        store.Save("gold", 1);
        store.DeleteFile();

        Assert.False(File.Exists(store.FilePath));
        Assert.False(store.KeyExists("gold"));

        // Uses the same reference as before the deletion, so the store must be able to create its
        // file anew without being opened again.
        store.Save("gold", 2);
        folder.Reopen();
        Assert.Equal(2, SaveStore.Default.Load<int>("gold"));
    }

    [Fact]
    public void A_new_data_folder_gives_new_stores()
    {
        SaveStore.Default.Save("gold", 1);
        var other = Path.Combine(folder.Path, "other");

        // Default follows the current data folder, so it has to be fetched again after each
        // switch. gold is 1 in one folder and 2 in the other, which would expose a store carried
        // over.
        DataFolder.Use(other);
        Assert.False(SaveStore.Default.KeyExists("gold"));
        SaveStore.Default.Save("gold", 2);

        DataFolder.Use(folder.Path);
        Assert.Equal(1, SaveStore.Default.Load<int>("gold"));
        Assert.True(File.Exists(Path.Combine(other, "SaveData.sav")));
    }

    [Fact]
    public void Compaction_keeps_every_value()
    {
        var store = SaveStore.Default;
        var rewritesBefore = store.Rewrites;
        // Sixty rounds of eleven saves make 660 records for eleven keys, nearly all of them
        // outdated. The round number is part of each value, so no save is skipped as unchanged.
        for (var round = 0; round < 60; round++)
        {
            for (var key = 0; key < 10; key++)
                store.Save("carts" + key, new List<int> { round, key, round * key });
            store.Save("gold", round);
        }
        store.DeleteKey("carts3");

        // Asks for at least two rewrites during the loop, so compacting a file that was itself
        // compacted is covered as well.
        Assert.True(store.Rewrites > rewritesBefore + 1, "the journal was never compacted");
        // Bounds the file's size: without compaction it would grow with the number of saves rather
        // than with the number of keys.
        Assert.True(new FileInfo(store.FilePath).Length < SaveJournal.MinCompactLength * SaveJournal.CompactFactor);

        folder.Reopen();
        store = SaveStore.Default;
        Assert.Equal(59, store.Load<int>("gold"));
        Assert.False(store.KeyExists("carts3"));
        // Leaves out 3, which was deleted. The last round was 59, so carts7, for example, must
        // hold 59, 7 and 413.
        foreach (var key in new[] { 0, 1, 2, 4, 5, 6, 7, 8, 9 })
            Assert.Equal([59, key, 59 * key], store.Load<List<int>>("carts" + key));
        Assert.Empty(folder.Errors);
        Assert.Empty(folder.Warnings);
    }

    [Fact]
    public void Saving_an_unchanged_value_writes_nothing()
    {
        var store = SaveStore.Default;
        store.Save("carts1", new List<int> { 1, 2 });
        store.Save("gold", 3);
        var length = new FileInfo(store.FilePath).Length;

        // A new list with equal elements, so the comparison must go by content and not by
        // reference. The file's length reveals a write, because an appended record would make it
        // longer.
        store.Save("carts1", new List<int> { 1, 2 });
        store.Save("gold", 3);

        Assert.Equal(length, new FileInfo(store.FilePath).Length);
    }
}
