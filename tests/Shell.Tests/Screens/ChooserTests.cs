/*
 * Checks what the chooser screen shows and does for different channels, ages and hosts. Each test
 * builds a ShellFixture with the conditions it needs, loads the chooser scene, clicks or points
 * through the harness and reads the objects by name. The button tests compare active flags, the
 * card tests compare the active scene or the notice, and the last test listens for preload hints
 * with an engine system of its own.
 */
using Shell.Localization;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Screens;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Screens;

public sealed class ChooserTests
{
    /// <summary>
    /// The order counts: the expected strings in the theory below list the visible names in this
    /// order, with AGE appended last.
    /// </summary>
    private static readonly string[] ChannelButtons = ["REWARD", "MOREGAME", "YINSI", "KEFU", "LANG", "EXIT"];

    [Theory]
    [InlineData(null, true, "EXIT AGE")] // test mode: channel "none", no reward, age 18
    [InlineData("vivo", false, "REWARD YINSI KEFU EXIT AGE")]
    [InlineData("oppo", false, "REWARD MOREGAME YINSI KEFU EXIT AGE")]
    [InlineData("overseas", false, "REWARD EXIT")]
    [InlineData("hw", false, "REWARD YINSI LANG EXIT AGE")]
    [InlineData("hwedu", false, "REWARD YINSI KEFU EXIT AGE")]
    [InlineData("xiaomi", false, "REWARD YINSI EXIT AGE")]
    public void The_channel_decides_which_buttons_show(string? channel, bool test, string shown)
    {
        using var f = new ShellFixture(channel, test);
        f.Load(SelectUI.SceneName);
        // Reads each object's own active flag, so f.Find has to return hidden objects too. For
        // "overseas" the filter leaves REWARD and EXIT, which join to "REWARD EXIT".
        var visible = ChannelButtons.Append("AGE").Where(name => f.Find(name).activeSelf);
        Assert.Equal(shown, string.Join(' ', visible));
    }

    [Fact]
    public void Without_rewarded_video_the_reward_button_hides()
    {
        // With rewarded video on offer "vivo" does show REWARD, as the theory above expects, so
        // the missing reward is what hides it here.
        using var f = new ShellFixture("vivo", reward: false);
        f.Load(SelectUI.SceneName);
        Assert.False(f.Find("REWARD").activeSelf);
    }

    [Fact]
    public void Off_android_the_video_button_says_its_reward_came()
    {
        using var f = new ShellFixture("vivo");
        f.Load(SelectUI.SceneName);

        f.Click(f.Find("REWARD"));
        // The click's effect comes over the following frames, so the banner is read after 0.3 s.
        f.H.StepSeconds(0.3);

        Assert.Equal(ShellTexts.Get("HOST_VIDEO_DONE"), Runtime.Core.Behaviour.FindObjectOfType<NoticeBanner>()?.Shown);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(12, true)]
    [InlineData(16, true)]
    [InlineData(10, false)] // no picture for 10: the picture is cleared, the badge stays
    public void Up_to_17_the_badge_shows_the_ages_picture(int age, bool hasPicture)
    {
        using var f = new ShellFixture("vivo", age: age);
        f.Load(SelectUI.SceneName);
        var picture = f.Find(ButtonMgr.AgePictureChild);
        Assert.True(f.Find("AGE").activeSelf);
        Assert.True(picture.activeSelf);
        Assert.False(f.Find(ButtonMgr.AgeTextChild).activeSelf);
        // For age 8 the sprite is named "My/Textrues/8". For 10 the sprite must be null while the
        // picture object itself stays active.
        Assert.Equal(hasPicture ? $"My/Textrues/{age}" : null, picture.GetComponent<Image>()!.sprite?.name);
    }

    [Fact]
    public void From_18_the_badge_shows_its_text_and_a_tap_opens_the_age_note()
    {
        using var f = new ShellFixture("vivo", age: 18);
        f.Load(SelectUI.SceneName);
        Assert.False(f.Find(ButtonMgr.AgePictureChild).activeSelf);
        Assert.True(f.Find(ButtonMgr.AgeTextChild).activeSelf);

        // 18 is the first age that switches from the picture child to the text child; the same
        // badge then opens the note, whose body must name the age.
        f.Click(f.Find("AGE"));
        f.H.Step();
        Assert.True(f.Find("AgeNote").activeSelf);
        Assert.Contains("18", f.Find("AgeNote").transform.Find("Panel")!.Find("Body")!.GetComponent<Text>()!.text);
        f.H.PressKey(Runtime.Input.KeyCode.Escape);
        f.H.Step();
        Assert.False(f.Find("AgeNote").activeSelf);
    }

    [Fact]
    public void The_chooser_tells_the_host_its_screen_state_and_shows_the_build_and_holder()
    {
        // The test keeps its own reference to the host so that it can read the recorded calls
        // after the scene has loaded.
        var host = new RecordingHost { Channel = "vivo", Holder = "Acme" };
        using var f = new ShellFixture(android: true, host: host);
        f.Load(SelectUI.SceneName);
        Assert.Contains("changeState(1)", host.Calls);
        Assert.Equal("著作权人：Acme", f.Find("HolderLine").GetComponent<Text>()!.text);
        Assert.StartsWith("Build: ", f.Find("Build").GetComponent<Text>()!.text);
        Assert.Contains("\nVersion: .NET", f.Find("Build").GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_card_whose_scene_this_build_lacks_says_the_game_is_on_its_way()
    {
        using var f = new ShellFixture("vivo");
        f.Load(SelectUI.SceneName);
        f.Click(f.Find(SelectUI.VornCardName));
        f.H.Step();
        // The click must leave the chooser as the active scene; the notice is the sole answer to
        // it.
        Assert.Equal(SelectUI.SceneName, f.ActiveScene);
        Assert.True(f.Find("Notice").activeSelf);
        // Waits 0.1 s past the notice's full time, so the check does not fall on the very frame
        // where it hides.
        f.H.StepSeconds(SelectUI.NoticeSeconds + 0.1);
        Assert.False(f.Find("Notice").activeSelf);
    }

    [Fact]
    public void A_card_opens_the_scene_its_module_named()
    {
        using var f = new ShellFixture("vivo");
        f.Load(SelectUI.SceneName);
        f.Click(f.Find(SelectUI.ZalloCardName));
        f.H.Step();
        Assert.Equal(FixtureGames.GameScene, f.ActiveScene);
    }

    [Fact]
    public void TheGameUnderThePointerGetsItsPicturesReadyOnceWhileThePointerStaysOnIt()
    {
        using var f = new ShellFixture("vivo");
        // Added before the scene loads, so a hint sent during the load would be caught too and
        // fail the first check.
        var hints = f.H.Engine.AddSystem(Runtime.Core.FrameSlot.Presentation, new PreloadWatcher());
        f.Load(SelectUI.SceneName);
        void PointAt(string card)
        {
            // Aims at the card's centre on the screen, then gives the hover five frames to be
            // noticed.
            f.H.Input.MovePointer(f.Find(card).GetComponent<RectTransform>()!.ScreenRect.center);
            f.H.Step(5);
        }

        // Puts the pointer on a spot that must bring no hint, which shows that loading the chooser
        // alone asks for nothing.
        f.H.Input.MovePointer(new System.Numerics.Vector2(640f, 40f));
        f.H.Step(5);
        Assert.Empty(hints.Expected);
        PointAt(SelectUI.ZalloCardName);
        // Pointing again at the same card must add nothing. Leaving for the other card and coming
        // back counts as a new visit, so the four calls give two hints in all.
        PointAt(SelectUI.ZalloCardName);
        PointAt(SelectUI.VornCardName);
        PointAt(SelectUI.ZalloCardName);

        // The second card's game is not part of this build, so its hint reaches no one.
        Assert.Equal([FixtureGames.GameScene, FixtureGames.GameScene], hints.Expected);
    }

    private sealed class PreloadWatcher : Runtime.Core.IEngineSystem
    {
        public readonly List<string> Expected = [];
        /// <summary>
        /// Implements this one member of the interface and leaves the others to their default
        /// bodies.
        /// </summary>
        void Runtime.Core.IEngineSystem.ScenePreloading(string sceneName) => Expected.Add(sceneName);
    }
}
