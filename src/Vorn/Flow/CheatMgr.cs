using Runtime.UI;

namespace Vorn;

/// <summary>One cheat of the developer panel: a button label and what it does.</summary>
public sealed class CheatEvent
{
    public string name = "";
    public Action? action;
}

/// <summary>The developer panel: one button per registered cheat in a container that a toggle shows and hides.</summary>
public sealed class CheatMgr : Behaviour
{
    public const string ToDragon = "传送终点";

    public GameObject? cheats;
    public GameObject? button;
    public List<CheatEvent> events = [];

    protected override void Start() => Init();

    public void Init()
    {
        SetEvents();
        if (cheats is null || button is null) return;
        foreach (var cheat in events)
        {
            var copy = GameObject.Instantiate(button, cheats.transform);
            copy.name = cheat.name;
            if (copy.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.text = cheat.name;
            var action = cheat.action;
            if (copy.GetComponent<Button>() is { } click && action is not null) click.onClick.AddListener(() => action());
            copy.SetActive(true);
        }
    }

    public void SetEvents() => AddEvent(ToDragon, TeleportToDragon);

    public void AddEvent(string name, Action action) => events.Add(new CheatEvent { name = name, action = action });

    public void Click()
    {
        if (cheats is not null) cheats.SetActive(!cheats.activeSelf);
    }

    /// <summary>Puts the hero above the dragon at once, without a fade or a change of control.</summary>
    private static void TeleportToDragon()
    {
        var controller = PlayerController.Instance;
        if (!controller.IsAlive() || !StageMgr.Instance.IsAlive()) return;
        controller.player.PlaceAt(StageMgr.DragonPoint());
    }
}
