using Runtime.Headless;
using Runtime.Modules;
using Runtime.Replay;
using Shell.Bridge;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Replay;

/// <summary>A recorded game of the route bot, replayed from the recording alone, takes the hero along the same path to the bit.</summary>
public class RecordedGameTests
{
    [Fact]
    public void A_recorded_bot_game_replays_along_the_same_hero_path()
    {
        using var recordingFolder = new TempDataFolder();
        var file = recordingFolder.File("game.zvr");
        List<Vector2> recordedPath = [];
        int recordedCentiseconds;
        using (var game = new SwordGame())
        {
            using var recorder = InputRecorder.Create(file, new RecordingHeader(new ContentVersion("test", "test", "test"), [], []))!;
            recorder.Attach(game.Harness.Engine);
            game.PlayWholeGame(() => recordedPath.Add(SwordView.HeroPosition));
            recorder.Finish(StateDigest.Of(game.Harness.Engine));
            recordedCentiseconds = DataMgr.Run.Centiseconds;
        }
        var recording = Recording.Read(file, out var problem);
        Assert.True(recording is not null, problem);
        Assert.Equal(recordedPath.Count, recording.Frames.Count);

        List<Vector2> replayedPath = [];
        using (var game = new ReplayedSwordGame(recording.Frames))
        {
            while (!game.Input.IsFinished)
            {
                game.Harness.Step();
                replayedPath.Add(SwordView.HeroPosition);
            }
            Assert.Equal(recording.EndState, StateDigest.Of(game.Harness.Engine));
            Assert.Equal(recordedCentiseconds, DataMgr.Run.Centiseconds);
        }
        Assert.Equal(recordedPath, replayedPath);
    }

    /// <summary>"Main" over a fresh data folder, started as <see cref="SwordGame"/> starts it, whose input then comes from a recording.</summary>
    private sealed class ReplayedSwordGame : IDisposable
    {
        public readonly TempDataFolder Folder = new();
        public readonly GameHarness Harness = new();
        public readonly RecordingHost Host = new();
        public readonly ReplayInput Input;

        public ReplayedSwordGame(IReadOnlyList<Runtime.Input.InputEvent[]> frames)
        {
            GameHost.Current = Host;
            LocalizationManager.Forget();
            GameModules.Register(new VornModule());
            GameModules.LoadAssets();
            DataMgr.Forget();
            Harness.Load(MainScene.SceneName);
            Harness.Step(2);
            Input = new ReplayInput(frames);
            Harness.Engine.InputSource = Input;
        }

        public void Dispose()
        {
            Harness.Dispose();
            Folder.Dispose();
            GameHost.Current = new BridgeHost();
            LocalizationManager.Forget();
            DataMgr.Forget();
        }
    }
}
