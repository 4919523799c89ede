using Shell.Services;
using Zallo.Services;

namespace Zallo.Stations;

/// <summary>An ingredient bin: every drag hands out a fresh raw copy of its ingredient; nothing can be put in.</summary>
public sealed class IngredientUnit : BaseUnit
{
    /// <summary>The scale of a raw ingredient while it is carried or prepared.</summary>
    public const float CarriedScale = 0.8f;

    /// <summary>The bin's ingredient template: an <see cref="IngredientContainer"/> of kind Ingredient.</summary>
    public DraggableObject? ingredient;

    /// <summary>The ID of the bin's ingredient, or -1 when the template names none.</summary>
    public int IngredientID => (ingredient as IngredientContainer)?.data?.ID ?? -1;

    public override DraggableObject? OnUnitDrag()
    {
        if (ingredient is null)
        {
            Log.Error($"IngredientUnit {name} has no ingredient template.");
            return null;
        }
        VibrationsManager.Selection();
        PlaySound(onDragSFX);
        var copy = Instantiate(ingredient);
        copy.transform.localScale = new Vector2(CarriedScale, CarriedScale);
        return copy;
    }

    public override bool OnUnitDrop(DraggableObject unit) => false;

    public override void OnUnitSnap(DraggableObject unit)
    {
        PlaySound(onSnapSFX);
        Destroy(unit.gameObject);
    }
}
