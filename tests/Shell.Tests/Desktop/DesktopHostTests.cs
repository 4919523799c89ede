/*
 * Runs the desktop host behind the chooser scene and checks what a player would see: the rewarded
 * video, the privacy, service and more-games screens, the exit dialog, the debug overlay and the
 * language of their texts. Most tests start from AndroidChooser, act through clicks, keys or
 * Constant.instance, step frames and then read HostScreens.Instance. Time is simulated, so seconds
 * pass only through the harness, and the screens exist only once HostScreens.Ensure has run or the
 * host has needed them.
 */
using Runtime.UI;
using Shell.Localization;
using Shell.Bridge;
using Shell.Bridge.Desktop;
using Shell.Scenes;
using Shell.Screens;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Desktop;

public sealed class DesktopHostTests
{
    /// <summary>
    /// Opens the chooser with the desktop host and its screens ready. The fixture has to come
    /// first, because its constructor sets HostActivity.current; the cast holds because no other
    /// host is passed to it. With android false the same chooser runs as a desktop build.
    /// </summary>
    private static ShellFixture AndroidChooser(string channel = "vivo", bool reward = true, bool android = true)
    {
        var f = new ShellFixture(channel, android: android, reward: reward);
        HostScreens.Ensure((DesktopHostActivity)HostActivity.current!);
        f.Load(SelectUI.SceneName);
        return f;
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_once_and_resumes_the_game()
    {
        using var f = AndroidChooser();
        var paid = 0;
        Constant.instance!.openVideo(() => paid++);
        var video = HostScreens.Instance!.Video;
        Assert.True(video.IsPlaying);
        Assert.Equal(0f, Time.timeScale);

        // Half a second before the end nothing is paid; one more second lands half a second past
        // it and pays. The overlay then stays up for its closing delay before the game resumes.
        // Since the time scale is zero throughout, the video has to count unscaled time.
        f.H.StepSeconds(RewardedVideoOverlay.VideoSeconds - 0.5);
        Assert.Equal(0, paid);
        f.H.StepSeconds(1.0);
        Assert.Equal(1, paid);
        f.H.StepSeconds(RewardedVideoOverlay.CloseAfterEndSeconds + 0.5);
        Assert.False(video.IsPlaying);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_next_request_replaces_it()
    {
        using var f = AndroidChooser();
        var paid = new List<string>();
        Constant.instance!.openVideo(() => paid.Add("first"));
        f.H.StepSeconds(5);
        f.Click(f.Find("RewardedVideo").transform.Find("Close")!.gameObject);
        f.H.Step();
        Assert.False(HostScreens.Instance!.Video.IsPlaying);
        Assert.Equal(1, HostScreens.Instance.Toasts.Count);

        // The first callback was never paid or cancelled by the early close, so this request must
        // replace it; a full viewing then pays "second" alone.
        Constant.instance!.openVideo(() => paid.Add("second"));
        f.H.StepSeconds(RewardedVideoOverlay.VideoSeconds + 0.2);
        Assert.Equal(["second"], paid);
    }

    [Fact]
    public void Esc_closes_the_video_early_without_a_reward()
    {
        using var f = AndroidChooser();
        var paid = 0;
        Constant.instance!.openVideo(() => paid++);
        f.H.StepSeconds(2);
        f.H.PressKey(Runtime.Input.KeyCode.Escape);
        // Stepping through a whole video length after the early close would expose a reward that
        // still came late.
        f.H.StepSeconds(RewardedVideoOverlay.VideoSeconds);
        Assert.False(HostScreens.Instance!.Video.IsPlaying);
        Assert.Equal(0, paid);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_channel_without_video_shows_a_notice_instead()
    {
        using var f = AndroidChooser(reward: false);
        var paid = 0;
        Constant.instance!.openVideo(() => paid++);
        f.H.StepSeconds(16);
        Assert.Equal(0, paid);
        Assert.False(HostScreens.Instance!.Video.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_channel_buttons_open_the_hosts_screens_on_android_and_on_the_desktop_alike(bool android)
    {
        using var f = AndroidChooser("oppo", android: android);
        Application.ClearQuitRequest();
        var screens = HostScreens.Instance!;
        f.Click(f.Find("YINSI"));
        f.H.Step();
        Assert.True(screens.Privacy.IsOpen);
        Assert.True(screens.Privacy.LineCount > PrivacyPolicyPage.VisibleLines);
        screens.Privacy.ScrollBy(1000);
        Assert.Equal(screens.Privacy.LineCount - PrivacyPolicyPage.VisibleLines, screens.Privacy.FirstLine);
        // Click presses a screen position, not an object, so an open page could take the press
        // meant for the next button.
        screens.Privacy.Close();

        f.Click(f.Find("KEFU"));
        f.H.Step();
        Assert.True(screens.Dialog.IsOpen);
        Assert.Contains(HostSettings.Shipped.customerServiceEmail, ((DesktopHostActivity)HostActivity.current!).RecentNotices[^1]);
        screens.Dialog.Close();

        f.Click(f.Find("MOREGAME"));
        f.H.Step();
        Assert.True(screens.MoreGames.IsOpen);
        screens.MoreGames.Close();

        f.Click(f.Find("EXIT"));
        f.H.Step();
        Assert.True(screens.Dialog.IsOpen);
        // The exit button may only open the dialog; quitting waits for the confirmation.
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void In_english_the_hosts_pages_and_the_holder_line_read_english_and_follow_a_change_of_language()
    {
        using var f = AndroidChooser("oppo");
        var screens = HostScreens.Instance!;
        var holder = f.Find("HolderLine").GetComponent<Text>()!;
        // The holder line comes last in the label, below whatever text is already there, so only
        // the part after the final line break is compared.
        Assert.StartsWith(Constant.HolderPrefix, holder.text.Split('\n')[^1]);

        Language.Set(Language.English);
        // The label is rewritten by a running frame, without reloading the scene.
        f.H.Step();
        Assert.StartsWith("Copyright holder: ", holder.text.Split('\n')[^1]);
        // Looking through the whole text proves that the Chinese line was replaced and not left
        // above the English one.
        Assert.DoesNotContain(Constant.HolderPrefix, holder.text);

        f.Click(f.Find("KEFU"));
        f.H.Step();
        Assert.Equal("Customer service e-mail", TextIn(screens.Dialog.transform, "Title"));
        Assert.Equal("OK", TextIn(screens.Dialog.transform.FindDeep("Close")!, "Label"));
        screens.Dialog.Close();

        f.Click(f.Find("YINSI"));
        f.H.Step();
        Assert.Equal("Privacy Policy", TextIn(screens.Privacy.transform, "Title"));
        Assert.StartsWith("Zallo & Vorn Privacy Policy\n", TextIn(screens.Privacy.transform, "Body"));
        Assert.DoesNotContain("隐私", TextIn(screens.Privacy.transform, "Body"));
        screens.Privacy.Close();

        Language.Set(Language.Chinese);
        f.H.Step();
        Assert.StartsWith(Constant.HolderPrefix, holder.text.Split('\n')[^1]);
        f.Click(f.Find("YINSI"));
        f.H.Step();
        // The page was closed before the language changed back, so this covers the text it shows
        // when opened again.
        Assert.StartsWith("Zallo & Vorn 隐私政策\n", TextIn(screens.Privacy.transform, "Body"));
    }

    /// <summary>
    /// Searches the whole subtree, since the texts sit at different depths. A missing object or
    /// Text component throws and so fails the test.
    /// </summary>
    private static string TextIn(Transform root, string name) => root.FindDeep(name)!.GetComponent<Text>()!.text;

    [Fact]
    public void Esc_closes_the_hosts_pages_and_dialogs_topmost_first()
    {
        using var f = AndroidChooser("oppo");
        var screens = HostScreens.Instance!;
        f.Click(f.Find("MOREGAME"));
        f.H.Step();
        screens.Privacy.Open();
        // Three layers are now open, opened in the order more games, privacy, dialog. Each Esc may
        // close just one, from the top down; the tuples below read dialog, privacy, more games.
        // They are checked without a Step, so PressKey has to run the frame itself.
        screens.Dialog.Show("Title", "Text");

        f.H.PressKey(Runtime.Input.KeyCode.Escape);
        Assert.Equal((false, true, true), (screens.Dialog.IsOpen, screens.Privacy.IsOpen, screens.MoreGames.IsOpen));
        f.H.PressKey(Runtime.Input.KeyCode.Escape);
        Assert.Equal((false, false, true), (screens.Dialog.IsOpen, screens.Privacy.IsOpen, screens.MoreGames.IsOpen));
        f.H.PressKey(Runtime.Input.KeyCode.Escape);
        Assert.False(screens.MoreGames.IsOpen);
    }

    [Fact]
    public void Exit_asks_first_and_leaves_only_on_confirmation()
    {
        using var f = AndroidChooser();
        f.Click(f.Find("EXIT"));
        f.H.Step();
        var dialog = HostScreens.Instance!.Dialog;
        Assert.True(dialog.IsOpen);
        Assert.False(Application.QuitRequested);
        // The confirm button is reached through its parents, because other screens may hold
        // objects of the same name.
        f.Click(f.Find("HostDialog").transform.Find("Panel")!.Find("Confirm")!.gameObject);
        f.H.Step();
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void Every_call_is_logged_and_f_2_shows_the_overlay()
    {
        using var f = AndroidChooser();
        // These calls come before the overlay is first shown, yet its text must list them, so the
        // host has to keep a history whether or not the overlay is visible.
        Constant.instance!.changeState(5);
        Constant.instance.showTip("hello");
        Assert.Contains(f.Data.Lines.Lines, l => l.Line.Contains("Host: changeState(5)"));
        Assert.Contains(f.Data.Lines.Lines, l => l.Line.Contains("Host: showTip(\"hello\")"));
        var debug = HostScreens.Instance!.Debug;
        Assert.False(debug.IsShown);
        f.H.PressKey(HostDebugOverlay.ToggleKey);
        f.H.Step();
        Assert.True(debug.IsShown);
        var text = f.Find("HostDebug").transform.Find("Panel")!.Find("Text")!.GetComponent<Runtime.UI.Text>()!.text;
        Assert.Contains("channel \"vivo\"", text);
        Assert.Contains("changeState(5)", text);
        Assert.Contains("hello", text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_privacy_button_without_an_address_shows_the_applications_own_policy_on_and_off_android(bool android)
    {
        using var f = new ShellFixture("vivo", android: android);
        f.Load(SelectUI.SceneName);
        var opened = new List<string>();
        // This hook is static and the fixture's Dispose does not reset it, which is why the
        // finally block clears it. It records each address instead of opening it.
        Application.UrlOpener = url => { opened.Add(url); return true; };
        try
        {
            PrivacyPolicy.Show();
            f.H.Step();

            Assert.True(HostScreens.Instance!.Privacy.IsOpen);
            Assert.Empty(opened);

            // An address given by the caller goes straight to the opener; only the call without
            // one falls back to the application's own page.
            PrivacyPolicy.Show("https://example.org/privacy");
            Assert.Equal(["https://example.org/privacy"], opened);
        }
        finally
        {
            Application.UrlOpener = null;
        }
    }
}
