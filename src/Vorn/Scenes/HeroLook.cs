using Runtime.Animation;
using Runtime.Rendering;
using Vorn.Art;

namespace Vorn;

/// <summary>The hero's pictures: standing, a four-frame walk on "Move" and the air pose on "Air".</summary>
internal static class HeroLook
{
    private const float WalkFramesPerSecond = 10f;

    /// <summary>The drawing is 0.8 units tall with its pivot at the feet; the body is a unit tall and centred.</summary>
    private const float PictureScale = 1.25f;

    public static void Dress(PlayerController controller)
    {
        FitPicture(controller.player.renderer!.transform);
        controller.player.animator!.runtimeAnimatorController = Controller();
    }

    /// <summary>Stands a hero picture on the body's feet at the drawing's scale.</summary>
    public static void FitPicture(Transform picture)
    {
        picture.localPosition = new Vector2(0f, -HeroBuilder.HeroSize.Y * 0.5f);
        picture.localScale = new Vector2(PictureScale);
    }

    private static AnimatorController Controller()
    {
        var idlePicture = VornLook.Sprite(VornSprites.HeroIdle);
        var walk = VornLook.Sprites(VornSprites.HeroWalk);
        var airPicture = VornLook.Sprite(VornSprites.HeroAir);
        var controller = new AnimatorController("Hero").AddBool("Move").AddBool("Air");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 0f).Sprites("", Keyframe.At<Sprite?>(0f, idlePicture)));
        // The clip's length follows from the frame count: four frames at 10 a second loop every
        // 0.4 s.
        var walking = controller.AddState("Walk", new AnimationClip("Walk", walk.Length / WalkFramesPerSecond, loop: true).SpriteFrames("", walk, WalkFramesPerSecond));
        var air = controller.AddState("Air", new AnimationClip("Air", 0f).Sprites("", Keyframe.At<Sprite?>(0f, airPicture)));
        idle.AddTransition(air).When("Air", true);
        walking.AddTransition(air).When("Air", true);
        idle.AddTransition(walking).When("Move", true);
        walking.AddTransition(idle).When("Move", false);
        // Landing picks its state by "Move", so a hero who lands walking does not pass through the
        // idle picture.
        air.AddTransition(walking).When("Air", false).When("Move", true);
        air.AddTransition(idle).When("Air", false).When("Move", false);
        return controller;
    }
}
