/*
 * Drives CameraController by hand through Step, so each test controls exactly how much time
 * passes. Build makes a rig, a camera beneath it and a target; the tests then set the public
 * fields and read back look-ahead, position and shake values. The last test checks the box that
 * CameraBounds.Fit computes for a row of stages.
 */
using Runtime.Headless;

namespace Vorn.Tests.Camera;

public class CameraControllerTests
{
    /// <summary>
    /// The caller must dispose the returned harness. The camera rests at local (0, 1), the position
    /// the shake tests compare with. The target is not yet followed: a test that needs it assigns
    /// follow_Target itself.
    /// </summary>
    private static (GameHarness Harness, CameraController Rig, Transform Target) Build()
    {
        var harness = new GameHarness();
        CameraController rig = null!;
        Transform target = null!;
        harness.Build(_ =>
        {
            var rigObject = new GameObject("Rig");
            var cameraObject = new GameObject("Camera");
            cameraObject.transform.SetParent(rigObject.transform, worldPositionStays: false);
            cameraObject.transform.localPosition = new Vector2(0f, 1f);
            rig = rigObject.AddComponent<CameraController>();
            rig.camera = cameraObject.transform;
            target = new GameObject("Target").transform;
        });
        return (harness, rig, target);
    }

    [Theory]
    [InlineData(8f, 5f)]
    [InlineData(-8f, -5f)]
    [InlineData(2f, 2f)]
    public void The_look_ahead_approaches_its_wanted_value_within_the_bound(float wanted, float settles)
    {
        var (harness, rig, target) = Build();
        using var _ = harness;
        rig.follow_Target = target;
        rig.lookAhead_Offset = wanted;
        // 500 steps of 0.02 s make 10 s, enough for the value to settle. Wanted 8 ends at the
        // bound 5, while 2 lies inside the bound and is reached in full.
        for (var i = 0; i < 500; i++) rig.Step(0.02f);
        Assert.Equal(settles, rig.lookAhead, 3);
    }

    [Fact]
    public void The_default_box_pins_the_rig_and_a_long_step_lands_on_the_goal_not_past_it()
    {
        var (harness, rig, target) = Build();
        using var _ = harness;
        rig.follow_Target = target;
        target.position = new Vector2(10f, 10f);
        rig.Step(0.02f);
        Assert.Equal(new Vector2(0f, 0f), rig.transform.position);
        // The default box holds X at 0 and lets Y sink only to -1, so a target at (10, -10) pulls
        // the rig to (0, -1).
        target.position = new Vector2(10f, -10f);
        for (var i = 0; i < 200; i++) rig.Step(0.02f);
        Assert.Equal(new Vector2(0f, -1f), rig.transform.position);

        // The box is widened so that it cannot clip the goal. A single step of 5 s must then
        // return exactly (7, 3), which shows that a large time step does not overshoot.
        rig.minBounds = new Vector3(-100f, -100f, 0f);
        rig.maxBounds = new Vector3(100f, 100f, 0f);
        target.position = new Vector2(7f, 3f);
        Assert.Equal(new Vector3(7f, 3f, 0f), rig.CalculateFollowPos(5f));
    }

    [Fact]
    public void A_shake_never_shortens_a_running_one_and_raises_but_only_forced_lowers_the_intensity()
    {
        var (harness, rig, _) = Build();
        using var __ = harness;
        rig.Shake(1f, 0.25f, false);
        rig.Shake(0.5f, 0.5f, false);
        // The second shake is shorter but stronger: the duration stays at 1 and the intensity
        // rises from 0.25 to 0.5. The forced one then lowers the intensity to 0.1 and still leaves
        // the longer duration.
        Assert.Equal((1f, 0.5f), (rig.shake_Duration, rig.shake_Intensity));
        rig.Shake(0.5f, 0.1f, true);
        Assert.Equal((1f, 0.1f), (rig.shake_Duration, rig.shake_Intensity));
        rig.Step(0.02f);
        Assert.Equal(new Vector2(0f, 1f), rig.camera!.localPosition);
    }

    [Fact]
    public void The_ending_shake_jitters_for_50_steps_and_leaves_the_decayed_intensity()
    {
        var (harness, rig, _) = Build();
        using var __ = harness;
        rig.Shake(1f, 0.25f, false);
        var moved = 0;
        // 50 steps of 0.02 s use up the second, give or take the float rounding of one step.
        for (var i = 0; i < 51; i++)
        {
            rig.Step(0.02f);
            if (rig.camera!.localPosition != new Vector2(0f, 1f)) moved++;
            // The camera may stray from its rest position by no more than the starting intensity;
            // 1e-5 covers float rounding.
            Assert.True(Vector2.Distance(rig.camera.localPosition, new Vector2(0f, 1f)) <= 0.25f + 1e-5f);
        }
        Assert.InRange(moved, 45, 51);
        Assert.True(rig.shake_Duration <= 0f);
        // 0.245 is 0.25 less 2 %. The extra step below leaves it unchanged, so a finished shake
        // neither clears its intensity nor goes on decaying.
        Assert.Equal(0.245f, rig.shake_Intensity, 4);
        rig.Step(0.02f);
        Assert.Equal(new Vector2(0f, 1f), rig.camera!.localPosition);
        Assert.Equal(0.245f, rig.shake_Intensity, 4);
    }

    [Fact]
    public void With_shaking_switched_off_a_shake_does_nothing()
    {
        var (harness, rig, _) = Build();
        using var __ = harness;
        rig.camera_Shake = false;
        // Even a forced shake must be ignored while camera_Shake is off.
        rig.Shake(1f, 1f, true);
        Assert.Equal((0f, 0f), (rig.shake_Duration, rig.shake_Intensity));
    }

    [Fact]
    public void The_box_fits_the_laid_out_row()
    {
        var (harness, rig, _) = Build();
        using var __ = harness;
        CameraBounds.Fit(rig, 3);
        // Three stages of 30 units give 90, then come the dragon room and the margin. Half the
        // view width is subtracted because the bounds limit the camera's centre and not its edge.
        Assert.Equal(3 * 30f + DragonRoomLayout.Width + CameraBounds.Margin - CameraBounds.HalfWidth, rig.maxBounds.X, 3);
        Assert.Equal(CameraBounds.HalfWidth - CameraBounds.Margin, rig.minBounds.X, 3);
        // The lower limit is the sum of minBounds and its offset, so minBounds.Y alone would not
        // tell where the camera stops.
        Assert.Equal(CameraBounds.LowestCentre, (rig.minBounds + rig.minBounds_Offset).Y, 3);
    }
}
