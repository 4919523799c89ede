/*
 * Compares the applied language with the manager's on each update and swaps the sprite when they
 * differ.
 */
using Runtime.Rendering;
using Runtime.UI;

namespace Vorn;

/// <summary>Shows the picture of the current language on its image.</summary>
public sealed class LocalizationImage : Behaviour
{
    /// <summary>The language last applied.</summary>
    public string key = "";
    public Sprite? zh;
    public Sprite? en;

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (key != LocalizationManager.GetInstance.language) Apply();
    }

    private void Apply()
    {
        // Recorded before the image check, so an object without an Image does not retry on each
        // update.
        key = LocalizationManager.GetInstance.language;
        if (GetComponent<Image>() is not { } image) return;
        // Any other language leaves the current picture in place.
        if (key == LocalizationManager.chinese) image.sprite = zh;
        else if (key == LocalizationManager.english) image.sprite = en;
    }
}
