using Runtime.Platform;

namespace Runtime.Core;

/// <summary>The handle of a background scene load: poll <see cref="isDone"/> once per frame.</summary>
public sealed class AsyncOperation
{
    private Action<AsyncOperation>? handlers;

    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }

    /// <summary>
    /// Raised once, when the scene has been loaded; a handler added after that runs at once.
    /// A failing handler is logged and the others still run.
    /// </summary>
    public event Action<AsyncOperation>? completed
    {
        add
        {
            if (value is null) return;
            if (isDone) Run(value);
            else handlers += value;
        }
        remove => handlers -= value;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        var toRun = handlers;
        handlers = null;
        if (toRun is null) return;
        foreach (var handler in toRun.GetInvocationList()) Run((Action<AsyncOperation>)handler);
    }

    private void Run(Action<AsyncOperation> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception exception)
        {
            Log.Error($"Completion handler of the load of '{SceneName}' failed: {exception}");
        }
    }
}
