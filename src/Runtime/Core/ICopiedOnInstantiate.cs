namespace Runtime.Core;

/// <summary>
/// A value held in a component field that must not be shared between an original and its copy
/// (an event with its own listener list, say). When a hierarchy is copied, the copier asks it for
/// a copy, passing a function that maps each reference it holds (objects, components, delegates)
/// onto the copied hierarchy.
/// </summary>
public interface ICopiedOnInstantiate
{
    object CopyForInstantiate(Func<object, object> remap);
}
