using Runtime.Platform;

namespace Runtime.Core;

/// <summary>
/// Keeps the engine's lists of live behaviours and runs their hooks. Lists never change shape
/// while they are iterated: behaviours enabled during a phase join the lists at once but are
/// first called in the next phase that starts after their <c>Start</c>; removed entries are
/// compacted at the end of the frame. Destroys are queued and carried out at the end of the frame.
/// Each list runs in <see cref="ExecutionOrderAttribute"/> order: a behaviour joins at the end,
/// and a list that a join put out of order is sorted again (stably, so equal orders keep the order
/// they joined in) before it next runs, never while it runs.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine engine;
    private readonly OrderedBehaviours updateList = new();
    private readonly OrderedBehaviours fixedList = new();
    private readonly OrderedBehaviours lateList = new();
    private readonly OrderedBehaviours pendingStart = new();
    private readonly List<object> destroyQueue = [];
    private readonly List<(GameObject Target, double DueTime)> delayedDestroys = [];

    public Lifecycle(Engine engine) => this.engine = engine;

    public int BehaviourCount => updateList.Count + fixedList.Count + lateList.Count;

    // Activation -------------------------------------------------------------------------

    public void OnBehaviourAdded(Behaviour behaviour)
    {
        // The type's hooks and order are looked up (by reflection, once per type) when the
        // behaviour is added, so an object first shown in play does not pay for it in its frame.
        HookTable.For(behaviour.GetType());
        _ = behaviour.ExecutionOrder;
        if (behaviour.gameObject.activeInHierarchy) Activate(behaviour);
    }

    /// <summary>Brings an object's cached active state up to date and runs the hooks of every change below it.</summary>
    public void ApplyActivation(GameObject gameObject)
    {
        var nowActive = gameObject.ComputeActiveInHierarchy();
        if (nowActive == gameObject.activeInHierarchy) return;
        gameObject.activeInHierarchy = nowActive;

        var components = gameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed) continue;
            if (nowActive)
            {
                if (!gameObject.activeInHierarchy) break;
                Activate(behaviour);
            }
            else
            {
                if (gameObject.activeInHierarchy) break;
                Deactivate(behaviour);
            }
        }

        using var children = new ChildSnapshot(gameObject.transform);
        for (var i = 0; i < children.Count; i++)
            if (children[i] is { } child) ApplyActivation(child.gameObject);
    }

    /// <summary>
    /// Wakes a freshly built scene: first every object of it becomes active in the hierarchy,
    /// then the hooks run object by object, so objects built together can find each other.
    /// </summary>
    public void ActivateBuiltRoots(IReadOnlyList<GameObject> roots)
    {
        var woken = new List<GameObject>();
        foreach (var root in roots) MarkActive(root, woken);
        foreach (var gameObject in woken)
        {
            var components = gameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (!gameObject.activeInHierarchy) break;
                if (components[i] is Behaviour behaviour && !behaviour.IsDestroyed) Activate(behaviour);
            }
        }
    }

    private static void MarkActive(GameObject gameObject, List<GameObject> woken)
    {
        if (gameObject.activeInHierarchy || !gameObject.ComputeActiveInHierarchy()) return;
        gameObject.activeInHierarchy = true;
        woken.Add(gameObject);
        foreach (var child in gameObject.transform.Children) MarkActive(child.gameObject, woken);
    }

    private void Activate(Behaviour behaviour)
    {
        if (!behaviour.Awoken)
        {
            behaviour.Awoken = true;
            Call(behaviour, static b => b.CallAwake(), "Awake");
        }
        if (behaviour.enabled && !behaviour.EnabledNotified && behaviour.gameObject.activeInHierarchy && !behaviour.IsDestroyed)
            Enable(behaviour);
    }

    private void Deactivate(Behaviour behaviour)
    {
        engine.Coroutines.StopAll(behaviour);
        if (behaviour.EnabledNotified) Disable(behaviour);
    }

    public void TryEnable(Behaviour behaviour)
    {
        if (behaviour.gameObject.activeInHierarchy) Activate(behaviour);
    }

    public void TryDisable(Behaviour behaviour)
    {
        if (behaviour.EnabledNotified) Disable(behaviour);
    }

    private void Enable(Behaviour behaviour)
    {
        behaviour.EnabledNotified = true;
        Call(behaviour, static b => b.RunEnableCore(), "OnEnable");
        Call(behaviour, static b => b.CallOnEnable(), "OnEnable");
        if (!behaviour.EnabledNotified) return;
        Register(behaviour);
        if (!behaviour.Started && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            pendingStart.Add(behaviour);
        }
    }

    private void Disable(Behaviour behaviour)
    {
        behaviour.EnabledNotified = false;
        Call(behaviour, static b => b.CallOnDisable(), "OnDisable");
        // OnDisable may have enabled it again (its object reactivated); then its engine side stays.
        if (behaviour.EnabledNotified) return;
        Call(behaviour, static b => b.RunDisableCore(), "OnDisable");
    }

    private void Register(Behaviour behaviour)
    {
        var hooks = HookTable.For(behaviour.GetType());
        if ((hooks & HookMask.Update) != 0 && !behaviour.InUpdateList) { behaviour.InUpdateList = true; updateList.Add(behaviour); }
        if ((hooks & HookMask.FixedUpdate) != 0 && !behaviour.InFixedList) { behaviour.InFixedList = true; fixedList.Add(behaviour); }
        if ((hooks & HookMask.LateUpdate) != 0 && !behaviour.InLateList) { behaviour.InLateList = true; lateList.Add(behaviour); }
    }

    // Per-frame phases -------------------------------------------------------------------

    /// <summary>
    /// Runs <c>Start</c> for every behaviour that became active and enabled since the last call.
    /// One whose object is to be destroyed at the end of the frame waits: it may yet be taken out.
    /// </summary>
    public void RunPendingStarts()
    {
        var starting = pendingStart.InOrder();
        var waiting = 0;
        for (var i = 0; i < starting.Count; i++)
        {
            var behaviour = starting[i];
            if (behaviour.gameObject.PendingDestroy)
            {
                starting[waiting++] = behaviour;
                continue;
            }
            behaviour.StartQueued = false;
            if (behaviour.Started || !behaviour.EnabledNotified) continue;
            behaviour.Started = true;
            Call(behaviour, static b => b.CallStart(), "Start");
        }
        starting.RemoveRange(waiting, starting.Count - waiting);
    }

    public void RunFixedUpdate() => RunList(fixedList, static b => b.CallFixedUpdate(), "FixedUpdate");
    public void RunUpdate() => RunList(updateList, static b => b.CallUpdate(), "Update");
    public void RunLateUpdate() => RunList(lateList, static b => b.CallLateUpdate(), "LateUpdate");

    private static void RunList(OrderedBehaviours behaviours, Action<Behaviour> hook, string hookName)
    {
        var list = behaviours.InOrder();
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            if (!behaviour.Started || !behaviour.EnabledNotified || behaviour.gameObject.PendingDestroy) continue;
            Call(behaviour, hook, hookName);
        }
    }

    public static void Call(Behaviour behaviour, Action<Behaviour> hook, string hookName)
    {
        try
        {
            hook(behaviour);
        }
        catch (Exception exception)
        {
            Log.Error($"{hookName} of {behaviour} failed: {exception}");
        }
    }

    // Destruction ------------------------------------------------------------------------

    public void QueueDestroy(GameObject target)
    {
        if (target.DestroyRequested || target.IsDestroyed) return;
        target.DestroyRequested = true;
        MarkPending(target);
        destroyQueue.Add(target);
    }

    public void QueueDestroy(Component target) => destroyQueue.Add(target);

    public void DestroyLater(GameObject target, float delay) =>
        delayedDestroys.Add((target, engine.Clock.time + delay));

    private static void MarkPending(GameObject target)
    {
        target.PendingDestroy = true;
        foreach (var child in target.transform.Children) MarkPending(child.gameObject);
    }

    /// <summary>
    /// After a re-parenting: an object goes at the end of the frame when it was destroyed itself or
    /// sits below one that was, so a child taken out of a dying object lives on, and one put under it goes too.
    /// </summary>
    public static void UpdatePending(GameObject target)
    {
        var pending = target.DestroyRequested || target.transform.parent?.gameObject.PendingDestroy == true;
        if (pending == target.PendingDestroy) return;
        target.PendingDestroy = pending;
        foreach (var child in target.transform.Children) UpdatePending(child.gameObject);
    }

    /// <summary>End of frame: carries out the destroys of this frame (and those their OnDestroy asks for).</summary>
    public void ProcessDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].DueTime > engine.Clock.time) continue;
            QueueDestroy(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            if (destroyQueue[i] is GameObject gameObject) DestroyNow(gameObject);
            else DestroyNow((Component)destroyQueue[i]);
        }
        destroyQueue.Clear();
    }

    public void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed) return;
        NotifyDisable(target);
        NotifyDestroy(target);
        var parent = target.transform.parent;
        if (parent is not null) parent.DetachChild(target.transform);
        else target.scene?.RemoveRoot(target);
        MarkDestroyed(target);
    }

    private void DestroyNow(Component target)
    {
        if (target.IsDestroyed) return;
        if (target is Behaviour behaviour)
        {
            if (behaviour.EnabledNotified) Disable(behaviour);
            engine.Coroutines.StopAll(behaviour);
            engine.Invokes.Cancel(behaviour, null);
            if (behaviour.Awoken) Call(behaviour, static b => b.CallOnDestroy(), "OnDestroy");
            Call(behaviour, static b => b.RunDestroyCore(), "OnDestroy");
        }
        target.IsDestroyed = true;
        target.gameObject.RemoveComponentInstance(target);
    }

    private void NotifyDisable(GameObject target)
    {
        var wasActive = target.activeInHierarchy;
        target.activeInHierarchy = false;
        if (wasActive)
        {
            var components = target.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour behaviour) Deactivate(behaviour);
        }
        using var children = new ChildSnapshot(target.transform);
        for (var i = 0; i < children.Count; i++)
            if (children[i] is { } child) NotifyDisable(child.gameObject);
    }

    private void NotifyDestroy(GameObject target)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour) continue;
            engine.Coroutines.StopAll(behaviour);
            engine.Invokes.Cancel(behaviour, null);
            if (behaviour.Awoken) Call(behaviour, static b => b.CallOnDestroy(), "OnDestroy");
            Call(behaviour, static b => b.RunDestroyCore(), "OnDestroy");
        }
        using var children = new ChildSnapshot(target.transform);
        for (var i = 0; i < children.Count; i++)
            if (children[i] is { } child) NotifyDestroy(child.gameObject);
    }

    private static void MarkDestroyed(GameObject target)
    {
        target.IsDestroyed = true;
        target.PendingDestroy = target.DestroyRequested = false;
        target.activeInHierarchy = false;
        foreach (var component in target.ComponentList) component.IsDestroyed = true;
        foreach (var child in target.transform.Children) MarkDestroyed(child.gameObject);
    }

    /// <summary>Marks an object dead without running hooks: templates, and everything when an engine shuts down.</summary>
    public static void DestroyWithoutEngine(GameObject target)
    {
        target.transform.parent?.DetachChild(target.transform);
        target.scene?.RemoveRoot(target);
        MarkDestroyed(target);
    }

    public static void MarkDestroyedSilently(GameObject target) => MarkDestroyed(target);

    /// <summary>End of frame: drops list entries that are no longer enabled or alive.</summary>
    public void Compact()
    {
        Compact(updateList, static b => b.InUpdateList = false);
        Compact(fixedList, static b => b.InFixedList = false);
        Compact(lateList, static b => b.InLateList = false);
    }

    private static void Compact(OrderedBehaviours behaviours, Action<Behaviour> clearFlag)
    {
        var list = behaviours.InOrder();
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var behaviour = list[read];
            if (behaviour.EnabledNotified && !behaviour.IsDestroyed)
            {
                // Most frames drop nothing: entries are written back only once one has gone.
                if (write != read) list[write] = behaviour;
                write++;
            }
            else clearFlag(behaviour);
        }
        if (write < list.Count) list.RemoveRange(write, list.Count - write);
    }
}
