/*
 * Checks SettingsStore, a static store of int and string settings kept in one JSON file inside the
 * data folder. The tests set values through it or write the file by hand, call folder.Reopen so
 * that the next read comes from disk, and compare the results. Bad files must give defaults, be
 * kept aside unchanged and leave the store usable, while values of unsupported types inside a good
 * file are merely skipped.
 */
using System.Text.Json;
using Runtime.Storage;

namespace Runtime.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_a_reopen_as_a_json_file()
    {
        SettingsStore.SetInt("music", 1);
        SettingsStore.SetString("lang", "中文");
        SettingsStore.SetInt("music", 0);

        folder.Reopen();

        // The default of 5 differs from the stored 0, so the result can only come from the file.
        Assert.Equal(0, SettingsStore.GetInt("music", 5));
        Assert.Equal("中文", SettingsStore.GetString("lang"));
        Assert.True(SettingsStore.HasKey("lang"));
        // Parses the file on its own to show that it is valid JSON with a plain number and a plain
        // string, independent of how the store reads it back.
        using var json = JsonDocument.Parse(File.ReadAllText(folder.File(SettingsStore.FileName)));
        Assert.Equal(0, json.RootElement.GetProperty("music").GetInt32());
        Assert.Equal("中文", json.RootElement.GetProperty("lang").GetString());
        // No temporary file may remain beside the settings once the saves are done.
        Assert.False(File.Exists(folder.File(SettingsStore.FileName + ".tmp")));
    }

    [Fact]
    public void Absent_keys_and_keys_of_the_other_type_give_the_default()
    {
        SettingsStore.SetString("name", "chef");

        Assert.Equal(7, SettingsStore.GetInt("missing", 7));
        Assert.Equal(0, SettingsStore.GetInt("missing"));
        Assert.Equal("", SettingsStore.GetString("missing"));
        // The key exists but holds a string, and asking for an int then gives the caller's default
        // just as for an absent key.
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
        // Without the reopen, the checks could pass on values in memory although the removal never
        // reached the file.
        folder.Reopen();
        Assert.False(SettingsStore.HasKey("Current_Level"));
        Assert.Equal(4, SettingsStore.GetInt("UnlockLevel"));

        SettingsStore.DeleteAll();
        folder.Reopen();
        Assert.False(SettingsStore.HasKey("UnlockLevel"));
        Assert.False(SettingsStore.HasKey("lang"));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_settings_start_empty()
    {
        // The text stops before the value of lang. The music entry in front of the break is
        // complete, yet it is not rescued: the load below gives the default 9.
        File.WriteAllText(folder.File(SettingsStore.FileName), "{\"music\": 1, \"lang\": ");
        folder.Reopen();

        Assert.Equal(9, SettingsStore.GetInt("music", 9));
        Assert.Single(folder.AsideCopies(SettingsStore.FileName));
        Assert.NotEmpty(folder.Errors);

        SettingsStore.SetInt("music", 1);
        folder.Reopen();
        Assert.Equal(1, SettingsStore.GetInt("music"));
    }

    /// <summary>
    /// The doubled backslashes put the escape itself into the file, so the surrogate cases are pure
    /// ASCII and can fail only when the string is decoded, later than the invalid UTF-8 case.
    /// </summary>
    public static TheoryData<byte[]> BadFiles => new()
    {
        new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}' }, // invalid UTF-8
        System.Text.Encoding.ASCII.GetBytes("{\"lang\": \"\\ud800\"}"),                               // a lone surrogate escape
        System.Text.Encoding.ASCII.GetBytes("{\"\\udc00\": 1}"),                                       // ... in a name
        System.Text.Encoding.ASCII.GetBytes("[1, 2, 3]"),                                                 // not an object
        new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x80, 0x7B },                                                // garbage
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Any_bad_file_gives_the_defaults_keeps_the_file_aside_and_every_later_call_works(byte[] content)
    {
        File.WriteAllBytes(folder.File(SettingsStore.FileName), content);
        folder.Reopen();

        Assert.Equal(9, SettingsStore.GetInt("music", 9));
        Assert.Equal("en", SettingsStore.GetString("lang", "en"));
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(folder.AsideCopies(SettingsStore.FileName))));

        // A save after the recovery must replace the bad file, so the following open reads 1 and
        // not the default.
        SettingsStore.SetInt("music", 1);
        folder.Reopen();
        Assert.Equal(1, SettingsStore.GetInt("music"));
    }

    [Fact]
    public void Values_of_other_types_are_skipped_and_a_byte_order_mark_is_allowed()
    {
        // Only music and lang fit the supported types. The fraction and the array do not, and
        // 99999999999 is larger than an int can hold (2147483647), so its key counts as absent.
        var json = "{\"music\": 1, \"volume\": 0.5, \"flags\": [true], \"big\": 99999999999, \"lang\": \"fr\"}";
        // The first three bytes are the UTF-8 byte order mark, which must not make the file count
        // as damaged.
        File.WriteAllBytes(folder.File(SettingsStore.FileName), [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(json)]);
        folder.Reopen();

        Assert.Equal(1, SettingsStore.GetInt("music"));
        Assert.Equal("fr", SettingsStore.GetString("lang"));
        Assert.Equal(4, SettingsStore.GetInt("volume", 4));
        Assert.False(SettingsStore.HasKey("big"));
        Assert.Empty(folder.AsideCopies(SettingsStore.FileName));
    }
}
