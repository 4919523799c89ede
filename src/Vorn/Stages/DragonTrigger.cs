using Runtime.Physics;

namespace Vorn;

/// <summary>The entrance of the dragon's room: the dragon greets the hero by the length of its sword.</summary>
public sealed class DragonTrigger : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(CheckPointItem.PlayerTag) || !Dragon.Instance.IsAlive()) return;
        if (EntranceLine(PlayerController.Instance.sword.length) is { } line) Dragon.Instance.Show_Dialog(line);
    }

    /// <summary>The dragon's line for a sword of <paramref name="length"/>, or null when it says nothing.</summary>
    public static string? EntranceLine(int length) => length switch
    {
        1 => "你也想试一下吗?",
        2 or 3 or 4 => "你要再来一次吗?",
        5 => "给你最后一次机会",
        _ => null,
    };
}
