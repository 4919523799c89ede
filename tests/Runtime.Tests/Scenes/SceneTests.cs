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
            if (Instance.IsAlive() && Instance != this)
            {
                Destroy(gameObject);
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
            if (Time.frameCount == 3) SceneManager.LoadScene(Target);
        }
    }

    static SceneTests()
    {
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
    public void AKeptObjectSurvivesASingleLoadAndALaterCopyFindsTheFirst()
    {
        using var h = new GameHarness();
        Keeper.Instance = null;
        h.Load("scene-test-a");
        var first = Keeper.Instance!;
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
    public void LoadsRequestedDuringAFrameHappenAtItsEnd()
    {
        using var h = new GameHarness();
        h.Build(_ => new GameObject("loader").AddComponent<Loader>().Target = "scene-test-a");
        h.Step(2);
        Assert.Equal("Test", SceneManager.GetActiveScene().name);
        h.Step();
        Assert.Equal("scene-test-a", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("loader"));
    }

    [Fact]
    public void BackgroundLoadCompletesItsHandleAndAdditiveLoadKeepsTheActiveScene()
    {
        using var h = new GameHarness();
        h.Load("scene-test-a");
        var handle = SceneManager.LoadSceneAsync("scene-test-b", LoadSceneMode.Additive);
        Assert.False(handle.isDone);
        h.Step();
        Assert.True(handle.isDone);
        Assert.Equal("scene-test-a", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("a-object"));
        Assert.NotNull(GameObject.Find("b-object"));
    }

    [Fact]
    public void AnUnknownSceneLogsAnErrorAndTheCurrentSceneStays()
    {
        using var h = new GameHarness();
        h.Load("scene-test-a");
        var handle = SceneManager.LoadSceneAsync("no-such-scene");
        h.Step();
        Assert.False(handle.isDone);
        Assert.Equal("scene-test-a", SceneManager.GetActiveScene().name);
        Assert.Contains(h.Errors, e => e.Contains("no-such-scene"));
    }

    [Fact]
    public void StartupHooksRunInOrder()
    {
        var calls = new List<int>();
        SceneRegistry.RegisterStartup(() => calls.Add(1));
        SceneRegistry.RegisterStartup(() => calls.Add(2));
        SceneRegistry.RunStartupHooks();
        Assert.Equal([1, 2], calls.TakeLast(2));
    }
}
