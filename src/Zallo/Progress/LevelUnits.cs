namespace Zallo.Progress;

/// <summary>
/// The level scene's side of one station kind of a cart: its station objects, in the order in
/// which they stay enabled.
/// </summary>
public sealed class LevelUnits
{
    /// <summary>A label for the author.</summary>
    private readonly string name;

    public List<GameObject> units = [];

    public LevelUnits(string name = "") => this.name = name;

    public override string ToString() => $"{name} ({units.Count})";
}
