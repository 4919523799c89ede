using System.Numerics;
using Runtime.Audio;
using Runtime.Core;
using Runtime.Rendering;
using Runtime.UI;

namespace Zallo.Tests.Presentation;

/// <summary>Small UI pieces for presentation tests: a canvas, laid-out elements, images, texts.</summary>
public static class UiRig
{
    public static readonly Color Plenty = new(0f, 1f, 0f);
    public static readonly Color Middle = new(1f, 1f, 0f);
    public static readonly Color Little = new(1f, 0f, 0f);

    public static List<Color> BarColors() => [Plenty, Middle, Little];

    public static Transform Canvas(string name = "Canvas")
    {
        var canvas = new GameObject(name);
        canvas.AddComponent<Canvas>();
        return canvas.transform;
    }

    /// <summary>An element of <paramref name="size"/> pixels centred <paramref name="offset"/> pixels from its parent's centre (y up).</summary>
    public static GameObject Element(string name, Transform? parent, Vector2 offset = default, Vector2? size = null)
    {
        var element = new GameObject(name);
        if (parent is not null) element.transform.SetParent(parent, false);
        var layout = element.AddComponent<RectTransform>();
        layout.sizeDelta = size ?? new Vector2(100f, 60f);
        layout.anchoredPosition = offset;
        return element;
    }

    /// <summary>Like <see cref="Element"/>, but a template part that belongs to no scene.</summary>
    public static GameObject TemplateElement(string name, Transform? parent)
    {
        var element = GameObject.CreateTemplate(name);
        if (parent is not null) element.transform.SetParent(parent, false);
        element.AddComponent<RectTransform>().sizeDelta = new Vector2(40f, 40f);
        return element;
    }

    public static Image Image(string name, Transform? parent, Vector2 offset = default, Vector2? size = null) =>
        Element(name, parent, offset, size).AddComponent<Image>();

    public static Image FilledBar(string name, Transform? parent)
    {
        var bar = Image(name, parent);
        bar.type = Runtime.UI.Image.Type.Filled;
        return bar;
    }

    public static Text Text(string name, Transform? parent) => Element(name, parent).AddComponent<Text>();

    public static Sprite Sprite(string name) => new(name, new Vector2(32f, 32f));

    /// <summary>A silent clip long enough to stay playing through a test.</summary>
    public static AudioClip SilentClip(string name = "tick", float seconds = 30f) =>
        new(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>The screen point of an element's centre.</summary>
    public static Vector2 ScreenPoint(GameObject element) => element.GetComponent<RectTransform>()!.ScreenRect.center;
}
