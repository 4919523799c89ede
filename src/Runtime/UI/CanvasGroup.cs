using Runtime.Core;

namespace Runtime.UI;

/// <summary>
/// Settings for a whole UI subtree: <see cref="alpha"/> multiplies the opacity of everything
/// below; without <see cref="interactable"/> the buttons and sliders below ignore the pointer
/// (they still block it); without <see cref="blocksRaycasts"/> the pointer passes through the
/// subtree to whatever lies beneath.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alphaValue = 1f;

    public float alpha { get => alphaValue; set => alphaValue = Math.Clamp(value, 0f, 1f); }
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Whether every enabled group from this object up to the top lets its elements be used.</summary>
    internal static bool AllowsInteraction(Transform start)
    {
        for (var t = start; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { enabled: true, interactable: false }) return false;
        }
        return true;
    }
}
