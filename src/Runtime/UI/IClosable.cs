namespace Runtime.UI;

/// <summary>
/// A popup or dialog that the back key (Esc) closes. It tells the <see cref="CloseStack"/> when it
/// opens and when it closes; Esc then closes the topmost one that is open.
/// </summary>
public interface IClosable
{
    bool IsOpen { get; }

    /// <summary>Closes it as its own close control would (and does whatever that control does, such as resuming a game).</summary>
    void Close();
}
