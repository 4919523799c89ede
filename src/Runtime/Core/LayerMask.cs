/*
 * Stores layer n as bit n of an int, so layers 0 and 3 give 1 | 8 = 9, while names sit in one
 * static table.
 */
namespace Runtime.Core;

/// <summary>A set of the 32 object layers, with an optional name for each layer.</summary>
public readonly record struct LayerMask(int value)
{
    private static readonly string?[] Names = new string?[32];

    public static LayerMask Everything => new(-1);
    public static LayerMask Nothing => new(0);

    /// <summary>
    /// The range test matters because an int shift uses only the low five bits: 1 &lt;&lt; 32 is 1,
    /// so layer 32 would pass for layer 0.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and < 32 && (value & (1 << layer)) != 0;

    public static void DefineLayer(int layer, string name)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer));
        Names[layer] = name;
    }

    /// <summary>
    /// Gives -1 when no layer has the name.
    /// </summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static LayerMask FromLayers(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return new LayerMask(mask);
    }

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);
}
