namespace Runtime.Scenes;

/// <summary>The handle of a background scene load: poll <see cref="isDone"/> once per frame.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }

    /// <summary>Raised once, when the scene has been loaded.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
