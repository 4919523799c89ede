using Runtime.Input;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Localization;

namespace Shell.UI;

/// <summary>
/// A game's controls screen: a row per action with its key and its pad button. Pressing one of
/// them (click, or the focus and A) listens for the next key or pad button, which takes its place
/// and is kept in the settings store; Esc while listening gives up the change. An action sharing
/// a binding with another says so in red beside it. "Defaults" puts every action back. It is a
/// closable: B or Esc closes it; while it listens, the directions do not move the focus.
/// </summary>
public sealed class ControlsPanel : Behaviour, IClosable
{
    private readonly List<Row> rows = [];
    private Row? listening;
    private bool listeningDevicePad;
    private int listenFrame;

    /// <summary>The action waiting for its new binding, or null.</summary>
    public InputAction? Listening => listening?.Action;

    public bool IsOpen => gameObject.activeInHierarchy;

    internal void Add(InputActionSet set, InputAction action, Text name, Text key, Text pad, Image padGlyph, Text clash) =>
        rows.Add(new Row(set, action, name, key, pad, padGlyph, clash));

    public void Open()
    {
        gameObject.SetActive(true);
        CloseStack.Current.Opened(this);
        Refresh();
    }

    public void Close()
    {
        if (listening is not null)
        {
            // Esc while listening gives up the change, and the screen stays.
            listening = null;
            CloseStack.Current.Opened(this);
            Refresh();
            return;
        }
        gameObject.SetActive(false);
    }

    /// <summary>Every action back to its default bindings.</summary>
    public void ResetToDefaults()
    {
        listening = null;
        foreach (var set in rows.Select(row => row.Set).Distinct()) set.ResetToDefaults();
        Refresh();
    }

    /// <summary>Listens for the next key (<paramref name="pad"/> false) or pad button for the row of <paramref name="action"/>.</summary>
    public void Listen(InputAction action, bool pad)
    {
        listening = rows.Find(row => row.Action == action);
        listeningDevicePad = pad;
        listenFrame = Time.frameCount;
        Refresh();
    }

    /// <summary>The sets' stored bindings are read when the screen's scene starts.</summary>
    protected override void Awake()
    {
        foreach (var set in rows.Select(row => row.Set).Distinct()) set.Load();
        EventSystem.Current.SuspendNavigationWhile(this, () => listening is not null);
    }

    protected override void Update()
    {
        if (listening is null || Time.frameCount == listenFrame) return;
        var input = Engine.Current.Input;
        if (!listeningDevicePad && NewKey(input) is { } key)
        {
            if (key == KeyCode.Escape) return;
            Bind(InputBinding.Of(key));
        }
        else if (listeningDevicePad && NewButton(input) is { } button) Bind(InputBinding.Of(button));
    }

    private void Bind(InputBinding binding)
    {
        listening!.Set.Rebind(listening.Action, binding);
        listening = null;
        Refresh();
    }

    private static KeyCode? NewKey(InputState input)
    {
        foreach (var key in Enum.GetValues<KeyCode>())
            if (key != KeyCode.None && input.GetKeyDown(key)) return key;
        return null;
    }

    private static GamepadButton? NewButton(InputState input)
    {
        foreach (var button in Enum.GetValues<GamepadButton>())
            if (button != GamepadButton.None && input.GetPadButtonDown(button)) return button;
        return null;
    }

    private void Refresh()
    {
        foreach (var row in rows)
        {
            row.Name.text = ShellTexts.Get("ACTION_" + row.Action.Name);
            var waiting = row == listening;
            row.Key.text = waiting && !listeningDevicePad ? ShellTexts.Get("CONTROLS_LISTEN") : InputBinding.KeyName(row.Action.PromptKey) is var k && row.Action.PromptKey != KeyCode.None ? k : "—";
            var button = row.Action.PromptButton;
            var listensForPad = waiting && listeningDevicePad;
            row.Pad.text = listensForPad ? ShellTexts.Get("CONTROLS_LISTEN") : button != GamepadButton.None ? InputBinding.ButtonName(button) : "—";
            // The button's glyph beside its name, as the prompt lines draw it.
            row.PadGlyph.sprite = GlyphOf(row.Action);
            row.PadGlyph.enabled = !listensForPad && row.PadGlyph.sprite is not null;
            var clash = rows.Where(other => other != row).FirstOrDefault(other => other.Action.Bindings.Any(row.Action.Bindings.Contains));
            row.Clash.text = clash is null ? "" : TextFormat.Fill(ShellTexts.Get("CONTROLS_CLASH"), ShellTexts.Get("ACTION_" + clash.Action.Name));
        }
    }

    private sealed record Row(InputActionSet Set, InputAction Action, Text Name, Text Key, Text Pad, Image PadGlyph, Text Clash);

    /// <summary>
    /// Builds the screen (hidden) on <paramref name="canvas"/>: a dimming backdrop, a panel with a
    /// title, a row per action and the "Defaults" and close buttons, in the game's own pictures.
    /// </summary>
    public static ControlsPanel Build(Transform canvas, Sprite? panel, Sprite? button, Sprite? backdrop, Color titleInk, Color ink, Color buttonInk,
        params (InputActionSet Set, InputAction Action)[] actions)
    {
        Art.PadGlyphs.RegisterAll();
        var root = SceneUi.Backdrop("ControlsPanel", canvas, backdrop);
        var screen = root.AddComponent<ControlsPanel>();
        var rowHeight = 46f;
        var height = 214f + rowHeight * actions.Length;
        var body = SceneUi.Picture("Panel", root.transform, panel, SceneUi.Centre, Vector2.Zero, new Vector2(860f, height)).transform;
        SceneUi.Label("Title", body, SceneUi.TopCentre, new Vector2(0f, -44f), new Vector2(600f, 50f), 34, titleInk, style: FontStyle.Bold).text = ShellTexts.Get("CONTROLS");
        SceneUi.Label("KeysHeading", body, SceneUi.TopCentre, new Vector2(-10f, -114f), new Vector2(180f, 30f), 22, ink).text = ShellTexts.Get("CONTROLS_KEYS");
        SceneUi.Label("PadHeading", body, SceneUi.TopCentre, new Vector2(180f, -114f), new Vector2(180f, 30f), 22, ink).text = ShellTexts.Get("CONTROLS_PAD");
        for (var i = 0; i < actions.Length; i++)
        {
            var (set, action) = actions[i];
            var y = -152f - i * rowHeight;
            var name = SceneUi.Label("Name", body, SceneUi.TopCentre, new Vector2(-245f, y), new Vector2(220f, 40f), 24, ink, TextAnchor.MiddleLeft);
            var key = Slot($"{action.Name}Key", body, button, new Vector2(-10f, y), buttonInk, () => screen.Listen(action, pad: false));
            var pad = Slot($"{action.Name}Pad", body, button, new Vector2(180f, y), buttonInk, () => screen.Listen(action, pad: true));
            var glyph = SceneUi.Picture($"{action.Name}PadGlyph", pad.transform.parent!, GlyphOf(action), SceneUi.Centre, new Vector2(-64f, 2f), new Vector2(DevicePrompts.GlyphSize, DevicePrompts.GlyphSize));
            glyph.preserveAspect = true;
            var clash = SceneUi.Label($"{action.Name}Clash", body, SceneUi.TopCentre, new Vector2(335f, y), new Vector2(150f, 40f), 18, new Color(0.85f, 0.2f, 0.15f), TextAnchor.MiddleLeft);
            screen.Add(set, action, name, key, pad, glyph, clash);
        }
        SceneUi.RealtimeButton("Defaults", ShellTexts.Get("CONTROLS_RESET"), body, button, SceneUi.BottomCentre, new Vector2(-130f, 50f), new Vector2(220f, 64f), buttonInk, screen.ResetToDefaults);
        SceneUi.RealtimeButton("CloseControls", ShellTexts.Get("CLOSE"), body, button, SceneUi.BottomCentre, new Vector2(130f, 50f), new Vector2(220f, 64f), buttonInk, screen.Close);
        root.SetActive(false);
        return screen;
    }

    private static Sprite? GlyphOf(InputAction action) =>
        action.PromptButton == GamepadButton.None ? null : SpriteLibrary.Load(Art.ShellSprites.PadGlyph(action.PromptButton));

    private static Text Slot(string name, Transform body, Sprite? sprite, Vector2 at, Color ink, Action pressed)
    {
        var slot = SceneUi.RealtimeButton(name, body, sprite, SceneUi.TopCentre, at, new Vector2(170f, 40f), pressed);
        return SceneUi.Label("Label", slot.transform, SceneUi.Centre, new Vector2(0f, 2f), new Vector2(170f, 40f), 22, ink, style: FontStyle.Bold);
    }
}
