/*
 * Covers the two ways the shell moves between scenes: a LoadSceneComponent told to load by name,
 * and the splash, which goes on to the chooser when its video ends, is skipped or cannot play. The
 * tests step simulated time to just before and just after the expected moment and compare the
 * active scene. Loads finish during later frames, so a Step always comes between a request and its
 * check.
 */
using Runtime.Video;
using Shell.Art;
using Shell.Loading;
using Shell.Scenes;
using Shell.Screens;
using Shell.Tests.Fixtures;

namespace Shell.Tests.Loading;

public sealed class LoadingTests
{
    [Fact]
    public void An_empty_name_loads_nothing_and_a_named_load_is_kept()
    {
        using var f = new ShellFixture("vivo");
        LoadSceneComponent loader = null!;
        f.H.Build(_ =>
        {
            loader = new GameObject("Loader").AddComponent<LoadSceneComponent>();
            // Loading on start is switched on with no scene name set, so the component must do
            // nothing and "Start" stays active.
            loader.LoadOnStart = true;
        }, "Start");
        f.H.Step(2);
        Assert.Equal("Start", f.ActiveScene);

        loader.LoadScene(SelectUI.SceneName);
        Assert.Equal(SelectUI.SceneName, loader.SceneName);
        f.H.Step(2);
        Assert.Equal(SelectUI.SceneName, f.ActiveScene);
    }

    [Fact]
    public void An_unknown_scene_ends_the_load_and_the_scene_stays()
    {
        using var f = new ShellFixture("vivo");
        LoadSceneComponent loader = null!;
        f.H.Build(_ => loader = new GameObject("Loader").AddComponent<LoadSceneComponent>(), "Start");
        f.H.Step();
        loader.LoadScene("NoSuchScene");
        // A few extra frames give a failed load the chance to disturb the scene; it may only log
        // the missing name.
        f.H.Step(3);
        Assert.Equal("Start", f.ActiveScene);
        Assert.Contains(f.H.Errors, line => line.Contains("NoSuchScene"));
    }

    [Fact]
    public void The_splash_loads_the_chooser_only_at_the_end_of_its_video()
    {
        using var f = new ShellFixture("vivo");
        f.Load(SplashScene.SceneName);
        var length = f.Find("Video").GetComponent<Runtime.Video.VideoPlayer>()!.length;
        Assert.InRange(length, 2.0, 4.0);
        // Stops 0.2 seconds short of the end; the next 0.4 seconds carry it 0.2 seconds past.
        f.H.StepSeconds(length - 0.2);
        Assert.Equal(SplashScene.SceneName, f.ActiveScene);
        f.H.StepSeconds(0.4);
        Assert.Equal(SelectUI.SceneName, f.ActiveScene);
    }

    [Fact]
    public void A_key_or_a_click_skips_the_splash()
    {
        using var f = new ShellFixture("vivo");
        f.Load(SplashScene.SceneName);
        f.H.PressKey(Runtime.Input.KeyCode.Space);
        f.H.Step();
        Assert.Equal(SelectUI.SceneName, f.ActiveScene);

        // The key press has already left the splash, so it is loaded afresh for the click.
        f.Load(SplashScene.SceneName);
        f.H.Click(new Vector2(640f, 360f));
        f.H.Step();
        Assert.Equal(SelectUI.SceneName, f.ActiveScene);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("unreadable")]
    public void Without_a_video_it_can_play_the_splash_goes_on_after_its_normal_length(string fault)
    {
        // The two faults strike at different points: the first when the clip is requested, the
        // second only when one of its frames is produced.
        Func<VideoClip> broken = fault == "missing"
            ? () => throw new FileNotFoundException("the splash video is gone")
            : () => new VideoClip(ShellArtSplash.ClipName, ShellArtSplash.FrameCount, ShellArtSplash.FrameRate, _ => throw new InvalidDataException("not a picture"));
        using var f = new ShellFixture("vivo");
        // Registered after the fixture, whose constructor loads the modules' assets, and before
        // the splash scene asks for the clip.
        Resources.Register(ShellArtSplash.ClipName, broken);
        try
        {
            f.Load(SplashScene.SceneName);
            var length = ShellArtSplash.FrameCount / ShellArtSplash.FrameRate;

            f.H.StepSeconds(length - 0.2);
            Assert.Equal(SplashScene.SceneName, f.ActiveScene);
            f.H.StepSeconds(0.4);
            Assert.Equal(SelectUI.SceneName, f.ActiveScene);
            // One line is expected even though many frames pass, so the fault must not be logged
            // again on each frame.
            Assert.Single(f.H.Errors, line => line.Contains(ShellArtSplash.ClipName));
        }
        finally
        {
            // The registration outlives the fixture, so the working clip is put back for the tests
            // that follow.
            Resources.Register(ShellArtSplash.ClipName, ShellArtSplash.Clip);
        }
    }
}
