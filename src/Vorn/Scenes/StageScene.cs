/*
 * Builds one level's stages in the world: Build places a stage for each blueprint, gives their
 * transforms and the collected checkpoints to a StageMgr, puts the blacksmith into the first stage
 * and adds the dragon's room after the last. Register ties a level to its scene name and makes a
 * new builder for every load. Picture, Spray and SpeechBubble are the shared helpers for drawn
 * objects, particles and spoken text. Positions are local to the parent, so the dragon's parts are
 * converted from room coordinates to coordinates relative to its root.
 */
using System.Globalization;
using Runtime.Modules;
using Runtime.Physics;
using Runtime.Rendering;
using Vorn.Art;

namespace Vorn;

/// <summary>
/// The builder of the level scene "Stage" (and "Stage2", "Stage3" for the harder sets), loaded
/// on top of "Main": the stage manager, the hand-built segments with their checkpoints, the
/// blacksmith at the start and the dragon's room.
/// </summary>
public sealed class StageScene
{
    /// <summary>
    /// Selects the stage set and, through NameOf, the scene name; levels count from 1.
    /// </summary>
    private readonly int level;
    /// <summary>
    /// Handed to StageBuilder.Build for stage after stage, so its order follows the stages from
    /// first to last. It belongs to one builder, so each load starts with an empty list.
    /// </summary>
    private readonly List<CheckPointItem> checkPoints = [];

    private StageScene(int level) => this.level = level;

    /// <summary>
    /// Level 1 has the bare name and later ones append their number, giving "Stage", "Stage2" and
    /// "Stage3". MainScene uses the same method to choose and recognise the scene, so the rule
    /// lives only here.
    /// </summary>
    public static string NameOf(int level) => level == 1 ? MainMgr.StageSceneName : MainMgr.StageSceneName + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The factory captures the parameter, which is a separate copy for each call, so a caller may
    /// pass its loop variable directly.
    /// </summary>
    public static void Register(ModuleRegistration registration, int level) =>
        registration.Scene(NameOf(level), _ => new StageScene(level).Build());

    private void Build()
    {
        VornArt.RegisterAll();
        var manager = new GameObject("StageMgr").AddComponent<StageMgr>();
        var blueprints = StageSets.For(level);
        var stages = new Transform[blueprints.Count];
        // The index goes along with the blueprint so the builder knows which place in the row the
        // stage takes; stages[i] keeps the same order.
        for (var i = 0; i < blueprints.Count; i++) stages[i] = StageBuilder.Build(blueprints[i], i, Look, checkPoints);
        manager.stages = stages;
        // Copied into an array only after the loop, when every stage has had its chance to add
        // checkpoints.
        manager.checkPoints = [.. checkPoints];
        // Takes the first stage, so the level's set must hold at least one blueprint.
        BuildBlacksmith(stages[0]);
        manager.DragonRoom = BuildDragonRoom(blueprints.Count);
    }

    /// <summary>
    /// Shortens the lookups below; the result can be null, which is why the code that measures a
    /// sprite checks it first.
    /// </summary>
    private static Sprite? Sprite(string name) => VornLook.Sprite(name);

    /// <summary>
    /// One set of stage pictures, looked up once and shared by all levels. The arguments are
    /// positional and of one type, so swapping two still compiles and only shows as a wrong
    /// picture.
    /// </summary>
    private static readonly StageLook Look = new(
        Sprite(VornSprites.StoneBlock),
        Sprite(VornSprites.StoneBlockTop),
        Sprite(VornSprites.WoodPlank),
        Sprite(VornSprites.SlopeLeft),
        Sprite(VornSprites.SlopeRight),
        Sprite(VornSprites.CheckpointUnlit),
        Sprite(VornSprites.CheckpointLit),
        Sprite(VornSprites.CheckpointMark),
        Sprite(VornSprites.Ember),
        Sprite(VornSprites.StoneLedge),
        Sprite(VornSprites.WoodBeam),
        Sprite(VornSprites.MineFrame),
        Sprite(VornSprites.Crystals));

    private static void BuildBlacksmith(Transform stage)
    {
        var forge = Picture("Forge", stage, VornSprites.Forge, new Vector2(0.9f, 0f), VornSorting.Decor);
        // The embers are children of the forge and inherit this scale: their local height of 0.4
        // becomes 0.48 in the stage.
        forge.transform.localScale = new Vector2(1.2f);
        ForgeEmbers(forge.transform);
        var smith = Picture("BlackSmith", stage, VornSprites.Blacksmith, new Vector2(2.0f, 0f), VornSorting.Characters);
        // One renderer is shared by two components: LookAtPlayer and BlackSmith both receive it,
        // so a change to either must take the other into account.
        var picture = smith.GetComponent<SpriteRenderer>()!;
        var look = smith.AddComponent<LookAtPlayer>();
        look.renderer = picture;
        var blacksmith = smith.AddComponent<BlackSmith>();
        blacksmith.picture = picture;
        // Picture has already set the sprite, so the resting pose is taken from the renderer and
        // matches what is shown at the start.
        blacksmith.restPose = picture.sprite;
        blacksmith.strikePose = Sprite(VornSprites.BlacksmithStrike);
        // Parented to the stage and not to the smith, so the sparks do not inherit any change to
        // the smith's own transform.
        blacksmith.anvilSparks = Spray("AnvilSparks", stage, VornSprites.HitSpark, seed: 5);
        blacksmith.anvilSparks.capacity = 14;
        blacksmith.anvilSparks.direction = 90f;
        blacksmith.anvilSparks.spread = 150f;
        blacksmith.anvilSparks.speed = new Vector2(1.5f, 3.5f);
        blacksmith.anvilSparks.life = new Vector2(0.2f, 0.45f);
        blacksmith.anvilSparks.gravity = -8f;
        blacksmith.anvilSparks.size = new Vector2(0.35f, 0.08f);
        (blacksmith.obj_Dialog, blacksmith.text_Dialog) = SpeechBubble(smith.transform, new Vector2(0f, 1.5f));
        // Set after the bubble exists, because text_Dialog is filled by the assignment above. The
        // line says that the cave ahead is waiting for you.
        blacksmith.text_Dialog.text = "洞穴在前方等你";
    }

    private Transform BuildDragonRoom(int stageCount)
    {
        var room = new GameObject("DragonRoom");
        // The stages take one StageWidth each from x = 0, so the room begins where the last one
        // ends: after three stages, at three widths.
        room.transform.position = new Vector2(stageCount * StageMgr.StageWidth, 0f);
        // The floor starts at -Depth and is Depth high, so its top lies at y = 0, the height on
        // which the room's furniture stands.
        StageBuilder.AddBlock(room.transform, new Block(0f, -StageSets.Depth, DragonRoomLayout.Width, StageSets.Depth), Look);
        // A closing wall one unit thick: it starts at Width - 1, so its outer face is flush with
        // the end of the floor.
        StageBuilder.AddBlock(room.transform, new Block(DragonRoomLayout.Width - 1f, 0f, 1f, 14f), Look);
        Picture("Glow", room.transform, VornSprites.ForgeGlow, new Vector2(DragonRoomLayout.DragonX, 2.5f), VornSorting.Decor).transform.localScale = new Vector2(3f);
        DressLair(room.transform);

        var entrance = new GameObject("DragonTrigger");
        entrance.transform.SetParent(room.transform, worldPositionStays: false);
        entrance.transform.localPosition = DragonRoomLayout.Entrance;
        var door = entrance.AddComponent<BoxCollider2D>();
        // A trigger reports the hero without stopping him, so the doorway stays open to walk
        // through.
        door.isTrigger = true;
        door.size = new Vector2(1f, 3f);
        entrance.AddComponent<DragonTrigger>();

        BuildDragon(room.transform);
        return room.transform;
    }

    /// <summary>The lair's furniture, all behind the action: the carved arch over the doorway, the hoard behind the dragon, crystals and two burning torches.</summary>
    private static void DressLair(Transform room)
    {
        // The offsets from Decor set the depth: the second crystals at -3 lie furthest back, then
        // the arch at -2, the hoard and first crystals at -1, and the torches in front at Decor
        // itself.
        Picture("LairArch", room, VornSprites.LairArch, new Vector2(DragonRoomLayout.Entrance.X, 0f), VornSorting.Decor - 2);
        Picture("Hoard", room, VornSprites.Hoard, new Vector2(DragonRoomLayout.DragonX + 2.6f, 0f), VornSorting.Decor - 1);
        Picture("CrystalsA", room, VornSprites.Crystals, new Vector2(7.5f, 0f), VornSorting.Decor - 1);
        Picture("CrystalsB", room, VornSprites.Crystals, new Vector2(DragonRoomLayout.Width - 1.8f, 0f), VornSorting.Decor - 3).transform.localScale = new Vector2(0.8f);
        // The torches get different seeds so that their flames need not waver in step.
        Torch(room, "TorchA", new Vector2(4.5f, 2.5f), seed: 1);
        Torch(room, "TorchB", new Vector2(13f, 3f), seed: 2);
    }

    /// <summary>A wall torch whose flame wavers over the drawn one.</summary>
    private static void Torch(Transform room, string name, Vector2 at, int seed)
    {
        var torch = Picture(name, room, VornSprites.Torch, at, VornSorting.Decor);
        // A child of the torch, so TorchFlame is measured from the torch's own pivot; one order
        // higher, it covers the drawn flame.
        var flame = Picture("Flame", torch.transform, VornSprites.Flame, TorchFlame, VornSorting.Decor + 1);
        flame.transform.localScale = new Vector2(TorchFlameScale);
        flame.AddComponent<FlameWaver>().seed = seed;
    }

    /// <summary>The flame picture over a torch's own: as wide as the drawn one, its centre above the torch's head.</summary>
    private const float TorchFlameScale = 0.65f;
    /// <summary>
    /// The height follows the scale: 0.76 + 0.24 * 0.65 = 0.916. A larger flame therefore also sits
    /// higher, and changing the scale alone keeps the two in agreement.
    /// </summary>
    private static readonly Vector2 TorchFlame = new(0f, 0.76f + 0.24f * TorchFlameScale);

    /// <summary>Embers drifting up out of the forge's arch.</summary>
    private static void ForgeEmbers(Transform forge)
    {
        // The spray's remaining settings follow line by line; Spray itself fills in only the
        // parent, sprite and seed.
        var spray = Spray("Embers", forge, VornSprites.Ember, seed: 3);
        spray.transform.localPosition = new Vector2(0f, 0.4f);
        spray.capacity = 12;
        spray.perSecond = 3f;
        spray.area = new Vector2(0.35f, 0.08f);
        spray.direction = 90f;
        spray.spread = 50f;
        spray.speed = new Vector2(0.3f, 0.9f);
        spray.life = new Vector2(1.6f, 2.8f);
        // Positive, where the anvil's sparks use -8, so the embers are bent the opposite way from
        // the falling sparks, and only weakly.
        spray.gravity = 0.25f;
        spray.drag = 0.6f;
        spray.size = new Vector2(0.9f, 0.3f);
        // One above the forge's own order, so the embers are drawn over its picture.
        spray.sortingOrder = VornSorting.Decor + 1;
    }

    /// <summary>
    /// Leaves everything but sprite and seed at the component's defaults; callers set the rest on
    /// the returned spray.
    /// </summary>
    private static ParticleSpray Spray(string name, Transform parent, string sprite, int seed)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(parent, worldPositionStays: false);
        var spray = holder.AddComponent<ParticleSpray>();
        spray.sprite = Sprite(sprite);
        spray.seed = seed;
        return spray;
    }

    /// <summary>
    /// The dragon: an object standing in front of its claws that holds the picture, the solid
    /// body (a "Wall" the hero stands against and on, never walks through) and the fire at its mouth.
    /// </summary>
    private static void BuildDragon(Transform room)
    {
        var root = new GameObject("Dragon");
        root.transform.SetParent(room, worldPositionStays: false);
        root.transform.localPosition = new Vector2(DragonRoomLayout.DragonFront, 0f);
        // DragonX is a room coordinate, but the picture hangs under a root placed at DragonFront,
        // so the front is subtracted to get a local position.
        var middle = new Vector2(DragonRoomLayout.DragonX - DragonRoomLayout.DragonFront, 0f);
        var picture = Picture("Picture", root.transform, VornSprites.DragonIdle, middle, VornSorting.Characters);
        var renderer = picture.GetComponent<SpriteRenderer>()!;
        // Scales the picture to DragonHeight whatever the sprite's size: a sprite 2 units tall is
        // scaled by DragonHeight / 2. Without a sprite the scale stays as it was.
        if (renderer.sprite is { } idle) picture.transform.localScale = new Vector2(DragonRoomLayout.DragonHeight / idle.WorldSize.Y);

        // The solid body is a separate object, so its box is unaffected by the picture's scale and
        // can carry the wall tag alone.
        var solid = new GameObject("Body") { tag = PlayerTrigger.WallTag };
        solid.transform.SetParent(root.transform, worldPositionStays: false);
        // A box is placed by its centre: the mean of both ends, made relative to the root, and
        // half the height, which puts its underside at y = 0.
        solid.transform.localPosition = new Vector2((DragonRoomLayout.BodyFrom + DragonRoomLayout.BodyTo) * 0.5f - DragonRoomLayout.DragonFront, DragonRoomLayout.BodyHeight * 0.5f);
        var bulk = solid.AddComponent<BoxCollider2D>();
        bulk.size = new Vector2(DragonRoomLayout.BodyTo - DragonRoomLayout.BodyFrom, DragonRoomLayout.BodyHeight);
        bulk.friction = VornTuning.WallFriction;

        var dragon = root.AddComponent<Dragon>();
        dragon.dragon_Renderer = renderer;
        dragon.dragon_Sprites = VornLook.Sprites(VornSprites.DragonPictures);
        dragon.picture = picture.transform;
        dragon.body = solid.transform;
        // The haunch plus the margin, again less DragonFront, because the value is kept relative
        // to the dragon's root and not to the room.
        dragon.behind = DragonRoomLayout.BodyTo + BehindMargin - DragonRoomLayout.DragonFront;

        // The fire hangs under the root and not under the picture, so the mouth's offset has to be
        // multiplied by the picture's scale by hand.
        var fire = new GameObject("Fire");
        fire.transform.SetParent(root.transform, worldPositionStays: false);
        // The jet's pivot is its right end: it sits at the dragon's mouth, scaled with the picture.
        fire.transform.localPosition = middle + VornArt.DragonMouth * picture.transform.localScale.X;
        var flame = fire.AddComponent<SpriteRenderer>();
        flame.sprite = Sprite(VornSprites.FireBreath);
        flame.sortingOrder = VornSorting.Effects;
        fire.AddComponent<Flicker>().frames = VornLook.Sprites(VornSprites.FireBreathFrames);
        // Makes the jet 8 units wide whatever its sprite measures: a sprite 4 units wide gets a
        // scale of 2.
        if (flame.sprite is { } jet) fire.transform.localScale = new Vector2(8f / jet.WorldSize.X);
        dragon.dragon_Fire = fire;

        // Collected in the order of DragonRoomLayout.Spots, which is the order the dragon's
        // triggers array keeps.
        var spots = new List<SwordTrigger>();
        foreach (var spot in DragonRoomLayout.Spots)
        {
            var zone = new GameObject("SwordTrigger");
            // Parented to the room and not to the dragon, because spot.Centre is given in room
            // coordinates.
            zone.transform.SetParent(room, worldPositionStays: false);
            zone.transform.localPosition = spot.Centre;
            var shape = zone.AddComponent<BoxCollider2D>();
            shape.isTrigger = true;
            shape.size = spot.Size;
            var trigger = zone.AddComponent<SwordTrigger>();
            trigger.eyeScale = spot.EyeScale;
            trigger.dialog = spot.Line;
            spots.Add(trigger);
        }
        dragon.triggers = [.. spots];
        // The bubble gets an anchor of its own in the room, so it does not move or scale with the
        // dragon's root.
        var speechAnchor = new GameObject("SpeechAnchor");
        speechAnchor.transform.SetParent(room, worldPositionStays: false);
        speechAnchor.transform.localPosition = new Vector2(DragonRoomLayout.DragonX - 6.5f, DragonRoomLayout.DragonHeight - 1.2f);
        (dragon.dragon_Dialog, dragon.dialog) = SpeechBubble(speechAnchor.transform, Vector2.Zero);
        // Hidden only once both the bubble and its text have been handed over, so the dragon can
        // fill and show them later.
        dragon.dragon_Dialog.SetActive(false);
    }

    /// <summary>How far past its haunch the hero must be before the dragon turns round.</summary>
    private const float BehindMargin = 0.6f;

    /// <summary>
    /// With worldPositionStays off, the position counts from the parent and the parent's scale
    /// applies. A higher order is drawn in front.
    /// </summary>
    private static GameObject Picture(string name, Transform parent, string sprite, Vector2 at, int order)
    {
        var picture = new GameObject(name);
        picture.transform.SetParent(parent, worldPositionStays: false);
        picture.transform.localPosition = at;
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite(sprite);
        renderer.sortingOrder = order;
        return picture;
    }

    /// <summary>A speech bubble with its world text, its tail at <paramref name="at"/>.</summary>
    private static (GameObject Bubble, TextMesh Text) SpeechBubble(Transform speaker, Vector2 at)
    {
        var bubble = Picture("Speech", speaker, VornSprites.SpeechBubble, at, VornSorting.Speech);
        // Cancels the speaker's scale so that speech keeps one size: a speaker at scale 2 gives
        // 0.5. The floor of 0.01 avoids a division by zero and limits the result to 100.
        var counterScale = 1f / MathF.Max(0.01f, speaker.lossyScale.X);
        bubble.transform.localScale = new Vector2(counterScale);
        var textObject = new GameObject("Text");
        textObject.transform.SetParent(bubble.transform, worldPositionStays: false);
        // Without a sprite the height counts as 1, which puts the text 0.55 above the bubble's
        // pivot.
        var height = bubble.GetComponent<SpriteRenderer>()!.sprite?.WorldSize.Y ?? 1f;
        textObject.transform.localPosition = new Vector2(0f, height * 0.55f);
        // Added before SpokenText, which is then given this mesh to write to.
        textObject.AddComponent<TextMesh>();
        var text = textObject.AddComponent<SpokenText>();
        text.mesh = textObject.GetComponent<TextMesh>()!;
        // The text may use 86 percent of the bubble's width; without a sprite that is 2.4 * 0.86 =
        // 2.064. The counter-scale is left out because the text is a child of the bubble and
        // already inherits it.
        text.room = (bubble.GetComponent<SpriteRenderer>()!.sprite?.WorldSize.X ?? 2.4f) * 0.86f;
        return (bubble, text.mesh);
    }
}
