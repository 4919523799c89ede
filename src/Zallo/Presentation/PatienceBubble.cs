using Runtime.Rendering;
using Runtime.UI;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>
/// The bubble over a waiting customer: the ordered meal and a ring that empties with the order's
/// clock. The ring takes the bar colours at the bars' thresholds, and the mood face beside it
/// changes its shape at the same thresholds, so the state never rests on colour alone.
/// </summary>
public sealed class PatienceBubble : Behaviour
{
    public Image? mealImage;
    public Image? ring;
    public Image? mood;

    /// <summary>Ring colours: plenty of time, middle, little time.</summary>
    public List<Color> ringColors = [];

    /// <summary>Mood faces in the same order as <see cref="ringColors"/>.</summary>
    public List<Sprite?> moodSprites = [];

    /// <summary>The order shown, or null while the bubble is hidden.</summary>
    public RecipeComponent? Order { get; private set; }

    /// <summary>The remaining fraction the ring shows.</summary>
    public float ShownFraction => ring.IsAlive() ? ring!.fillAmount : 0f;

    /// <summary>Index of the state shown: 0 plenty of time, 1 middle, 2 little time.</summary>
    public int ShownState { get; private set; }

    /// <summary>Shows the order (its meal once, its clock every call).</summary>
    public void Show(RecipeComponent order)
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        if (Order != order)
        {
            Order = order;
            if (mealImage.IsAlive()) mealImage!.sprite = order.recipe?.Icon.Sprite;
        }
        var fraction = OrderOutcomes.RemainingFraction(order);
        ShownState = CountdownBar.ColorIndex(fraction);
        if (ring.IsAlive())
        {
            ring!.fillAmount = fraction;
            if (ShownState < ringColors.Count) ring.color = ringColors[ShownState];
        }
        if (mood.IsAlive() && ShownState < moodSprites.Count) mood!.sprite = moodSprites[ShownState];
    }

    public void Hide()
    {
        Order = null;
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }
}
