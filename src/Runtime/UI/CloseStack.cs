using Runtime.Core;
using Runtime.Scenes;

namespace Runtime.UI;

/// <summary>
/// What the back key (Esc, or B on a pad: <see cref="UiActions.Back"/>) does, for every screen: it closes the topmost open popup or dialog
/// (the <see cref="IClosable"/> opened last); with none open, it runs the back action of the
/// screen, if one is set (a game session opens its pause screen). Runs right after the frame's
/// input is read, so Esc is answered once per press. What an unloaded scene put here (a popup
/// still open when the scene went, a back action of its objects) is let go with the scene.
/// </summary>
public sealed class CloseStack : IEngineSystem
{
    private readonly List<IClosable> open = [];
    private readonly List<(Behaviour Owner, Action Action)> backActions = [];

    public static CloseStack Current => Engine.Current.System<CloseStack>();

    /// <summary>The open closable on top, or null.</summary>
    public IClosable? Topmost
    {
        get
        {
            Prune();
            return open.Count > 0 ? open[^1] : null;
        }
    }

    /// <summary>Puts <paramref name="closable"/> on top (it has just opened).</summary>
    public void Opened(IClosable closable)
    {
        open.Remove(closable);
        open.Add(closable);
    }

    public void Closed(IClosable closable) => open.Remove(closable);

    /// <summary>
    /// Sets what Esc does while nothing is open to close, for as long as <paramref name="owner"/>
    /// is alive and active; the latest owner set wins.
    /// </summary>
    public void SetBackAction(Behaviour owner, Action action)
    {
        backActions.RemoveAll(entry => entry.Owner == owner);
        backActions.Add((owner, action));
    }

    public void ClearBackAction(Behaviour owner) => backActions.RemoveAll(entry => entry.Owner == owner);

    /// <summary>Does what Esc does; false when there was nothing to do.</summary>
    public bool Back()
    {
        if (Topmost is { } closable)
        {
            open.Remove(closable);
            closable.Close();
            return true;
        }
        backActions.RemoveAll(entry => !entry.Owner.IsAlive());
        for (var i = backActions.Count - 1; i >= 0; i--)
        {
            var (owner, action) = backActions[i];
            if (!owner.isActiveAndEnabled) continue;
            action();
            return true;
        }
        return false;
    }

    void IEngineSystem.BeginFrame()
    {
        if (UiActions.Back.DownIn(Engine.Current.Input)) Back();
    }

    void IEngineSystem.SceneUnloaded(Scene scene)
    {
        Prune();
        backActions.RemoveAll(entry => !entry.Owner.IsAlive());
    }

    /// <summary>Drops closables that are gone with their scene or were hidden without telling.</summary>
    private void Prune() =>
        open.RemoveAll(closable => (closable is Component component && !component.IsAlive()) || !closable.IsOpen);
}
