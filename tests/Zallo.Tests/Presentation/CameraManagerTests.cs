/*
 * Checks CameraManager's shake and its sideways follow, one harness frame at a time. Build sets up
 * a main camera with known limits and runs one frame before the test takes over. The shake tests
 * fix the random source at its highest draw, which turns the shake into plain arithmetic on the
 * trauma left in each frame.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Platform;
using Runtime.Rendering;
using Shell.Presentation;
using Zallo.Presentation;

namespace Zallo.Tests.Presentation;

public sealed class CameraManagerTests : IDisposable
{
    private const float Angle = 4f;
    private const float Offset = 0.2f;

    /// <summary>
    /// The random source is static and xUnit disposes the class after each test, so the fixed draws
    /// do not reach later tests.
    /// </summary>
    public void Dispose() => GameRandom.UseSource(null);

    [Fact]
    public void A_trauma_of_one_shakes_four_frames_in_proportion_and_the_last_offset_stays()
    {
        using var h = new GameHarness();
        var camera = Build(h, interval: 0.25f);
        // Every draw is 1.0, i.e. +1 in [-1, 1]: tilt and both offsets at their full share of the trauma.
        GameRandom.UseSource(() => 1.0);
        var start = camera.transform.localPosition;

        camera.SetTrauma(1f);
        var seen = new List<(float Rotation, Vector2 Position)>();
        for (var frame = 0; frame < 6; frame++)
        {
            h.Step();
            seen.Add((camera.transform.localRotation, camera.transform.localPosition));
        }

        // The trauma falls by the interval, 0.25, after each frame. The fourth frame therefore
        // tilts by 4 x 0.25 = 1 and shifts by 0.2 x 0.25 = 0.05.
        float[] trauma = [1f, 0.75f, 0.5f, 0.25f];
        for (var i = 0; i < trauma.Length; i++)
        {
            Assert.Equal(Angle * trauma[i], seen[i].Rotation, 4);
            Assert.Equal(start + new Vector2(Offset * trauma[i]), seen[i].Position);
        }
        // Two frames after the shake the pose is still that of the fourth frame; the camera does
        // not go back to its start.
        Assert.Equal(seen[3], seen[5]);
        Assert.True(camera.TraumaValue <= 0f);
    }

    [Fact]
    public void A_trauma_during_a_shake_centres_on_the_shaken_pose_and_adds_to_the_rest()
    {
        using var h = new GameHarness();
        var camera = Build(h, interval: 0.25f);
        GameRandom.UseSource(() => 1.0);
        camera.SetTrauma(1f);
        h.Step();
        var shaken = camera.transform.localPosition;

        camera.SetTrauma(0.5f);

        Assert.Equal(shaken, camera.positionStartValue);
        // One frame has used 0.25 of the first trauma, and the new one is added without a cap at
        // 1: 1 - 0.25 + 0.5 = 1.25.
        Assert.Equal(1.25f, camera.TraumaValue, 4);
    }

    [Fact]
    public void The_follow_approaches_the_target_sideways_without_passing_it_and_keeps_its_height()
    {
        using var h = new GameHarness();
        var camera = Build(h, interval: 0.25f);
        camera.transform.position = new Vector2(0f, 1f);
        var target = new GameObject("Target").transform;
        target.position = new Vector2(4f, -3f);
        camera.cameraOffset = new Vector2(0.5f, 9f);
        camera.cameraSmooth = 0.2f;
        camera.CameraTarget = target;

        var xs = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            h.Step();
            xs.Add(camera.transform.position.X);
        }

        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        // The goal is the target's 4 plus the offset's 0.5; the margin only allows for rounding.
        Assert.All(xs, x => Assert.True(x <= 4.5f + 1e-4f));
        Assert.Equal(4.5f, xs[^1], 2);
        // The target's height of -3 and the offset's 9 are both ignored.
        Assert.Equal(1f, camera.transform.position.Y);
    }

    private static CameraManager Build(GameHarness h, float interval)
    {
        CameraManager manager = null!;
        h.Build(_ =>
        {
            var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            cameraObject.AddComponent<Camera>();
            manager = cameraObject.AddComponent<CameraManager>();
            manager.maxTraumaAngle = Angle;
            manager.maxTraumaOffset = Offset;
            manager.maxTraumaInterval = interval;
        });
        h.Step();
        return manager;
    }
}
