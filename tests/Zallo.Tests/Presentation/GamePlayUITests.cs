/*
 * Checks the in-game HUD: countdown text, level bar, last-seconds alarm, score and delivery
 * effect. Most tests build a HudRig and call the HUD's methods with chosen values, so no real time
 * passes; one connects a real level timer and lets the game run. Vibration pulses are counted
 * through a static record, which tests that count them clear first.
 */
using Runtime.Audio;
using Runtime.Core;
using Runtime.Headless;
using Runtime.UI;
using Shell.Services;
using Zallo.Presentation;
using Zallo.Services;

namespace Zallo.Tests.Presentation;

public sealed class GamePlayUITests
{
    /// <summary>
    /// Rounding to milliseconds comes before the split: 59.9996 becomes 60.000 and shows 01:00,
    /// while 83.7 keeps its fraction and shows 01:23. Hours are dropped, so 3661 s shows 01:01, and
    /// a time just below zero shows 00:00.
    /// </summary>
    [Theory]
    [InlineData(600f, "10:00")]
    [InlineData(59.9996f, "01:00")]
    [InlineData(3661f, "01:01")]
    [InlineData(83.7f, "01:23")]
    [InlineData(9.4f, "00:09")]
    [InlineData(0f, "00:00")]
    [InlineData(-0.016f, "00:00")]
    public void The_countdown_shows_minutes_and_seconds_rounded_to_milliseconds(float seconds, string expected)
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);

        rig.Hud.UpdateTimerUI(seconds, 600f);

        Assert.Equal(expected, rig.Hud.timerText!.text);
        Assert.Equal(expected, GamePlayUI.FormatCountdown(seconds));
    }

    /// <summary>
    /// With a full time of 100, colour 0 holds from 60 up, colour 1 from 30 to just under 60, and
    /// colour 2 below 30; a boundary value belongs to the higher band.
    /// </summary>
    [Theory]
    [InlineData(29f, 2)]
    [InlineData(30f, 1)]
    [InlineData(59f, 1)]
    [InlineData(60f, 0)]
    [InlineData(100f, 0)]
    public void The_level_bar_fills_with_the_remaining_fraction_in_the_colour_of_its_band(float remaining, int colour)
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);

        rig.Hud.UpdateTimerUI(remaining, 100f);

        Assert.Equal(remaining / 100f, rig.Hud.timerBar!.fillAmount);
        Assert.Equal(UiRig.BarColors()[colour], rig.Hud.timerBar.color);
    }

    [Fact]
    public void The_alarm_starts_at_ten_seconds_and_ticks_once_on_entering_each_whole_second()
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);
        rig.Hud.InitUI();
        VibrationsManager.ClearRecord();

        rig.Hud.UpdateTimerUI(10.01f, 180f);
        Assert.False(rig.Alarm.enabled);
        Assert.Equal(0, VibrationsManager.Count(VibrationPulse.Warning));

        // 9.5 and 9.01 fall in the same second as 9.99, and 5.1 in that of 5.2, so they add no
        // tick. Seconds jumped over between 8.99 and 5.2 are not made up for.
        float[] frames = [10f, 9.99f, 9.5f, 9.01f, 8.99f, 5.2f, 5.1f, 0.4f];
        foreach (var time in frames) rig.Hud.UpdateTimerUI(time, 180f);
        Assert.True(rig.Alarm.enabled);
        // Tilted by hand, as if stopped in mid-shake, so that the return to level can be seen.
        rig.Alarm.transform.localRotation = 7f;

        rig.Hud.UpdateTimerUI(-0.01f, 180f);

        // Time is up: the last tick sounds and the shake stops level.
        Assert.False(rig.Alarm.enabled);
        Assert.Equal(0f, rig.Alarm.transform.localRotation);
        Assert.Equal(0, rig.Hud.currentTimerValue);
        // Ticks for 10, 9, 8, 5 and 0.
        Assert.Equal(5, VibrationsManager.Count(VibrationPulse.Warning));
        // No frame is stepped between the calls, so every tick sound still counts as a voice.
        Assert.Equal(5, AudioSystem.Current.VoiceCount);
    }

    [Fact]
    public void A_level_countdown_run_by_its_timer_ticks_for_each_of_the_last_ten_seconds()
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);
        VibrationsManager.ClearRecord();
        StartLevelTimer(rig, 12.5f);

        h.StepSeconds(13);

        Assert.Equal("00:00", rig.Hud.timerText!.text);
        // Seconds 9 down to 0 give ten ticks. An eleventh comes only if a frame lands on 10.000
        // after rounding.
        Assert.InRange(VibrationsManager.Count(VibrationPulse.Warning), 10, 11);
        Assert.False(rig.Alarm.enabled);
    }

    [Fact]
    public void InitUI_shows_the_HUD_and_makes_it_the_session_HUD()
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);

        rig.Hud.InitUI();

        Assert.True(rig.Hud.gameObject.activeSelf);
        Assert.Same(rig.Hud, GamePlayUI.instance);
    }

    [Fact]
    public void The_score_shows_the_digits_and_pulses()
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);
        rig.Hud.InitUI();

        rig.Hud.UpdateScore(12345);
        h.Step();

        Assert.Equal("12345", rig.Hud.playerScoreText!.text);
        Assert.Equal("Pulse", rig.ScorePulse.GetCurrentStateName());
    }

    [Fact]
    public void The_delivery_effect_shows_both_numbers_and_plays_from_its_start()
    {
        using var h = new GameHarness();
        var rig = HudRig.Build(h);
        rig.Hud.InitUI();
        rig.Hud.PlayFX(16, 3);
        // Stops halfway through the one-second effect, so a second PlayFX that failed to restart
        // it would leave the state time at 0.5 and not 0.
        h.StepSeconds(0.5);

        rig.Hud.PlayFX(20, 5);

        Assert.Equal("20", rig.Hud.goldTextFX!.text);
        Assert.Equal("5", rig.Hud.tipsTextFX!.text);
        Assert.Equal(GamePlayUI.DeliverState, rig.DeliveryFX.GetCurrentStateName());
        Assert.Equal(0f, rig.DeliveryFX.stateTimeSeconds);
    }

    /// <summary>
    /// Feeds the HUD from a running timer. The handler is attached before the start, so no update
    /// is missed.
    /// </summary>
    private static void StartLevelTimer(HudRig rig, float seconds)
    {
        var timer = new GameObject("Level Timer").AddComponent<Zallo.Session.TimerComponent>();
        timer.UpdateTimer += rig.Hud.UpdateTimerUI;
        timer.StartTimer(seconds, "Level Timer");
    }
}
