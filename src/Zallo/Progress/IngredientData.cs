namespace Zallo.Progress;

/// <summary>An ingredient of the catalogue: its identity and its two looks, raw and prepared.</summary>
public sealed class IngredientData
{
    public int ID;
    public SpriteRef rawSprite = SpriteRef.None;
    public SpriteRef preppedSprite = SpriteRef.None;

    public override string ToString() => $"Ingredient {ID}";
}
