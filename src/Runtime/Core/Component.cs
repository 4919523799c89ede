using System.Diagnostics.CodeAnalysis;

namespace Runtime.Core;

/// <summary>
/// A part of a <see cref="GameObject"/>. Every component knows its object and transform; the
/// engine calls the hooks of <see cref="Behaviour"/>, not of plain components.
/// <para>Every component type keeps its methods and fields in a trimmed or natively compiled
/// build: the engine finds message receivers and per-frame hooks by name and copies components
/// field by field (<see cref="ComponentMembers"/>).</para>
/// </summary>
[DynamicallyAccessedMembers(ComponentMembers)]
public abstract class Component
{
    /// <summary>What reflection reads of every component type, kept for it by the trimmer.</summary>
    internal const DynamicallyAccessedMemberTypes ComponentMembers = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private GameObject? owner;

    // The throw sits in a helper so that this getter, called on every hot path, stays small enough to inline.
    public GameObject gameObject => owner ?? NotAttached();
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public bool IsDestroyed { get; internal set; }

    internal void Attach(GameObject gameObject) => owner = gameObject;

    public bool CompareTag(string otherTag) => gameObject.CompareTag(otherTag);
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    /// <inheritdoc cref="GameObject.GetComponents{T}(List{T})"/>
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public void SendMessage(string methodName) => gameObject.SendMessage(methodName);

    /// <summary>A shallow copy used by <see cref="GameObject.Instantiate(GameObject, Transform?)"/>; the copier then remaps references.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.IsDestroyed = false;
        copy.ResetRuntimeState();
        return copy;
    }

    /// <summary>Clears engine bookkeeping that must not be shared with a copy.</summary>
    private protected virtual void ResetRuntimeState() { }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static GameObject NotAttached() => throw new InvalidOperationException("Component is not attached to an object.");

    public override string ToString() => owner is null ? GetType().Name : $"{owner.name} ({GetType().Name})";
}
