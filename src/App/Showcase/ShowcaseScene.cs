/*
 * Registers a scene under a name and assembles it in code when its Build callback runs. Build
 * creates the three sprites that both the backdrop and the card show, then makes the camera, the
 * world-space decoration and the canvas. The builders at the end hold the shared steps:
 * WorldSprite and Float for the decoration, Ui for rectangles, with Label and Icon on top of it.
 * Motion and clicks are left to the Bobbing and ShowcaseCard components attached here.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Rendering;
using Runtime.Scenes;
using Runtime.UI;

namespace App.Showcase;

/// <summary>
/// The demo scene "Showcase": a cream card with the title, Chinese and Latin lines, three
/// vector drawings and a button that reacts, over a night-blue backdrop with floating food
/// and a sword. It shows the window, fonts, vector sprites, UI and tweens working together.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    private static readonly Vector2 CardSize = new(760, 470);
    private static readonly Vector2 ButtonSize = new(280, 76);
    /// <summary>
    /// Points are fractions of a rectangle, with y 1 at the top. Offsets from Top are therefore
    /// negative to go down, and offsets from Bottom positive to go up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Register() => SceneRegistry.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var tomato = ShowcaseArt.TomatoSprite();
        var pan = ShowcaseArt.Pan();
        var sword = ShowcaseArt.Sword();
        BuildCamera();
        BuildBackdrop(tomato, pan, sword);
        BuildCard(tomato, pan, sword);
    }

    private static void BuildCamera()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = ShowcaseArt.Night;
    }

    /// <summary>World-space decoration around the card: soft glows, food, a sword and stars, all floating.</summary>
    private static void BuildBackdrop(Sprite tomato, Sprite pan, Sprite sword)
    {
        var glow = ShowcaseArt.Glow();
        WorldSprite("Glow Left", glow, new Vector2(-6.2f, 2.6f), scale: 2.2f);
        WorldSprite("Glow Right", glow, new Vector2(6.4f, -2.8f), scale: 2.6f);

        Float(WorldSprite("Tomato", tomato, new Vector2(-7.0f, -2.4f), scale: 1.3f), phase: 0.1f);
        Float(WorldSprite("Bowl", ShowcaseArt.Bowl(), new Vector2(7.0f, 2.2f), scale: 1.2f), phase: 0.45f);
        Float(WorldSprite("Sword", sword, new Vector2(6.7f, -2.3f), scale: 1.1f, rotation: 35f), phase: 0.7f);
        Float(WorldSprite("Pan", pan, new Vector2(-6.9f, 2.5f), scale: 1.0f, rotation: -15f), phase: 0.25f);

        var star = ShowcaseArt.Star();
        var stars = new[] { new Vector2(-4.6f, 4.2f), new Vector2(4.9f, 4.3f), new Vector2(-5.3f, -4.3f), new Vector2(3.9f, -4.4f), new Vector2(8.2f, 0.1f), new Vector2(-8.3f, 0.3f) };
        // The remainder repeats the scales 0.55, 0.65 and 0.75, while the phase grows from 0 to
        // 0.85, so no two stars move in step.
        for (var i = 0; i < stars.Length; i++)
            Float(WorldSprite("Star", star, stars[i], scale: 0.55f + 0.1f * (i % 3)), phase: i * 0.17f, height: 0.06f);
    }

    private static void BuildCard(Sprite tomatoSprite, Sprite pan, Sprite sword)
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();

        // Built before the card so that it is drawn behind it. It is 12 larger each way, and its
        // centre lies 10 right of and 10 below the card's: (10, -4) against (0, 6).
        var shadow = Ui("Card Shadow", canvasObject, Middle, Middle, new Vector2(10, -4), CardSize + new Vector2(12, 12));
        shadow.AddComponent<Image>().sprite = ShowcaseArt.CardShadow(CardSize.X + 12, CardSize.Y + 12);
        shadow.GetComponent<Image>()!.raycastTarget = false;

        var card = Ui("Card", canvasObject, Middle, Middle, new Vector2(0, 6), CardSize);
        card.AddComponent<Image>().sprite = ShowcaseArt.Card(CardSize.X, CardSize.Y);

        Label(card, "Title", "Zallo & Vorn", 66, ShowcaseArt.Ink, new Vector2(0, -34), 80, FontStyle.Bold);
        Label(card, "Welcome", "欢迎来到小吃车", 40, ShowcaseArt.Tomato, new Vector2(0, -118), 52);
        Label(card, "Games", "厨房 · 剑   Kitchen · Sword", 26, ShowcaseArt.Muted, new Vector2(0, -172), 36);
        var divider = Ui("Divider", card, Top, Top, new Vector2(0, -218), new Vector2(420, 8));
        divider.AddComponent<Image>().sprite = ShowcaseArt.Divider(420);

        // Icons are centred 286 below the top and at most 84 high, so they end at 328; the button,
        // whose foot is 62 above the bottom of the 470-high card, starts at 332.
        var tomato = Icon(card, "Tomato Icon", tomatoSprite, new Vector2(-170, -286), new Vector2(84, 84));
        Icon(card, "Pan Icon", pan, new Vector2(0, -286), new Vector2(130, 84));
        Icon(card, "Sword Icon", sword, new Vector2(180, -286), new Vector2(170, 46));

        var button = BuildButton(card);
        var counter = Label(card, "Counter", "", 22, ShowcaseArt.Muted, new Vector2(0, 18), 30, anchor: Bottom);

        // The references are set right after the component is added, since ShowcaseCard checks
        // them in Start and does not subscribe to the button without them. Its Start also fills
        // the empty counter text.
        var behaviour = card.AddComponent<ShowcaseCard>();
        behaviour.button = button;
        behaviour.counter = counter;
        behaviour.hopper = tomato.transform;

        Label(canvasObject, "Keys", "F11 全屏 · Fullscreen      F3 碰撞框 · Colliders", 20, ShowcaseArt.Mist, new Vector2(0, 20), 28, anchor: Bottom);
    }

    private static Button BuildButton(GameObject card)
    {
        var buttonObject = Ui("Start Button", card, Bottom, Bottom, new Vector2(0, 62), ButtonSize);
        buttonObject.AddComponent<Image>().sprite = ShowcaseArt.Pill(ButtonSize.X, ButtonSize.Y);
        var button = buttonObject.AddComponent<Button>();
        var label = Label(buttonObject, "Label", "开始 · Start", 32, ShowcaseArt.Cream, Vector2.Zero, ButtonSize.Y, FontStyle.Bold, anchor: Middle);
        label.raycastTarget = false;
        return button;
    }

    // Builders ----------------------------------------------------------------------------------

    private static GameObject WorldSprite(string name, Sprite sprite, Vector2 position, float scale, float rotation = 0f)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.localPosition = position;
        gameObject.transform.localScale = new Vector2(scale);
        gameObject.transform.localRotation = rotation;
        gameObject.AddComponent<SpriteRenderer>().sprite = sprite;
        return gameObject;
    }

    /// <summary>
    /// Call it once the object stands in its final place, because Bobbing takes the pose it finds
    /// in Start as its centre.
    /// </summary>
    private static void Float(GameObject gameObject, float phase, float height = 0.12f)
    {
        var bobbing = gameObject.AddComponent<Bobbing>();
        bobbing.phase = phase;
        bobbing.height = height;
        // Tying the period to the phase lets objects drift apart: phase 0.1 gives 2.8 seconds, 0.7
        // gives 4.
        bobbing.period = 2.6f + phase * 2f;
    }

    private static GameObject Ui(string name, GameObject parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.SetParent(parent.transform, worldPositionStays: false);
        var rect = gameObject.AddComponent<RectTransform>();
        // Equal anchors pin the rectangle to one point of its parent, so sizeDelta is the actual
        // size and not a difference from a stretched area.
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return gameObject;
    }

    /// <summary>A line of text across its parent's width, placed from the parent's top (or another anchor).</summary>
    private static Text Label(GameObject parent, string name, string content, int size, Color color, Vector2 position, float height,
        FontStyle style = FontStyle.Normal, Vector2? anchor = null)
    {
        var at = anchor ?? Top;
        // The width comes from the card, 720, whatever the parent is, so the button's label box is
        // wider than its 280 button; centring keeps the text in the middle.
        var gameObject = Ui(name, parent, at, at, position, new Vector2(CardSize.X - 40, height));
        var text = gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.color = color;
        text.fontStyle = style;
        text.alignment = TextAnchor.MiddleCenter;
        text.wrap = false;
        text.raycastTarget = false;
        return text;
    }

    private static GameObject Icon(GameObject parent, string name, Sprite sprite, Vector2 position, Vector2 size)
    {
        // The anchor is the parent's top but the pivot is the middle, so the position names the
        // icon's centre, unlike in Label, where it names the top edge by default.
        var gameObject = Ui(name, parent, Top, Middle, position, size);
        var image = gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return gameObject;
    }
}
