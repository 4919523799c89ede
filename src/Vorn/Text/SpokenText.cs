using Runtime.Rendering;

namespace Vorn;

/// <summary>
/// The world text of a speech bubble. Characters say their lines in Chinese; the table holds
/// each line as a key, so the bubble shows it in the current language, and again when the
/// language changes. A line the table lacks shows as written.
/// </summary>
public sealed class SpokenText : Behaviour
{
    public TextMesh mesh = null!;

    private string line = "";
    private string shown = "";
    private string shownIn = "";

    protected override void Awake()
    {
        mesh = GetComponent<TextMesh>() ?? gameObject.AddComponent<TextMesh>();
        mesh.fontSize = 30;
        mesh.characterSize = 0.011f;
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
    }
}
