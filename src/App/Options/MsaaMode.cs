namespace App.Options;

/// <summary>Whether the window smooths edges with 4× multisampling (<c>--msaa</c>).</summary>
public enum MsaaMode
{
    /// <summary>On, except on a software renderer, where it costs about half of every frame.</summary>
    Auto,
    On,
    Off,
}
