using Runtime.Core;

namespace Runtime.Input;

/// <summary>
/// A virtual button: one name (walk left, swing, confirm) behind the keys and pad buttons bound to
/// it. Game code asks the action, never a key, so remapping changes only the bindings and prompts
/// show what is bound. It is held while any binding is held, goes down on the frame the first
/// binding goes down, and up on the frame the last one is let go.
/// </summary>
public sealed class InputAction
{
    private readonly List<InputBinding> bindings;

    public InputAction(string name, params InputBinding[] defaults)
    {
        Name = name;
        Defaults = defaults;
        bindings = [.. defaults];
    }

    public string Name { get; }

    /// <summary>
    /// Goes up whenever any action's bindings change, so whatever shows bindings (a prompt line)
    /// rebuilds its text only then and not every frame.
    /// </summary>
    public static int BindingsVersion { get; private set; }
    public IReadOnlyList<InputBinding> Defaults { get; }
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>The first key bound, for prompts; <see cref="KeyCode.None"/> when none is.</summary>
    public KeyCode PromptKey => bindings.FirstOrDefault(binding => binding.IsKey).Key;

    /// <summary>The first pad button bound, for prompts; <see cref="GamepadButton.None"/> when none is.</summary>
    public GamepadButton PromptButton => bindings.FirstOrDefault(binding => binding.IsPad).Button;

    public bool Held => HeldIn(Engine.Current.Input);
    public bool Down => DownIn(Engine.Current.Input);
    public bool Up => UpIn(Engine.Current.Input);

    public bool HeldIn(InputState state)
    {
        foreach (var binding in bindings) if (binding.Held(state)) return true;
        return false;
    }

    public bool DownIn(InputState state)
    {
        // Most frames no key or pad button changes: then no binding need be looked at.
        if (!state.AnyKeyOrPadEdge) return false;
        var wentDown = false;
        foreach (var binding in bindings)
        {
            if (binding.Down(state)) wentDown = true;
            else if (binding.Held(state)) return false;
        }
        return wentDown;
    }

    public bool UpIn(InputState state)
    {
        if (!state.AnyKeyOrPadEdge) return false;
        var wentUp = false;
        foreach (var binding in bindings)
        {
            if (binding.Held(state)) return false;
            if (binding.Up(state)) wentUp = true;
        }
        return wentUp;
    }

    /// <summary>Binds <paramref name="binding"/> in place of every binding of the same device (a key replaces the keys, a pad button the pad buttons).</summary>
    public void Rebind(InputBinding binding)
    {
        bindings.RemoveAll(existing => existing.IsKey == binding.IsKey);
        if (binding.IsKey) bindings.Insert(0, binding);
        else bindings.Add(binding);
        BindingsVersion++;
    }

    public void SetBindings(IEnumerable<InputBinding> replacement)
    {
        bindings.Clear();
        bindings.AddRange(replacement);
        BindingsVersion++;
    }

    public void ResetToDefaults() => SetBindings(Defaults);

    public override string ToString() => $"{Name}: {string.Join(",", bindings)}";
}
