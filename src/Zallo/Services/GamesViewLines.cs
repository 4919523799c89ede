using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Art;

namespace Zallo.Services;

/// <summary>
/// The rows under a games view's title. The rows are laid out once, for the record the view
/// opened with; <see cref="Show"/> fills their texts in the language in use, again after every
/// change of language.
/// </summary>
internal abstract class GamesViewLines(RectTransform body)
{
    private readonly List<(Text[] Labels, bool Greyed)> rows = [];

    public IReadOnlyList<IReadOnlyList<string>> Rows => [.. rows.Select(r => (IReadOnlyList<string>)[.. r.Labels.Select(l => l.text)])];

    public bool IsGreyed(int row) => row >= 0 && row < rows.Count && rows[row].Greyed;

    public abstract void Show();

    /// <summary>The y of the middle of a row <paramref name="height"/> tall whose top is <paramref name="top"/> below the body's top edge.</summary>
    protected float RowY(float top, float height) => body.sizeDelta.Y / 2f - top - height / 2f;

    protected void AddRow(bool greyed, params Text[] labels) => rows.Add((labels, greyed));

    protected Text Label(string name, Vector2 offset, Vector2 size, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter,
        FontStyle style = FontStyle.Normal) =>
        SceneUi.Label(name, body.transform, SceneUi.Centre, offset, size, fontSize, color, alignment, style);

    protected Image Icon(string name, string sprite, Vector2 offset, Vector2 size, Color tint)
    {
        var image = SceneUi.Picture(name, body.transform, SpriteLibrary.Load(sprite), SceneUi.Centre, offset, size);
        image.preserveAspect = true;
        image.color = tint;
        return image;
    }

    protected static readonly Color Heading = KitchenPalette.InkSoft;
    protected static readonly Color Greyed = KitchenPalette.SteelDark;
}
