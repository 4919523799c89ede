using Runtime.UI;

namespace Vorn;

/// <summary>What the sword game shows, read the way a player sees it: views, popups, the fade, the hero, the sword-length badge.</summary>
public static class SwordView
{
    public static bool IsShown(GameObject? screen) => screen.IsAlive() && screen!.activeInHierarchy;

    public static bool MenuShown => MainUI.Instance.IsAlive() && MainUI.Instance.views.Length > 0 && IsShown(MainUI.Instance.views[(int)MAIN_VIEW.MENU]);

    public static bool PopupShown(MAIN_POPUP popup) =>
        MainUI.Instance.IsAlive() && (int)popup < MainUI.Instance.popups.Length && IsShown(MainUI.Instance.popups[(int)popup]);

    public static bool Fading => MainUI.Instance.IsAlive() && IsShown(MainUI.Instance.transition.gameObject);

    /// <summary>The on-screen controls show exactly while the player has control.</summary>
    public static bool ControlsShown => MainUI.Instance.IsAlive() && IsShown(MainUI.Instance.controls);

    /// <summary>The number on the sword badge.</summary>
    public static int SwordLength =>
        MainUI.Instance.IsAlive() && MainUI.Instance.text_Length is { } label && int.TryParse(label.text, out var length) ? length : 0;

    public static Vector2 HeroPosition => PlayerController.Instance.IsAlive() ? PlayerController.Instance.player.transform.position : Vector2.Zero;

    public static float SwordAngle => PlayerController.Instance.IsAlive() ? PlayerController.Instance.sword.transform.rotation : 0f;

    /// <summary>The screen point of the active button named <paramref name="name"/>, or null when none shows; of two, the one drawn on top (a popup's over a view's).</summary>
    public static Vector2? ButtonPoint(string name) => Button(name)?.ScreenRect.center;

    /// <summary>The active button named <paramref name="name"/>, or null when none shows; of two, the one drawn on top.</summary>
    public static RectTransform? Button(string name)
    {
        if (!MainUI.Instance.IsAlive()) return null;
        RectTransform? found = null;
        foreach (var element in MainUI.Instance.GetComponentsInChildren<RectTransform>())
            if (element.name == name && element.gameObject.activeInHierarchy) found = element;
        return found;
    }
}
