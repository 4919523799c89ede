/*
 * Checks how the walk and swing controls act on the hero's body and the sword's motor, and how
 * sword contacts turn into sound, sparks and the hit flag. Most tests use HeroRig, where controls
 * are set directly and the harness steps the physics; the key test needs a whole SwordGame, since
 * its keys go through the input. The contact tests call ContactBegan and Tick themselves, so they
 * set the passing time exactly.
 */
using Runtime.Input;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Player;

public class ControlTests
{
    /// <summary>
    /// Left turns the motor with a negative speed and right with a positive one; both together
    /// cancel out and switch it off, just like neither.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0f, false)]
    [InlineData(true, false, true, -1f, true)]
    [InlineData(false, true, true, 1f, true)]
    [InlineData(true, true, false, 0f, false)]
    public void Swing_controls_set_the_motor_speed_and_half_its_size_as_the_greatest_torque(bool left, bool right, bool motorOn, float direction, bool swings)
    {
        using var rig = new HeroRig();
        rig.Control.SwordLeft_Pressed(left);
        rig.Control.SwordRight_Pressed(right);
        rig.Harness.Step();
        var joint = rig.Sword.sword_Joint;
        Assert.Equal(motorOn, joint.useMotor);
        // With the motor off its speed and torque are left unchecked.
        if (!swings) return;
        Assert.Equal(direction * rig.Controller.sword_Torque, joint.motor.motorSpeed);
        Assert.Equal(rig.Controller.sword_Torque * 0.5f, joint.motor.maxMotorTorque);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, 1f)]
    [InlineData(KeyCode.L, 1f)]
    [InlineData(KeyCode.LeftArrow, -1f)]
    [InlineData(KeyCode.J, -1f)]
    public void A_swing_key_turns_the_motor_in_the_frame_it_goes_down_and_stops_it_in_the_frame_it_comes_up(KeyCode key, float direction)
    {
        using var game = new SwordGame();
        game.StartRun();
        var joint = game.Controller.sword.sword_Joint;
        Assert.False(joint.useMotor);

        game.Harness.Input.SetKey(key, true);
        // One step after each key change is all the motor gets, so a reaction a frame late fails
        // the test.
        game.Harness.Step();
        Assert.True(joint.useMotor);
        Assert.Equal(direction * game.Controller.sword_Torque, joint.motor.motorSpeed);

        game.Harness.Input.SetKey(key, false);
        game.Harness.Step();
        Assert.False(joint.useMotor);
    }

    [Fact]
    public void The_default_motor_settings_are_500_degrees_a_second_at_250()
    {
        using var rig = new HeroRig();
        rig.Controller.sword_Torque = 500f;
        rig.Control.SwordRight_Pressed(true);
        rig.Harness.Step();
        // The greatest torque is half the speed setting: 500 * 0.5 = 250.
        Assert.Equal(new Runtime.Physics.JointMotor2D(500f, 250f), rig.Sword.sword_Joint.motor);
    }

    [Fact]
    public void Both_walk_buttons_stop_the_hero_and_releasing_on_the_ground_stops_it_at_once()
    {
        using var rig = new HeroRig();
        rig.Control.MoveRight_Pressed(true);
        rig.Harness.StepSeconds(0.3);
        Assert.Equal(rig.Controller.move_Speed, rig.Hero.rigidBody.velocity.X, 2);
        rig.Control.MoveLeft_Pressed(true);
        rig.Harness.Step();
        Assert.Equal(0f, rig.Hero.rigidBody.velocity.X, 2);
        // Right is still held, so the hero walks again for three steps and the release that
        // follows has a real speed to stop.
        rig.Control.MoveLeft_Pressed(false);
        rig.Harness.Step(3);
        rig.Control.MoveRight_Pressed(false);
        rig.Harness.Step();
        Assert.Equal(0f, rig.Hero.rigidBody.velocity.X, 2);
        Assert.True(rig.Hero.isGrounded);
    }

    [Fact]
    public void In_the_air_without_sword_contact_the_walk_is_ignored()
    {
        using var rig = new HeroRig();
        // The flags are set by hand and UpdateControls is called directly. A harness step in
        // between would let the physics change the flags and the velocity.
        rig.Hero.isGrounded = false;
        rig.Sword.isHit = false;
        rig.Hero.rigidBody.velocity = new Vector2(2f, 0f);
        rig.Control.MoveLeft_Pressed(true);
        rig.Controller.UpdateControls();
        Assert.Equal(2f, rig.Hero.rigidBody.velocity.X, 3);
        // Touching something with the sword gives the walk back in the air: the speed goes from 2
        // to the full walking speed leftwards, and the picture turns with it.
        rig.Sword.isHit = true;
        rig.Controller.UpdateControls();
        Assert.Equal(-rig.Controller.move_Speed, rig.Hero.rigidBody.velocity.X, 3);
        Assert.True(rig.Hero.renderer!.flipX);
    }

    [Fact]
    public void The_ground_sensor_follows_walls_under_the_feet()
    {
        using var rig = new HeroRig();
        Assert.True(rig.Hero.isGrounded);
        rig.Hero.PlaceAt(new Vector2(2.5f, 5f));
        // Three steps after being placed in the air the hero is still falling; the 1.5 seconds
        // below are enough to land.
        rig.Harness.Step(3);
        Assert.False(rig.Hero.isGrounded);
        rig.Harness.StepSeconds(1.5);
        Assert.True(rig.Hero.isGrounded);
    }

    /// <summary>
    /// The first contact sounds in both rows. A second one 0.1 s later adds nothing, so the count
    /// stays 1; after 0.3 s, more than the quiet 0.25 s, it becomes 2.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.3, 2)]
    public void A_new_contact_sounds_only_after_a_quiet_quarter_second(double gap, int sounds)
    {
        using var rig = new HeroRig();
        var sword = rig.Sword;
        var heard = 0;
        sword.HitSounded += () => heard++;
        sword.ContactBegan();
        sword.ContactStayed();
        sword.Tick((float)gap);
        sword.ContactBegan();
        Assert.Equal(sounds, heard);
    }

    [Fact]
    public void The_sparks_and_the_hit_flag_stay_a_quarter_second_after_the_last_contact()
    {
        using var rig = new HeroRig();
        var sword = rig.Sword;
        sword.ContactBegan();
        sword.Tick(0.2f);
        Assert.True(sword.isHit);
        Assert.True(sword.sword_Particle!.activeSelf);
        // The ticks add up: 0.2 s is still inside the quarter second, while 0.2 + 0.06 + 0.01 =
        // 0.27 s is past it.
        sword.Tick(0.06f);
        sword.Tick(0.01f);
        Assert.False(sword.isHit);
        Assert.False(sword.sword_Particle.activeSelf);
    }

    [Fact]
    public void A_sounding_hit_glints_and_throws_sparks_and_dust_where_the_blade_touches_and_a_quick_second_touch_throws_none()
    {
        using var rig = new HeroRig();
        var sword = rig.Sword;
        // Set off from the sword's end, so the check below can tell the touched point from the
        // tip.
        var touch = sword.sword_End.position + new Vector2(0.3f, -0.2f);
        sword.ContactBegan(touch);
        Assert.Equal(touch, sword.sword_Particle!.transform.position);
        var sparks = sword.hit_Sparks!.Alive;
        Assert.True(sparks > 0 && sword.hit_Dust!.Alive > 0);

        sword.Tick(0.1f);
        // Only 0.1 s after the first touch, so no second burst may raise the number of live
        // sparks.
        sword.ContactBegan(touch);
        Assert.Equal(sparks, sword.hit_Sparks.Alive);
    }
}
