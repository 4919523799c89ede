/*
 * Exercises the static SettingsStore: integers and strings that outlive a run, damage limited to
 * single settings, and the one-time import of a "settings.json" file. Each test works in its own
 * TempDataFolder, and folder.Reopen() drops what is in memory so that the next call reads from
 * disk. Import tests write the JSON file first and then reopen. A successful import renames it to
 * ".imported", while a damaged one also leaves an exact copy aside and logs errors.
 */
using System.Text;
using Runtime.Storage;

namespace Runtime.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private const string Legacy = "settings.json";

    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File(SettingsStore.FileName);

    [Fact]
    public void Values_survive_a_reopen()
    {
        SettingsStore.SetInt("music", 1);
        SettingsStore.SetString("lang", "中文");
        SettingsStore.SetInt("music", 0);

        folder.Reopen();

        Assert.Equal(0, SettingsStore.GetInt("music", 5));
        Assert.Equal("中文", SettingsStore.GetString("lang"));
        Assert.True(SettingsStore.HasKey("lang"));
        // The temporary file may exist only while a save is under way; one left behind would mean
        // the last step did not finish.
        Assert.False(File.Exists(StorePath + ".tmp"));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void Absent_keys_and_keys_of_the_other_type_give_the_default()
    {
        SettingsStore.SetString("name", "chef");

        Assert.Equal(7, SettingsStore.GetInt("missing", 7));
        Assert.Equal(0, SettingsStore.GetInt("missing"));
        Assert.Equal("", SettingsStore.GetString("missing"));
        // A string read as an integer counts as absent: the default comes back, with no exception.
        Assert.Equal(3, SettingsStore.GetInt("name", 3));
        Assert.False(SettingsStore.HasKey("missing"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_persist()
    {
        SettingsStore.SetInt("UnlockLevel", 4);
        SettingsStore.SetInt("Current_Level", 2);
        SettingsStore.SetString("lang", "en");

        SettingsStore.DeleteKey("Current_Level");
        // Reopens after each kind of deletion. Otherwise a deletion made only in memory would
        // pass.
        folder.Reopen();
        Assert.False(SettingsStore.HasKey("Current_Level"));
        Assert.Equal(4, SettingsStore.GetInt("UnlockLevel"));

        SettingsStore.DeleteAll();
        folder.Reopen();
        Assert.False(SettingsStore.HasKey("UnlockLevel"));
        Assert.False(SettingsStore.HasKey("lang"));
    }

    [Theory]
    [InlineData("UnlockLevel")]
    [InlineData("lang")]
    [InlineData("music")]
    public void A_damaged_record_costs_that_setting_only_and_never_reads_as_another_value(string damaged)
    {
        SettingsStore.SetInt("UnlockLevel", 3);
        SettingsStore.SetInt("Current_Level", 2);
        SettingsStore.SetString("lang", "en");
        SettingsStore.SetInt("music", 0);
        folder.Reopen();

        var bytes = File.ReadAllBytes(StorePath);
        var key = Encoding.UTF8.GetBytes(damaged);
        // Skips the name and the one byte after it, to land on the start of the value. LastIndexOf
        // picks the newest record if the key was written more than once.
        var at = bytes.AsSpan().LastIndexOf(key) + key.Length + 1;
        bytes[at] ^= 0x01; // "UnlockLevel" 3 would read as 2
        File.WriteAllBytes(StorePath, bytes);
        folder.Reopen();

        // The fallbacks -1 and "?" are never stored, so they tell a lost setting from a misread
        // one: music flipped from 0 to 1 must read as -1, not as 1.
        Assert.Equal(damaged == "UnlockLevel" ? -1 : 3, SettingsStore.GetInt("UnlockLevel", -1));
        Assert.Equal(2, SettingsStore.GetInt("Current_Level", -1));
        Assert.Equal(damaged == "lang" ? "?" : "en", SettingsStore.GetString("lang", "?"));
        Assert.Equal(damaged == "music" ? -1 : 0, SettingsStore.GetInt("music", -1));
        Assert.Single(folder.AsideCopies(SettingsStore.FileName));
        Assert.NotEmpty(folder.Errors);
    }

    /// <summary>
    /// DamagedEarlierFiles makes its variants by replacing exact pieces of this text, and Replace
    /// does nothing when a piece is not found. A change of spacing or values here must be carried
    /// over there, or a case would silently test an undamaged file.
    /// </summary>
    private const string EarlierFile = "{\n  \"Current_Level\": 2,\n  \"Tutorial\": 0,\n  \"UnlockLevel\": 3,\n  \"lang\": \"en\",\n  \"music\": 0\n}";

    [Fact]
    public void The_settings_file_of_earlier_versions_is_read_once_and_set_aside()
    {
        // Adds two things a valid file may contain: a UTF-8 byte order mark in front and a
        // fractional number. The store has no such type, so volume is dropped without an error and
        // the import still counts as clean.
        File.WriteAllBytes(folder.File(Legacy), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(EarlierFile.Replace("\"music\": 0", "\"volume\": 0.5,\n  \"music\": 0"))]);
        folder.Reopen();

        Assert.Equal(3, SettingsStore.GetInt("UnlockLevel"));
        Assert.Equal(2, SettingsStore.GetInt("Current_Level"));
        Assert.Equal(0, SettingsStore.GetInt("Tutorial", 1));
        Assert.Equal("en", SettingsStore.GetString("lang"));
        Assert.Equal(0, SettingsStore.GetInt("music", 1));
        Assert.False(SettingsStore.HasKey("volume"));
        Assert.False(File.Exists(folder.File(Legacy)));
        Assert.True(File.Exists(folder.File(Legacy + ".imported")));
        Assert.Empty(folder.AsideCopies(Legacy));
        Assert.Empty(folder.Errors);

        SettingsStore.SetInt("UnlockLevel", 4);
        // Puts the old file back after UnlockLevel has moved on to 4. A second import would set it
        // back to 3, so the file must be ignored once the store has its own data.
        File.Copy(folder.File(Legacy + ".imported"), folder.File(Legacy));
        folder.Reopen();
        Assert.Equal(4, SettingsStore.GetInt("UnlockLevel"));
    }

    /// <summary>
    /// Pairs a damaged file with the names that must survive it. Where the text is no valid JSON as
    /// a whole, the entries have to be recovered piece by piece: without Tutorial's colon, the
    /// three entries after it still count. The bad UTF-8 is made by swapping '~' for 0xC3 after
    /// encoding, as ASCII cannot carry that byte; 0xC3 needs a continuation byte and '(' is none.
    /// </summary>
    public static TheoryData<byte[], string[]> DamagedEarlierFiles => new()
    {
        // A lone surrogate in one string: only that entry is lost.
        { Encoding.ASCII.GetBytes(EarlierFile.Replace("\"en\"", "\"\\ud800\"")), ["Current_Level", "Tutorial", "UnlockLevel", "music"] },
        // ... in one name.
        { Encoding.ASCII.GetBytes(EarlierFile.Replace("\"lang\"", "\"\\udc00\"")), ["Current_Level", "Tutorial", "UnlockLevel", "music"] },
        // Bad UTF-8 in one line.
        { Encoding.ASCII.GetBytes(EarlierFile.Replace("\"en\"", "\"~(\"")).Select(b => b == (byte)'~' ? (byte)0xC3 : b).ToArray(), ["Current_Level", "Tutorial", "UnlockLevel", "music"] },
        // A line whose colon is gone, so the file is no JSON any more.
        { Encoding.ASCII.GetBytes(EarlierFile.Replace("\"Tutorial\": 0", "\"Tutorial\" 0")), ["Current_Level", "UnlockLevel", "lang", "music"] },
        // Cut off in the middle.
        { Encoding.ASCII.GetBytes(EarlierFile[..EarlierFile.IndexOf("\"la", StringComparison.Ordinal)] + "\"la"), ["Current_Level", "Tutorial", "UnlockLevel"] },
        // Not an object, and garbage.
        { Encoding.ASCII.GetBytes("[1, 2, 3]"), [] },
        { new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x80, 0x7B }, [] },
    };

    [Theory]
    [MemberData(nameof(DamagedEarlierFiles))]
    public void A_damaged_entry_of_an_earlier_settings_file_costs_that_entry_only(byte[] content, string[] kept)
    {
        File.WriteAllBytes(folder.File(Legacy), content);
        folder.Reopen();

        var expected = new Dictionary<string, object> { ["Current_Level"] = 2, ["Tutorial"] = 0, ["UnlockLevel"] = 3, ["lang"] = "en", ["music"] = 0 };
        foreach (var (key, value) in expected)
        {
            object read = value is int ? SettingsStore.GetInt(key, -1) : SettingsStore.GetString(key, "?");
            // An entry listed in kept must have its exact value, and any other must give the
            // fallback. In the file cut off inside "lang", lang reads as "?" and music as -1,
            // while the first three keep their values.
            Assert.Equal(kept.Contains(key) ? value : value is int ? -1 : "?", read);
        }
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(folder.AsideCopies(Legacy))));
        Assert.NotEmpty(folder.Errors);

        // The store must still accept and keep settings after a damaged import, and reopening must
        // not bring back the old 0.
        SettingsStore.SetInt("music", 1);
        folder.Reopen();
        Assert.Equal(1, SettingsStore.GetInt("music"));
    }
}
