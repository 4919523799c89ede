using System.Collections;
using Runtime.Physics;

namespace Runtime.Core;

/// <summary>
/// Base of every scripted component. The engine calls the hooks in this order:
/// <list type="bullet">
/// <item><c>Awake</c> once, when the object is first active in the hierarchy. For objects built
/// by a scene builder, every object of that load is created before any of them wakes, so
/// objects built together can find each other in <c>Awake</c>. A component added to an active
/// object at run time wakes at once.</item>
/// <item><c>OnEnable</c> right after <c>Awake</c>, and again each time the component becomes
/// active and enabled.</item>
/// <item><c>Start</c> once, before the first <c>FixedUpdate</c> or <c>Update</c> of the
/// component, after every <c>Awake</c> of the same load.</item>
/// <item><c>FixedUpdate</c> per fixed step (0.02 s), before the physics step of that step;
/// then the contact reports <c>OnTrigger*2D</c> / <c>OnCollision*2D</c>.</item>
/// <item><c>Update</c> once per frame, then timed sequences and repeating calls, then
/// <c>LateUpdate</c>.</item>
/// <item><c>OnDisable</c> when disabled or deactivated, and <c>OnDestroy</c> at the end of the
/// frame in which it was destroyed. Timed sequences of the component stop when its object is
/// deactivated or destroyed; named <c>Invoke</c> calls go on until cancelled or destroyed.</item>
/// </list>
/// Components whose object is being destroyed get no further <c>Start</c>, updates or reports.
/// Among each other, behaviours run <c>Start</c> and the updates in the order of their type's
/// <see cref="ExecutionOrderAttribute"/> (lower first), then in the order they were enabled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool isEnabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool InUpdateList;
    internal bool InFixedList;
    internal bool InLateList;
    /// <summary>Whether OnEnable has run without a matching OnDisable.</summary>
    internal bool EnabledNotified;
    private int? executionOrder;

    /// <summary>The type's <see cref="ExecutionOrderAttribute"/> order (0 without one).</summary>
    internal int ExecutionOrder => executionOrder ??= HookTable.OrderOf(GetType());

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (IsDestroyed) return;
            var engine = Engine.CurrentOrNull;
            if (engine is null) return;
            if (value) engine.Lifecycle.TryEnable(this);
            else engine.Lifecycle.TryDisable(this);
        }
    }

    public bool isActiveAndEnabled => isEnabled && !IsDestroyed && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected virtual void OnCollisionStay2D(Collision2D collision) { }
    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    // The engine calls the hooks through these, so subclasses in any assembly override them as plain protected methods.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    internal void SendTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);
    internal void SendTriggerStay2D(Collider2D other) => OnTriggerStay2D(other);
    internal void SendTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);
    internal void SendCollisionEnter2D(Collision2D collision) => OnCollisionEnter2D(collision);
    internal void SendCollisionStay2D(Collision2D collision) => OnCollisionStay2D(collision);
    internal void SendCollisionExit2D(Collision2D collision) => OnCollisionExit2D(collision);

    /// <summary>Engine-side set-up of runtime components, before the public OnEnable.</summary>
    private protected virtual void OnEnableCore() { }
    private protected virtual void OnDisableCore() { }
    private protected virtual void OnDestroyCore() { }

    internal void RunEnableCore() => OnEnableCore();
    internal void RunDisableCore() => OnDisableCore();
    internal void RunDestroyCore() => OnDestroyCore();

    private protected override void ResetRuntimeState()
    {
        Awoken = Started = StartQueued = InUpdateList = InFixedList = InLateList = EnabledNotified = false;
    }

    // Timed sequences --------------------------------------------------------------------

    /// <summary>Starts a timed sequence owned by this component; it runs to its first yield at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Current.Coroutines.Start(this, routine);

    /// <summary>
    /// Starts a timed sequence whose handle the caller does not keep: it cannot be awaited or
    /// stopped alone (<see cref="StopAllCoroutines"/> stops it), and its bookkeeping is reused, so
    /// that a sequence started often (a button's delayed click) allocates nothing.
    /// </summary>
    public void RunCoroutine(IEnumerator routine) => Engine.Current.Coroutines.Run(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null) Engine.Current.Coroutines.Stop(coroutine);
    }

    public void StopAllCoroutines() => Engine.CurrentOrNull?.Coroutines.StopAll(this);

    // Named delayed and repeating calls -----------------------------------------------------

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Engine.Current.Invokes.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Engine.Current.Invokes.Schedule(this, methodName, delay, repeatRate);

    public void CancelInvoke() => Engine.CurrentOrNull?.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => Engine.CurrentOrNull?.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Engine.CurrentOrNull?.Invokes.IsPending(this, methodName) ?? false;

    // Convenience access to the object model, as game code expects it on every component -----

    public static void Destroy(GameObject? target, float delay = 0f) => GameObject.Destroy(target, delay);
    public static void Destroy(Component? target) => GameObject.Destroy(target);
    public static GameObject Instantiate(GameObject original, Transform? parent = null) => GameObject.Instantiate(original, parent);
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component => GameObject.Instantiate(original, parent);
    public static void DontDestroyOnLoad(GameObject target) => GameObject.DontDestroyOnLoad(target);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => GameObject.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => GameObject.FindObjectsOfType<T>(includeInactive);
}
