using Runtime.Audio;
using Runtime.Modules;
using Runtime.Rendering;
using Shell.Audio;
using Vorn.Art;

namespace Vorn;

/// <summary>
/// The builder of the sword game's scene "Main": camera rig, sound, the hero and sword, the
/// flow controller and the whole interface (menu and game views, popups, on-screen controls,
/// fade, cheat panel). The level scene with the stages is loaded on top by <see cref="MainMgr"/>.
/// The same builder makes the level scenes "1" to "3", each over its own stage set.
/// The concerns are split over MainScene.*.cs.
/// </summary>
public sealed partial class MainScene
{
    public const string SceneName = "Main";
    public const float CameraSize = CameraBounds.CameraSize;

    /// <summary>Where the hero stands at the menu: the start checkpoint of every stage set.</summary>
    public static readonly Vector2 HeroStart = StageSets.StartPoint;

    private readonly int level;
    private PlayerController controller = null!;
    private CameraController rig = null!;
    private MainUI ui = null!;
    private AudioManager audioManager = null!;

    private MainScene(int level) => this.level = level;

    /// <summary>Registers "Main" and the level scenes "1" to "3", and the level scenes each loads on top.</summary>
    public static void Register(ModuleRegistration registration)
    {
        registration.Scene(SceneName, _ => new MainScene(1).Build());
        for (var level = 1; level <= StageSets.Count; level++)
        {
            var set = level;
            registration.Scene(LevelSceneName(level), _ => new MainScene(set).Build());
            StageScene.Register(registration, level);
        }
    }

    /// <summary>The scene of level set <paramref name="level"/> ("1" to "3").</summary>
    public static string LevelSceneName(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether <paramref name="sceneName"/> is "Main", a level scene or a stage set loaded on top of one.</summary>
    public static bool IsSwordScene(string sceneName) =>
        sceneName == SceneName || Enumerable.Range(1, StageSets.Count).Any(level => sceneName == LevelSceneName(level) || sceneName == StageScene.NameOf(level));

    private void Build()
    {
        VornArt.RegisterAll();
        Shell.Bridge.ShellBridge.Create();
        BuildCamera();
        BuildSound();
        controller = HeroBuilder.Build(HeroStart, VornLook.Sprites(VornSprites.Swords), VornLook.Sprite(VornSprites.HeroIdle), VornLook.Sprite(VornSprites.HitSpark),
            dust: VornLook.Sprite(VornSprites.DustPuff));
        HeroLook.Dress(controller);
        GhostBuilder.Build();
        rig.follow_Target = controller.player.transform;
        BuildInterface();
        var flow = new GameObject("MainMgr").AddComponent<MainMgr>();
        flow.mainUI = ui;
        flow.gameObject.AddComponent<RunTimer>();
        flow.stageScene = StageScene.NameOf(level);
        flow.level = level;
    }

    private void BuildCamera()
    {
        var rigObject = new GameObject("CameraRig");
        rigObject.transform.position = HeroStart;
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.SetParent(rigObject.transform, worldPositionStays: false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = VornPalette.Backdrop;
        rig = rigObject.AddComponent<CameraController>();
        rig.camera = cameraObject.transform;
        rig.lookAhead_Offset = 2.5f;
        rig.follow_Rate = 3f;
        CameraBounds.Fit(rig, StageSets.For(1).Count);

        var backdrop = new GameObject("Backdrop");
        backdrop.transform.SetParent(cameraObject.transform, worldPositionStays: false);
        var picture = backdrop.AddComponent<SpriteRenderer>();
        picture.sprite = VornLook.Sprite(VornSprites.CaveBackdrop);
        picture.sortingOrder = VornSorting.Backdrop;
        if (picture.sprite is { } cave) backdrop.transform.localScale = new Vector2(2f * CameraSize * camera.aspect / cave.WorldSize.X, 2f * CameraSize / cave.WorldSize.Y) * 1.05f;
    }

    private void BuildSound()
    {
        var soundObject = new GameObject("SoundMgr");
        var mixer = VornAudio.Mixer;
        var sound = soundObject.AddComponent<SoundMgr>();
        sound.clips = ForgeSounds.All;
        sound.source_Bgm = VornAudio.AddSource(soundObject, "Music", mixer);
        sound.source_Bgm.loop = true;
        sound.source_Bgm.volume = 0.7f;
        sound.source_Sfx = VornAudio.AddSource(soundObject, "SFX", mixer);
        audioManager = soundObject.AddComponent<AudioManager>();
        audioManager.masterAudioMixer = mixer;
    }
}
