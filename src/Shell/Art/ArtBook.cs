using Runtime.Rendering;

namespace Shell.Art;

/// <summary>
/// A game's drawings in titled pages, registered with the sprite library once, at one scale:
/// the one table from sprite name to drawing that a game's scenes, its art sheets and the bake
/// all read. <paramref name="alongside"/> registers what the game loads with its drawings
/// (animation sets, clips made of them), once, in the same call.
/// </summary>
public sealed class ArtBook(IReadOnlyList<ArtPage> pages, float pixelsPerUnit, Action? alongside = null)
{
    private readonly object gate = new();
    private bool registered;

    public IReadOnlyList<ArtPage> Pages => pages;

    public IEnumerable<SpriteArt> All => pages.SelectMany(page => page.Entries);

    /// <summary>Registers every drawing of the book once; later calls do nothing.</summary>
    public void RegisterAll()
    {
        lock (gate)
        {
            if (registered) return;
            foreach (var art in All) SpriteLibrary.Register(art.Name, art.Draw(), art.Pivot, pixelsPerUnit);
            alongside?.Invoke();
            registered = true;
        }
    }
}
