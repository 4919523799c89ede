/*
 * Compares the drawings registered in code with the baked atlas index on disk, and fails when a
 * new bake is due. Modules are registered and their assets loaded first, because the comparison
 * walks whatever the sprite library holds at that moment.
 */
using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Tests.Rendering;

/// <summary>The committed sprite atlas matches the art: every drawing any module registers is baked as it is drawn now.</summary>
public sealed class BakedAtlasFreshnessTests
{
    [Fact]
    public void EveryRegisteredDrawingIsBakedAsItIsNow()
    {
        SceneCatalog.RegisterAll(AppModules.All);
        GameModules.LoadAssets();
        var index = BakedSpriteIndex.Load(Assets.PathOf(BakedSpriteIndex.AssetPath)!);
        Assert.NotNull(index);

        // Sprites without a recipe are skipped. The others are stale if the index has no entry
        // under their name, or if the recipe's hash or bake scale differs from the baked one.
        var stale = SpriteLibrary.Registered
            .Where(sprite => sprite.Recipe is not null)
            .Where(sprite => index!.Find(sprite.name) is not { } baked
                             || baked.Hash != RecipeHash.Of(sprite.Recipe!) || baked.Scale != SpriteBake.ScaleFor(sprite.Recipe!))
            .Select(sprite => sprite.name)
            .ToList();

        Assert.True(stale.Count == 0,
            $"{stale.Count} drawing(s) changed since the sprite atlas was baked ({string.Join(", ", stale.Take(8))}{(stale.Count > 8 ? ", ..." : "")}). " +
            "Re-bake with `dotnet run -c Release --project tools/SpriteBake` and commit assets/sprites/. " +
            "(Until then the game draws those sprites while their scene loads.)");
        // Matching hashes only vouch for the index, so the page images it names are looked up
        // separately.
        foreach (var page in index!.Pages) Assert.True(File.Exists(Assets.PathOf("sprites/" + page.File)), $"Atlas page {page.File} is missing.");
    }
}
