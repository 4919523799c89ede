namespace Runtime.Core;

/// <summary>
/// Where the behaviours of a type run among the others at every hook that goes through the
/// engine's lists: <c>Start</c>, <c>FixedUpdate</c>, <c>Update</c> and <c>LateUpdate</c>. Lower
/// orders run first; a type without the attribute has order 0; behaviours of one order run in
/// the order they were enabled. Use it where one behaviour acts on what another reads in the
/// same frame (the hero's controls read the keys before its controller turns the sword's motor),
/// instead of relying on the order objects or components were made in.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    /// <summary>Readies what the rest of a scene reads when it starts (a level's progress).</summary>
    public const int SceneSetUp = -1000;

    /// <summary>Turns the frame's input into state that other behaviours act on in the same frame.</summary>
    public const int ReadsInput = -100;

    public int Order { get; } = order;
}
