/*
 * Checks that the settings screen, its switches and the audio manager stay in step. SettingsRig
 * wires them in a loop: moving a slider fires its listener, which calls a toggle on the audio
 * manager, which in turn reports its three flags. Saved flags enter through ToggleAudioSettings
 * and player input through a simulated click, and both travel the same path; the pause toggle is
 * checked apart from it.
 */
using Runtime.Audio;
using Runtime.Core;
using Runtime.Headless;
using Runtime.UI;
using Shell.Audio;
using Zallo.Presentation;

namespace Zallo.Tests.Presentation;

public sealed class SettingsUITests
{
    /// <summary>
    /// The switches start at 1, so only the false flags have anything to move. The last row asks
    /// for the state already present and must leave it unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, 0f, 1f, 1f)]
    [InlineData(true, false, false, 1f, 0f, 0f)]
    [InlineData(true, true, true, 1f, 1f, 1f)]
    public void Saved_flags_move_the_switches(bool music, bool sfx, bool vibration, float musicValue, float sfxValue, float vibrationValue)
    {
        using var h = new GameHarness();
        var rig = SettingsRig.Build(h);

        rig.Settings.ToggleAudioSettings(music, sfx, vibration);

        Assert.Equal(musicValue, rig.Settings.musicSlider!.value);
        Assert.Equal(sfxValue, rig.Settings.sfxSlider!.value);
        Assert.Equal(vibrationValue, rig.Settings.vibrationsSlider!.value);
    }

    [Fact]
    public void Applying_saved_flags_runs_the_toggles_of_the_switches_that_change_and_sets_the_mixer()
    {
        using var h = new GameHarness();
        var rig = SettingsRig.Build(h);

        rig.Settings.ToggleAudioSettings(false, true, false);

        Assert.False(rig.Audio.isMusicOn);
        Assert.True(rig.Audio.isSFXON);
        Assert.False(rig.Audio.isVibrationON);
        Assert.True(rig.Mixer.GetFloat("MusicVol", out var music));
        Assert.Equal(-80f, music);
        // Sound effects already match, so that switch makes no report. Music flips first, giving
        // (false, true, true), then vibration, giving (false, true, false).
        Assert.Equal([(false, true, true), (false, true, false)], rig.Reports);
    }

    [Fact]
    public void A_player_click_on_a_switch_toggles_its_setting()
    {
        using var h = new GameHarness();
        var rig = SettingsRig.Build(h);
        h.Step();

        h.Click(UiRig.ScreenPoint(rig.Settings.sfxSlider!.gameObject));

        Assert.Equal(0f, rig.Settings.sfxSlider.value);
        Assert.False(rig.Audio.isSFXON);
    }

    [Fact]
    public void The_pause_toggle_reports_paused_then_resumed()
    {
        using var h = new GameHarness();
        var rig = SettingsRig.Build(h);
        var states = new List<bool>();
        rig.Settings.OnGamePause += states.Add;

        rig.Settings.TogglePause();
        rig.Settings.TogglePause();

        // Each call flips the state and reports the new value, so two calls bring the screen back
        // to not paused.
        Assert.Equal([true, false], states);
        Assert.False(rig.Settings.isPaused);
    }

    /// <summary>A settings screen whose switches are wired to an audio manager, as the scenes wire them.</summary>
    private sealed class SettingsRig
    {
        public SettingsUIComponent Settings = null!;
        public AudioManager Audio = null!;
        public AudioMixer Mixer = AudioMixer.CreateStandard();
        /// <summary>
        /// Flags in the order music, sound effects, vibration, one entry for each OnAudioUpdate.
        /// </summary>
        public List<(bool, bool, bool)> Reports = [];

        public static SettingsRig Build(GameHarness h)
        {
            var rig = new SettingsRig();
            h.Build(_ =>
            {
                var canvas = UiRig.Canvas();
                // The audio manager must be assigned before the switches are made, because the
                // toggle delegates passed to Switch bind to the object held in rig.Audio at that
                // moment.
                rig.Audio = new GameObject("Audio").AddComponent<AudioManager>();
                rig.Audio.masterAudioMixer = rig.Mixer;
                rig.Audio.OnAudioUpdate += (m, s, v) => rig.Reports.Add((m, s, v));
                var screen = UiRig.Element("Settings", canvas, size: new System.Numerics.Vector2(600f, 400f));
                rig.Settings = screen.AddComponent<SettingsUIComponent>();
                // Offsets of 100, 0 and -100 with a height of 50 keep the switches apart, so a
                // click at one centre cannot hit another.
                rig.Settings.musicSlider = Switch("Music", screen.transform, 100f, rig.Audio.ToggleMusic);
                rig.Settings.sfxSlider = Switch("SFX", screen.transform, 0f, rig.Audio.ToggleSFX);
                rig.Settings.vibrationsSlider = Switch("Vibration", screen.transform, -100f, rig.Audio.ToggleVibration);
            });
            return rig;
        }

        private static Slider Switch(string name, Transform parent, float y, Action toggle)
        {
            var element = UiRig.Element(name, parent, new System.Numerics.Vector2(0f, y), new System.Numerics.Vector2(120f, 50f));
            element.AddComponent<Image>();
            var slider = element.AddComponent<Slider>();
            // The value is set before the listener is attached, so this initial change does not
            // toggle anything. The listener ignores the new value and merely flips the setting, so
            // the slider and its flag agree only if both start on.
            slider.value = 1f;
            slider.onValueChanged.AddListener(_ => toggle());
            return slider;
        }
    }
}
