/*
 * Checks how a level's pause screen opens, closes and leads elsewhere. xUnit creates a new
 * instance of the class for each test, so each begins with its own Cart2 run, tutorials done and a
 * session of 30 seconds. Tests open the screen with Escape or by dropping the focus, then press
 * its buttons and read the session's pause flag, its clock or the active scene. Focus and window
 * mode are static, so Dispose puts them back before it closes the run.
 */
using Runtime.Core;
using Runtime.Input;
using Runtime.Platform;
using Runtime.Scenes;
using Shell.UI;
using Zallo.Launch;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Session;

namespace Zallo.Tests.Scenes;

/// <summary>The pause screen of a level: Esc and the window's focus open it, and it offers the ways on.</summary>
public sealed class CartPauseTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the tutorial test replaces it with a run of another cart.
    /// </summary>
    private CartRun run = new("Cart2", store =>
    {
        CartRun.TutorialsDone(store);
        store.Save(PlayerData.PLAYER_GAME_SESSION_DURATION, 30f);
    });

    public void Dispose()
    {
        Application.SetFocused(true);
        Screen.fullScreen = false;
        run.Dispose();
    }

    /// <summary>
    /// Looked up through the current session at each use, so it does not hold on to the screen of a
    /// scene that was left.
    /// </summary>
    private SettingsUIComponent Pause => run.Session.UIManager!.SettingsUIScreen!;
    /// <summary>
    /// Both parts count: the screen's object has to be active and its popup open.
    /// </summary>
    private bool PauseShown => Pause.gameObject.activeInHierarchy && Pause.popup!.IsOpen;

    private void Escape()
    {
        run.H.Input.TapKey(KeyCode.Escape);
        // Waits out the popup's hide delay, so a press that closes the screen has finished before
        // the test looks at it.
        run.H.StepSeconds(PopupComponent.HideDelay + 0.1);
    }

    [Fact]
    public void Esc_pauses_the_session_and_Esc_again_resumes_it()
    {
        run.H.StepSeconds(1);

        Escape();
        // Read once the pause is in effect; the two seconds after it must leave the clock
        // untouched.
        var clock = run.Session.levelTimer!.currentDuration;
        run.H.StepSeconds(2);

        Assert.True(PauseShown);
        Assert.True(run.Session.IsGamePaused);
        Assert.Equal(clock, run.Session.levelTimer.currentDuration);

        Escape();

        Assert.False(PauseShown);
        Assert.False(run.Session.IsGamePaused);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Losing_the_focus_pauses_and_the_session_stays_paused_until_the_player_resumes()
    {
        run.H.StepSeconds(1);

        Application.SetFocused(false);
        run.H.StepSeconds(1);
        // Getting the focus back must not resume by itself; that is left to the Resume button.
        Application.SetFocused(true);
        run.H.StepSeconds(2);

        Assert.True(PauseShown);
        Assert.True(run.Session.IsGamePaused);

        run.Press(Child("Resume"));
        run.H.StepSeconds(PopupComponent.HideDelay);

        Assert.False(PauseShown);
        Assert.False(run.Session.IsGamePaused);
    }

    [Fact]
    public void Restart_on_the_pause_screen_starts_a_fresh_session_of_the_same_cart()
    {
        // Kept for comparison, because the scene name stays Cart2 and cannot show that the level
        // was loaded anew.
        var first = run.Session;
        Escape();

        run.Press(Child("Restart"));
        run.H.Step();

        Assert.Equal("Cart2", SceneManager.GetActiveScene().name);
        Assert.NotSame(first, run.Session);
        Assert.False(run.Session.IsGamePaused);
    }

    [Fact]
    public void Leave_on_the_pause_screen_goes_to_the_first_scene_there_is_of_the_landing_the_chooser_and_the_first_cart()
    {
        Escape();
        // Asked before leaving, then checked below against its rule: the first name in LeaveScenes
        // that is registered, or Cart1 when none is.
        var expected = KitchenLaunch.LeaveSceneName();

        run.Press(Child("Leave"));
        run.H.Step();

        Assert.Equal(KitchenLaunch.LeaveScenes.FirstOrDefault(SceneRegistry.Contains) ?? "Cart1", expected);
        Assert.Equal(expected, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_fullscreen_switch_sets_the_window_mode_and_shows_the_current_one()
    {
        Escape();
        Assert.Equal(0f, Pause.fullscreenSlider!.value);

        run.Press(Pause.fullscreenSlider.gameObject);
        Assert.True(Screen.fullScreen);

        // Closes the screen, changes the mode behind its back and opens it again: the slider must
        // show the window's mode and not its own last value.
        Escape();
        Screen.fullScreen = false;
        Escape();
        Assert.Equal(0f, Pause.fullscreenSlider.value);
    }

    [Fact]
    public void After_the_game_over_Esc_opens_no_pause()
    {
        // The count-in, the saved 30 seconds and one second of margin.
        run.H.StepSeconds(LevelManager.FirstOrderDelay + 31);
        Assert.True(run.Session.IsGameOver);

        Escape();

        Assert.False(PauseShown);
    }

    [Fact]
    public void In_a_tutorial_phase_which_hides_the_pause_button_neither_Esc_nor_a_lost_focus_pauses()
    {
        // The first run must go before the second starts, as both use the same static game state.
        // Dispose later closes the new one. Cart1 is opened without a save, so its tutorial
        // begins.
        run.Dispose();
        run = new CartRun("Cart1");
        run.H.StepUntil(() => GameObject.Find("TutorialPopup") is not null, 10);

        Escape();
        Application.SetFocused(false);
        run.H.Step();

        Assert.False(PauseShown);
        // The flag is checked as well as the popup, since a pause could take hold without the
        // screen showing.
        Assert.False(Pause.isPaused);
    }

    private GameObject Child(string name) => Pause.transform.Find(name)!.gameObject;
}
