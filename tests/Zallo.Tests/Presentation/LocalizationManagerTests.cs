/*
 * Checks how LocalizationManager fills its text table and answers lookups. NewManager builds one
 * inside a harness, and waking it loads the shipped table from the current asset root. Tests that
 * need known content clear that table and pass their own JSON to LoadTable. The asset root is
 * shared by the whole process, so the test that redirects it must put it back.
 */
using Runtime.Core;
using Runtime.Headless;
using Runtime.Platform;
using Zallo.Presentation;

namespace Zallo.Tests.Presentation;

public sealed class LocalizationManagerTests
{
    /// <summary>
    /// HELLO appears twice to show that the first entry wins: the lookup must give 你好 and not
    /// "second". BLANK has an empty value, which reads the same as a missing key.
    /// </summary>
    private const string Table = """
        {"Items":[
          {"textKey":"HELLO","textValue":"你好"},
          {"textKey":"BLANK","textValue":""},
          {"textKey":"HELLO","textValue":"second"}
        ]}
        """;

    [Theory]
    [InlineData("HELLO", "你好")]
    [InlineData("hello", "")]
    [InlineData("BLANK", "")]
    [InlineData("MISSING", "")]
    public void GetText_answers_exact_keys_and_the_empty_string_otherwise(string key, string expected)
    {
        using var h = new GameHarness();
        var manager = NewManager(h);
        // Waking has already loaded the shipped table, so it is emptied to leave only the entries
        // under test.
        manager.LocalizedText.Clear();

        manager.LoadTable(Table);

        Assert.Equal(expected, manager.GetText(key));
    }

    [Fact]
    public void The_shipped_table_is_read_when_the_manager_wakes()
    {
        using var h = new GameHarness();
        var manager = NewManager(h);

        foreach (var key in new[] { "CONFIRM_PURCHASE", "DONE_PURCHASE", "FAIL_PURCHASE" })
            Assert.NotEqual("", manager.GetText(key));
        Assert.All(manager.LocalizedText, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), entry.Key));
    }

    [Fact]
    public void The_shipped_table_saved_with_Windows_line_ends_reads_as_it_does_with_Unix_ones()
    {
        Dictionary<string, string> unix;
        // The dictionary is copied, so the comparison holds its own entries after this harness is
        // disposed and the second one starts.
        using (var h = new GameHarness()) unix = new(NewManager(h).LocalizedText);
        var assets = Directory.CreateTempSubdirectory("zv-assets-");
        var previousRoot = Assets.Root;
        try
        {
            var shipped = File.ReadAllText(Assets.PathOf(LocalizationManager.TableResource + ".json")!);
            // If the shipped file already had carriage returns, the comparison would no longer set
            // one kind of line end against the other.
            Assert.DoesNotContain('\r', shipped);
            var windows = Path.Combine(assets.FullName, "text", "arabicText.json");
            Directory.CreateDirectory(Path.GetDirectoryName(windows)!);
            File.WriteAllText(windows, shipped.ReplaceLineEndings("\r\n"));
            Assets.UseRoot(assets.FullName);

            // This harness is disposed on leaving the try block, before the finally block restores
            // the root and deletes the folder.
            using var h = new GameHarness();
            var read = NewManager(h).LocalizedText;

            // Two empty tables would also be equal, so this check keeps the next one from passing
            // when nothing was read.
            Assert.NotEmpty(read);
            Assert.Equal(unix, read);
        }
        finally
        {
            Assets.UseRoot(previousRoot);
            assets.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_later_manager_destroys_itself_and_lookups_keep_the_first_table()
    {
        using var h = new GameHarness();
        var first = NewManager(h);
        // This key exists only in the first manager's table, so finding it later proves that the
        // surviving instance kept its entries.
        first.LocalizedText["ONLY_FIRST"] = "kept";

        LocalizationManager second = null!;
        h.Build(_ => second = new GameObject("Later").AddComponent<LocalizationManager>(), "Later");
        // The later manager's object is checked for being gone only after a step has run.
        h.Step();

        Assert.Same(first, LocalizationManager.Instance);
        Assert.False(second.gameObject.IsAlive());
        Assert.Equal("kept", LocalizationManager.Instance!.GetText("ONLY_FIRST"));
    }

    [Fact]
    public void Unreadable_table_text_leaves_the_table_as_it_was()
    {
        using var h = new GameHarness();
        var manager = NewManager(h);
        // Starting from an empty table means that any entry left by the broken text would show.
        manager.LocalizedText.Clear();

        manager.LoadTable("{ not json");

        Assert.Empty(manager.LocalizedText);
        Assert.Equal("", manager.GetText("HELLO"));
    }

    private static LocalizationManager NewManager(GameHarness h)
    {
        LocalizationManager manager = null!;
        h.Build(_ => manager = new GameObject("Localization").AddComponent<LocalizationManager>());
        return manager;
    }
}
