/*
 * Measures animation, tweening and audio mixing together, then mixing alone. Run creates the
 * mixer, controllers and clips once and Populate shares them among the objects it builds, so no
 * clip is synthesised inside the timed loops. The first measurement steps the host and mixes one
 * buffer per frame; the second only mixes, so the difference between the two shows roughly what
 * the stepping costs.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Audio;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Tweening;

namespace Bench;

/// <summary>
/// Animators, tweens and audio in steady state: 300 animators (looping pulses and buttons pressed
/// now and then), 100 long tweens, 24 looping sources with one-shots layered every few frames, and
/// a 1024-frame stereo mix each frame as the desktop output pulls it. Reports the frame cost, the
/// mix cost and the bytes allocated per frame (expected 0).
/// </summary>
public sealed class PresentationBench : IBench
{
    private const int Animators = 300;
    /// <summary>
    /// Counts objects: each gets a fade and a move, so 200 tweens run.
    /// </summary>
    private const int TweenCount = 100;
    private const int Sources = 24;
    private const int MixFrames = 1024;

    public string Name => "presentation";

    /// <summary>
    /// Holds a colour without a renderer, so that DOFade has something to change.
    /// </summary>
    private sealed class Tinted : Behaviour, IColored
    {
        public Color color { get; set; } = Color.white;
    }

    /// <summary>Presses its button every 30 frames and layers a blip on its source every 7.</summary>
    private sealed class Presser : Behaviour
    {
        /// <summary>
        /// Populate sets either the button or the source and blip; the null checks in Update skip
        /// the other half.
        /// </summary>
        public Animator? button;
        public AudioSource? source;
        public AudioClip? blip;
        private int frame;

        protected override void Update()
        {
            // Counted before the tests, so the first blip comes on the 7th update and the first
            // press on the 30th; all Pressers start together and so act in the same frames.
            frame++;
            if (frame % 30 == 0) button?.SetTrigger("Pressed");
            if (frame % 7 == 0 && blip is not null) source?.PlayOneShot(blip, 0.5f);
        }
    }

    public void Run(string[] args)
    {
        Log.ConsoleEnabled = false;
        using var host = new HeadlessHost();
        var mixer = AudioMixer.CreateStandard();
        var pulse = AnimatorPresets.LoopingPulse();
        var press = AnimatorPresets.ButtonPress();
        var music = Synth.Tone("pad", 220f, 2f, Instruments.Pad);
        var blip = Synth.Tone("blip", 880f, 0.08f, Instruments.Blip);
        host.Engine.Scenes.BuildNow("presentation", _ => Populate(mixer, pulse, press, music, blip));

        var system = AudioSystem.Current;
        // Two floats per stereo frame: 1024 * 2 = 2048.
        var buffer = new float[MixFrames * 2];
        const int frames = 3000;
        var frame = FrameMeter.Measure(warmUpFrames: 600, frames, (_, count) =>
        {
            for (var i = 0; i < count; i++)
            {
                host.Step();
                system.Mix(buffer, 44100);
            }
        });
        // The 3600 mixes above already served as warm-up. With no host step in this loop no
        // Presser runs, so no new blip starts.
        var mix = FrameMeter.Measure(warmUpFrames: 0, frames, (_, count) =>
        {
            for (var i = 0; i < count; i++) system.Mix(buffer, 44100);
        });
        Log.ConsoleEnabled = true;

        Console.WriteLine($"presentation: animators={Animators} tweens={TweenCount} sources={Sources} voices={system.VoiceCount} " +
                          $"ns_per_frame={frame.NsPerFrame:F0} mix_us_per_{MixFrames}={mix.UsPerFrame:F1} " +
                          $"alloc_bytes_per_frame={frame.BytesPerFrame}");
    }

    private static void Populate(AudioMixer mixer, AnimatorController pulse, AnimatorController press, AudioClip music, AudioClip blip)
    {
        var musicGroup = mixer.FindGroup("Music");
        var sfxGroup = mixer.FindGroup("SFX");
        for (var i = 0; i < Animators; i++)
        {
            var o = new GameObject("animated" + i);
            o.AddComponent<Tinted>();
            var animator = o.AddComponent<Animator>();
            // 150 animators pulse by themselves and 150 wait for a trigger, so only the odd ones
            // get a Presser.
            animator.runtimeAnimatorController = i % 2 == 0 ? pulse : press;
            if (i % 2 == 1) o.AddComponent<Presser>().button = animator;
        }
        for (var i = 0; i < TweenCount; i++)
        {
            var o = new GameObject("tweened" + i);
            // 1e6 seconds keeps both tweens running through all 3600 frames.
            o.AddComponent<Tinted>().DOFade(0f, 1e6f);
            o.transform.DOMove(new Vector2(i, i), 1e6f).SetEase(Ease.InOutSine);
        }
        for (var i = 0; i < Sources; i++)
        {
            var o = new GameObject("speaker" + i);
            var source = o.AddComponent<AudioSource>();
            source.clip = music;
            source.loop = true;
            source.volume = 0.1f;
            source.outputAudioMixerGroup = musicGroup;
            var presser = o.AddComponent<Presser>();
            presser.source = o.AddComponent<AudioSource>();
            // This second source only carries one-shots, so it must not start by itself.
            presser.source.playOnAwake = false;
            presser.source.outputAudioMixerGroup = sfxGroup;
            presser.blip = blip;
        }
    }
}
