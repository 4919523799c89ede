/*
 * Plays whole runs of the game and checks what starts a pause, what it freezes and what ends it.
 * The tests of a run get their game from Run, which hands it over with the hero already under
 * control; the menu test builds its own. Buttons, Escape and focus changes go in from outside,
 * game.Seconds lets the game react, and the result is read from the popups, Time.timeScale, the
 * flow state and the hero's position. Several tests press something while a fade is still going,
 * so the lengths of the waits are part of what they check.
 */
using Runtime.Input;
using Shell.Audio;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Flow;

/// <summary>The pause popup, Esc, the window's focus and held keys, driven through the real buttons and keys.</summary>
public class PauseTests
{
    /// <summary>
    /// Checks useControl before handing the game over, so a run that failed to start stops the test
    /// here and not later as a puzzling position. The caller owns the game and disposes it.
    /// </summary>
    private static SwordGame Run()
    {
        var game = new SwordGame();
        game.Seconds(1);
        game.Press(game.MenuView, "Start");
        game.Seconds(1);
        Assert.True(game.Controller.useControl);
        return game;
    }

    /// <summary>
    /// Needs both signs at once: a popup over a running clock, or a stopped clock without the
    /// popup, does not count as paused.
    /// </summary>
    private static bool Paused(SwordGame game) => game.Popup(MAIN_POPUP.PAUSED).activeSelf && Time.timeScale == 0f;

    private static float HeroX(SwordGame game) => game.Controller.player.transform.position.X;

    [Fact]
    public void Resume_on_the_pause_popup_lets_the_run_go_on()
    {
        using var game = Run();
        game.Press(game.GameView, "Pause");
        game.Seconds(0.3);
        Assert.True(Paused(game));
        // D goes down during the pause and is never let go, so the same held key must leave the
        // hero in place now and walk him after Resume.
        game.Harness.KeyDown(KeyCode.D);
        var x = HeroX(game);
        game.Seconds(0.5);
        // Compared without a tolerance, because a frozen hero may not drift at all.
        Assert.Equal(x, HeroX(game));

        game.Press(game.Popup(MAIN_POPUP.PAUSED), "Resume");
        game.Seconds(0.5);

        Assert.False(game.Popup(MAIN_POPUP.PAUSED).activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(MAIN_STATE.GAME, game.Flow.state);
        Assert.True(HeroX(game) > x + 1f);
    }

    [Fact]
    public void Home_on_the_pause_popup_brings_the_menu_back()
    {
        using var game = Run();
        game.Press(game.GameView, "Pause");
        game.Seconds(0.3);

        game.Press(game.Popup(MAIN_POPUP.PAUSED), "Home");
        game.Seconds(1);

        Assert.Equal(MAIN_STATE.MENU, game.Flow.state);
        Assert.True(game.MenuView.activeSelf);
        Assert.False(game.GameView.activeSelf);
        Assert.All(game.Ui.popups, popup => Assert.False(popup.activeSelf));
        Assert.False(SwordView.Fading);
        // The pause had set the scale to 0; leaving by Home has to undo that just as Resume does.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_sound_switches_work_while_paused()
    {
        using var game = Run();
        var audio = SoundMgr.Instance.GetComponent<AudioManager>()!;
        // The starting values are read, not assumed, so the test holds whichever way the switches
        // stand at first.
        var (music, sound) = (audio.isMusicOn, audio.isSFXON);
        game.Press(game.GameView, "Pause");
        game.Seconds(0.3);

        game.Press(game.Popup(MAIN_POPUP.PAUSED), "MusicSwitch/Toggle");
        game.Press(game.Popup(MAIN_POPUP.PAUSED), "SoundSwitch/Toggle");
        game.Seconds(0.3);

        Assert.Equal((!music, !sound), (audio.isMusicOn, audio.isSFXON));
        Assert.True(Paused(game));
    }

    /// <summary>
    /// Both buttons start a fade, and the pause is pressed during it. After Home the game ends on
    /// the menu with no pause; after Reset the run goes on, so the pause takes hold.
    /// </summary>
    [Theory]
    [InlineData("Home", false)]
    [InlineData("Reset", true)]
    public void A_pause_pressed_just_after_a_button_that_fades_waits_for_the_fade(string button, bool pausedAfter)
    {
        using var game = Run();
        game.Press(game.GameView, button);
        // No time passes between the two presses, so this one arrives while the fade has only
        // begun.
        game.Press(game.GameView, "Pause");
        game.Seconds(0.3);
        Assert.True(SwordView.Fading);

        game.Seconds(1);

        Assert.False(SwordView.Fading);
        Assert.Equal(pausedAfter, Paused(game));
        Assert.Equal(pausedAfter ? MAIN_STATE.GAME : MAIN_STATE.MENU, game.Flow.state);
        if (!pausedAfter) Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_fade_started_while_paused_still_ends_and_uncovers_the_pause_popup()
    {
        using var game = Run();
        game.Press(game.GameView, "Reset");
        // Escape follows Reset at once, so the pause and the fade overlap. The fade must still
        // finish, or it would stay over the popup.
        game.Harness.PressKey(KeyCode.Escape);
        game.Seconds(0.2);
        Assert.True(SwordView.Fading);

        game.Seconds(1);

        Assert.False(SwordView.Fading);
        Assert.True(Paused(game));
        // The reset itself must also have gone through under the pause: the hero stands at the
        // first checkpoint, compared to one decimal place.
        Assert.Equal(game.Stages.checkPoints[0].Position().X, HeroX(game), 1);
        game.Harness.PressKey(KeyCode.Escape);
        game.Seconds(0.1);
        Assert.False(game.Popup(MAIN_POPUP.PAUSED).activeSelf);
        Assert.True(game.Controller.useControl);
    }

    [Fact]
    public void Esc_pauses_a_run_and_resumes_it_and_closes_the_transfer_offer_first()
    {
        using var game = Run();
        // No time is given after the key here, so the pause must be in place as soon as PressKey
        // returns.
        game.Harness.PressKey(KeyCode.Escape);
        Assert.True(Paused(game));
        game.Harness.PressKey(KeyCode.Escape);
        Assert.False(game.Popup(MAIN_POPUP.PAUSED).activeSelf);
        Assert.Equal(1f, Time.timeScale);

        game.Press(game.GameView, "Transfer");
        game.Seconds(0.2);
        Assert.True(game.Popup(MAIN_POPUP.TRANSFER).activeSelf);
        game.Harness.PressKey(KeyCode.Escape);
        // Checks all popups, not just the offer: the same Escape that closes the offer must not
        // open the pause as well.
        Assert.All(game.Ui.popups, popup => Assert.False(popup.activeSelf));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Esc_and_focus_loss_leave_the_menu_alone()
    {
        using var game = new SwordGame();
        game.Seconds(1);
        game.Harness.PressKey(KeyCode.Escape);
        Application.SetFocused(false);
        game.Seconds(0.2);
        Assert.All(game.Ui.popups, popup => Assert.False(popup.activeSelf));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Losing_the_focus_pauses_a_run_and_lets_go_of_held_keys()
    {
        using var game = Run();
        game.Harness.KeyDown(KeyCode.D);
        game.Harness.KeyDown(KeyCode.L);
        Assert.True(game.Controller.control.MoveRight);

        Application.SetFocused(false);
        game.Seconds(0.1);

        Assert.True(Paused(game));
        // No KeyUp was sent for D or L, yet both the walk and the swing must have been dropped.
        Assert.False(game.Controller.control.MoveRight);
        Assert.False(game.Controller.control.SwordRight);
        Application.SetFocused(true);
        game.Press(game.Popup(MAIN_POPUP.PAUSED), "Resume");
        // Measured after Resume: the hero has to stay put for half a second, which shows that the
        // dropped D does not come back with the run.
        var x = HeroX(game);
        game.Seconds(0.5);
        Assert.Equal(x, HeroX(game), 1);
    }

    [Fact]
    public void A_key_let_go_on_the_menu_does_not_walk_the_hero_in_the_next_run()
    {
        using var game = Run();
        game.Harness.KeyDown(KeyCode.A);
        game.Seconds(0.3);
        game.Press(game.GameView, "Home");
        game.Seconds(1);
        // The key went down in the run but comes up on the menu. If that release were missed,
        // MoveLeft would still be set when the next run starts.
        game.Harness.KeyUp(KeyCode.A);

        game.Press(game.MenuView, "Start");
        game.Seconds(1);
        var x = HeroX(game);
        game.Seconds(1);

        Assert.False(game.Controller.control.MoveLeft);
        Assert.Equal(x, HeroX(game), 1);
    }

    [Fact]
    public void A_swing_lasts_while_either_of_its_keys_is_held()
    {
        using var game = Run();
        game.Harness.KeyDown(KeyCode.J);
        game.Harness.KeyDown(KeyCode.LeftArrow);
        // J and the left arrow both swing left. Letting go of J must not end the swing while the
        // arrow is still down; the second release ends it.
        game.Harness.KeyUp(KeyCode.J);
        Assert.True(game.Controller.control.SwordLeft);
        game.Harness.KeyUp(KeyCode.LeftArrow);
        Assert.False(game.Controller.control.SwordLeft);
    }
}
