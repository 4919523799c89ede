using Runtime.Scenes;

namespace Runtime.Core;

/// <summary>
/// A runtime service that takes part in the frame (physics, animation, tweens, drawing).
/// Systems run in the order they were added, at the points of the frame named here.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Right after the frame's input is read, before any fixed step or Update (the UI event system routes the pointer here).</summary>
    void BeginFrame() { }

    /// <summary>After every FixedUpdate of one fixed step (physics steps and reports contacts here).</summary>
    void FixedStep(float fixedDeltaTime) { }

    /// <summary>After LateUpdate: tweens and animators advance here.</summary>
    void Animate(float deltaTime, float unscaledDeltaTime) { }

    /// <summary>The draw phase: build this frame's draw list.</summary>
    void Draw() { }

    /// <summary>End of frame, after destroys and any scene change.</summary>
    void EndFrame() { }

    /// <summary>A scene has been unloaded (its objects are already destroyed).</summary>
    void SceneUnloaded(Scene scene) { }

    /// <summary>A scene has been built and its objects woken, before its first frame (the window's sprites are made ready here).</summary>
    void SceneLoaded(Scene scene) { }

    /// <summary>Game code expects the scene of this name to load soon (<see cref="SceneManager.Preload"/>): the window gets its pictures ready meanwhile.</summary>
    void ScenePreloading(string sceneName) { }
}
