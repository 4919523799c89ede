/*
 * Collects text keys from a loaded cart scene and from the shipped catalogue, then checks that the
 * localization table answers each with a non-blank text and that visible labels already show it.
 */
using Runtime.Core;
using Zallo.Launch;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Tutorial;

namespace Zallo.Tests.Scenes;

/// <summary>The kitchen text table has a readable text for every key the game uses.</summary>
public sealed class KitchenTextTests
{
    [Theory]
    [MemberData(nameof(CartSceneTests.Carts), MemberType = typeof(CartSceneTests))]
    public void Every_key_a_level_shows_and_every_key_of_the_catalogue_and_the_shop_has_a_text(int cart)
    {
        using var run = new CartRun(KitchenLaunch.CartSceneName(cart));
        var table = LocalizationManager.Instance!;
        // Listed by hand: a key that neither a scene object nor the catalogue carries is checked
        // only if it is added here.
        var keys = new List<string> { "CONFIRM_PURCHASE", "DONE_PURCHASE", "FAIL_PURCHASE", "GAMEOVER_BONUS_TAKEN" };
        keys.AddRange(Behaviour.FindObjectsOfType<LocalizedText>(includeInactive: true).Select(t => t.textKey));
        keys.AddRange(Behaviour.FindObjectsOfType<PopupAction>(includeInactive: true).Select(p => p.tutorialInstructions));
        keys.AddRange(Catalogue.Shipped.Recipes.Select(r => r.Name));
        keys.AddRange(Catalogue.Shipped.Boosters.SelectMany(b => new[] { b.Name, b.flavourText }));

        Assert.All(keys.Distinct(), key => Assert.False(string.IsNullOrWhiteSpace(table.GetText(key)), $"no text for {key}"));
        // Only labels visible now are compared with the table; the keys of hidden ones were
        // covered above.
        Assert.All(Behaviour.FindObjectsOfType<LocalizedText>(includeInactive: true).Where(t => t.gameObject.activeInHierarchy),
            label => Assert.Equal(table.GetText(label.textKey), label.target!.text));
    }
}
