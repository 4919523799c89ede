using Runtime.Rendering;
using Runtime.UI;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>
/// While the tutorial's hand points, a veil dims the whole screen of play (the kitchen, its
/// station widgets, the customers' bubbles and the HUD) except for a window over each station of
/// the gesture (where to take from and where to put), so the eye goes straight there. The veil
/// lies on a canvas above the play screens and below the hand and the popups. It follows the
/// hand: when the hand hides or moves to another gesture, so does the light.
/// </summary>
public sealed class TutorialSpotlight : Behaviour
{
    /// <summary>The corners of a window, in the order of <see cref="cornerSprites"/>.</summary>
    public enum Corner { TopLeft, TopRight, BottomLeft, BottomRight }

    public HandGestures? gestures;
    public Camera? worldCamera;

    /// <summary>An element covering the veil's canvas; the veil's pieces are made under it.</summary>
    public RectTransform? veilRoot;
    /// <summary>The veil's colour; its straight pieces are plain rectangles of it (no picture, so no soft edges between them).</summary>
    public Color veilColor = new(0f, 0f, 0f, 0.6f);
    /// <summary>The rounded corners of a window, in the veil's colour: a square less a quarter disc, by <see cref="Corner"/>.</summary>
    public Sprite?[] cornerSprites = new Sprite?[4];

    /// <summary>Design pixels of light around a station's picture, and the windows' corner radius.</summary>
    public float margin = 14f;
    public float cornerRadius = 22f;
    public float fadeSeconds = 0.25f;

    private readonly List<Rect> holes = [];
    private readonly List<Rect> pieceRects = [];
    private readonly List<Image> pieces = [];
    private CanvasGroup? fade;
    private HandGesture? lit;
    private float shown;

    /// <summary>The stations in the light, or none.</summary>
    public IReadOnlyList<Transform> Spotlit => lit is null ? [] : Targets(lit);

    /// <summary>The veil's windows, in design pixels from the screen's top left (y down).</summary>
    public IReadOnlyList<Rect> Windows => holes;

    /// <summary>Whether the veil is up (also while it fades out).</summary>
    public bool Dimming => shown > 0f;

    protected override void Start()
    {
        if (veilRoot.IsAlive()) fade = veilRoot!.gameObject.GetComponent<CanvasGroup>() ?? veilRoot.gameObject.AddComponent<CanvasGroup>();
        Show(0f);
    }

    protected override void LateUpdate()
    {
        lit = PointedGesture();
        if (lit is null && shown <= 0f) return;
        if (lit is not null) FindWindows(lit);
        var step = fadeSeconds > 0f ? Time.unscaledDeltaTime / fadeSeconds : 1f;
        Show(Math.Clamp(shown + (lit is not null ? step : -step), 0f, 1f));
    }

    protected override void OnDisable() => Show(0f);

    private HandGesture? PointedGesture()
    {
        if (!gestures.IsAlive() || !gestures!.gameObject.activeInHierarchy || !gestures.animator.IsAlive()) return null;
        var state = gestures.animator!.GetCurrentStateName();
        return gestures.gestures.Find(g => g.name == state && g.from.IsAlive());
    }

    private static List<Transform> Targets(HandGesture gesture)
    {
        var targets = new List<Transform>(2);
        if (gesture.from.IsAlive()) targets.Add(gesture.from!);
        if (gesture.to.IsAlive()) targets.Add(gesture.to!);
        return targets;
    }

    private void FindWindows(HandGesture gesture)
    {
        holes.Clear();
        if (!worldCamera.IsAlive()) return;
        foreach (var target in Targets(gesture))
            if (ScreenBounds(target) is { } bounds)
                holes.Add(Rect.MinMaxRect(bounds.xMin - margin, bounds.yMin - margin, bounds.xMax + margin, bounds.yMax + margin));
        VeilCover.JoinOverlapping(holes, PlayScreen);
        if (CarriedWindow() is { } window) holes.Add(window);
    }

    /// <summary>The window over the carried item, clipped to the screen; it may overlap the stations' windows.</summary>
    private Rect? CarriedWindow()
    {
        var session = LevelManager.Instance;
        if (session is null || !session.IsInput || !session.InputObject.IsAlive()) return null;
        if (ScreenBounds(session.InputObject!.transform) is not { } bounds) return null;
        var window = Rect.MinMaxRect(Math.Max(0f, bounds.xMin - margin), Math.Max(0f, bounds.yMin - margin),
            Math.Min(PlayScreen.xMax, bounds.xMax + margin), Math.Min(PlayScreen.yMax, bounds.yMax + margin));
        return window.width > 0f && window.height > 0f ? window : null;
    }

    /// <summary>The screen box of the station's own picture (not what it holds or its glow).</summary>
    private Rect? ScreenBounds(Transform target)
    {
        var picture = target.gameObject.GetComponent<SpriteRenderer>();
        if (picture is null || picture.sprite is null) return null;
        var toScreen = picture.QuadToWorld * worldCamera!.WorldToScreenMatrix;
        Span<Vector2> corners = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var point = Vector2.Transform(corner, toScreen);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    private static Rect PlayScreen => new(0f, 0f, Runtime.Core.Screen.DesignWidth, Runtime.Core.Screen.DesignHeight);

    private void Show(float amount)
    {
        shown = amount;
        if (!veilRoot.IsAlive()) return;
        veilRoot!.gameObject.SetActive(shown > 0f);
        if (fade is not null) fade.alpha = shown;
        if (shown > 0f) Lay();
    }

    /// <summary>Lays the veil's pieces: plain pieces around the windows, and rounded corners inside them.</summary>
    private void Lay()
    {
        VeilCover.Cover(PlayScreen, holes, pieceRects);
        var used = 0;
        foreach (var rect in pieceRects) Place(used++, null, rect);
        foreach (var hole in holes)
        {
            var r = Math.Min(cornerRadius, Math.Min(hole.width, hole.height) / 2f);
            used = PlaceCorner(used, hole, Corner.TopLeft, new Rect(hole.xMin, hole.yMin, r, r));
            used = PlaceCorner(used, hole, Corner.TopRight, new Rect(hole.xMax - r, hole.yMin, r, r));
            used = PlaceCorner(used, hole, Corner.BottomLeft, new Rect(hole.xMin, hole.yMax - r, r, r));
            used = PlaceCorner(used, hole, Corner.BottomRight, new Rect(hole.xMax - r, hole.yMax - r, r, r));
        }
        for (var i = used; i < pieces.Count; i++) pieces[i].gameObject.SetActive(false);
    }

    /// <summary>Rounds a window's corner, unless the corner lies in another window (where the carried item's window crosses a station's).</summary>
    private int PlaceCorner(int used, Rect hole, Corner corner, Rect square)
    {
        foreach (var other in holes)
            if (other != hole && square.xMin < other.xMax && other.xMin < square.xMax && square.yMin < other.yMax && other.yMin < square.yMax)
                return used;
        Place(used, cornerSprites[(int)corner], square);
        return used + 1;
    }

    private void Place(int index, Sprite? sprite, Rect rect)
    {
        while (pieces.Count <= index) pieces.Add(NewPiece());
        var piece = pieces[index];
        piece.gameObject.SetActive(true);
        piece.sprite = sprite;
        piece.color = sprite is null ? veilColor : Color.white;
        // Whole pixels, so that neighbouring pieces meet without a seam.
        var layout = piece.rectTransform;
        layout.anchoredPosition = new Vector2(MathF.Round(rect.xMin), -MathF.Round(rect.yMin));
        layout.sizeDelta = new Vector2(MathF.Round(rect.xMax) - MathF.Round(rect.xMin), MathF.Round(rect.yMax) - MathF.Round(rect.yMin));
    }

    private Image NewPiece()
    {
        var element = new GameObject("VeilPiece");
        element.transform.SetParent(veilRoot!.transform, worldPositionStays: false);
        var layout = element.AddComponent<RectTransform>();
        layout.anchorMin = layout.anchorMax = layout.pivot = new Vector2(0f, 1f);
        var image = element.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }
}
