
namespace Runtime.Core;

/// <summary>
/// An object of a scene: a name, tag and layer, a <see cref="Transform"/> and components.
/// New objects belong to the scene being built, or else to the active scene. Templates belong
/// to no scene and never run; <see cref="Instantiate(GameObject, Transform?)"/> copies them.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool selfActive = true;

    public GameObject(string name = "GameObject") : this(name, Engine.CurrentOrNull?.Scenes.CreationScene) { }

    private GameObject(string name, Scene? owner)
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        scene = owner;
        owner?.AddRoot(this);
        activeInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>Creates an object that belongs to no scene: a template for copies.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    public Scene? scene { get; private set; }
    public bool activeSelf => selfActive;
    public bool activeInHierarchy { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    public bool IsTemplate => scene is null;

    /// <summary>True from the call to Destroy (on it or on an object above it) until the end of the frame, when the object goes.</summary>
    public bool PendingDestroy { get; internal set; }

    /// <summary>Destroy was called on this object itself this frame (not only on an object above it).</summary>
    internal bool DestroyRequested { get; set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string otherTag) => tag == otherTag;

    // Components ---------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInstance(new T());

    internal Component AddComponentInstance(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object {name}.");
        component.Attach(this);
        components.Add(component);
        ComponentsVersion++;
        if (component is Behaviour behaviour) Engine.CurrentOrNull?.Lifecycle.OnBehaviourAdded(behaviour);
        return component;
    }

    internal void RemoveComponentInstance(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
    }

    /// <summary>
    /// Grows whenever a component is added to or removed from the object (a copy's components come
    /// with it, before anyone reads them), so a reader may keep what it found among them until it changes.
    /// </summary>
    public int ComponentsVersion { get; private set; }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return [.. found];
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the live components of type <typeparamref name="T"/>, in order, without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            if (!includeInactive && !child.gameObject.activeSelf) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) found.Add(match);
        foreach (var child in transform.Children) child.gameObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // Activation ----------------------------------------------------------------------------

    /// <summary>Activates or deactivates this object; its components and children follow.</summary>
    public void SetActive(bool value)
    {
        if (selfActive == value || IsDestroyed) return;
        selfActive = value;
        RefreshActiveState();
    }

    internal void RefreshActiveState()
    {
        var engine = Engine.CurrentOrNull;
        if (engine is null)
        {
            activeInHierarchy = ComputeActiveInHierarchy();
            return;
        }
        engine.Lifecycle.ApplyActivation(this);
    }

    internal bool ComputeActiveInHierarchy()
    {
        if (!selfActive || IsDestroyed) return false;
        var parent = transform.parent;
        if (parent is not null) return parent.gameObject.activeInHierarchy;
        return scene is { IsLoaded: true };
    }

    internal void AdoptSceneFrom(GameObject? parentObject)
    {
        if (parentObject is null) return;
        SetSceneRecursive(parentObject.scene);
    }

    internal void SetSceneRecursive(Scene? newScene)
    {
        scene = newScene;
        foreach (var child in transform.Children) child.gameObject.SetSceneRecursive(newScene);
    }

    // Messages ------------------------------------------------------------------------------

    /// <summary>Runs the parameterless method of that name on every component, in component order.</summary>
    public void SendMessage(string methodName) => MessageDispatcher.Send(this, methodName);

    // Object-wide operations -------------------------------------------------------------------

    /// <summary>Destroys the object and its children at the end of this frame (or after a delay in game time).</summary>
    public static void Destroy(GameObject? target, float delay = 0f)
    {
        if (!target.IsAlive()) return;
        var engine = Engine.CurrentOrNull;
        if (engine is null || target!.IsTemplate)
        {
            Lifecycle.DestroyWithoutEngine(target!);
            return;
        }
        if (delay > 0f) engine.Lifecycle.DestroyLater(target, delay);
        else engine.Lifecycle.QueueDestroy(target);
    }

    /// <summary>Removes a component at the end of this frame.</summary>
    public static void Destroy(Component? target)
    {
        if (!target.IsAlive()) return;
        if (target is Transform) throw new InvalidOperationException("A transform is removed with its object.");
        var engine = Engine.CurrentOrNull;
        if (engine is null)
        {
            target!.IsDestroyed = true;
            target.gameObject.RemoveComponentInstance(target);
            return;
        }
        engine.Lifecycle.QueueDestroy(target!);
    }

    /// <summary>Keeps a root object (and its children) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target.transform.root.gameObject;
        Engine.Current.Scenes.MoveToPersistent(root);
    }

    /// <summary>Copies a hierarchy; references inside the copied hierarchy point to the copy.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Instantiator.Copy(original, parent);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component =>
        Instantiator.Copy(original, parent);

    /// <summary>The first active object with that name in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) => Engine.CurrentOrNull?.Scenes.FindObject(o => o.name == name, includeInactive: false);

    public static GameObject? FindWithTag(string tag) => Engine.CurrentOrNull?.Scenes.FindObject(o => o.tag == tag, includeInactive: false);

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        Engine.CurrentOrNull?.Scenes.FindObjects(o => o.tag == tag, includeInactive: false) ?? [];

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        Engine.CurrentOrNull?.Scenes.FindObject(o =>
        {
            var component = o.GetComponent<T>();
            if (component is null) return false;
            found = component;
            return true;
        }, includeInactive);
        return found;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var all = new List<T>();
        foreach (var o in Engine.CurrentOrNull?.Scenes.FindObjects(_ => true, includeInactive) ?? [])
            foreach (var component in o.components)
                if (component is T match && !component.IsDestroyed) all.Add(match);
        return [.. all];
    }

    internal List<Component> ComponentList => components;

    public override string ToString() => name;
}
