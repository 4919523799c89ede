/*
 * Stacks short notices at the bottom of the canvas. Show appends a pill to a list kept oldest
 * first, Update counts each one down and fades it, and both adding and removing end in Arrange,
 * which recomputes the positions from the list order. Unscaled time drives the countdown, so
 * notices expire even while the time scale is zero.
 */
using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.UI;
using static Shell.Art.ShellPalette;

namespace Shell.Bridge.Desktop;

/// <summary>The host's short notices: pills near the bottom of the screen that fade after a moment (real time).</summary>
public sealed class HostToasts : Behaviour
{
    public const float ShowSeconds = 2.6f;
    public const float FadeSeconds = 0.4f;
    public const int MaxShown = 3;

    // Tall enough for a notice that wraps onto a second line.
    private static readonly Vector2 PillSize = new(640f, 88f);
    private const float PillGap = 10f;

    private readonly List<(GameObject Pill, Image Image, Text Text, float Left)> shown = [];

    public int Count => shown.Count;

    public static HostToasts Build(Transform parent) => SceneUi.Stretched("HostToasts", parent).AddComponent<HostToasts>();

    public void Show(string text)
    {
        // The oldest notice, at index 0, makes way even if its time is not up, so the list never
        // grows past MaxShown.
        if (shown.Count == MaxShown) Remove(0);
        var pill = SceneUi.Element("Toast", transform, SceneUi.BottomCentre, Vector2.Zero, PillSize);
        var image = SceneUi.Image(pill, SpriteLibrary.Load(ShellSprites.Toast));
        var label = SceneUi.Label("Text", pill.transform, SceneUi.Centre, new Vector2(0f, 2f), new Vector2(PillSize.X - 48f, PillSize.Y - 16f), 24, Cream);
        label.text = text;
        shown.Add((pill, image, label, ShowSeconds));
        Arrange();
    }

    protected override void Update()
    {
        // Runs backwards because Remove shifts the later entries down, and those have already been
        // handled.
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var toast = shown[i];
            toast.Left -= Time.unscaledDeltaTime;
            if (toast.Left <= 0f)
            {
                Remove(i);
                continue;
            }
            // The entry is a value tuple, so the reduced time would be lost if the copy were not
            // written back.
            shown[i] = toast;
            // Opaque until FadeSeconds remain, then linear: 0.2 s left gives 0.5.
            var alpha = Math.Clamp(toast.Left / FadeSeconds, 0f, 1f);
            toast.Image.color = toast.Image.color.WithAlpha(alpha);
            toast.Text.color = toast.Text.color.WithAlpha(alpha);
        }
    }

    private void Remove(int index)
    {
        Destroy(shown[index].Pill);
        shown.RemoveAt(index);
        Arrange();
    }

    private void Arrange()
    {
        // The newest sits at y 90 and each older one 98 higher: 90, 188, 286.
        for (var i = 0; i < shown.Count; i++)
            shown[i].Pill.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, 90f + (shown.Count - 1 - i) * (PillSize.Y + PillGap));
    }
}
