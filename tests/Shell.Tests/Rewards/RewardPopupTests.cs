/*
 * Tests the reward popups of the chooser scene and the timed pause of GameReward. A request goes
 * to RewardController.ChangeThePanelState, which either opens a panel on the canvas in use or only
 * reports the state to the host, depending on the channel, the state and the host's reward switch.
 * The RecordingHost's call list shows which way was taken, and the panel's and backdrop's active
 * flags confirm it. Calls are cleared after loading, so the lists hold only what a test caused.
 */
using Runtime.UI;
using Shell.Rewards;
using Shell.Scenes;
using Shell.Screens;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Rewards;

public sealed class RewardPopupTests
{
    /// <summary>
    /// Gives the host its answers before the scene loads, because the controller takes its reward
    /// switch from there. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (ShellFixture F, RecordingHost Host, RewardController Controller) Chooser(string channel, bool reward = true)
    {
        var host = new RecordingHost { Channel = channel, Reward = reward };
        var f = new ShellFixture(android: true, host: host);
        f.Load(SelectUI.SceneName);
        host.Calls.Clear();
        return (f, host, RewardController.Instance!);
    }

    /// <summary>An object of the layer in use (the portrait layer holds objects of the same names).</summary>
    private static GameObject Shown(ShellFixture f, string name) =>
        f.Find(RewardController.LandscapeCanvasName).transform.Find(name)!.gameObject;

    [Fact]
    public void The_landscape_layer_is_in_use_and_the_switch_comes_from_the_host()
    {
        var (f, _, controller) = Chooser("oppo");
        // A deconstructed tuple cannot be declared with using, so this second local is what
        // disposes the fixture.
        using var _f = f;
        Assert.False(controller.isPortrait);
        Assert.True(controller.isReward);
        Assert.Same(f.Find(RewardController.LandscapeCanvasName).GetComponent<RewardCanvas>(), controller.currentCanvas);
        Assert.False(f.Find(RewardController.PortraitCanvasName).activeSelf);
    }

    [Fact]
    public void On_vivo_a_state_one_request_only_notifies_the_host_while_state_two_shows_the_panel()
    {
        var (f, host, controller) = Chooser("vivo");
        using var _f = f;
        // The same channel treats the two states differently: state 1 sends changeState(1) and
        // opens nothing, while state 2 opens the panel with its backdrop and sends no state.
        controller.ChangeThePanelState(1, RewardPopups.SingleReward);
        f.H.Step();
        Assert.False(Shown(f, RewardPopups.SingleReward).activeSelf);
        Assert.Contains("changeState(1)", host.Calls);

        host.Calls.Clear();
        controller.ChangeThePanelState(2, RewardPopups.DoubleReward);
        f.H.Step();
        Assert.True(Shown(f, RewardPopups.DoubleReward).activeSelf);
        Assert.True(Shown(f, RewardCanvas.BackdropName).activeSelf);
        Assert.DoesNotContain(host.Calls, c => c.StartsWith("changeState"));
    }

    [Fact]
    public void With_the_switch_off_every_request_only_notifies_the_host()
    {
        var (f, host, controller) = Chooser("oppo", reward: false);
        using var _f = f;
        // State 2 would open this panel if the switch were on, so the single recorded call shows
        // that the switch decides first.
        controller.ChangeThePanelState(2, RewardPopups.DoubleReward);
        f.H.Step();
        Assert.False(Shown(f, RewardPopups.DoubleReward).activeSelf);
        Assert.Equal(["changeState(2)"], host.Calls);
    }

    [Fact]
    public void The_close_button_appears_after_its_delay_in_real_time_even_while_paused()
    {
        var (f, _, controller) = Chooser("oppo");
        using var _f = f;
        Time.timeScale = 0f;
        controller.ChangeThePanelState(1, RewardPopups.SingleReward);
        var panel = Shown(f, RewardPopups.SingleReward);
        var close = panel.transform.Find(RewardPanel.CloseButtonName)!.gameObject;
        f.H.StepSeconds(0.5);
        Assert.InRange(panel.transform.localScale.X, 0.95f, 1.01f); // popped in and settled on real time
        // Adds up to 2.8 seconds with the button still hidden; the next 0.4 seconds reach 3.2, so
        // the delay must end between the two. With the time scale at zero, a timer on scaled time
        // would never get there.
        f.H.StepSeconds(2.3);
        Assert.False(close.activeSelf);
        f.H.StepSeconds(0.4);
        Assert.True(close.activeSelf);
        Assert.InRange(close.transform.localScale.X, 0.99f, 1.11f);
        Time.timeScale = 1f;
    }

    [Fact]
    public void Closing_notifies_the_host_unless_the_panel_says_not_and_the_get_button_asks_for_a_video()
    {
        var (f, host, controller) = Chooser("oppo");
        using var _f = f;
        var canvas = controller.currentCanvas!;
        var single = Shown(f, RewardPopups.SingleReward).GetComponent<RewardPanel>()!;
        controller.ChangeThePanelState(1, RewardPopups.SingleReward);
        f.H.Step();
        host.Calls.Clear();
        // Calls the handler directly, so the wait for the close button does not matter. The list
        // was cleared after the panel opened, which leaves only the state sent by closing.
        canvas.OnCloseBtnClick(single);
        Assert.Equal(["changeState(1)"], host.Calls);
        Assert.False(Shown(f, RewardCanvas.BackdropName).activeSelf);

        host.Calls.Clear();
        // With this flag off, neither the request nor the get button may add a state, so the video
        // request is the only entry.
        single.isChangeState = false;
        controller.ChangeThePanelState(2, RewardPopups.SingleReward);
        canvas.OnGetRewardBtnClick(single);
        Assert.Equal(["openVideo"], host.Calls);
    }

    [Fact]
    public void An_unknown_panel_name_shows_nothing()
    {
        var (f, _, controller) = Chooser("oppo");
        using var _f = f;
        controller.ChangeThePanelState(2, "NoSuchPanel");
        f.H.Step();
        // The backdrop is checked too, because showing it without a panel would cover the scene
        // with nothing to close.
        Assert.False(Shown(f, RewardCanvas.BackdropName).activeSelf);
        Assert.False(Shown(f, RewardPopups.SingleReward).activeSelf);
        Assert.False(Shown(f, RewardPopups.DoubleReward).activeSelf);
    }

    [Fact]
    public void A_game_reward_pause_lasts_thirty_seconds_from_the_first_press()
    {
        using var f = new ShellFixture("vivo");
        GameReward reward = null!;
        Button button = null!;
        GameObject offer = null!;
        f.H.Build(_ =>
        {
            offer = new GameObject("Offer");
            button = new GameObject("Button").AddComponent<Button>();
            reward = new GameObject("GameReward").AddComponent<GameReward>();
            // The button list and the offer are assigned while the scene is built, so they are in
            // place before the first frame runs.
            reward.btns = [button];
            reward.RewardProps = offer;
        });
        f.H.Step();
        button.onClick.Invoke();
        Assert.False(offer.activeSelf);
        f.H.StepSeconds(10);
        // This press comes 10 seconds into the pause and must not restart it. The offer is still
        // hidden at 29.8 seconds and back at 30.2; a restarted pause would have lasted until 40.
        button.onClick.Invoke();
        f.H.StepSeconds(19.8);
        Assert.False(offer.activeSelf);
        f.H.StepSeconds(0.4);
        Assert.True(offer.activeSelf);
        Assert.False(reward.isShow);
    }
}
