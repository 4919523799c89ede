using Runtime.UI;

namespace Shell.UI;

/// <summary>
/// Lines up the active children of a UI element in a row, each by the width of its own
/// rectangle, with <see cref="spacing"/> pixels between them: from the left edge, or centred on
/// the element. Children keep their size and scale (a pop-in animation may scale them); the row
/// is laid out again every frame, so cards that come and go close the gaps at once.
/// </summary>
public sealed class RowLayout : Behaviour
{
    public float spacing = 8f;

    /// <summary>Centre the row on the element instead of starting at its left edge.</summary>
    public bool centred;

    /// <summary>End the row at the element's right edge instead of starting at its left edge.</summary>
    public bool fromRight;

    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 RightMiddle = new(1f, 0.5f);

    protected override void Start() => Arrange();

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var children = transform.Children;
        var row = shownScratch ??= [];
        row.Clear();
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsShown(children[i], out var layout)) continue;
            total += layout!.sizeDelta.X;
            row.Add(layout);
        }
        if (row.Count == 0) return;
        total += spacing * (row.Count - 1);
        var x = centred ? -total / 2f : fromRight ? -total : 0f;
        var anchor = centred ? Middle : fromRight ? RightMiddle : LeftMiddle;
        foreach (var layout in row)
        {
            var width = layout.sizeDelta.X;
            layout.anchorMin = anchor;
            layout.anchorMax = anchor;
            layout.pivot = Middle;
            layout.anchoredPosition = new Vector2(x + width / 2f, 0f);
            x += width + spacing;
        }
        row.Clear();
    }

    /// <summary>The shown children's layouts of the row being arranged (laid out every frame, looked up once each).</summary>
    [ThreadStatic] private static List<RectTransform>? shownScratch;

    private static bool IsShown(Transform child, out RectTransform? layout)
    {
        layout = child.gameObject.activeSelf && !child.gameObject.PendingDestroy ? child.GetComponent<RectTransform>() : null;
        return layout is not null;
    }
}
