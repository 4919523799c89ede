/*
 * Checks how LocalizationManager chooses a language, reads its table and passes a change on to
 * labels and pictures. The parsing tests create a manager from a small table, while the others use
 * the shared instance, mostly through a running SwordGame. The host, the assets root and that
 * instance are static, so what a test replaces has to be put back. xUnit builds a new object of
 * this class for each test, which gives each its own folder and host.
 */
using Runtime.Headless;
using Runtime.Storage;
using Shell.Bridge;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Text;

public class LocalizationTests : IDisposable
{
    /// <summary>
    /// Each line holds key, Chinese and English, parted by equals signs. The third has only two
    /// parts, and the last two end with a carriage return.
    /// </summary>
    private const string Table = "hello=你好=Hello\ntwo=第一@@第二=first@@second\nshort=only two\r\nend=尾=Tail\r\n";
    private readonly TempDataFolder folder = new();
    private readonly RecordingHost host = new();

    public LocalizationTests() => GameHost.Current = host;

    public void Dispose()
    {
        GameHost.Current = new BridgeHost();
        folder.Dispose();
    }

    [Theory]
    [InlineData("none", "zh", "你好")]
    [InlineData("overseas", "en", "Hello")]
    public void The_first_language_comes_from_the_channel_and_is_stored(string channel, string language, string hello)
    {
        // The channel has to be set before Create, which picks the language and stores it.
        host.ChannelName = channel;
        var text = LocalizationManager.Create(Table);
        Assert.Equal(language, text.language);
        Assert.Equal(language, SettingsStore.GetString("lang"));
        Assert.Equal(hello, text.GetValue("hello"));
    }

    [Fact]
    public void Any_stored_language_but_zh_reads_English_and_lines_may_end_with_a_carriage_return()
    {
        SettingsStore.SetString("lang", "fr");
        var text = LocalizationManager.Create(Table);
        Assert.Equal("Hello", text.GetValue("hello"));
        Assert.Equal("Tail", text.GetValue("end"));
        // A line with too few parts is treated like an unknown key: both give null.
        Assert.Null(text.GetValue("short"));
        Assert.Null(text.GetValue("missing"));
    }

    [Fact]
    public void The_shipped_table_saved_with_Windows_line_ends_reads_as_it_does_with_Unix_ones()
    {
        // Forget drops the shared instance, so the next GetInstance reads the table again. The
        // first reading stays usable through this variable after the second Forget.
        LocalizationManager.Forget();
        var unix = LocalizationManager.GetInstance;
        var assets = Directory.CreateTempSubdirectory("zv-assets-");
        var previousRoot = Assets.Root;
        try
        {
            var shipped = File.ReadAllText(Assets.PathOf(LocalizationManager.TableResource + ".txt")!);
            // Makes sure the first reading really was of Unix line ends; otherwise the comparison
            // would prove nothing.
            Assert.DoesNotContain('\r', shipped);
            var windows = Path.Combine(assets.FullName, "vorn", "My", "lang.txt");
            Directory.CreateDirectory(Path.GetDirectoryName(windows)!);
            File.WriteAllText(windows, shipped.ReplaceLineEndings("\r\n"));
            Assets.UseRoot(assets.FullName);
            // Needed after the change of root: without it GetInstance would return the first
            // reading, which would be compared with itself.
            LocalizationManager.Forget();

            var read = LocalizationManager.GetInstance;

            // Two empty tables would also be equal, so the second reading must have found entries.
            Assert.NotEmpty(read.dic2);
            Assert.Equal(unix.dic1, read.dic1);
            Assert.Equal(unix.dic2, read.dic2);
        }
        finally
        {
            // Runs even when a check fails. The root goes back first, then the instance read from
            // the temporary folder is dropped, so later tests load the usual table.
            Assets.UseRoot(previousRoot);
            LocalizationManager.Forget();
            assets.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_missing_table_leaves_everything_empty()
    {
        var text = LocalizationManager.Create(null);
        Assert.Null(text.GetValue("hello"));
    }

    [Fact]
    public void Labels_show_at_at_as_a_line_break_and_keep_their_text_for_unknown_keys()
    {
        using var game = new SwordGame();
        var story = game.Ui.popups[(int)MAIN_POPUP.RESULT].transform.FindDeep("Story")!.GetComponent<Runtime.UI.Text>()!;
        game.Ui.Show_Popup(MAIN_POPUP.RESULT);
        game.Seconds(0.1);
        Assert.Contains('\n', story.text);
        Assert.DoesNotContain("@@", story.text);
        // With a key the table lacks, the component must leave the label alone, so text written by
        // hand survives the next updates.
        story.GetComponent<LocalizationText>()!.key = "no such key";
        story.text = "kept";
        game.Seconds(0.1);
        Assert.Equal("kept", story.text);
    }

    [Fact]
    public void Switching_the_language_turns_labels_and_pictures_to_English()
    {
        using var game = new SwordGame();
        game.Seconds(0.1);
        var start = game.Ui.views[0].transform.FindDeep("Start")!.FindDeep("Label")!.GetComponent<Runtime.UI.Text>()!;
        Assert.Equal("开始", start.text);
        // Nothing tells the labels directly; they must pick up the change while the next tenth of
        // a second runs.
        LocalizationManager.GetInstance.setLang("en");
        game.Seconds(0.1);
        Assert.Equal("Start", start.text);
        var language = game.Ui.views[0].transform.FindDeep("Language")!.GetComponent<LocalizationImage>()!;
        Assert.Equal("en", language.key);
        Assert.Same(language.en, language.GetComponent<Runtime.UI.Image>()!.sprite);
        Assert.Equal("The cave awaits you ahead", BlackSmith.Instance.text_Dialog!.text);
    }

    [Fact]
    public void A_language_chosen_elsewhere_after_a_visit_reaches_the_sword_game_at_once()
    {
        using var game = new SwordGame();
        LocalizationManager.GetInstance.setLang("en");
        game.Seconds(0.1);
        var start = game.Ui.views[0].transform.FindDeep("Start")!.FindDeep("Label")!.GetComponent<Runtime.UI.Text>()!;
        Assert.Equal("Start", start.text);

        // What the chooser's language button and the kitchen's language row do.
        Shell.Localization.Language.Toggle();
        // English was active, so the toggle leads back to Chinese. The shared manager, the visible
        // label and the stored setting must all follow.
        game.Seconds(0.1);

        Assert.Equal("zh", LocalizationManager.GetInstance.language);
        Assert.Equal("开始", start.text);
        Assert.Equal("zh", SettingsStore.GetString("lang"));
    }
}
