using Runtime.Headless;
using Runtime.Replay;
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
        using (var game = new SwordGame())
        {
            // The recording began where the fixture hands over, so from here the recording is the input.
            var input = new ReplayInput(recording.Frames);
            game.Harness.Engine.InputSource = input;
            while (!input.IsFinished)
            {
                game.Harness.Step();
                replayedPath.Add(SwordView.HeroPosition);
            }
            Assert.Equal(recording.EndState, StateDigest.Of(game.Harness.Engine));
            Assert.Equal(recordedCentiseconds, DataMgr.Run.Centiseconds);
        }
        Assert.Equal(recordedPath, replayedPath);
    }
}
