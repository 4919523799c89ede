using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;

namespace Runtime.UI;

/// <summary>
/// A short line for the player across the top of the screen, over every scene (its canvas is
/// kept across scene loads and drawn above the games' canvases). It shows for
/// <see cref="ShowSeconds"/> seconds of real time, so a paused game still sees it go.
/// </summary>
public sealed class NoticeBanner : Behaviour
{
    public const string ObjectName = "NoticeBanner";
    public const float ShowSeconds = 6f;
    private const int SortingOrder = 1000;

    private Text label = null!;
    private GameObject strip = null!;
    private float remaining;

    /// <summary>The text on show now, or null when the banner is hidden.</summary>
    public string? Shown => strip.activeSelf ? label.text : null;

    /// <summary>Shows <paramref name="text"/> on the running engine's banner (made on first use); does nothing without an engine.</summary>
    public static NoticeBanner? Show(string text)
    {
        if (Engine.CurrentOrNull is null) return null;
        var banner = FindObjectOfType<NoticeBanner>() ?? Create();
        banner.label.text = text;
        banner.remaining = ShowSeconds;
        banner.strip.SetActive(true);
        return banner;
    }

    private static NoticeBanner Create()
    {
        var root = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var banner = root.AddComponent<NoticeBanner>();

        banner.strip = new GameObject("Strip");
        banner.strip.transform.SetParent(root.transform, worldPositionStays: false);
        var rect = banner.strip.AddComponent<RectTransform>();
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(0f, 44f);
        var backing = banner.strip.AddComponent<Image>();
        backing.color = new Color(0.12f, 0.08f, 0.06f, 0.82f);
        backing.raycastTarget = false;

        var text = new GameObject("Text");
        text.transform.SetParent(banner.strip.transform, worldPositionStays: false);
        text.AddComponent<RectTransform>().Stretch();
        banner.label = text.AddComponent<Text>();
        banner.label.fontSize = 22;
        banner.label.color = new Color(1f, 0.94f, 0.82f);
        banner.label.alignment = TextAnchor.MiddleCenter;
        banner.label.wrap = false;
        banner.label.raycastTarget = false;
        return banner;
    }

    protected override void Update()
    {
        if (!strip.activeSelf) return;
        remaining -= Time.unscaledDeltaTime;
        if (remaining <= 0f) strip.SetActive(false);
    }
}
