using Runtime.Rendering;
using Zallo.Progress;

namespace Zallo.Stations;

/// <summary>
/// A carried ingredient, raw or prepared; its kind stays <see cref="EDraggableObjectType.Ingredient"/>
/// in both looks. A new copy shows the raw picture.
/// </summary>
public sealed class IngredientContainer : DraggableObject
{
    public SpriteRenderer? spriteRenderer;

    /// <summary>Which ingredient; its ID identifies it in recipes.</summary>
    public IngredientData? data;

    protected override void Awake() => ShowSprite(data?.rawSprite);

    /// <summary>Shows the prepared look.</summary>
    public void PrepIngredient() => ShowSprite(data?.preppedSprite);

    public void ToggleSpriteRenderer(bool value)
    {
        if (spriteRenderer.IsAlive()) spriteRenderer!.enabled = value;
    }

    private void ShowSprite(SpriteRef? picture)
    {
        if (spriteRenderer.IsAlive() && picture is not null) spriteRenderer!.sprite = picture.Sprite;
    }
}
