using Runtime.Platform;
using Runtime.Tests.Storage;

namespace Runtime.Tests.Platform;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg/ZalloVorn")]
    [InlineData("relative/xdg", null)]
    [InlineData("", null)]
    public void On_linux_the_default_follows_XDG_DATA_HOME_when_it_is_absolute(string xdg, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "ZalloVorn"), DataFolder.DefaultPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Fact]
    public void Use_creates_the_folder_on_first_use_and_tells_the_stores()
    {
        using var folder = new TempDataFolder();
        var target = Path.Combine(folder.Path, "nested", "data");
        var changes = 0;
        void OnChanged() => changes++;
        DataFolder.Changed += OnChanged;
        try
        {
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
