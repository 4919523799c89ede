/*
 * Covers looking up texts and registered objects through Resources, and the path check in Assets
 * that keeps names inside a content folder. The constructor writes a small content tree into a
 * temporary folder and points the static Assets root at it. Dispose restores the previous root
 * before the temporary folder goes away. Lookups are cached, so a test that changes a file must
 * call UseRoot again to see the new text.
 */
using Runtime.Platform;
using Runtime.Tests.Storage;

namespace Runtime.Tests.Platform;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly string root;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the test replaced it.
    /// </summary>
    private readonly string previousRoot = Assets.Root;

    public ResourcesTests()
    {
        root = Path.Combine(folder.Path, "assets");
        Write("text/arabicText.json", "{\"Items\": []}");
        Write("My/lang.txt", "start=开始=Start");
        Write("both.json", "json");
        Write("both.txt", "txt");
        Write("notes.md", "exact");
        Assets.UseRoot(root);
    }

    public void Dispose()
    {
        Assets.UseRoot(previousRoot);
        folder.Dispose();
    }

    private void Write(string relative, string text)
    {
        // The names contain subfolders, so the parent directory is created first; writing the file
        // would fail without it.
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Theory]
    [InlineData("text/arabicText", "{\"Items\": []}")]
    [InlineData("My/lang", "start=开始=Start")]
    [InlineData("both", "json")]
    [InlineData("notes.md", "exact")]
    public void Text_is_found_by_name_json_first_then_txt_then_exact(string name, string expected) =>
        Assert.Equal(expected, Resources.LoadText(name));

    [Theory]
    [InlineData("missing")]
    [InlineData("../data/SaveData")]
    [InlineData("/etc/passwd")]
    public void Missing_or_outside_names_give_null_and_an_error(string name)
    {
        // A name that leads out of the root is treated like a missing one: null and a single
        // logged error, not an exception.
        Assert.Null(Resources.LoadText(name));
        Assert.Single(folder.Errors);
    }

    [Theory]
    [InlineData("sprites/a.png", true)]
    [InlineData("../assets-old/a.png", false)]
    [InlineData("../assets/../assets-old/a.png", false)]
    [InlineData("/etc/passwd", false)]
    public void A_path_under_a_given_content_folder_stays_inside_it(string relative, bool inside)
    {
        // The folder "assets-old" begins with the root's own name, so comparing plain text
        // prefixes would let it through. The third case steps back into the root before leaving
        // it, so the path has to be normalised before it is compared.
        var path = Assets.PathOf(root, relative);
        Assert.Equal(inside, path is not null);
        if (inside) Assert.Equal(Path.Combine(root, "sprites", "a.png"), path);
    }

    [Fact]
    public void Texts_are_cached_until_the_root_changes()
    {
        Assert.Equal("start=开始=Start", Resources.LoadText("My/lang"));
        Write("My/lang.txt", "changed");
        // The file on disk has already changed, so the old text can come only from the cache.
        Assert.Equal("start=开始=Start", Resources.LoadText("My/lang"));

        // Setting the same root again is enough to empty the cache.
        Assets.UseRoot(root);
        Assert.Equal("changed", Resources.LoadText("My/lang"));
    }

    [Fact]
    public void Registered_content_is_made_once_per_name_and_type()
    {
        var made = 0;
        // The counter shows how often the factory runs: two loads must share one list and leave it
        // at 1.
        Resources.Register("My/Animations/Controller/ButtonScale", () => new List<string> { "made " + ++made });

        var first = Resources.Load<List<string>>("My/Animations/Controller/ButtonScale");
        var second = Resources.Load<List<string>>("My/Animations/Controller/ButtonScale");

        Assert.Same(first, second);
        Assert.Equal(1, made);
        // Asking for the same name as another type gives null and an error, not the cached list.
        Assert.Null(Resources.Load<string[]>("My/Animations/Controller/ButtonScale"));
        Assert.Single(folder.Errors);
    }
}
