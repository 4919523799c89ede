namespace Shell.Screens;

/// <summary>The build label: the application's version and the runtime's.</summary>
public sealed class AppInfo : Behaviour
{
    public Runtime.UI.Text? buildText;

    protected override void Start()
    {
        if (buildText is not null) buildText.text = "Build: " + Application.version + "\nVersion: " + Application.runtimeVersion;
    }
}
