using System.Globalization;
using Runtime.UI;
using Shell.UI;
using Zallo.Scenes;

namespace Zallo.Bot;

/// <summary>
/// The landing as a player sees it: which windows and buttons are shown, whether a press would
/// reach a button, and the numbers printed on the gold counter, the price tags and the buy
/// buttons. It reads only what is drawn (shown objects, their labels, what lies on top) and
/// never touches the progress state.
/// </summary>
public static class LandingSight
{
    public static GameObject? Shown(string name) => GameObject.Find(name);

    /// <summary>The shown object of that name under <paramref name="root"/>.</summary>
    public static GameObject? ShownUnder(GameObject? root, string name)
    {
        if (root is null || !root.activeInHierarchy) return null;
        return Find(root.transform, name);
    }

    /// <summary>Whether a press on the object's middle would reach it and it takes presses.</summary>
    public static bool Pressable(GameObject? target)
    {
        if (target is null || !target.activeInHierarchy) return false;
        if (target.GetComponent<AnimatedButtonComponent>() is { } button) return button.Interactable && button.LooksAvailable && ScreenPoints.IsPressable(button);
        var element = target.GetComponent<RectTransform>();
        return element is not null && ScreenPoints.IsPressable(element);
    }

    /// <summary>The whole number shown by the object's own label or its "Price" label; null when none is shown.</summary>
    public static int? Number(GameObject? holder)
    {
        if (holder is null) return null;
        var label = holder.GetComponent<Text>() ?? ShownUnder(holder, "Price")?.GetComponent<Text>();
        return label is not null && int.TryParse(label.text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    public static int Gold => Number(Shown(Landing.UIManager.GoldLabelName)) ?? 0;

    /// <summary>The message dialog, when it is shown.</summary>
    public static GameObject? Dialog => Shown(LandingScene.DialogName);

    /// <summary>The landing's three carts: whether each is owned (no lock on it) and the price on its tag.</summary>
    public static List<(bool Owned, int Price)> Carts()
    {
        var carts = new List<(bool, int)>();
        for (var i = 0; GameObject.Find(LandingScene.CartCardName + i) is { } card; i++)
        {
            var locked = ShownUnder(card, "Lock");
            carts.Add((locked is null, Number(ShownUnder(locked, "Price")) ?? int.MaxValue));
        }
        return carts;
    }

    /// <summary>Whether the view page is the one in front (a press on its middle lands on it).</summary>
    public static bool InFront(string pageName) => Pressable(Shown(pageName));

    /// <summary>The buy buttons shown on the entries <paramref name="prefix"/>0, 1, ... of a view, with their prices; <paramref name="accept"/> filters the entries.</summary>
    public static List<ShopOffer> Offers(string pageName, string prefix, string buttonName, OfferKind kind, Func<GameObject, bool>? accept = null)
    {
        var offers = new List<ShopOffer>();
        var page = Shown(pageName);
        for (var i = 0; ShownUnder(page, prefix + i) is { } entry; i++)
        {
            if (accept is not null && !accept(entry)) continue;
            var buy = ShownUnder(entry, buttonName);
            if (Pressable(buy) && Number(buy) is { } price) offers.Add(new ShopOffer(kind, i, price));
        }
        return offers;
    }

    private static GameObject? Find(Transform root, string name)
    {
        if (!root.gameObject.activeInHierarchy) return null;
        if (root.gameObject.name == name) return root.gameObject;
        foreach (var child in root.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }
}
