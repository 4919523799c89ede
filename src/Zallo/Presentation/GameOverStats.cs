using System.Globalization;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.UI;
using Zallo.Progress;
using Zallo.Session;

namespace Zallo.Presentation;

/// <summary>
/// The game-over screen's results: the customers served and missed in this session, the best
/// session so far, the stars the session's gold earned against the cart's targets, a tag when
/// the session was played in assist mode, and the jingle as the screen comes up (a fanfare when
/// the record icon shows).
/// </summary>
public sealed class GameOverStats : Behaviour
{
    public Text? servedText;
    public Text? missedText;
    public Text? bestText;
    public GameObject? recordIcon;
    public AudioSource? audioSource;
    public AudioClip? gameOverClip;
    public AudioClip? newRecordClip;

    public OrderOutcomes? outcomes;

    /// <summary>The star slots, left to right, and the looks of an earned and an unearned star.</summary>
    public List<Image> stars = [];
    public Sprite? earnedStar;
    public Sprite? emptyStar;

    /// <summary>The gold for one, two and three stars.</summary>
    public List<int> starTargets = [];

    /// <summary>Shown when the session ran in assist mode.</summary>
    public GameObject? assistTag;

    public int StarsShown { get; private set; }

    protected override void OnEnable()
    {
        var session = LevelManager.Instance;
        if (servedText.IsAlive() && session is not null) servedText!.text = session.DeliverPlateNumber.ToString(CultureInfo.InvariantCulture);
        if (missedText.IsAlive()) missedText!.text = (outcomes.IsAlive() ? outcomes!.MissedCount : 0).ToString(CultureInfo.InvariantCulture);
        var data = LoadedData.Instance;
        if (bestText.IsAlive() && data is not null) bestText!.text = data.PlayerHighScore.ToString(CultureInfo.InvariantCulture);
        ShowStars(session?.EarnedGold ?? 0);
        if (assistTag.IsAlive()) assistTag!.SetActive(session is { assistMode: true });
        var clip = recordIcon.IsAlive() && recordIcon!.activeSelf ? newRecordClip : gameOverClip;
        if (audioSource.IsAlive() && clip is not null) audioSource!.PlayOneShot(clip);
    }

    private void ShowStars(int gold)
    {
        StarsShown = starTargets.Count == 0 ? 0 : SessionStars.Count(gold, starTargets);
        for (var i = 0; i < stars.Count; i++)
            if (stars[i].IsAlive()) stars[i].sprite = i < StarsShown ? earnedStar : emptyStar;
    }
}
