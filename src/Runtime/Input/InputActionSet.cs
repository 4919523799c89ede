using Runtime.Platform;
using Runtime.Storage;

namespace Runtime.Input;

/// <summary>
/// A game's named actions and the player's bindings for them, kept in the settings store under
/// "Bindings.&lt;set&gt;.&lt;action&gt;" as a comma list ("key:J,pad:LeftBumper"). An action
/// without a stored entry uses its defaults; a damaged entry (an unknown name, nothing bound) is
/// logged and that action alone falls back to its defaults.
/// </summary>
public sealed class InputActionSet
{
    private readonly string prefix;
    private readonly List<InputAction> actions = [];

    public InputActionSet(string name, params InputAction[] actions)
    {
        prefix = $"Bindings.{name}.";
        this.actions.AddRange(actions);
    }

    public IReadOnlyList<InputAction> Actions => actions;

    public InputAction this[string name] => actions.First(action => action.Name == name);

    /// <summary>Reads the stored bindings of every action.</summary>
    public void Load()
    {
        foreach (var action in actions) Load(action);
    }

    /// <summary>Binds <paramref name="binding"/> to <paramref name="action"/> (see <see cref="InputAction.Rebind"/>) and stores it.</summary>
    public void Rebind(InputAction action, InputBinding binding)
    {
        action.Rebind(binding);
        SettingsStore.SetString(prefix + action.Name, string.Join(",", action.Bindings));
    }

    /// <summary>Every action back to its defaults, and the stored bindings gone.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in actions)
        {
            action.ResetToDefaults();
            SettingsStore.DeleteKey(prefix + action.Name);
        }
    }

    /// <summary>The other actions that share a binding with <paramref name="action"/> (the player sees these as a clash).</summary>
    public IEnumerable<InputAction> ClashesWith(InputAction action) =>
        actions.Where(other => other != action && other.Bindings.Any(binding => action.Bindings.Contains(binding)));

    private void Load(InputAction action)
    {
        var key = prefix + action.Name;
        if (!SettingsStore.HasKey(key))
        {
            action.ResetToDefaults();
            return;
        }
        var text = SettingsStore.GetString(key);
        var parsed = new List<InputBinding>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!InputBinding.TryParse(part, out var binding))
            {
                parsed.Clear();
                break;
            }
            parsed.Add(binding.Value);
        }
        if (parsed.Count == 0)
        {
            Log.Warning($"Key setting \"{key}\" = \"{text}\" is damaged; {action.Name} uses its default keys.");
            action.ResetToDefaults();
            return;
        }
        action.SetBindings(parsed);
    }
}
