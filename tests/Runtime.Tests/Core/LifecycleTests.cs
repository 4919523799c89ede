/*
 * Checks the order and timing of component hooks by having small Behaviour classes write
 * "name:Hook" lines into a shared list, which the tests compare with the expected sequence. A test
 * usually creates its objects inside GameHarness.Build, which holds back Awake and OnEnable until
 * the callback returns, then advances frames with Step and clears the list between phases to
 * isolate one frame. Objects made outside Build wake inside AddComponent, so a journal assigned
 * afterwards misses their first two hooks. Further helpers leave their parent, revive their object
 * or throw in the middle of a frame, to show that the remaining objects and systems still get
 * their turn.
 */
using Runtime.Core;
using Runtime.Headless;
using Runtime.Rendering;
using Runtime.UI;

namespace Runtime.Tests.Core;

public class LifecycleTests
{
    /// <summary>Writes every hook it receives into a shared journal as "name:Hook".</summary>
    private sealed class Recorder : Behaviour
    {
        /// <summary>Where new recorders write until told otherwise (Awake runs inside AddComponent).</summary>
        [ThreadStatic] public static List<string>? NextJournal;
        /// <summary>
        /// Set during construction, so it is in place even when Awake runs inside AddComponent.
        /// With NextJournal null the recorder gets a private list, and its hooks stay out of the
        /// shared journal until a test assigns one.
        /// </summary>
        public List<string> Journal = NextJournal ?? [];
        public Action<Recorder>? OnUpdate;
        /// <summary>
        /// Can only be assigned once AddComponent has returned, so it takes effect only where Awake
        /// is held back, as it is inside Build.
        /// </summary>
        public Action<Recorder>? OnAwake;

        /// <summary>
        /// Reads the object's name at the moment of the call, so entries carry the current name and
        /// tests can tell recorders in one shared list apart.
        /// </summary>
        private void Note(string hook) => Journal.Add($"{name}:{hook}");
        protected override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void FixedUpdate() => Note("FixedUpdate");
        protected override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
        protected override void LateUpdate() => Note("LateUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
    }

    /// <summary>A recorder whose type runs before the default order.</summary>
    [ExecutionOrder(ExecutionOrderAttribute.ReadsInput)]
    private sealed class EarlyRecorder : Behaviour
    {
        public List<string> Journal = [];

        protected override void Start() => Journal.Add($"{name}:Start");
        protected override void FixedUpdate() => Journal.Add($"{name}:FixedUpdate");
        protected override void Update() => Journal.Add($"{name}:Update");
        protected override void LateUpdate() => Journal.Add($"{name}:LateUpdate");
    }

    [Fact]
    public void An_earlier_execution_order_runs_first_at_every_hook_wherever_it_was_made_and_equal_orders_keep_their_order()
    {
        // A frame of 0.02 s equals the default fixed step, so each Step runs exactly one
        // FixedUpdate per object and the whole journal can be compared entry by entry.
        using var h = new GameHarness(frameTime: 0.02);
        var journal = new List<string>();
        h.Build(_ =>
        {
            new GameObject("a").AddComponent<Recorder>().Journal = journal;
            // Created between the two default-order recorders, so running first can only come from
            // its execution order, while a before b shows that creation order decides among
            // equals.
            new GameObject("early").AddComponent<EarlyRecorder>().Journal = journal;
            new GameObject("b").AddComponent<Recorder>().Journal = journal;
        });
        // Drops the Awake and OnEnable entries written when Build finished; EarlyRecorder records
        // neither of those hooks.
        journal.Clear();

        h.Step();
        Assert.Equal(
            ["early:Start", "a:Start", "b:Start", "early:FixedUpdate", "a:FixedUpdate", "b:FixedUpdate",
             "early:Update", "a:Update", "b:Update", "early:LateUpdate", "a:LateUpdate", "b:LateUpdate"],
            journal);

        // One made during an Update joins behind the running list and takes its place from the next frame.
        var later = GameObject.Find("b")!.GetComponent<Recorder>()!;
        // The handler removes itself before creating the object, so later frames do not add a
        // second "late".
        later.OnUpdate = _ =>
        {
            later.OnUpdate = null;
            new GameObject("late").AddComponent<EarlyRecorder>().Journal = journal;
        };
        // This step creates "late" in the middle of b's Update. Its entries are cleared unread,
        // because the new order is only promised from the following frame.
        h.Step();
        journal.Clear();
        h.Step();
        // That frame also holds late's Start, so the journal is filtered by hook: "late" now
        // stands after "early", which has the same order but is older, and before a and b.
        Assert.Equal(["early:FixedUpdate", "late:FixedUpdate", "a:FixedUpdate", "b:FixedUpdate"], journal.Where(line => line.EndsWith(":FixedUpdate")));
        Assert.Equal(["early:Update", "late:Update", "a:Update", "b:Update"], journal.Where(line => line.EndsWith(":Update")));
    }

    [Fact]
    public void Scene_objects_all_wake_before_any_starts_and_frames_run_in_order()
    {
        using var h = new GameHarness(frameTime: 0.02);
        var journal = new List<string>();
        string? seenInAwake = null;
        h.Build(_ =>
        {
            var a = new GameObject("a").AddComponent<Recorder>();
            a.Journal = journal;
            // Works although a was added first: the callback runs when a wakes, after Build's
            // callback has already created b. Were a woken inside AddComponent, Find would return
            // null.
            a.OnAwake = _ => seenInAwake = GameObject.Find("b")?.name;
            new GameObject("b").AddComponent<Recorder>().Journal = journal;
            Assert.Empty(journal);
        });

        // Waking goes object by object: a gets Awake and OnEnable before b gets its Awake. It is
        // Start that waits until all of them are awake.
        Assert.Equal(["a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable"], journal);
        Assert.Equal("b", seenInAwake);

        journal.Clear();
        h.Step();
        Assert.Equal(
            ["a:Start", "b:Start", "a:FixedUpdate", "b:FixedUpdate", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate"],
            journal);
    }

    [Fact]
    public void Object_created_during_update_wakes_at_once_and_starts_next_frame()
    {
        using var h = new GameHarness(frameTime: 0.02);
        var journal = new List<string>();
        h.Build(_ =>
        {
            var spawner = new GameObject("spawner").AddComponent<Recorder>();
            spawner.Journal = journal;
            spawner.OnUpdate = self =>
            {
                // The first Step is frame 1, so the child is created in the second Step only, and
                // its journal entries can be told from the spawner's.
                if (Time.frameCount != 2) return;
                // Outside Build, Awake and OnEnable run inside AddComponent, before the caller
                // holds the new component. The journal therefore has to be handed over through
                // NextJournal, which is reset afterwards so that later recorders do not pick it
                // up.
                Recorder.NextJournal = self.Journal;
                new GameObject("child").AddComponent<Recorder>();
                Recorder.NextJournal = null;
            };
        });
        h.Step();
        journal.Clear();

        h.Step();
        // The child's waking falls between the spawner's Update and LateUpdate. The child gets no
        // LateUpdate in this frame, since it has not started yet.
        Assert.Equal(["spawner:FixedUpdate", "spawner:Update", "child:Awake", "child:OnEnable", "spawner:LateUpdate"], journal);
        journal.Clear();

        h.Step();
        // Whichever hooks the child receives in this frame, Start has to come before them.
        Assert.Equal("child:Start", journal.First(j => j.StartsWith("child")));
        Assert.Contains("child:Update", journal);
    }

    [Fact]
    public void Destroy_during_frame_takes_effect_at_end_of_frame()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        Recorder? victim = null;
        h.Build(_ =>
        {
            var killer = new GameObject("killer").AddComponent<Recorder>();
            // Only the victim gets the shared journal; the killer keeps its private list, so the
            // final empty check speaks for the victim alone.
            victim = new GameObject("victim").AddComponent<Recorder>();
            victim.Journal = journal;
            killer.OnUpdate = _ => { if (Time.frameCount == 2) GameObject.Destroy(victim.gameObject); };
        });
        h.Step();
        journal.Clear();

        h.Step();
        Assert.True(victim!.gameObject.IsDestroyed);
        Assert.False(victim.IsAlive());
        // The victim's ordinary hooks may still be logged in the frame that destroys it, so only
        // the teardown entries are compared: OnDisable first, then OnDestroy.
        Assert.Equal(["victim:OnDisable", "victim:OnDestroy"], journal.Where(j => j.Contains("Disable") || j.Contains("Destroy")));
        journal.Clear();
        h.Step();
        Assert.Empty(journal);
    }

    /// <summary>
    /// Whether an object dies with its parent is settled by where it hangs when the frame ends, not
    /// when Destroy was called. Four children cover the cases: kept leaves, doomed leaves but was
    /// destroyed itself, adopted joins late, and fresh leaves during the frame's Update.
    /// </summary>
    [Fact]
    public void A_child_taken_out_of_an_object_being_destroyed_lives_on_unless_it_was_destroyed_itself()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        GameObject parent = null!;
        Recorder kept = null!, doomed = null!, adopted = null!;
        h.Build(_ =>
        {
            parent = new GameObject("parent");
            foreach (var name in new[] { "kept", "doomed" })
                new GameObject(name).transform.SetParent(parent.transform);
            kept = parent.transform.Find("kept")!.gameObject.AddComponent<Recorder>();
            doomed = parent.transform.Find("doomed")!.gameObject.AddComponent<Recorder>();
            adopted = new GameObject("adopted").AddComponent<Recorder>();
            kept.Journal = doomed.Journal = adopted.Journal = journal;
        });
        h.Step();
        // Made outside Build, so it wakes at once into its private list. Its Start is still due
        // when it is hung under the parent.
        var fresh = new GameObject("fresh").AddComponent<Recorder>();
        fresh.Journal = journal;
        fresh.transform.SetParent(parent.transform);

        GameObject.Destroy(parent);
        GameObject.Destroy(doomed.gameObject);
        // Leaving the parent lifts the pending destruction from kept, while doomed has a Destroy
        // call of its own and dies wherever it hangs. In the same way adopted becomes pending
        // merely by joining.
        kept.transform.SetParent(null);
        doomed.transform.SetParent(null);
        adopted.transform.SetParent(parent.transform);
        Assert.False(kept.gameObject.PendingDestroy);
        Assert.True(adopted.gameObject.PendingDestroy);
        // Taken out after the frame's starts ran: it starts in the next frame.
        kept.OnUpdate = _ => fresh.transform.SetParent(null);
        // The parent dies at the end of this step. By then kept's Update has already moved fresh
        // out, so fresh survives.
        h.Step();
        kept.OnUpdate = null;
        journal.Clear();
        h.Step();

        Assert.True(kept.IsAlive());
        Assert.True(fresh.IsAlive());
        Assert.False(doomed.IsAlive());
        Assert.False(adopted.IsAlive());
        // Start appears only now because fresh still hung under the doomed parent when the
        // previous frame ran its starts. FixedUpdate is filtered out, since the number of fixed
        // steps in a default frame can vary.
        Assert.Equal(["fresh:Start", "kept:Update", "fresh:Update", "kept:LateUpdate", "fresh:LateUpdate"],
            journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    /// <summary>Leaves its parent from a hook, as a pooled object going back to its pool does.</summary>
    private sealed class Leaver : Behaviour
    {
        public string Hook = "";
        /// <summary>
        /// Takes the child out of its parent while the parent's deactivation or destruction is
        /// still working through the hierarchy.
        /// </summary>
        protected override void OnDisable() { if (Hook == "OnDisable") transform.SetParent(null); }
        protected override void OnDestroy() { if (Hook == "OnDestroy") transform.SetParent(null); }
    }

    /// <summary>
    /// There is no case for OnDestroy with plain deactivation, because SetActive(false) runs only
    /// OnDisable and the child would never leave.
    /// </summary>
    [Theory]
    [InlineData("OnDisable", false)]
    [InlineData("OnDisable", true)]
    [InlineData("OnDestroy", true)]
    public void A_sibling_is_still_switched_off_or_destroyed_when_a_child_leaves_their_parent_from_a_hook(string hook, bool destroy)
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        GameObject parent = null!;
        Recorder sibling = null!;
        h.Build(_ =>
        {
            parent = new GameObject("parent");
            // Parented before the sibling, so its departure moves the sibling from index 1 to
            // index 0. A walk that simply went on to index 1 would miss it.
            var leaver = new GameObject("leaver");
            leaver.transform.SetParent(parent.transform);
            leaver.AddComponent<Leaver>().Hook = hook;
            sibling = new GameObject("sibling").AddComponent<Recorder>();
            sibling.transform.SetParent(parent.transform);
            sibling.Journal = journal;
        });
        h.Step();

        if (destroy) GameObject.Destroy(parent);
        else parent.SetActive(false);
        // Destruction lands at the end of this step. The next one, on a cleared journal, shows
        // that the sibling receives nothing more.
        h.Step();
        journal.Clear();
        h.Step();

        Assert.Empty(journal);
        Assert.False(sibling.gameObject.activeInHierarchy);
        Assert.Equal(destroy, sibling.gameObject.IsDestroyed);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Activation_runs_hooks_down_the_hierarchy_and_wakes_inactive_objects_only_when_first_active()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        GameObject? parent = null;
        h.Build(_ =>
        {
            parent = new GameObject("parent");
            parent.AddComponent<Recorder>().Journal = journal;
            var child = new GameObject("child");
            child.transform.SetParent(parent.transform);
            child.AddComponent<Recorder>().Journal = journal;
            // Switched off before Build's waking pass, so neither Awake nor OnEnable runs for the
            // parent or for the child beneath it.
            parent.SetActive(false);
        });
        Assert.Empty(journal);

        // SetActive runs the hooks before it returns, which is why the journal is checked without
        // a Step. Parents come before children, when switching off as well.
        parent!.SetActive(true);
        Assert.Equal(["parent:Awake", "parent:OnEnable", "child:Awake", "child:OnEnable"], journal);

        journal.Clear();
        parent.SetActive(false);
        Assert.Equal(["parent:OnDisable", "child:OnDisable"], journal);
        // The child is inactive only through its parent; its own activeSelf flag stays true, so it
        // would come back with the parent.
        Assert.False(parent.transform.GetChild(0).gameObject.activeInHierarchy);
        Assert.True(parent.transform.GetChild(0).gameObject.activeSelf);

        journal.Clear();
        h.Step();
        Assert.Empty(journal);
    }

    /// <summary>A button that turns its object back on the first time it is switched off (a panel that refuses to close).</summary>
    private sealed class Reviver : Button
    {
        /// <summary>
        /// Cleared before the object is switched back on, so one deactivation is refused and the
        /// next goes through.
        /// </summary>
        public bool Revive = true;

        protected override void OnDisable()
        {
            if (!Revive) return;
            Revive = false;
            gameObject.SetActive(true);
        }
    }

    [Fact]
    public void An_object_switched_back_on_in_on_disable_keeps_every_component_running()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        GameObject panel = null!;
        SpriteRenderer look = null!;
        Image face = null!;
        Reviver button = null!;
        h.Build(_ =>
        {
            panel = new GameObject("panel");
            look = panel.AddComponent<SpriteRenderer>();
            face = panel.AddComponent<Image>();
            // Placed between the Image and the Recorder, so the revival happens with other
            // components on both sides of the one that causes it.
            button = panel.AddComponent<Reviver>();
            panel.AddComponent<Recorder>().Journal = journal;
        });
        h.Step();

        panel.SetActive(false);
        // Changed after the revival so that the disabled colour has to travel from button to
        // Image, which shows that the button still drives its look.
        button.interactable = false;
        journal.Clear();
        h.Step();

        Assert.True(panel.activeInHierarchy);
        Assert.True(look.isVisible);
        Assert.Equal(button.disabledColor, face.StateTint);
        Assert.Contains("panel:Update", journal);
    }

    [Fact]
    public void Disabled_component_skips_updates_and_start_waits_for_enable()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        Recorder? r = null;
        h.Build(_ =>
        {
            r = new GameObject("r").AddComponent<Recorder>();
            r.Journal = journal;
            // Disabled before the waking pass: Awake runs all the same, while OnEnable and Start
            // wait for the component to be enabled.
            r.enabled = false;
        });
        Assert.Equal(["r:Awake"], journal);
        h.Step(3);
        Assert.Equal(["r:Awake"], journal);

        r!.enabled = true;
        h.Step();
        Assert.Equal(["r:Awake", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate"], journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>A system that fails in one phase of the frame.</summary>
    private sealed class FailingSystem(string phase) : IEngineSystem
    {
        /// <summary>
        /// Throws only for the phase given to the constructor. The callers pass nameof values, so
        /// the theory's strings must match the IEngineSystem method names exactly; otherwise
        /// nothing would fail and the error count would be 0.
        /// </summary>
        private void FailIn(string name)
        {
            if (name == phase) throw new InvalidOperationException("system broke in " + name);
        }

        public void BeginFrame() => FailIn(nameof(BeginFrame));
        public void FixedStep(float fixedDeltaTime) => FailIn(nameof(FixedStep));
        public void Animate(float deltaTime, float unscaledDeltaTime) => FailIn(nameof(Animate));
        public void Draw() => FailIn(nameof(Draw));
        public void EndFrame() => FailIn(nameof(EndFrame));
    }

    private sealed class CountingSystem : IEngineSystem
    {
        /// <summary>
        /// Counts completed frames through EndFrame alone; the interface's other phases fall back
        /// on their default bodies.
        /// </summary>
        public int Frames;
        public void EndFrame() => Frames++;
    }

    [Theory]
    [InlineData("BeginFrame")]
    [InlineData("FixedStep")]
    [InlineData("Animate")]
    [InlineData("Draw")]
    [InlineData("EndFrame")]
    public void A_failing_system_is_logged_and_the_frame_and_the_other_systems_go_on(string phase)
    {
        // One fixed step per frame, so the FixedStep case fails exactly once in each of the two
        // frames, like the other phases.
        using var h = new GameHarness(frameTime: 0.02);
        var journal = new List<string>();
        h.Build(_ => new GameObject("good").AddComponent<Recorder>().Journal = journal);
        h.Engine.AddSystem(FrameSlot.Presentation, new FailingSystem(phase));
        // Added after the failing system in the same slot, so its count reaches 2 only if the
        // failure does not cut off the systems behind it.
        var after = h.Engine.AddSystem(FrameSlot.Presentation, new CountingSystem());

        h.Step(2);

        Assert.Equal(2, after.Frames);
        Assert.Equal(2, journal.Count(j => j == "good:Update"));
        // One error per frame: the failing system is called again in the second frame, and its
        // repeated message is logged again.
        Assert.Equal(2, h.Errors.Count(e => e.Contains("system broke in " + phase)));
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        using var h = new GameHarness();
        var journal = new List<string>();
        h.Build(_ =>
        {
            // Created before "good", so its exception comes first and would stop good's Update if
            // it escaped the hook.
            new GameObject("bad").AddComponent<Thrower>();
            new GameObject("good").AddComponent<Recorder>().Journal = journal;
        });
        h.Step();
        Assert.Contains("good:Update", journal);
        Assert.Contains(h.Errors, e => e.Contains("boom"));
    }
}
