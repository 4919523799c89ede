using Runtime.Core;

namespace Runtime.Scenes;

/// <summary>Scene loading as game code calls it; the work happens in the current engine's <see cref="SceneService"/>.</summary>
public static class SceneManager
{
    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) =>
        Engine.Current.Scenes.RequestLoad(sceneName, mode);

    public static AsyncOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) =>
        Engine.Current.Scenes.RequestLoad(sceneName, mode);

    /// <summary>
    /// Says that the scene of this name will probably load soon (the screen after a notice, the
    /// scenes a menu leads to): the host may get what it shows ready meanwhile, a little each
    /// frame, so the frame of the change itself stays short. Only a hint: nothing is built, an
    /// unknown name is ignored, and the scene loads as usual whether or not it came.
    /// </summary>
    public static void Preload(string sceneName)
    {
        if (SceneRegistry.Contains(sceneName)) Engine.Current.NotifyScenePreloading(sceneName);
    }

    public static Scene GetActiveScene() => Engine.Current.Scenes.ActiveScene;
}
