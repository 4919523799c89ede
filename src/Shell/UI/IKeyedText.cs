namespace Shell.UI;

/// <summary>A component that fills the text element of its object from a game's text table, under a key.</summary>
public interface IKeyedText
{
    string textKey { get; set; }
}
