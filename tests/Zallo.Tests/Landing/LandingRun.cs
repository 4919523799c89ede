using Runtime.Core;
using Runtime.Modules;
using Runtime.Platform;
using Runtime.UI;
using Shell.Bridge;
using Shell.Tests.Fixtures;
using Shell.UI;
using Zallo.Landing;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Services;
using Zallo.Tutorial;

namespace Zallo.Tests.Landing;

/// <summary>
/// The real landing scene loaded headless over a fresh data folder, with a save written first
/// when asked, and helpers that use it as a player does: presses on what the screen shows. It
/// runs as on the store channel's Android host, which records what the landing tells it.
/// </summary>
public sealed class LandingRun : IDisposable
{
    public readonly TempDataFolder Folder = new();
    public readonly GameHarness H;
    public readonly RecordingHost Host = new();
    private readonly IGamesService previousService = GameServices.Service;

    public LandingRun(Action<SaveStore>? save = null)
    {
        H = new GameHarness();
        GameServices.Service = new LocalGamesService();
        LaunchSettings.Reset();
        HostMessages.Clear();
        Application.SetPlatform(PlatformKind.Android);
        HostActivity.current = Host;
        if (save is not null) save(SaveStore.Open(PlayerData.SAVE_FILE_NAME));
        GameModules.Register(new Shell.ShellModule());
        GameModules.Register(new ZalloModule());
        H.Load(LandingScene.SceneName);
        H.Step();
    }

    /// <summary>A save in which every tutorial phase is done, with <paramref name="gold"/> gold.</summary>
    public static Action<SaveStore> Veteran(int gold) => store =>
    {
        for (var p = 0; p < LoadedData.DefaultTutorialPhasesNumber; p++) store.Save(PlayerData.Key(PlayerData.PLAYER_Tutorial, p), true);
        store.Save(PlayerData.PLAYER_GOLD, gold);
    };

    public LoadedData Data => LoadedData.Instance ?? throw new InvalidOperationException("No progress state.");
    public GameManager Manager => Behaviour.FindObjectOfType<GameManager>() ?? throw new InvalidOperationException("No landing controller.");
    public UIManager Ui => Behaviour.FindObjectOfType<UIManager>() ?? throw new InvalidOperationException("No UIManager.");
    public TutorialManager Tutorial => TutorialManager.Instance ?? throw new InvalidOperationException("No tutorial manager.");
    public SaveStore Save => SaveStore.Open(PlayerData.SAVE_FILE_NAME);
    public IEnumerable<string> Errors => H.Errors.Concat(Folder.Errors).Distinct();

    public string GoldShown => GameObject.Find(UIManager.GoldLabelName)!.GetComponent<Text>()!.text;
    public string DialogText => Ui.feedbackUI!.feedbackText!.text;
    public bool DialogShown => Ui.feedbackUI!.gameObject.activeInHierarchy;

    /// <summary>Presses the active object of that name (under <paramref name="within"/> when given) where it is seen, and waits for its click.</summary>
    public void Press(string name, GameObject? within = null)
    {
        var target = within is null ? GameObject.Find(name) : Find(within.transform, name);
        if (target is null) throw new InvalidOperationException($"No active {name} to press.");
        Press(target);
    }

    public void Press(GameObject target)
    {
        H.Click(target.GetComponent<RectTransform>()!.ScreenRect.center);
        H.StepSeconds(AnimatedButtonComponent.ClickDelay + 0.05);
    }

    /// <summary>Opens the shop window on a view by its tab (after opening it from the landing), waiting for the window to come up.</summary>
    public void OpenShop(string tab)
    {
        Press(LandingScene.ShopButtonName);
        H.StepSeconds(0.4);
        Press(tab);
    }

    /// <summary>Opens the cart shop from the landing's row on <paramref name="cartIndex"/>.</summary>
    public void OpenCartShop(int cartIndex)
    {
        Press(LandingScene.CartCardName + cartIndex);
        H.StepSeconds(0.4);
    }

    /// <summary>Answers the open question with Yes or No.</summary>
    public void Answer(bool yes) => Press(yes ? "Yes" : "No", Ui.feedbackUI!.gameObject);

    public void CloseNotice() => Press("OK", Ui.feedbackUI!.gameObject);

    public ButtonComponent RecipeEntry(int index) => Ui.recipeStore!.recipesButtons[index];
    public ButtonComponent BoosterEntry(int index) => Ui.boosterStore!.boosterButtons[index];

    /// <summary>Presses an entry's buy button.</summary>
    public void Buy(ButtonComponent entry) => Press(entry.button!.gameObject);

    public static GameObject? Find(Transform root, string name)
    {
        if (root.gameObject.name == name && root.gameObject.activeInHierarchy) return root.gameObject;
        foreach (var child in root.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    public void Dispose()
    {
        HostActivity.current = null;
        HostMessages.Clear();
        Application.SetPlatform(null);
        GameServices.Service = previousService;
        H.Dispose();
        Folder.Dispose();
    }
}
