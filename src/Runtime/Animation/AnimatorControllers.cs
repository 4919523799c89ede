using Runtime.Platform;

namespace Runtime.Animation;

/// <summary>
/// Controllers loadable by resource name ("My/Animations/Controller/ButtonScale"). A controller is
/// built once, on its first load, and then shared by every animator that loads it.
/// </summary>
public static class AnimatorControllers
{
    public static void Register(string name, Func<AnimatorController> build) => Resources.Register(name, build);

    /// <summary>The controller registered under <paramref name="name"/>, or null (with an error line) if there is none.</summary>
    public static AnimatorController? Load(string name) => Resources.Load<AnimatorController>(name);
}
