namespace Runtime.Rendering;

/// <summary>Regular or bold letters (Chinese characters have one weight and stay regular).</summary>
public enum FontStyle
{
    Normal,
    Bold,
}
