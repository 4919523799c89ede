using Runtime.Scenes;
using Runtime.UI;
using Shell.Localization;

namespace Shell.Screens;

/// <summary>
/// The chooser's two games. A game whose scene this build does not have yet opens what it has
/// (the kitchen's first cart) or says that the game is on its way.
/// </summary>
public sealed class SelectUI : Behaviour, IClosable
{
    public const string SceneName = "Select";
    public const string ZalloScene = "LandingScene";
    public const string ZalloFallbackScene = "Cart1";
    public const string VornScene = "Main";
    public const float NoticeSeconds = 2.5f;

    /// <summary>The "on its way" notice; hidden until needed.</summary>
    public GameObject? notice;

    /// <summary>The age-suitability note opened by the age badge; hidden until needed.</summary>
    public GameObject? ageNote;

    /// <summary>The note's text, told the age it speaks of.</summary>
    public ShellLabel? ageNoteText;

    /// <summary>The kitchen's card (the pointer over it gets the kitchen's pictures ready).</summary>
    public GameObject? zalloCard;

    /// <summary>The sword game's card.</summary>
    public GameObject? vornCard;

    private string? preloaded;

    private static string ZalloTarget => SceneRegistry.Contains(ZalloScene) ? ZalloScene : ZalloFallbackScene;

    /// <summary>
    /// The game whose card the pointer is over is the one most likely chosen next: its pictures
    /// get ready while the pointer rests there (a later card's hint replaces the earlier one's,
    /// so the chooser never holds both games' pictures).
    /// </summary>
    protected override void Update()
    {
        var scene = SceneUnderPointer();
        if (scene is null || scene == preloaded) return;
        preloaded = scene;
        SceneManager.Preload(scene);
    }

    private string? SceneUnderPointer()
    {
        for (var t = EventSystem.CurrentOrNull?.HoveredObject?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject == zalloCard) return ZalloTarget;
            if (t.gameObject == vornCard) return VornScene;
        }
        return null;
    }

    public void GotoZallo() => Open(ZalloTarget);

    public void GotoVorn() => Open(VornScene);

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
        Log.Info($"SelectUI: \"{scene}\" is not part of this build yet; the chooser says the game is on its way.");
        if (!notice.IsAlive()) return;
        notice!.SetActive(true);
        CancelInvoke(nameof(HideNotice));
        Invoke(nameof(HideNotice), NoticeSeconds);
    }

    public void HideNotice() => notice?.SetActive(false);
}
