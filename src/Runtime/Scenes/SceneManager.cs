using Runtime.Core;

namespace Runtime.Scenes;

/// <summary>Scene loading as game code calls it; the work happens in the current engine's <see cref="SceneService"/>.</summary>
public static class SceneManager
{
    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) =>
        Engine.Current.Scenes.RequestLoad(sceneName, mode);

    public static AsyncOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) =>
        Engine.Current.Scenes.RequestLoad(sceneName, mode);

    public static Scene GetActiveScene() => Engine.Current.Scenes.ActiveScene;

    public static int sceneCount => Engine.Current.Scenes.LoadedScenes.Count;
}
