/*
 * Drives a CharacterMovement component through a headless game and checks where the figure stands,
 * which way it faces and what its Turn animator flag says. A test builds a harness, gets a chef
 * from NewChef, orders a move and then steps frames or seconds, since the walk advances only as
 * the game is stepped. Step and Speed are written into the component, so the expected positions
 * follow from them.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Core;
using Runtime.Headless;
using Zallo.Presentation;

namespace Zallo.Tests.Presentation;

public sealed class CharacterMovementTests
{
    private const float Step = 3f;
    private const float Speed = 6f;

    [Fact]
    public void Moving_right_twice_turns_once_and_moving_to_the_centre_twice_turns_twice()
    {
        using var h = new GameHarness();
        var chef = NewChef(h);

        chef.MoveRight();
        chef.MoveRight();
        Assert.True(chef.isFlip);
        Assert.Equal(-1f, chef.transform.localScale.X);

        // MoveCenter toggles the facing on each of these calls, flipped to unflipped and back,
        // whereas the second MoveRight above left it alone. No frame runs in between, so the turn
        // happens inside the call itself.
        chef.MoveCenter();
        Assert.False(chef.isFlip);
        Assert.Equal(1f, chef.transform.localScale.X);
        chef.MoveCenter();
        Assert.True(chef.isFlip);
        Assert.Equal(-1f, chef.transform.localScale.X);
    }

    [Fact]
    public void The_chef_pauses_after_turning_then_walks_at_his_speed_and_lands_on_the_target()
    {
        using var h = new GameHarness();
        var chef = NewChef(h);

        chef.MoveLeft();
        h.Step(3);
        Assert.Equal(0f, chef.transform.position.X);

        // At 6 units a second, 0.35 s covers 2.1 units and 0.2 s covers 1.2, so x must lie between
        // -2.1 and -1.2. The gap leaves room for the pause after the turn.
        h.StepSeconds(0.1 + 0.25);
        Assert.InRange(chef.transform.position.X, -Speed * 0.35f, -Speed * 0.2f);

        h.StepSeconds(1);
        Assert.Equal(new Vector2(-Step, 0f), chef.transform.position);
        Assert.False(chef.canMove);
    }

    [Fact]
    public void Turn_stays_set_at_a_side_and_clears_on_arrival_in_the_centre()
    {
        using var h = new GameHarness();
        var chef = NewChef(h);
        var animator = chef.GetComponent<Animator>()!;

        chef.MoveRight();
        h.StepSeconds(1);
        Assert.Equal(Step, chef.transform.position.X);
        Assert.True(animator.GetBool("Turn"));

        chef.MoveCenter();
        h.StepSeconds(1);
        Assert.Equal(0f, chef.transform.position.X);
        Assert.False(animator.GetBool("Turn"));
    }

    [Fact]
    public void A_new_move_while_walking_heads_for_the_new_target_at_once()
    {
        using var h = new GameHarness();
        var chef = NewChef(h);
        chef.MoveRight();
        h.StepSeconds(0.2);
        var before = chef.transform.position.X;
        Assert.True(before > 0f);

        // After 0.2 s the chef is still short of x = 3, and a second turning pause would keep x at
        // its old value and fail the check.
        chef.MoveLeft();
        h.Step();

        Assert.True(chef.transform.position.X < before);
    }

    private static CharacterMovement NewChef(GameHarness h)
    {
        CharacterMovement chef = null!;
        h.Build(_ =>
        {
            var body = new GameObject("Chef");
            var animator = body.AddComponent<Animator>();
            var controller = new AnimatorController("Chef").AddBool("Turn");
            controller.AddState("Idle", new AnimationClip("Idle", 0f));
            animator.runtimeAnimatorController = controller;
            chef = body.AddComponent<CharacterMovement>();
            chef.moveSpeed = Speed;
            chef.moveStep = Step;
        });
        h.Step();
        return chef;
    }
}
