/*
 * Checks how DataFolder chooses its default location and how Use switches to another one. Resolve
 * receives the platform flags, the variable lookup, the account's home and the existence check as
 * arguments, so the table can act out either platform without touching the real environment. Use
 * changes static state and raises a static event, so its test runs inside a TempDataFolder and
 * unsubscribes afterwards.
 */
using Runtime.Platform;
using Runtime.Tests.Storage;

namespace Runtime.Tests.Platform;

public sealed class DataFolderTests
{
    /// <summary>
    /// Off Windows the rows show the order of choice: an absolute data home, then an absolute HOME
    /// that exists, then the account's home if it exists, and otherwise null. On Windows an empty
    /// APPDATA gives null, with no fallback to a home folder.
    /// </summary>
    public static TheoryData<bool, string?, string?, string?, string?> Environments => new()
    {
        // windows, XDG_DATA_HOME or APPDATA, HOME, the account's home, expected
        { false, "/srv/xdg", "/home/ann", "/home/ann", "/srv/xdg/ZalloVorn" },
        { false, "relative/xdg", "/home/ann", "/home/ann", "/home/ann/.local/share/ZalloVorn" },
        { false, "", "/home/ann", null, "/home/ann/.local/share/ZalloVorn" },
        { false, null, "", "/home/ann", "/home/ann/.local/share/ZalloVorn" },          // empty HOME
        { false, null, "/nowhere", "/home/ann", "/home/ann/.local/share/ZalloVorn" },  // HOME that does not exist
        { false, null, "home/ann", "/home/ann", "/home/ann/.local/share/ZalloVorn" },  // relative HOME
        { false, null, "", null, null },
        { false, null, "/nowhere", "/nowhere", null },
        { true, @"C:\Users\ann\AppData\Roaming", null, null, @"C:\Users\ann\AppData\Roaming" + Path.DirectorySeparatorChar + "ZalloVorn" },
        { true, "", "/home/ann", "/home/ann", null },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void The_default_folder_follows_the_platform_convention_and_is_only_ever_absolute(
        bool windows, string? dataHome, string? home, string? accountHome, string? expected)
    {
        // Answers only the data variable that fits the platform, so asking for the other one
        // yields null and the row fails.
        string? Variable(string name) => name switch
        {
            "XDG_DATA_HOME" when !windows => dataHome,
            "APPDATA" when windows => dataHome,
            "HOME" => home,
            _ => null,
        };
        // /srv/xdg is not listed here yet its row expects it to be used, so a data home off
        // Windows need not exist already, unlike a home folder.
        bool Exists(string folder) => folder is "/home/ann" or @"C:\Users\ann\AppData\Roaming";

        var resolved = DataFolder.Resolve(windows, mac: false, Variable, () => accountHome, Exists);

        // A drive-letter path is not fully qualified on Unix, so there it is refused like a relative one.
        if (windows && !OperatingSystem.IsWindows()) expected = null;
        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void Use_creates_the_folder_on_first_use_and_tells_the_stores()
    {
        using var folder = new TempDataFolder();
        // Neither level exists yet, so Use has to create the parent folder as well.
        var target = Path.Combine(folder.Path, "nested", "data");
        var changes = 0;
        void OnChanged() => changes++;
        DataFolder.Changed += OnChanged;
        try
        {
            // The second call names the folder already in use and must not raise Changed again,
            // hence the count of 1.
            DataFolder.Use(target);
            DataFolder.Use(target);
        }
        finally
        {
            DataFolder.Changed -= OnChanged;
        }

        Assert.Equal(1, changes);
        Assert.Equal(target, DataFolder.Path);
        Assert.True(Directory.Exists(target));
    }
}
