namespace Shell.UI;

/// <summary>Hides its object unless the app runs with <c>--dev</c>: development aids (cheat panels) that a player never sees.</summary>
public sealed class DevelopmentOnly : Behaviour
{
    protected override void Awake()
    {
        if (!LaunchSettings.Dev) gameObject.SetActive(false);
    }
}
