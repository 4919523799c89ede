namespace Vorn;

/// <summary>
/// Turns the four controls into walking and a sword motor speed every frame while the player has
/// control, and places the hero: at the start of a run, back at the menu, and at a checkpoint
/// behind a fade.
/// </summary>
public sealed class PlayerController : Behaviour
{
    private static PlayerController? instance;

    public PlayerActor player = null!;
    public Sword sword = null!;
    public ControlUI control = null!;
    public float move_Speed = 10f;
    public float sword_Torque = 500f;
    public CheckPointItem? checkPoint_Start;
    public CheckPointItem? checkPoint_Curr;

    private bool _useControl;
    /// <summary>Where the fades under way put the hero, in the order they began (their middles come in that order).</summary>
    private readonly Queue<Vector2> placements = new(2);
    /// <summary>The fade's two callbacks of a move to a checkpoint, made once when the controller wakes.</summary>
    private Action placeNext = null!;
    private Action giveControl = null!;

    public static PlayerController Instance => instance!;

    /// <summary>Whether the player steers the hero; the on-screen controls show exactly while it is on.</summary>
    public bool useControl
    {
        get => _useControl;
        set
        {
            _useControl = value;
            if (MainUI.Instance.IsAlive() && MainUI.Instance.controls.IsAlive()) MainUI.Instance.controls!.SetActive(value);
        }
    }

    protected override void Awake()
    {
        placeNext = PlaceNext;
        giveControl = GiveControl;
        if (instance.IsAlive() && instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (useControl) UpdateControls();
    }

    public void UpdateControls()
    {
        if (!player.IsAlive()) return;
        var dir = (control.MoveLeft ? -1f : 0f) + (control.MoveRight ? 1f : 0f);
        player.Move(dir);
        var speed = 0f;
        if (control.SwordLeft) speed = -sword_Torque;
        if (control.SwordRight) speed += sword_Torque;
        sword.SetMotorSpeed(speed);
    }

    /// <summary>Starts a run at the start checkpoint with control on.</summary>
    public void RespawnPlayer()
    {
        useControl = true;
        player.Init(StartPosition);
        if (Dragon.Instance.IsAlive()) Dragon.Instance.Hide_Dialog();
    }

    /// <summary>The menu pose: hero at the start, sword reset (to length 1 for a new game), the blacksmith greets.</summary>
    public void ResetPlayer(bool newGame)
    {
        checkPoint_Curr = null;
        sword.Reset(newGame);
        player.Reset(StartPosition);
        if (BlackSmith.Instance.IsAlive()) BlackSmith.Instance.Show_Dialog("洞穴在前方等你");
    }

    /// <summary>Back to the last checkpoint touched (or the start) behind a fade; a run counts it as a reset.</summary>
    public void ReturnToCheckPoint()
    {
        var target = checkPoint_Curr.IsAlive() ? checkPoint_Curr!.Position() : StartPosition;
        if (MoveBehindFade(target) && MainMgr.CompareState(MAIN_STATE.GAME)) DataMgr.Run.CountReset();
    }

    public void GoToCheckPoint(Vector2 pos) => MoveBehindFade(pos);

    public void SetCheckPoint(CheckPointItem? item)
    {
        if (item.IsAlive() && item != checkPoint_Curr) checkPoint_Curr = item;
    }

    private Vector2 StartPosition => checkPoint_Start.IsAlive() ? checkPoint_Start!.Position() : player.transform.position;

    /// <summary>Moves the hero behind a fade; false (and nothing happens) while a dragon sequence runs.</summary>
    private bool MoveBehindFade(Vector2 target)
    {
        if (StageMgr.Instance.IsAlive() && StageMgr.Instance.stage_Completed) return false;
        useControl = false;
        placements.Enqueue(target);
        MainUI.Instance.transition.Show(placeNext, giveControl);
        return true;
    }

    private void PlaceNext() => PlaceHero(placements.Dequeue());

    private void GiveControl() => useControl = true;

    private void PlaceHero(Vector2 target)
    {
        sword.transform.localRotation = 0f;
        player.PlaceAt(target);
    }
}
