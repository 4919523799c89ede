using Runtime.Animation;
using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Shell.Localization;
using Zallo.Art;
using Zallo.Presentation;

namespace Zallo.Scenes;

/// <summary>The rows of the kitchen's settings screens (landing and level alike).</summary>
internal static class SettingsRow
{
    /// <summary>One switch: icon, label and a two-position switch whose look follows its value; <paramref name="changed"/> hears each change.</summary>
    public static Slider Switch(Transform panel, string name, string icon, string labelKey, float y, Action<bool> changed)
    {
        var row = SceneUi.Element(name, panel, SceneUi.Centre, new Vector2(0f, y), new Vector2(520f, 72f));
        SceneUi.Picture("Icon", row.transform, SpriteLibrary.Load(icon), SceneUi.Centre, new Vector2(-214f, 0f), new Vector2(64f, 64f));
        SceneUi.TableLabel<LocalizedText>("Label", labelKey, row.transform, SceneUi.Centre, new Vector2(-44f, 0f), new Vector2(252f, 60f), 32, KitchenPalette.Ink,
            TextAnchor.MiddleLeft, FontStyle.Bold);
        var toggle = SceneUi.Element("Switch", row.transform, SceneUi.Centre, new Vector2(186f, 0f), new Vector2(120f, 60f));
        var on = SpriteLibrary.Load(KitchenSprites.ToggleOn);
        var off = SpriteLibrary.Load(KitchenSprites.ToggleOff);
        var image = SceneUi.Image(toggle, on, catchesPointer: true);
        var press = toggle.AddComponent<Animator>();
        press.runtimeAnimatorController = AnimatorPresets.ButtonPress("SwitchPress", 0.92f);
        var slider = toggle.AddComponent<Slider>();
        slider.wholeNumbers = true;
        slider.useColorTint = false;
        slider.SetValueWithoutNotify(1f);
        slider.onValueChanged.AddListener(value =>
        {
            var isOn = value >= 0.5f;
            image.sprite = isOn ? on : off;
            press.SetTrigger(AnimatedButtonComponent.PressedTrigger);
            changed(isOn);
        });
        return slider;
    }

    /// <summary>
    /// The language row: icon, label and a button naming the language in use; a press switches
    /// between Chinese and English for the whole app (every open screen follows at once).
    /// </summary>
    public static AnimatedButtonComponent LanguageChoice(Transform panel, float y)
    {
        var row = SceneUi.Element("Language", panel, SceneUi.Centre, new Vector2(0f, y), new Vector2(520f, 72f));
        SceneUi.Picture("Icon", row.transform, SpriteLibrary.Load(KitchenSprites.IconLanguage), SceneUi.Centre, new Vector2(-214f, 0f), new Vector2(64f, 64f));
        SceneUi.TableLabel<LocalizedText>("Label", LanguageLabelKey, row.transform, SceneUi.Centre, new Vector2(-60f, 0f), new Vector2(220f, 60f), 32, KitchenPalette.Ink,
            TextAnchor.MiddleLeft, FontStyle.Bold);
        return SceneUi.LabelledButton<LocalizedText>("Choice", LanguageNameKey, row.transform, SpriteLibrary.Load(KitchenSprites.ButtonNeutral), SceneUi.Centre,
            new Vector2(170f, 0f), new Vector2(152f, 60f), KitchenPalette.Ink, Language.Toggle);
    }

    public const string LanguageLabelKey = "SETTINGS_LANGUAGE";

    /// <summary>The name of the language in use, in that language.</summary>
    public const string LanguageNameKey = "SETTINGS_LANGUAGE_NAME";
}
