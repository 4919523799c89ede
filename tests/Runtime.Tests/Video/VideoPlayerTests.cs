/*
 * Steps a video player at a fixed frame time and checks which sprite it shows and when it reports
 * its end. Build puts a player and a fake graphic on one object, and Clip names each sprite after
 * its index, so the graphic's sprite name tells which frame is on screen.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Runtime.Tests.Animation;
using Runtime.Video;

namespace Runtime.Tests.Video;

public class VideoPlayerTests
{
    /// <summary>
    /// Seconds per step. At the 10 frames per second used by most clips here, a clip frame lasts
    /// two steps.
    /// </summary>
    private const double Frame = 0.05;

    private static (VideoPlayer Player, FakeGraphic Screen) Build(GameHarness h, VideoClip clip, bool loop = false, bool playOnAwake = true)
    {
        VideoPlayer? player = null;
        FakeGraphic? screen = null;
        h.Build(_ =>
        {
            var go = new GameObject("splash");
            screen = go.AddComponent<FakeGraphic>();
            player = go.AddComponent<VideoPlayer>();
            player.clip = clip;
            player.isLooping = loop;
            player.playOnAwake = playOnAwake;
        });
        return (player!, screen!);
    }

    private static VideoClip Clip(int frames, double rate) =>
        new("clip", frames, rate, i => new Sprite($"frame{i}", new Vector2(4, 4)));

    [Fact]
    public void A_clip_that_does_not_loop_reports_its_end_once_and_holds_its_last_frame()
    {
        using var h = new GameHarness(Frame);
        var (player, screen) = Build(h, Clip(frames: 10, rate: 10)); // 1 s
        var ends = 0;
        player.loopPointReached += p => { ends++; Assert.Same(player, p); };

        h.Step(10); // 0.5 s
        Assert.True(player.isPlaying);
        Assert.Equal(5, player.frame);
        Assert.Equal("frame5", screen.sprite!.name);
        Assert.Equal(0, ends);

        // Brings the time to 1.05 s, one step past the clip's end. The further 40 steps show that
        // the end is not reported again.
        h.Step(11);
        Assert.Equal(1, ends);
        Assert.False(player.isPlaying);
        Assert.Equal("frame9", screen.sprite!.name);
        h.Step(40);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// 1.75 s holds three full passes of 0.5 s with 0.25 s left over, which falls in frame 2. The
    /// time is checked within a range of one step either way, as summed steps need not be exact.
    /// </summary>
    [Fact]
    public void A_looping_clip_reports_every_wrap_and_keeps_playing()
    {
        using var h = new GameHarness(Frame);
        var (player, screen) = Build(h, Clip(frames: 5, rate: 10), loop: true); // 0.5 s
        var ends = 0;
        player.loopPointReached += _ => ends++;
        h.Step(35); // 1.75 s: three wraps, a quarter second into the fourth pass
        Assert.Equal(3, ends);
        Assert.True(player.isPlaying);
        Assert.InRange(player.time, 0.2, 0.3);
        Assert.Equal("frame2", screen.sprite!.name);
    }

    [Fact]
    public void A_player_waits_for_play_when_it_does_not_play_on_awake_and_restarts_after_the_end()
    {
        using var h = new GameHarness(Frame);
        var (player, screen) = Build(h, Clip(frames: 2, rate: 10), playOnAwake: false);
        h.Step(5);
        Assert.False(player.isPlaying);
        Assert.Null(screen.sprite);

        // Play shows frame 0 at once, before any step. Five steps then make 0.25 s, past the 0.2 s
        // clip, and a second Play starts from frame 0 again.
        player.Play();
        Assert.Equal("frame0", screen.sprite!.name);
        h.Step(5);
        Assert.False(player.isPlaying);
        player.Play();
        Assert.True(player.isPlaying);
        Assert.Equal(0, player.frame);
    }

    /// <summary>
    /// The counter goes up inside the frame factory, so asking twice for frame 1 and counting 1
    /// proves that the sprite is kept.
    /// </summary>
    [Fact]
    public void Generated_frames_are_made_once_each()
    {
        var made = 0;
        var clip = new VideoClip("gen", 3, 24, i => { made++; return new Sprite($"f{i}", new Vector2(2, 2)); });
        var first = clip.GetFrame(1);
        Assert.Same(first, clip.GetFrame(1));
        Assert.Equal(1, made);
        Assert.Equal(3 / 24.0, clip.length, 9);
    }
}
