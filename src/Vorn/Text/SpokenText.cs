using Runtime.Rendering;
using Vorn.Art;

namespace Vorn;

/// <summary>
/// The world text of a speech bubble. Characters say their lines in Chinese; the table holds
/// each line as a key, so the bubble shows it in the current language, and again when the
/// language changes. A line the table lacks shows as written.
/// </summary>
public sealed class SpokenText : Behaviour
{
    public TextMesh mesh = null!;

    private const float BaseCharacterSize = 0.011f;

    /// <summary>Room for the line across the bubble, in the bubble's own units.</summary>
    public float room = 2f;

    private string line = "";
    private string shown = "";
    private string shownIn = "";

    protected override void Awake()
    {
        mesh = GetComponent<TextMesh>() ?? gameObject.AddComponent<TextMesh>();
        mesh.fontSize = 30;
        mesh.characterSize = BaseCharacterSize;
        mesh.color = Art.VornPalette.Ink;
        mesh.sortingOrder = VornSorting.Speech + 1;
    }

    protected override void LateUpdate()
    {
        var language = LocalizationManager.GetInstance.language;
        if (mesh.text == shown && language == shownIn) return;
        if (mesh.text != shown) line = mesh.text;
        shown = LocalizationText.Shown(line) ?? line;
        shownIn = language;
        mesh.text = shown;
        mesh.characterSize = MathF.Min(BaseCharacterSize, room / MathF.Max(1f, Ems(shown) * mesh.fontSize));
    }

    /// <summary>The line's width in font sizes: a Chinese character is about one, a Latin letter about half.</summary>
    private static float Ems(string text)
    {
        var width = 0f;
        foreach (var c in text) width += c >= '\u2e80' ? 1f : 0.55f;
        return width;
    }
}
