/*
 * Compares what the stages, checkpoints, sword, blacksmith and dragon show with their state, their
 * colliders and the blueprints they were built from. Each test builds its own SwordGame, and those
 * that wait for a change let game time pass with Seconds before they look. The stage tests pair
 * the live stages with StageSets.For(level) by position in the row, so the order of the two lists
 * must agree. Pictures are told apart by object identity through Picture, and DrawnBounds turns a
 * piece's tiles into one box to hold against its collider.
 */
using Runtime.Physics;
using Runtime.Rendering;
using Vorn.Art;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Stages;

public class StageDressingTests
{
    /// <summary>
    /// The Assert.Same checks rest on the library handing out the same object whenever a name is
    /// loaded again.
    /// </summary>
    private static Sprite Picture(string name) => SpriteLibrary.Load(name)!;

    [Fact]
    public void A_checkpoint_stays_cold_until_the_hero_touches_it_then_burns_with_one_burst_of_embers()
    {
        using var game = new SwordGame(gameStage: 2);
        game.StartRun();
        // Stages are 30 wide, so X above 30 leaves out the first one. Single throws unless exactly
        // one checkpoint fits.
        var checkPoint = game.Stages.checkPoints.Single(point => point.Alive() && !point.isStart && point.Position().X > 30f);
        Assert.False(checkPoint.IsLit);
        Assert.Same(Picture(VornSprites.CheckpointUnlit), checkPoint.post!.sprite);
        Assert.False(checkPoint.particle!.activeSelf);

        game.Controller.player.Init(checkPoint.Position());
        game.Seconds(0.1);
        Assert.True(checkPoint.IsLit);
        Assert.Same(Picture(VornSprites.CheckpointLit), checkPoint.post.sprite);
        Assert.True(checkPoint.particle.activeSelf);
        // At least one ember is still alive, and no more than a single burst has been let out.
        Assert.InRange(checkPoint.embers!.Alive, 1, CheckPointItem.EmberBurst);

        // Two seconds outlast the embers, so any found after the second Light would be new ones:
        // lighting a lit checkpoint must not burst again.
        game.Seconds(2.0);
        checkPoint.Light();
        Assert.Equal(0, checkPoint.embers.Alive);

        checkPoint.Reset();
        Assert.False(checkPoint.IsLit);
        Assert.Same(Picture(VornSprites.CheckpointUnlit), checkPoint.post.sprite);
        Assert.False(checkPoint.particle.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Dressing_adds_no_collider_and_lights_the_top_row_of_stone(int level)
    {
        using var game = new SwordGame(gameStage: 5, scene: level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Zip pairs stage and blueprint by index; with gameStage 5 the whole row is in play.
        foreach (var (stage, blueprint) in game.Stages.stages.Zip(StageSets.For(level)))
        {
            // Solid shapes must come from blocks and ramps alone, and triggers from checkpoints
            // alone, so a collider added by a decoration pushes one of the two counts off.
            var solids = stage.GetComponentsInChildren<Collider2D>().Count(shape => !shape.isTrigger);
            Assert.Equal(blueprint.Blocks.Count + blueprint.Ramps.Count, solids);
            Assert.Equal(blueprint.CheckPoints.Count, stage.GetComponentsInChildren<Collider2D>().Count(shape => shape.isTrigger));
        }
        var first = game.Stages.stages[0];
        // The widest box of the first stage is taken as its floor.
        var floor = first.GetComponentsInChildren<BoxCollider2D>().MaxBy(shape => shape.size.X)!;
        var tiles = floor.GetComponentsInChildren<SpriteRenderer>();
        // The maximum is one of the tiles' own heights, so the exact comparison below holds for
        // the tile that set it. Other tiles of the top row must share that height to the bit, or
        // they are expected to show the plain block.
        var top = tiles.Max(tile => tile.transform.position.Y);
        Assert.All(tiles, tile => Assert.Same(Picture(tile.transform.position.Y == top ? VornSprites.StoneBlockTop : VornSprites.StoneBlock), tile.sprite));
        Assert.Contains(first.GetComponentsInChildren<SpriteRenderer>(), picture => picture.sprite == Picture(VornSprites.SlopeLeft));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Ledges_and_posts_are_drawn_as_slabs_and_beams_exactly_over_their_colliders(int level)
    {
        using var game = new SwordGame(gameStage: 5, scene: level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var pieces = game.Stages.stages.SelectMany(stage => stage.GetComponentsInChildren<BoxCollider2D>()).Where(shape => !shape.isTrigger).ToList();
        // Colliders are sorted by the pictures they carry, then counted against the blueprint's
        // materials. All is true for an empty list, so a piece without pictures would count both
        // as ledge and as post.
        var ledges = pieces.Where(shape => shape.GetComponentsInChildren<SpriteRenderer>().All(tile => tile.sprite == Picture(VornSprites.StoneLedge))).ToList();
        var posts = pieces.Where(shape => shape.GetComponentsInChildren<SpriteRenderer>().All(tile => tile.sprite == Picture(VornSprites.WoodBeam))).ToList();
        var blueprints = StageSets.For(level).SelectMany(segment => segment.Blocks).ToList();
        Assert.Equal(blueprints.Count(block => block.Material == Material.Ledge), ledges.Count);
        Assert.Equal(blueprints.Count(block => block.Material == Material.Beam), posts.Count);
        foreach (var piece in pieces)
        {
            var drawn = DrawnBounds(piece.GetComponentsInChildren<SpriteRenderer>());
            var solid = piece.bounds;
            // Comparing two opposite corners checks position and size at once, with 0.03 units to
            // spare at each.
            Assert.InRange(Vector2.Distance(drawn.min, solid.min), 0f, 0.03f);
            Assert.InRange(Vector2.Distance(drawn.max, solid.max), 0f, 0.03f);
        }
        // A ledge caps its wall: drawn over the wall's top row.
        Assert.All(ledges, ledge => Assert.All(ledge.GetComponentsInChildren<SpriteRenderer>(), tile => Assert.True(tile.sortingOrder > VornSorting.Ground)));
    }

    /// <summary>The world box around the pictures' quads.</summary>
    private static Rect DrawnBounds(IEnumerable<SpriteRenderer> pictures)
    {
        // QuadToWorld carries the unit square into the world, and two opposite corners are enough
        // for pictures that are not tilted. Tiles spanning (0, 0) to (2, 1) and (2, 0) to (4, 1)
        // give the box (0, 0) to (4, 1). Taking minimum and maximum also copes with mirrored
        // tiles, and an empty list throws.
        var corners = pictures.SelectMany(picture => new[] { Vector2.Transform(Vector2.Zero, picture.QuadToWorld), Vector2.Transform(Vector2.One, picture.QuadToWorld) }).ToList();
        return Rect.MinMaxRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void The_props_on_the_floor_belong_to_the_stages_and_stand_on_floor_while_the_camera_holds_none(int level)
    {
        using var game = new SwordGame(gameStage: 5, scene: level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Sprite[] props = [Picture(VornSprites.MineFrame), Picture(VornSprites.Crystals)];
        var blueprints = StageSets.For(level);
        var total = 0;
        foreach (var (stage, blueprint) in game.Stages.stages.Zip(blueprints))
        {
            var standing = stage.GetComponentsInChildren<SpriteRenderer>().Where(picture => props.Contains(picture.sprite)).ToList();
            // Only level 1 must have a prop in each stage; the others need as many in total as
            // they have stages, which the sum after the loop checks.
            if (level == 1) Assert.NotEmpty(standing);
            total += standing.Count;
            foreach (var prop in standing)
            {
                // Blueprints use coordinates local to their stage: a prop at world X 37 in the
                // stage at 30 has its foot at 7.
                var foot = prop.transform.position - stage.position;
                Assert.Equal(0f, foot.Y);
                // Only the middle 60 percent of the picture has to be carried by floor, so a prop
                // drawn 2 wide needs 1.2.
                var width = prop.sprite!.WorldSize.X * prop.transform.lossyScale.X * 0.6f;
                Assert.True(StageProps.RestsOnFloor(blueprint, foot.X, width), $"{prop.name} in {blueprint.Name} at {foot.X} does not stand on the floor");
            }
        }
        Assert.True(total >= blueprints.Count);
        var camera = Runtime.Rendering.Camera.main!.transform;
        Assert.DoesNotContain(camera.GetComponentsInChildren<SpriteRenderer>(), picture => props.Contains(picture.sprite));
    }

    [Theory]
    [InlineData(1), InlineData(3), InlineData(5)]
    public void The_sword_picture_is_not_stretched_and_its_tip_is_the_colliders(int length)
    {
        using var game = new SwordGame();
        var sword = game.Controller.sword;
        // The sword starts at length 1, so the loop begins at 1: length 5 takes four calls and
        // length 1 none.
        for (var i = 1; i < length; i++) sword.Grow();
        game.Seconds(0.1);
        var picture = sword.sword_Renderer!;
        Assert.Equal(Vector2.One, picture.transform.localScale);
        // The tip lies one full picture width from the pivot along the picture's own X axis, so
        // the sword's rotation is taken into account.
        var drawnTip = picture.transform.TransformPoint(new Vector2(picture.sprite!.WorldSize.X, 0f));
        Assert.InRange(Vector2.Distance(drawnTip, sword.sword_End.position), 0f, 0.05f);
    }

    [Fact]
    public void The_blade_is_drawn_behind_the_blacksmith_the_dragon_and_the_hero()
    {
        using var game = new SwordGame();
        var blade = game.Controller.sword.sword_Renderer!.sortingOrder;
        Assert.All(
            [BlackSmith.Instance.picture!, Dragon.Instance.dragon_Renderer!, game.Controller.player.renderer!],
            character => Assert.True(blade < character.sortingOrder, $"the blade draws over {character.name}"));
    }

    [Fact]
    public void The_dragon_opens_its_jaws_while_the_fire_burns_and_looks_as_before_after()
    {
        using var game = new SwordGame();
        var dragon = Dragon.Instance;
        dragon.Set_EyeScale(3);
        dragon.Set_Fire(true);
        Assert.True(dragon.dragon_Fire!.activeSelf);
        Assert.Same(Picture(VornSprites.DragonBreath), dragon.dragon_Renderer!.sprite);
        // A new eye scale during the fire must not replace the breathing picture, yet it has to be
        // remembered: once the fire is out, the picture belongs to 2, the last value set.
        dragon.Set_EyeScale(2);
        Assert.Same(Picture(VornSprites.DragonBreath), dragon.dragon_Renderer.sprite);
        dragon.Set_Fire(false);
        Assert.False(dragon.dragon_Fire.activeSelf);
        Assert.Same(Picture(VornSprites.DragonWary), dragon.dragon_Renderer.sprite);
    }

    [Fact]
    public void The_blacksmith_hammers_in_turn_and_strikes_at_once_when_the_sword_grows()
    {
        using var game = new SwordGame();
        var smith = BlackSmith.Instance;
        var poses = new HashSet<Sprite?>();
        // Ninety samples, one each thirtieth of a second, cover 3 seconds. The set keeps each
        // distinct picture once, and a missing one would show up as null.
        for (var i = 0; i < 90; i++)
        {
            game.Seconds(1.0 / 30.0);
            poses.Add(smith.picture!.sprite);
        }
        // False sorts before true, which puts the strike last whatever order the set yields.
        Assert.Equal([Picture(VornSprites.Blacksmith), Picture(VornSprites.BlacksmithStrike)], poses.OrderBy(pose => pose == Picture(VornSprites.BlacksmithStrike)));

        // Lets a strike begun during the loop run out and then clears its sparks, so that those
        // counted below come from Grow. No time passes after Grow, which shows that it strikes
        // within the call.
        game.Seconds(BlackSmith.StrikeHold + 0.05);
        smith.anvilSparks!.Clear();
        game.Controller.sword.Grow();
        Assert.True(smith.Striking);
        Assert.Same(Picture(VornSprites.BlacksmithStrike), smith.picture!.sprite);
        Assert.True(smith.anvilSparks.Alive >= 10);
        Assert.True(smith.obj_Dialog!.activeSelf);
    }
}
