using System.Collections;
using Runtime.Scenes;

namespace Shell.Loading;

/// <summary>
/// Loads a scene by name in the background as the new single scene, polling its completion once
/// per frame. An empty name loads nothing; a name the app does not know is reported by the scene
/// service and the current scene stays.
/// </summary>
public sealed class LoadSceneComponent : Behaviour
{
    public bool LoadOnStart;
    public string SceneName = "";

    protected override void Awake()
    {
        if (LoadOnStart) LoadSceneInternal();
    }

    /// <summary>A loader that already knows its scene will load it later: its pictures get ready meanwhile.</summary>
    protected override void Start()
    {
        if (!LoadOnStart && !string.IsNullOrEmpty(SceneName)) SceneManager.Preload(SceneName);
    }

    /// <summary>Makes <paramref name="scene"/> the scene to load, for good, and loads it.</summary>
    public void LoadScene(string scene)
    {
        SceneName = scene;
        LoadSceneInternal();
    }

    public void LoadScene() => LoadSceneInternal();

    public void LoadSceneInternal()
    {
        if (string.IsNullOrEmpty(SceneName)) return;
        StartCoroutine(LoadYourAsyncScene(SceneName));
    }

    public IEnumerator LoadYourAsyncScene(string scene)
    {
        var load = SceneManager.LoadSceneAsync(scene);
        if (!SceneRegistry.Contains(scene)) yield break;
        while (!load.isDone) yield return null;
    }
}
