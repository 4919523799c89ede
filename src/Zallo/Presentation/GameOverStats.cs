using System.Globalization;
using Runtime.Audio;
using Runtime.UI;
using Zallo.Progress;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>
/// The game-over screen's extras: the customers served in this session and the best session so
/// far, and the jingle as the screen comes up (a fanfare when the record icon shows).
/// </summary>
public sealed class GameOverStats : Behaviour
{
    public Text? servedText;
    public Text? bestText;
    public GameObject? recordIcon;
    public AudioSource? audioSource;
    public AudioClip? gameOverClip;
    public AudioClip? newRecordClip;

    protected override void OnEnable()
    {
        var session = LevelManager.Instance;
        if (servedText.IsAlive() && session is not null) servedText!.text = session.DeliverPlateNumber.ToString(CultureInfo.InvariantCulture);
        var data = LoadedData.Instance;
        if (bestText.IsAlive() && data is not null) bestText!.text = data.PlayerHighScore.ToString(CultureInfo.InvariantCulture);
        var clip = recordIcon.IsAlive() && recordIcon!.activeSelf ? newRecordClip : gameOverClip;
        if (audioSource.IsAlive() && clip is not null) audioSource!.PlayOneShot(clip);
    }
}
