using Runtime.Rendering;
using Runtime.UI;

namespace Shell.UI;

/// <summary>The enabled and disabled looks of a button or two-state icon, switched on one image.</summary>
public sealed class SpriteSwapperUIComponent : Behaviour
{
    public Image? targetImage;
    public Sprite? enabledSprite;
    public Sprite? disabledSprite;

    /// <summary>True while the enabled look is taken to be shown.</summary>
    public bool swapped = true;

    /// <summary>Shows the other look: the disabled one while <see cref="swapped"/>, else the enabled one.</summary>
    public void SwapSprite()
    {
        Show(!swapped);
        swapped = !swapped;
    }

    /// <summary>Shows the enabled or the disabled look without touching <see cref="swapped"/>.</summary>
    public void Show(bool enabledLook)
    {
        if (targetImage.IsAlive()) targetImage!.sprite = enabledLook ? enabledSprite : disabledSprite;
    }
}
