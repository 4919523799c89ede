using System.Globalization;
using Runtime.UI;
using Zallo.Progress;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>The game-over screen's two numbers besides the gold: the customers served in this session and the best session so far.</summary>
public sealed class GameOverStats : Behaviour
{
    public Text? servedText;
    public Text? bestText;

    protected override void OnEnable()
    {
        var session = LevelManager.Instance;
        if (servedText.IsAlive() && session is not null) servedText!.text = session.DeliverPlateNumber.ToString(CultureInfo.InvariantCulture);
        var data = LoadedData.Instance;
        if (bestText.IsAlive() && data is not null) bestText!.text = data.PlayerHighScore.ToString(CultureInfo.InvariantCulture);
    }
}
