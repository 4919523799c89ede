using Runtime.Input;
using Runtime.UI;
using Shell.Localization;

namespace Shell.UI;

/// <summary>
/// A line of control prompts that follows the device used last: the bound keys after a key press,
/// the bound pad buttons after a pad press, and nothing for the pointer (the on-screen buttons
/// speak for themselves then). Each prompt is an action's binding and its name, so a remapping
/// shows at once.
/// </summary>
public sealed class DevicePrompts : Behaviour
{
    public Text? label;

    /// <summary>The backing behind the line, shown only while there is a line.</summary>
    public Image? backing;
    public InputAction[][] prompts = [];

    private InputDevice shownFor = InputDevice.Pointer;
    private string shownText = "";

    /// <summary>The bindings the shown line was made from; the line is made again only when they, the device or the language change.</summary>
    private int shownBindings = -1;

    protected override void Awake() => Language.Changed.Subscribe(this, _ => shownBindings = -1);

    protected override void Update()
    {
        if (!label.IsAlive()) return;
        var device = Engine.Current.Input.LastDevice;
        if (device == shownFor && shownBindings == InputAction.BindingsVersion) return;
        var text = device == InputDevice.Pointer ? "" : Line(device == InputDevice.Gamepad);
        shownBindings = InputAction.BindingsVersion;
        shownFor = device;
        if (text == shownText) return;
        shownText = text;
        label!.text = text;
        if (backing.IsAlive()) backing!.enabled = text.Length > 0;
    }

    /// <summary>"D-pad ↑ / D-pad ↓ / D-pad ← / D-pad →" reads "D-pad ↑↓←→"; other names are joined with slashes.</summary>
    private static string Join(List<string> names)
    {
        const string Dpad = "D-pad ";
        return names.Count > 1 && names.TrueForAll(name => name.StartsWith(Dpad, StringComparison.Ordinal))
            ? Dpad + string.Concat(names.Select(name => name[Dpad.Length..]))
            : string.Join(" / ", names);
    }

    /// <summary>A prompt line with a soft dark backing across the bottom of <paramref name="parent"/>, <paramref name="rise"/> pixels up.</summary>
    public static DevicePrompts Build(Transform parent, float rise, Runtime.Rendering.Color ink, params InputAction[][] prompts)
    {
        var strip = SceneUi.Element("Prompts", parent, SceneUi.BottomCentre, new Vector2(0f, rise), new Vector2(980f, 40f));
        var backing = SceneUi.Image(strip, null, tint: new Runtime.Rendering.Color(0.05f, 0.04f, 0.06f, 0.55f));
        backing.enabled = false;
        var line = SceneUi.Label("Line", strip.transform, SceneUi.Centre, Vector2.Zero, new Vector2(960f, 40f), 22, ink);
        var component = strip.AddComponent<DevicePrompts>();
        component.label = line;
        component.backing = backing;
        component.prompts = prompts;
        return component;
    }

    /// <summary>"A / D  Walk    J / L  Swing …": each group of actions with its bindings, then the first action's name.</summary>
    private string Line(bool pad)
    {
        var parts = new List<string>();
        foreach (var group in prompts)
        {
            var names = group
                .Where(action => pad ? action.PromptButton != GamepadButton.None : action.PromptKey != KeyCode.None)
                .Select(action => pad ? InputBinding.ButtonName(action.PromptButton) : InputBinding.KeyName(action.PromptKey)).ToList();
            if (names.Count == 0) continue;
            parts.Add($"{Join(names)}  {ShellTexts.Get("PROMPT_" + group[0].Name)}");
        }
        return string.Join("     ", parts);
    }
}
