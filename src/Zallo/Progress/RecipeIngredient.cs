using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zallo.Progress;

/// <summary>
/// One ingredient that a recipe needs. The catalogue file names it by ID; the
/// <see cref="Catalogue"/> loader replaces the ID-only record with the catalogue's ingredient.
/// </summary>
[JsonConverter(typeof(RecipeIngredientJsonConverter))]
public sealed class RecipeIngredient
{
    public IngredientData ingredient;

    public RecipeIngredient(IngredientData ingredient) => this.ingredient = ingredient;

    public override string ToString() => ingredient.ToString();
}

/// <summary>A <see cref="RecipeIngredient"/> is written as the ID of its ingredient.</summary>
public sealed class RecipeIngredientJsonConverter : JsonConverter<RecipeIngredient>
{
    public override RecipeIngredient Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        new(new IngredientData { ID = reader.GetInt32() });

    public override void Write(Utf8JsonWriter writer, RecipeIngredient value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value.ingredient.ID);
}
