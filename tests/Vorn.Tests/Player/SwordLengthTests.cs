/*
 * Checks how the sword's length sets its blade scale, mass, centre of mass and picture, and how
 * far it can grow. Each test starts from a fresh rig at length 1, lengthens the sword with Grow
 * and reads the values back from the sword and its body.
 */
namespace Vorn.Tests.Player;

public class SwordLengthTests
{
    /// <summary>
    /// Each step adds 1.1 to the scale and 0.25 to the mass. Length 3 is two steps: 1 + 2 * 1.1 =
    /// 3.2 and 2 * 0.25 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0f, 0f)]
    [InlineData(2, 2.1f, 0.25f)]
    [InlineData(3, 3.2f, 0.5f)]
    [InlineData(4, 4.3f, 0.75f)]
    [InlineData(5, 5.4f, 1.0f)]
    public void Each_length_stretches_the_blade_adds_mass_and_centres_it_midway(int length, float scale, float addedMass)
    {
        using var rig = new HeroRig();
        for (var i = 1; i < length; i++) rig.Sword.Grow();
        var sword = rig.Sword;
        var body = sword.sword_Joint.attachedRigidbody!;
        Assert.Equal(length, sword.length);
        Assert.Equal(scale, sword.sword_Collider.localScale.Y, 4);
        Assert.Equal(HeroBuilder.SwordMass + addedMass, body.mass, 4);
        // The centre lies halfway along the stretched blade, so it has to move outwards with each
        // length.
        Assert.Equal(Sword.BladeLength * scale * 0.5f, body.centerOfMass.Y, 3);
        Assert.Same(sword.sword_Sprites[length - 1], sword.sword_Renderer!.sprite);
    }

    [Fact]
    public void Growing_past_the_last_picture_changes_nothing()
    {
        using var rig = new HeroRig();
        // Eight calls from length 1 would give 9; growth stops at 5, with four steps of mass, 4 *
        // 0.25 = 1.
        for (var i = 0; i < 8; i++) rig.Sword.Grow();
        Assert.Equal(5, rig.Sword.length);
        Assert.True(rig.Sword.isLastForm);
        Assert.Equal(HeroBuilder.SwordMass + 1f, rig.Sword.sword_Joint.attachedRigidbody!.mass, 4);
    }

    [Fact]
    public void Reset_keeps_the_length_and_its_mass_and_a_new_game_goes_back_to_length_1()
    {
        using var rig = new HeroRig();
        rig.Sword.Grow();
        rig.Sword.Grow();
        // After two calls of Grow the length is 3. False keeps it, with its added mass of 0.5;
        // true, below, takes length, mass and scale back to the start.
        rig.Sword.Reset(false);
        Assert.Equal(3, rig.Sword.length);
        Assert.Equal(HeroBuilder.SwordMass + 0.5f, rig.Sword.sword_Joint.attachedRigidbody!.mass, 4);
        rig.Sword.Reset(true);
        Assert.Equal(1, rig.Sword.length);
        Assert.Equal(HeroBuilder.SwordMass, rig.Sword.sword_Joint.attachedRigidbody!.mass, 4);
        Assert.Equal(1f, rig.Sword.sword_Collider.localScale.Y);
    }
}
