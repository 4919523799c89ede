/*
 * Runs a small probe scene through HeadlessRun and checks what ends the run: a length in frames or
 * seconds, a quit request, or an automatic player that is finished. The probe's Update notes what
 * it saw in static fields, which the tests read once the run returns. Those fields, the launch
 * settings and the quit request outlive a test, so the constructor resets them before each one.
 */
using App.Headless;
using App.Options;
using Runtime.AutoPlay;
using Runtime.Core;
using Runtime.Input;
using Runtime.Platform;

namespace App.Tests.Headless;

public class HeadlessRunTests : IDisposable
{
    private const string ProbeScene = "HeadlessRunProbe";

    public HeadlessRunTests()
    {
        SceneRegistry.Register(ProbeScene, () => new GameObject("Probe").AddComponent<FrameProbe>());
        FrameProbe.Reset();
        Application.ClearQuitRequest();
        LaunchSettings.Reset();
        LaunchSettings.StartScene = ProbeScene;
        LaunchSettings.StartSceneChosen = true;
    }

    public void Dispose()
    {
        Application.ClearQuitRequest();
        LaunchSettings.Reset();
    }

    private static AppOptions Options(int? frames = null, double? seconds = null) =>
        new() { Scene = ProbeScene, Headless = true, Frames = frames, Seconds = seconds };

    /// <summary>
    /// Seconds become frames at 60 a second: 0.5 gives 30 and 2.0 gives 120. 0.01 comes to only 0.6
    /// of a frame and still runs one.
    /// </summary>
    [Theory]
    [InlineData(1, null, 1)]
    [InlineData(45, null, 45)]
    [InlineData(null, 0.5, 30)]
    [InlineData(null, 2.0, 120)]
    [InlineData(null, 0.01, 1)]
    public void Runs_the_start_scene_for_the_given_length_in_sixtieths_of_a_second(int? frames, double? seconds, int expectedFrames)
    {
        var ran = HeadlessRun.Run(Options(frames, seconds));

        Assert.Equal(expectedFrames, ran);
        Assert.Equal(expectedFrames, FrameProbe.Updates);
        // Time has already advanced when Update runs, so the first frame sees 1/60 s, not 0.
        Assert.Equal(expectedFrames / 60.0, FrameProbe.LastTime, 5);
    }

    [Fact]
    public void Application_quit_ends_an_open_run_after_that_frame()
    {
        FrameProbe.QuitAtFrame = 7;

        var ran = HeadlessRun.Run(Options());

        Assert.Equal(7, ran);
    }

    [Fact]
    public void The_automatic_player_feeds_input_every_frame_and_can_end_the_run()
    {
        var player = new PressSpaceThenStop(pressAtFrame: 3, stopAfterFrames: 10);

        var ran = HeadlessRun.Run(Options(frames: 100), player);

        Assert.Equal(10, ran);
        Assert.Equal(10, player.Calls);
        // Calls 1 to 3 leave the key up and call 4 presses it. It then stays down, but GetKeyDown
        // is true only in the frame it goes down, so later frames do not overwrite the 4.
        Assert.Equal(4, FrameProbe.SpaceDownAtFrame);
    }

    private sealed class FrameProbe : Behaviour
    {
        public static int Updates;
        public static double LastTime;
        public static int QuitAtFrame;
        public static int SpaceDownAtFrame;

        public static void Reset() => (Updates, LastTime, QuitAtFrame, SpaceDownAtFrame) = (0, 0, 0, 0);

        protected override void Update()
        {
            Updates++;
            LastTime = Time.time;
            if (Input.GetKeyDown(KeyCode.Space)) SpaceDownAtFrame = Updates;
            // Updates is at least 1 here, so a QuitAtFrame of 0 means that the probe does not
            // quit.
            if (Updates == QuitAtFrame) Application.Quit();
        }
    }

    private sealed class PressSpaceThenStop(int pressAtFrame, int stopAfterFrames) : IAutoPlayer
    {
        public int Calls { get; private set; }

        public bool IsFinished => Calls >= stopAfterFrames;

        public void BeforeFrame(ScriptedInput input)
        {
            Calls++;
            input.SetKey(KeyCode.Space, Calls > pressAtFrame);
        }
    }
}
