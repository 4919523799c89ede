namespace Zallo.Bot;

/// <summary>
/// One step of the landing bot's script: press a button once it is shown and pressable, or
/// read the screen once it is ready. <see cref="Target"/> finds the button anew at every look.
/// </summary>
public sealed record LandingMove(string Purpose, Func<GameObject?>? Target, Func<bool>? Ready, Action? Read)
{
    public static LandingMove Press(string purpose, Func<GameObject?> target) => new(purpose, target, null, null);

    public static LandingMove When(string purpose, Func<bool> ready, Action? read = null) => new(purpose, null, ready, read);

    public bool IsPress => Target is not null;

    public override string ToString() => Purpose;
}
