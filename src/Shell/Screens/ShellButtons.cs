using Runtime.Animation;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.UI;

namespace Shell.Screens;

/// <summary>Channel buttons that the games place on their own screens.</summary>
public static class ShellButtons
{
    /// <summary>
    /// The round home button (a <see cref="ButtonMgr"/> of kind HOME): it is always shown and
    /// returns to the chooser "Select", through the scene's host bridge when it has one. A game
    /// gives its own picture, so the button matches its screen; the shell's is the default.
    /// </summary>
    public static ButtonMgr Home(Transform parent, Vector2 anchor, Vector2 position, float size = 80f, Sprite? picture = null)
    {
        var button = SceneUi.RealtimeButton("HOME", parent, picture ?? SpriteLibrary.Load(ShellSprites.IconHome), anchor, position, new Vector2(size, size));
        var manager = button.gameObject.AddComponent<ButtonMgr>();
        manager.name = ButtonMgr.BTN.HOME;
        return manager;
    }
}
