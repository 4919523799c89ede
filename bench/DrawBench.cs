/*
 * Measures the frame cost of a busy scene without a window. Run has the host build the scene once
 * through BuildWorld and BuildUi, then hands the host to FrameMeter, which steps 600 untimed
 * frames and averages time and allocated bytes over the next 3000. Console logging is off from
 * before the host is created until the measurement ends, so log output does not add to the cost.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.UI;

namespace Bench;

/// <summary>Building the draw list: 2000 world sprites (a third turning, a third moving) and 200 UI elements.</summary>
public sealed class DrawBench : IBench
{
    private const int Sprites = 2000;
    private const int UiElements = 200;

    public string Name => "draw";

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.localRotation += 90f * Time.deltaTime;
    }

    private sealed class Drifter : Behaviour
    {
        private float phase;
        protected override void Update()
        {
            phase += Time.deltaTime;
            // Each step is 0.01 long and its direction turns one radian per second, so the path
            // bends round into a near circle and the sprite stays close to its start.
            transform.localPosition += new Vector2(MathF.Cos(phase), MathF.Sin(phase)) * 0.01f;
        }
    }

    public void Run(string[] args)
    {
        Log.ConsoleEnabled = false;
        using var host = new HeadlessHost();
        host.Engine.Scenes.BuildNow("draw", _ =>
        {
            var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.orthographicSize = 6f;
            BuildWorld();
            BuildUi();
        });

        var cost = FrameMeter.Measure(host, warmUpFrames: 600, frames: 3000);
        Log.ConsoleEnabled = true;

        Console.WriteLine($"draw: sprites={Sprites} ui={UiElements} ns_per_frame={cost.NsPerFrame:F0} alloc_bytes_per_frame={cost.BytesPerFrame}");
    }

    private static void BuildWorld()
    {
        var recipe = new VectorRecipe(64, 64).Circle(new Vector2(32, 32), 28, Color.red, Color.black, 3);
        var sprite = Sprite.FromRecipe("bench/dot", recipe);
        for (var i = 0; i < Sprites; i++)
        {
            var o = new GameObject("s" + i);
            // i / 50 is integer division, giving 40 rows of 50: sprite 0 sits at (-10, -6) and
            // sprite 1999, column 49 of row 39, at (9.6, 5.7).
            o.transform.position = new Vector2(i % 50 * 0.4f - 10f, i / 50 * 0.3f - 6f);
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.sortingOrder = i % 7;
            renderer.flipX = i % 2 == 0;
            if (i % 3 == 0) o.AddComponent<Spinner>();
            else if (i % 3 == 1) o.AddComponent<Drifter>();
        }
    }

    private static void BuildUi()
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var panelSprite = new Sprite("bench/panel", new Vector2(32, 32));
        // A row object and its three children make four elements, so 200 / 4 gives 50 rows; a
        // count not divisible by 4 would build fewer than the printed total.
        for (var i = 0; i < UiElements / 4; i++)
        {
            var row = new GameObject("row" + i).AddComponent<RectTransform>();
            row.transform.SetParent(canvas.transform, false);
            row.anchorMin = row.anchorMax = new Vector2(0.5f, 1f);
            row.sizeDelta = new Vector2(600, 12);
            row.anchoredPosition = new Vector2(0, -10 - 14 * i);

            var image = AddChild<Image>(row, "bar");
            image.sprite = panelSprite;
            image.type = Image.Type.Filled;
            // Runs from 0 to 0.9 and repeats every ten rows: row 13 gets 3 / 10f = 0.3.
            image.fillAmount = (i % 10) / 10f;

            var label = AddChild<Text>(row, "label");
            label.text = "订单 " + i;
            label.alignment = TextAnchor.MiddleLeft;

            var buttonImage = AddChild<Image>(row, "button");
            // Set after AddChild has stretched the rect over the row, so this left anchor is the
            // one that stays and the button keeps to the row's right end.
            buttonImage.rectTransform.anchorMin = new Vector2(0.9f, 0f);
            buttonImage.gameObject.AddComponent<Button>();
        }
    }

    private static T AddChild<T>(RectTransform parent, string name) where T : Graphic, new()
    {
        var o = new GameObject(name);
        o.transform.SetParent(parent.transform, false);
        var rect = o.AddComponent<RectTransform>();
        rect.Stretch();
        return o.AddComponent<T>();
    }
}
