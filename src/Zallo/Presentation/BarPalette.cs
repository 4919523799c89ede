using Runtime.Rendering;
using Runtime.UI;
using Zallo.Stations;

namespace Zallo.Presentation;

/// <summary>
/// Gives the patience rings and every bar of the level (the clock's, the order cards', the
/// stations') one palette: the usual green, amber and red, or a colour-blind-safe blue, orange
/// and purple. The thresholds stay the same; only the colours change.
/// </summary>
public sealed class BarPalette : Behaviour
{
    public GamePlayUI? hud;
    public List<PatienceBubble> bubbles = [];

    /// <summary>The usual colours and the safe ones, each plenty, middle, little time.</summary>
    public List<Color> usualColors = [];
    public List<Color> safeColors = [];

    public bool ColourBlindSafe { get; private set; }

    protected override void Start() => Apply(KitchenPreferences.ColourBlindBars);

    /// <summary>Recolours everything at once; the next clock update keeps the new colours.</summary>
    public void Apply(bool colourBlindSafe)
    {
        ColourBlindSafe = colourBlindSafe;
        var colors = colourBlindSafe ? safeColors : usualColors;
        if (colors.Count == 0) return;
        if (hud.IsAlive())
        {
            hud!.fillColors = [.. colors];
            if (hud.recipesCardPrefab.IsAlive()) hud.recipesCardPrefab!.fillColors = [.. colors];
            foreach (var card in hud.activeRecipeCards.Values)
                if (card.IsAlive()) card.fillColors = [.. colors];
        }
        foreach (var bubble in bubbles)
            if (bubble.IsAlive()) bubble.ringColors = [.. colors];
        foreach (var widget in FindObjectsOfType<UITimerComponent>(includeInactive: true))
            if (widget.UITimerBar.IsAlive()) widget.UITimerBar!.color = colors[0];
    }
}
