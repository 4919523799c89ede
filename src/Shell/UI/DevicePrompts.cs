using Runtime.Input;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.Localization;

namespace Shell.UI;

/// <summary>
/// A line of control prompts that follows the device used last: the bound keys' names after a
/// key press, the bound pad buttons' glyphs after a pad press, and nothing for the pointer (the
/// on-screen buttons speak for themselves then). Each prompt is a group of actions, what is bound
/// to them and the first action's words, so a remapping shows at once. The words are written
/// again only when the language or a binding changes, and the line laid out again only then or
/// when the device changes.
/// </summary>
public sealed class DevicePrompts : Behaviour
{
    public const int FontSize = 22;
    public const float GlyphSize = 34f;
    private const float Gap = 6f;
    private const float GroupGap = 30f;

    /// <summary>The backing behind the line, shown only while there is a line.</summary>
    public Image? backing;
    internal PromptGroup[] groups = [];

    private InputDevice shownFor;

    /// <summary>The bindings the shown line was laid out for (-1: none yet, or the language changed since).</summary>
    private int shownBindings = -1;

    /// <summary>What the prompt line shows for one group of actions.</summary>
    internal sealed class PromptGroup(InputAction[] actions, RectTransform cell, Text keys, Image[] glyphs, Text words)
    {
        public InputAction[] Actions { get; } = actions;
        public RectTransform Cell { get; } = cell;
        public Text Keys { get; } = keys;
        public Image[] Glyphs { get; } = glyphs;
        public Text Words { get; } = words;
        public string WordsKey { get; } = "PROMPT_" + actions[0].Name;
        /// <summary>How many keys and pad glyphs the group shows, as filled in for the current bindings.</summary>
        public int KeyCount { get; set; }
        public int GlyphCount { get; set; }
    }

    protected override void Awake() => Language.Changed.Subscribe(this, _ => shownBindings = -1);

    protected override void Update()
    {
        var device = Engine.Current.Input.LastDevice;
        var bindingsChanged = shownBindings != InputAction.BindingsVersion;
        if (device == shownFor && !bindingsChanged) return;
        shownFor = device;
        if (bindingsChanged)
        {
            shownBindings = InputAction.BindingsVersion;
            foreach (var group in groups) Fill(group);
        }
        // Another device only shows or hides what is filled in: switching between keys and pad allocates nothing.
        var any = false;
        foreach (var group in groups) any |= Lay(group, device);
        if (backing.IsAlive()) backing!.enabled = any;
    }

    /// <summary>Writes a group's words, keys and pad glyphs for the current bindings and language, and sizes its labels.</summary>
    private static void Fill(PromptGroup group)
    {
        // A key two actions share is named twice ("J / J"), so the player sees it.
        var keyNames = group.Actions.Where(a => a.PromptKey != KeyCode.None).Select(a => InputBinding.KeyName(a.PromptKey)).ToList();
        var words = ShellTexts.Get(group.WordsKey);
        group.Words.text = words;
        SetWidth(group.Words.rectTransform, EstimatedWidth(words));
        var keysText = string.Join(" / ", keyNames);
        group.Keys.text = keysText;
        SetWidth(group.Keys.rectTransform, EstimatedWidth(keysText));
        group.KeyCount = keyNames.Count;
        var glyphs = GlyphsOf(group.Actions);
        group.GlyphCount = Math.Min(glyphs.Count, group.Glyphs.Length);
        for (var i = 0; i < group.GlyphCount; i++) group.Glyphs[i].sprite = SpriteLibrary.Load(glyphs[i]);
    }

    /// <summary>Shows one group for <paramref name="device"/> and sizes its cell; false when it has nothing to show.</summary>
    private static bool Lay(PromptGroup group, InputDevice device)
    {
        var shown = device switch
        {
            InputDevice.Keyboard => group.KeyCount > 0,
            InputDevice.Gamepad => group.GlyphCount > 0,
            _ => false,
        };
        group.Cell.gameObject.SetActive(shown);
        if (!shown) return false;
        var pad = device == InputDevice.Gamepad;
        group.Keys.gameObject.SetActive(!pad);
        var width = group.Words.rectTransform.sizeDelta.X + Gap;
        if (!pad) width += group.Keys.rectTransform.sizeDelta.X + Gap;
        for (var i = 0; i < group.Glyphs.Length; i++)
        {
            var showsGlyph = pad && i < group.GlyphCount;
            group.Glyphs[i].gameObject.SetActive(showsGlyph);
            if (showsGlyph) width += GlyphSize + Gap;
        }
        SetWidth(group.Cell, width - Gap);
        return true;
    }

    private static readonly (GamepadButton[] Arms, string Glyph)[] DpadTogether =
    [
        ([GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight], ShellSprites.PadDpad),
        ([GamepadButton.DpadLeft, GamepadButton.DpadRight], ShellSprites.PadDpadAcross),
        ([GamepadButton.DpadUp, GamepadButton.DpadDown], ShellSprites.PadDpadUpDown),
    ];

    /// <summary>The glyphs of the buttons bound to a group (a shared one twice, like the keys); d-pad directions bound together show as one d-pad with those arms lit.</summary>
    private static List<string> GlyphsOf(InputAction[] actions)
    {
        var buttons = actions.Select(a => a.PromptButton).Where(b => b != GamepadButton.None).ToList();
        foreach (var (arms, glyph) in DpadTogether)
            if (buttons.Count == arms.Length && arms.All(buttons.Contains)) return [glyph];
        return [.. buttons.Select(ShellSprites.PadGlyph)];
    }

    /// <summary>
    /// A generous width for a line of prompt text: a full em for Chinese characters, three quarters for arrows,
    /// less for Latin letters. The text is drawn from the left of its box, so a box a little wide
    /// only widens the gap to the next prompt.
    /// </summary>
    private static float EstimatedWidth(string text)
    {
        var ems = 0f;
        foreach (var c in text)
            ems += c switch
            {
                ' ' => 0.3f,
                >= '\u2190' and <= '\u21FF' => 0.75f,
                >= '\u2E80' => 1f,
                _ when char.IsUpper(c) || char.IsDigit(c) => 0.68f,
                _ => 0.56f,
            };
        return MathF.Ceiling(ems * FontSize) + 2f;
    }

    private static void SetWidth(RectTransform layout, float width) => layout.sizeDelta = new Vector2(width, layout.sizeDelta.Y);

    /// <summary>A prompt line with a soft dark backing across the bottom of <paramref name="parent"/>, its lower edge <paramref name="rise"/> pixels up.</summary>
    public static DevicePrompts Build(Transform parent, float rise, Color ink, params InputAction[][] prompts)
    {
        PadGlyphs.RegisterAll();
        var strip = SceneUi.Element("Prompts", parent, SceneUi.BottomCentre, new Vector2(0f, rise), new Vector2(980f, 40f), pivot: SceneUi.BottomCentre);
        var backing = SceneUi.Image(strip, null, tint: new Color(0.05f, 0.04f, 0.06f, 0.55f));
        backing.enabled = false;
        var line = SceneUi.Element("Line", strip.transform, SceneUi.Centre, Vector2.Zero, new Vector2(960f, 40f));
        var row = line.AddComponent<RowLayout>();
        row.centred = true;
        row.spacing = GroupGap;
        var component = strip.AddComponent<DevicePrompts>();
        component.backing = backing;
        component.groups = [.. prompts.Select((actions, index) => BuildGroup(line.transform, index, actions, ink))];
        return component;
    }

    private static PromptGroup BuildGroup(Transform line, int index, InputAction[] actions, Color ink)
    {
        var cell = SceneUi.Element("Prompt" + index, line, SceneUi.Centre, Vector2.Zero, new Vector2(0f, 40f));
        cell.AddComponent<RowLayout>().spacing = Gap;
        cell.SetActive(false);
        var keys = SceneUi.Label("Keys", cell.transform, SceneUi.Centre, Vector2.Zero, new Vector2(0f, 40f), FontSize, ink, TextAnchor.MiddleLeft);
        keys.wrap = false;
        // Each picture starts with the glyph a pad press shows first, so the scene holds the glyphs' atlas page from its start.
        var first = GlyphsOf(actions);
        var glyphs = new Image[actions.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var sprite = i < first.Count ? SpriteLibrary.Load(first[i]) : null;
            glyphs[i] = SceneUi.Picture("Glyph" + i, cell.transform, sprite, SceneUi.Centre, Vector2.Zero, new Vector2(GlyphSize, GlyphSize));
            glyphs[i].preserveAspect = true;
            glyphs[i].gameObject.SetActive(false);
        }
        var words = SceneUi.TableLabel<ShellLabel>("Words", "PROMPT_" + actions[0].Name, cell.transform, SceneUi.Centre, Vector2.Zero, new Vector2(0f, 40f),
            FontSize, ink, TextAnchor.MiddleLeft);
        words.wrap = false;
        return new PromptGroup(actions, cell.GetComponent<RectTransform>()!, keys, glyphs, words);
    }
}
