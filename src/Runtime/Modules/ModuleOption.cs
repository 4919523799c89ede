namespace Runtime.Modules;

/// <summary>What a module's command-line option takes.</summary>
public enum ModuleOptionKind
{
    /// <summary>No value: given or not ("--android").</summary>
    Flag,

    /// <summary>on or off, on when given alone ("--reward", "--reward off").</summary>
    Switch,

    /// <summary>A text that is not blank ("--channel vivo").</summary>
    Text,

    /// <summary>A whole number from <see cref="ModuleOption.Minimum"/> to <see cref="ModuleOption.Maximum"/> ("--age 12").</summary>
    Number,

    /// <summary>One of <see cref="ModuleOption.Choices"/> ("--lang en").</summary>
    Choice,
}

/// <summary>
/// A command-line option a module brings (<see cref="ModuleRegistration.Option"/>): the app lists
/// it in its help and checks its value as it checks its own options. On every launch, before the
/// first scene, <see cref="Apply"/> is called with what was given: null when the option was not
/// given; "on" or "off" for a flag or a switch; the text; or the number in invariant digits.
/// </summary>
/// <param name="Name">The option as typed, with its dashes ("--channel").</param>
public sealed record ModuleOption(string Name, ModuleOptionKind Kind, string Description, Action<string?> Apply)
{
    /// <summary>The value's name in the help ("NAME", "N", "on|off").</summary>
    public string? HelpName { get; init; }

    /// <summary>For a number: what it counts, in the error for a wrong value ("years").</summary>
    public string Unit { get; init; } = "";

    public int Minimum { get; init; }
    public int Maximum { get; init; } = int.MaxValue;

    /// <summary>For a choice: the values it takes.</summary>
    public IReadOnlyList<string> Choices { get; init; } = [];
}
