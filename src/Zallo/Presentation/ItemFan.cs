using Zallo.Stations;

namespace Zallo.Presentation;

/// <summary>
/// Spreads the ingredients held at one place (a prep board's top, a carried prepared set) into a
/// small cluster instead of a single pile, so every ingredient of a set can be seen. Only
/// children that are ingredients move; the cluster is kept every frame, since the stations put
/// each new ingredient at the middle.
/// </summary>
public sealed class ItemFan : Behaviour
{
    /// <summary>Half the distance between two neighbours, in the holder's units.</summary>
    public float spread = 0.36f;

    private readonly List<Transform> ingredients = [];

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        ingredients.Clear();
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.gameObject.activeSelf && child.GetComponent<IngredientContainer>() is not null) ingredients.Add(child);
        }
        for (var i = 0; i < ingredients.Count; i++) ingredients[i].localPosition = Slot(i, ingredients.Count) * spread;
    }

    /// <summary>Where the <paramref name="index"/>-th of <paramref name="count"/> ingredients sits, in units of <see cref="spread"/>.</summary>
    public static Vector2 Slot(int index, int count) => count switch
    {
        <= 1 => Vector2.Zero,
        2 => new Vector2(index == 0 ? -1f : 1f, 0f),
        3 => index switch { 0 => new Vector2(-1f, -0.45f), 1 => new Vector2(1f, -0.45f), _ => new Vector2(0f, 0.7f) },
        _ => Ring(index, count),
    };

    private static Vector2 Ring(int index, int count)
    {
        var angle = MathF.PI * 0.75f - index * MathF.Tau / count;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.7f) * 1.25f;
    }
}
