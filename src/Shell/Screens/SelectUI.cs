using Runtime.Scenes;
using Runtime.UI;
using Shell.Chooser;
using Shell.Localization;

namespace Shell.Screens;

/// <summary>
/// The chooser: a card per game the modules offer (<see cref="GameCards"/>), each opening its
/// game's scene. <see cref="GotoZallo"/> and <see cref="GotoVorn"/> open the two games by their
/// cards' names; a card this build has no game for, or a game whose scene it lacks, says that the
/// game is on its way.
/// </summary>
public sealed class SelectUI : Behaviour, IClosable
{
    /// <summary>The chooser's scene: the home screen the bridge returns to (its name is the bridge's).</summary>
    public const string SceneName = Bridge.Constant.HomeScene;

    /// <summary>The kitchen's card, the one <see cref="GotoZallo"/> opens.</summary>
    public const string ZalloCardName = "ZalloCard";

    /// <summary>The sword game's card, the one <see cref="GotoVorn"/> opens.</summary>
    public const string VornCardName = "VornCard";
    public const float NoticeSeconds = 2.5f;

    /// <summary>The "on its way" notice; hidden until needed.</summary>
    public GameObject? notice;

    /// <summary>The age-suitability note opened by the age badge; hidden until needed.</summary>
    public GameObject? ageNote;

    /// <summary>The note's text, told the age it speaks of.</summary>
    public ShellLabel? ageNoteText;

    private readonly List<(GameObject Shown, GameCard Card)> cards = [];
    private GameCard? preloaded;

    /// <summary>Tells the chooser which object shows a card (the scene builder does, once per card).</summary>
    public void Shows(GameObject shown, GameCard card) => cards.Add((shown, card));

    /// <summary>
    /// The game whose card the pointer is over is the one most likely chosen next: the pictures
    /// of its scenes get ready while the pointer rests there. A later card's hint replaces the
    /// earlier one's, so the chooser never holds the pictures of more than one game.
    /// </summary>
    protected override void Update()
    {
        var card = CardUnderPointer();
        if (card is null || card == preloaded) return;
        preloaded = card;
        foreach (var scene in card.ScenesToPreload) SceneManager.Preload(scene);
    }

    private GameCard? CardUnderPointer()
    {
        for (var t = EventSystem.CurrentOrNull?.HoveredObject?.transform; t is not null; t = t.parent)
            foreach (var (shown, card) in cards)
                if (t.gameObject == shown) return card;
        return null;
    }

    public void GotoZallo() => Goto(ZalloCardName);

    public void GotoVorn() => Goto(VornCardName);

    /// <summary>Opens the game of the card named <paramref name="cardName"/>.</summary>
    public void Goto(string cardName)
    {
        if (GameCards.Find(cardName) is { } card) Open(card.Scene);
        else SayOnItsWay($"no module of this build offers the card \"{cardName}\"");
    }

    public void ShowAgeNote()
    {
        if (!ageNote.IsAlive()) return;
        if (ageNoteText is not null)
        {
            var age = Bridge.Constant.instance.IsAlive() ? Bridge.Constant.instance!.getAge() : 18;
            ageNoteText.argument = Math.Min(age, 18).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ageNote!.SetActive(true);
        ageNote.transform.SetAsLastSibling();
        CloseStack.Current.Opened(this);
    }

    public void HideAgeNote()
    {
        ageNote?.SetActive(false);
        CloseStack.Current.Closed(this);
    }

    /// <summary>The age note is the chooser's one popup: Esc closes it.</summary>
    public bool IsOpen => ageNote.IsAlive() && ageNote!.activeSelf;

    void IClosable.Close() => HideAgeNote();

    private void Open(string scene)
    {
        if (SceneRegistry.Contains(scene))
        {
            SceneManager.LoadScene(scene);
            return;
        }
        SayOnItsWay($"\"{scene}\" is not part of this build yet");
    }

    private void SayOnItsWay(string why)
    {
        Log.Info($"SelectUI: {why}; the chooser says the game is on its way.");
        if (!notice.IsAlive()) return;
        notice!.SetActive(true);
        CancelInvoke(nameof(HideNotice));
        Invoke(nameof(HideNotice), NoticeSeconds);
    }

    public void HideNotice() => notice?.SetActive(false);
}
