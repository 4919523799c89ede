/*
 * Checks when scenes are built, replaced and torn down, and which objects live through it. Small
 * behaviours report what happened to them through static fields, and the static constructor
 * registers scenes that create them. Since those fields outlive a single game, the tests that rely
 * on them clear them first. Loads asked of SceneManager take effect when the harness steps, so the
 * tests look at the state before and after a step.
 */
using Runtime.Core;
using Runtime.Headless;
using Runtime.Scenes;

namespace Runtime.Tests.Scenes;

public class SceneTests
{
    /// <summary>A kept singleton: the first instance survives loads, later copies remove themselves.</summary>
    private sealed class Keeper : Behaviour
    {
        public static Keeper? Instance;

        protected override void Awake()
        {
            // An instance that is no longer alive, such as one from an earlier game, does not
            // count, and the newcomer takes its place.
            if (Instance.IsAlive() && Instance != this)
            {
                Destroy(gameObject);
                // Returns before Instance is assigned, so the copy being destroyed never displaces
                // the first keeper.
                return;
            }
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }
    }

    private sealed class Loader : Behaviour
    {
        public string Target = "";
        protected override void Update()
        {
            // Asks for the load from inside a frame, while objects are being updated.
            if (Time.frameCount == 3) SceneManager.LoadScene(Target);
        }
    }

    /// <summary>Counts the objects that woke, by name.</summary>
    private sealed class Waker : Behaviour
    {
        public static readonly List<string> Woken = [];
        public static string? SeenBesideKept;

        protected override void Awake()
        {
            Woken.Add(name);
            // Finds the later object only if waking waits until the builder has finished;
            // otherwise it stays null.
            if (name == "kept-by-builder") SeenBesideKept = GameObject.Find("built-after")?.name;
        }
    }

    /// <summary>Leaves a puff of smoke behind when it goes; the smoke counts its frames.</summary>
    private sealed class Smoker : Behaviour
    {
        public static Smoke? LastPuff;
        /// <summary>
        /// Creates an object in the middle of teardown, the moment at which it could slip past the
        /// unloading.
        /// </summary>
        protected override void OnDestroy() => LastPuff = new GameObject("smoke").AddComponent<Smoke>();
    }

    private sealed class Smoke : Behaviour
    {
        public int Frames;
        protected override void Update() => Frames++;
    }

    /// <summary>
    /// Runs once, before the first use of the class, so each scene name is registered a single time
    /// for all tests.
    /// </summary>
    static SceneTests()
    {
        SceneRegistry.Register("scene-test-smoker", () => new GameObject("smoker").AddComponent<Smoker>());
        SceneRegistry.Register("scene-test-wakers", () => new GameObject("waker").AddComponent<Waker>());
        SceneRegistry.Register("scene-test-kept-by-builder", () =>
        {
            var kept = new GameObject("kept-by-builder");
            kept.AddComponent<Waker>();
            // Marked as kept before the builder makes its second object, so that leaving the scene
            // early could not go unnoticed.
            GameObject.DontDestroyOnLoad(kept);
            new GameObject("built-after").AddComponent<Waker>();
        });
        SceneRegistry.Register("scene-test-a", () =>
        {
            new GameObject("keeper").AddComponent<Keeper>();
            new GameObject("a-object");
        });
        SceneRegistry.Register("scene-test-b", () =>
        {
            new GameObject("keeper").AddComponent<Keeper>();
            new GameObject("b-object");
        });
    }

    [Fact]
    public void A_kept_object_survives_a_single_load_and_a_later_copy_finds_the_first()
    {
        using var h = new GameHarness();
        Keeper.Instance = null;
        h.Load("scene-test-a");
        var first = Keeper.Instance!;
        // Held from before the load, because a destroyed object could not be looked up by name
        // later.
        var aObject = GameObject.Find("a-object")!;

        h.Load("scene-test-b");
        h.Step();

        Assert.Same(first, Keeper.Instance);
        Assert.True(first.IsAlive());
        Assert.False(aObject.IsAlive());
        Assert.NotNull(GameObject.Find("b-object"));
        Assert.Single(GameObject.FindObjectsOfType<Keeper>());
        Assert.Equal("scene-test-b", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Loads_requested_during_a_frame_happen_at_its_end()
    {
        using var h = new GameHarness();
        h.Build(_ => new GameObject("loader").AddComponent<Loader>().Target = "scene-test-a");
        // After two frames the request has not been made yet. The third step both makes it and
        // carries it out, so the loader is gone when that step returns.
        h.Step(2);
        Assert.Equal("Test", SceneManager.GetActiveScene().name);
        h.Step();
        Assert.Equal("scene-test-a", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("loader"));
    }

    [Fact]
    public void Background_load_completes_its_handle_and_additive_load_keeps_the_active_scene()
    {
        using var h = new GameHarness();
        h.Load("scene-test-a");
        var handle = SceneManager.LoadSceneAsync("scene-test-b", LoadSceneMode.Additive);
        // Asking does not load anything yet; the handle is completed during the next step.
        Assert.False(handle.isDone);
        h.Step();
        Assert.True(handle.isDone);
        Assert.Equal("scene-test-a", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("a-object"));
        Assert.NotNull(GameObject.Find("b-object"));
    }

    [Theory]
    [InlineData(LoadSceneMode.Single)]
    [InlineData(LoadSceneMode.Additive)]
    public void A_load_that_a_later_single_load_of_the_frame_replaces_is_not_built_but_its_handle_completes(LoadSceneMode firstMode)
    {
        using var h = new GameHarness();
        h.Load("scene-test-a");
        Waker.Woken.Clear();
        // A single load clears everything before it, so building this scene first would be wasted
        // work, whichever mode it was asked for in.
        var first = SceneManager.LoadSceneAsync("scene-test-wakers", firstMode);
        var second = SceneManager.LoadSceneAsync("scene-test-wakers");
        var firstSawActive = "";
        // Records the active scene at the moment the first handle completes: it must already be
        // the scene that replaced it.
        first.completed += _ => firstSawActive = SceneManager.GetActiveScene().name;
        h.Step();

        // One entry means one build. Two would show that the replaced load had been built as well.
        Assert.Equal(["waker"], Waker.Woken);
        Assert.True(first.isDone && second.isDone);
        Assert.Equal("scene-test-wakers", firstSawActive);
        Assert.Single(GameObject.FindObjectsOfType<Waker>());
    }

    [Fact]
    public void An_object_kept_by_its_builder_wakes_only_once_the_whole_scene_is_built()
    {
        using var h = new GameHarness();
        Waker.Woken.Clear();
        Waker.SeenBesideKept = null;
        h.Load("scene-test-kept-by-builder");

        Assert.Equal("built-after", Waker.SeenBesideKept);
        // Each object wakes once and in the order of creation; leaving the scene through
        // DontDestroyOnLoad does not wake the kept one a second time.
        Assert.Equal(["kept-by-builder", "built-after"], Waker.Woken);
        h.Load("scene-test-a");
        Assert.NotNull(GameObject.Find("kept-by-builder"));
        Assert.Null(GameObject.Find("built-after"));
    }

    [Fact]
    public void A_failing_completion_handler_is_logged_and_a_handler_added_after_the_load_runs_at_once()
    {
        using var h = new GameHarness();
        var heard = new List<string>();
        var handle = SceneManager.LoadSceneAsync("scene-test-a");
        // Added first on purpose: the handler after it must still be called, and the exception
        // ends up in the harness's error list.
        handle.completed += _ => throw new InvalidOperationException("handler broke");
        handle.completed += op => heard.Add("second:" + op.SceneName);
        h.Step();
        // The load is over by now, so this handler cannot wait for the event and has to be called
        // for a load already done.
        handle.completed += op => heard.Add("late:" + op.SceneName);
        h.Step();

        Assert.Equal(["second:scene-test-a", "late:scene-test-a"], heard);
        Assert.Contains(h.Errors, e => e.Contains("handler broke"));
        Assert.Equal("scene-test-a", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Objects_made_while_a_scene_is_unloaded_go_with_it_instead_of_running_on_unseen()
    {
        using var h = new GameHarness();
        h.Load("scene-test-smoker");
        var smoker = GameObject.Find("smoker")!;
        // Cleared after the first load, so that a puff found later stems from the unloading below.
        Smoker.LastPuff = null;

        h.Load("scene-test-a");
        h.Step(3);

        Assert.False(smoker.IsAlive());
        Assert.NotNull(Smoker.LastPuff);
        Assert.False(Smoker.LastPuff.IsAlive());
        // The puff was made but never updated, even over three further frames: it went down with
        // the scene that was being unloaded.
        Assert.Equal(0, Smoker.LastPuff.Frames);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_and_the_current_scene_stays()
    {
        using var h = new GameHarness();
        h.Load("scene-test-a");
        var handle = SceneManager.LoadSceneAsync("no-such-scene");
        h.Step();
        // The handle of a failed load stays open, so code that waits for isDone would go on
        // waiting; the logged error is the sign of failure.
        Assert.False(handle.isDone);
        Assert.Equal("scene-test-a", SceneManager.GetActiveScene().name);
        Assert.Contains(h.Errors, e => e.Contains("no-such-scene"));
    }

    [Fact]
    public void Startup_hooks_run_in_order()
    {
        var calls = new List<int>();
        SceneRegistry.RegisterStartup(() => calls.Add(1));
        SceneRegistry.RegisterStartup(() => calls.Add(2));
        SceneRegistry.RunStartupHooks();
        // Only the last two entries are compared, so the check is about order and not about how
        // often the hooks ran.
        Assert.Equal([1, 2], calls.TakeLast(2));
    }

    private sealed class PreloadWatcher : IEngineSystem
    {
        public readonly List<string> Expected = [];
        /// <summary>
        /// Implemented explicitly, so it is reached only through the IEngineSystem interface, as
        /// the engine does it.
        /// </summary>
        void IEngineSystem.ScenePreloading(string sceneName) => Expected.Add(sceneName);
    }

    [Fact]
    public void A_preload_hint_reaches_the_systems_for_a_known_scene_only_and_loads_nothing()
    {
        using var h = new GameHarness();
        var watcher = h.Engine.AddSystem(FrameSlot.Presentation, new PreloadWatcher());
        var active = SceneManager.GetActiveScene();

        SceneManager.Preload("scene-test-a");
        // An unregistered name is filtered out before the systems hear of it.
        SceneManager.Preload("no-such-scene");
        h.Step(2);

        Assert.Equal(["scene-test-a"], watcher.Expected);
        // Compares the scene object itself and not its name, so even a reload of the same scene
        // would be noticed.
        Assert.Same(active, SceneManager.GetActiveScene());
    }
}
