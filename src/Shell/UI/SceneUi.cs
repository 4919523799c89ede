using Runtime.Animation;
using Runtime.Rendering;
using Runtime.UI;

namespace Shell.UI;

/// <summary>
/// Small builders for the level scene's interface: laid-out elements, images, labels and
/// animated buttons. Positions are canvas pixels with y up, measured from the anchor point.
/// </summary>
public static class SceneUi
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static GameObject Canvas(string name, int sortingOrder)
    {
        var canvas = new GameObject(name);
        canvas.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element of <paramref name="size"/> whose pivot sits <paramref name="position"/> from the anchor point.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var element = new GameObject(name);
        element.transform.SetParent(parent, worldPositionStays: false);
        Layout(element, anchor, position, size, pivot);
        return element;
    }

    /// <summary>The same for a part of a template (no scene).</summary>
    public static GameObject TemplateElement(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = GameObject.CreateTemplate(name);
        if (parent is not null) element.transform.SetParent(parent, worldPositionStays: false);
        Layout(element, anchor, position, size, null);
        return element;
    }

    /// <summary>An element that covers its parent.</summary>
    public static GameObject Stretched(string name, Transform parent)
    {
        var element = new GameObject(name);
        element.transform.SetParent(parent, worldPositionStays: false);
        element.AddComponent<RectTransform>().Stretch();
        return element;
    }

    public static Image Image(GameObject element, Sprite? sprite, bool catchesPointer = false, Color? tint = null)
    {
        var image = element.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = catchesPointer;
        if (tint is { } colour) image.color = colour;
        return image;
    }

    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size) =>
        Image(Element(name, parent, anchor, position, size), sprite);

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Normal)
    {
        var text = Element(name, parent, anchor, position, size).AddComponent<Text>();
        text.fontSize = fontSize;
        text.color = color;
        text.alignment = alignment;
        text.fontStyle = style;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A label whose words come from a game's text table under <paramref name="key"/>, looked up by a <typeparamref name="TKeyed"/>.</summary>
    public static Text TableLabel<TKeyed>(string name, string key, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Normal)
        where TKeyed : Behaviour, IKeyedText, new()
    {
        var text = Label(name, parent, anchor, position, size, fontSize, color, alignment, style);
        text.gameObject.AddComponent<TKeyed>().textKey = key;
        return text;
    }

    /// <summary>An animated button: its picture catches the pointer, the press squashes it and the click follows.</summary>
    public static AnimatedButtonComponent Button(string name, Transform parent, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Action? clicked = null)
    {
        var element = Element(name, parent, anchor, position, size);
        Image(element, sprite, catchesPointer: true);
        var animator = element.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorPresets.ButtonPress();
        var button = element.AddComponent<AnimatedButtonComponent>();
        button.animator = animator;
        if (clicked is not null) button.onClick.AddListener(clicked);
        return button;
    }

    /// <summary>
    /// A button that clicks the moment it is released and squashes on unscaled time, so it works
    /// while the game is paused (the host's screens, reward popups).
    /// </summary>
    public static Button RealtimeButton(string name, Transform parent, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Action? clicked = null)
    {
        var element = Element(name, parent, anchor, position, size);
        var image = Image(element, sprite, catchesPointer: true);
        var animator = element.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorPresets.ButtonPress();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        var button = element.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(() => animator.SetTrigger(AnimatedButtonComponent.PressedTrigger));
        if (clicked is not null) button.onClick.AddListener(clicked);
        return button;
    }

    /// <summary>The same with a plain label across it.</summary>
    public static Button RealtimeButton(string name, string label, Transform parent, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color labelColor,
        Action? clicked = null)
    {
        var button = RealtimeButton(name, parent, sprite, anchor, position, size, clicked);
        Label("Label", button.transform, Centre, new Vector2(0f, 3f), size, (int)MathF.Min(28f, size.Y * 0.4f), labelColor, style: FontStyle.Bold).text = label;
        return button;
    }

    /// <summary>A wide button with a label from the text table.</summary>
    public static AnimatedButtonComponent LabelledButton<TKeyed>(string name, string key, Transform parent, Sprite? sprite, Vector2 anchor, Vector2 position,
        Vector2 size, Color labelColor, Action? clicked = null)
        where TKeyed : Behaviour, IKeyedText, new()
    {
        var button = Button(name, parent, sprite, anchor, position, size, clicked);
        TableLabel<TKeyed>("Label", key, button.transform, Centre, new Vector2(0f, 3f), size, (int)MathF.Min(30f, size.Y * 0.44f), labelColor, style: FontStyle.Bold);
        return button;
    }

    /// <summary>A full-screen dimming layer that catches the pointer, so nothing behind it can be used.</summary>
    public static GameObject Backdrop(string name, Transform parent, Sprite? sprite)
    {
        var backdrop = Stretched(name, parent);
        Image(backdrop, sprite, catchesPointer: true);
        return backdrop;
    }

    private static void Layout(GameObject element, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot)
    {
        var layout = element.AddComponent<RectTransform>();
        layout.anchorMin = anchor;
        layout.anchorMax = anchor;
        layout.pivot = pivot ?? Centre;
        layout.sizeDelta = size;
        layout.anchoredPosition = position;
    }
}
