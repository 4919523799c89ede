using System.Numerics;
using Runtime.Core;
using Runtime.Headless;
using Runtime.Modules;
using Runtime.Rendering;
using Runtime.Storage;
using Runtime.UI;
using Shell.Services;
using Shell.UI;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Services;
using Zallo.Session;
using Zallo.Stations;
using Zallo.Tests.Fixtures;
using Zallo.Tutorial;

namespace Zallo.Tests.Scenes;

/// <summary>
/// A real level scene loaded headless over a fresh data folder, as the app's <c>--scene CartN</c>
/// opens it, with helpers that play it through the pointer: drags between stations and presses
/// of the screens' buttons. A save can be written before the scene loads.
/// </summary>
public sealed class CartRun : IDisposable
{
    public readonly TempDataFolder Folder = new();
    public readonly GameHarness H;

    public CartRun(string sceneName, Action<SaveStore>? save = null)
    {
        VibrationsManager.ClearRecord();
        H = new GameHarness();
        if (save is not null) save(SaveStore.Open(PlayerData.SAVE_FILE_NAME));
        GameModules.Register(new Shell.ShellModule());
        GameModules.Register(new ZalloModule());
        H.Load(sceneName);
        H.Step();
    }

    /// <summary>A save in which every tutorial phase is done, so the order flow starts by itself.</summary>
    public static void TutorialsDone(SaveStore store)
    {
        for (var p = 0; p < LoadedData.DefaultTutorialPhasesNumber; p++) store.Save(PlayerData.Key(PlayerData.PLAYER_Tutorial, p), true);
    }

    public LevelManager Session => LevelManager.Instance ?? throw new InvalidOperationException("No session is running.");
    public LoadedData Data => LoadedData.Instance ?? throw new InvalidOperationException("No progress state.");
    public TutorialManager Tutorial => TutorialManager.Instance ?? throw new InvalidOperationException("No tutorial manager.");
    public RecipesManager Orders => Session.recipesManager!;
    public Camera Camera => Camera.main ?? throw new InvalidOperationException("No camera.");

    /// <summary>Steps through the count-in, to the first order and the start of the session clock.</summary>
    public void PastCountIn()
    {
        if (!H.StepUntil(() => !Session.IsCountingIn, LevelManager.FirstOrderDelay + 0.5))
            throw new InvalidOperationException("The count-in did not end.");
    }

    public IEnumerable<string> Errors => H.Errors.Concat(Folder.Errors).Distinct();

    public List<T> Group<T>(int index) where T : BaseUnit => [.. Session.levelUnits[index].units.Select(o => o.GetComponent<T>()!)];
    public CookUnit Cooker(int slot) => Group<CookUnit>(0)[slot];
    public PrepUnit Board(int slot) => Group<PrepUnit>(1)[slot];
    public TableUnit Table(int slot) => Group<TableUnit>(2)[slot];
    public CleanPlatesUnit CleanRack => Session.cleanPlatesUnit!;
    public DirtyPlatesUnit DirtyRack => Session.dirtyPlatesUnit!;
    public T Station<T>() where T : BaseUnit => Behaviour.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}.");
    public IngredientUnit Bin(int ingredientID) => Session.levelIngredients.Single(b => b.IngredientID == ingredientID);

    public Vector2 ScreenOf(BaseUnit station) => Camera.WorldToScreenPoint(station.transform.position);

    /// <summary>Presses on one station, moves to the other over a few frames and lets go there, with the mouse.</summary>
    public void Drag(BaseUnit from, BaseUnit to, int frames = 8) => H.Drag(ScreenOf(from), ScreenOf(to), frames);

    /// <summary>Clicks a button of the screens where the player sees it and waits for its click.</summary>
    public void Press(GameObject button)
    {
        H.Click(button.GetComponent<RectTransform>()!.ScreenRect.center);
        H.StepSeconds(AnimatedButtonComponent.ClickDelay + 0.05);
    }

    /// <summary>An active object of the scene by name.</summary>
    public static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No active {name}.");

    /// <summary>The tutorial popup's OK button, while the popup is up.</summary>
    public GameObject PopupOk => Find("TutorialPopup").transform.Find("OK")!.gameObject;

    public bool PopupShown => GameObject.Find("TutorialPopup") is { activeInHierarchy: true };

    /// <summary>Presses OK on every popup now showing, one after another.</summary>
    public void DismissPopups()
    {
        for (var i = 0; i < 8 && PopupShown; i++) Press(PopupOk);
    }

    /// <summary>Prepares every ingredient of a recipe on one board, cooks the set on one cooker and leaves the meal there.</summary>
    public void Cook(int recipeID, int board = 0, int cooker = 0)
    {
        var recipe = Catalogue.Shipped.Recipe(recipeID)!;
        foreach (var entry in recipe.ingredientsList)
        {
            Drag(Bin(entry.ingredient.ID), Board(board));
            H.StepSeconds(LevelManager.PREP_DURATION + 0.1);
        }
        Drag(Board(board), Cooker(cooker));
        H.StepSeconds(LevelManager.COOKING_DURATION + 0.1);
    }

    /// <summary>Puts a clean plate on a table, the cooked meal on it and the plate on the hatch.</summary>
    public void Serve(int cooker = 0, int table = 0)
    {
        Drag(CleanRack, Table(table));
        Drag(Cooker(cooker), Table(table));
        Drag(Table(table), Station<DeliveryUnit>());
    }

    public void Dispose()
    {
        VibrationsManager.ClearRecord();
        H.Dispose();
        Folder.Dispose();
    }
}
