using System.Text.Json.Serialization;

namespace Zallo.Progress;

/// <summary>One station kind of a cart: how many a new player has, how far upgrades go, and the price of a step.</summary>
public sealed class CartUnit
{
    /// <summary>A label for the author.</summary>
    [JsonInclude]
    internal string name = "";

    public int startNumber;
    public int maxNumber;

    /// <summary>Price in gold of one upgrade step; the same for every step.</summary>
    public int cost;

    public override string ToString() => $"{name} {startNumber}..{maxNumber}";
}
