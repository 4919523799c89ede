/*
 * Plays the hero inside the dragon's room and measures where the body stops the hero, which side
 * the dragon faces and where its fire points. Each test builds a SwordGame and starts the run
 * before it touches Dragon.Instance. Positions are written relative to the room and RoomX turns
 * them into world ones; Hold walks the hero by key, and JetDirection works out the fire's heading
 * from its transform.
 */
using Runtime.Input;
using Vorn.Tests.Fixtures;

namespace Vorn.Tests.Stages;

public class DragonTests
{
    /// <summary>
    /// Reads the room's position on each call, since the room moves right as stages are added. With
    /// one stage in play it stands at 30, so 12 becomes 42.
    /// </summary>
    private static float RoomX(SwordGame game, float x) => game.Stages.DragonRoom.position.X + x;

    private static void Hold(SwordGame game, KeyCode key, double seconds)
    {
        game.Harness.Input.SetKey(key, true);
        game.Seconds(seconds);
        game.Harness.Input.SetKey(key, false);
        // One more step with the key up lets the game see the release before the caller checks or
        // moves the hero.
        game.Harness.Step();
    }

    /// <summary>Which way the jet points: drawn pointing left from its pivot, then mirrored and turned with its object.</summary>
    private static Vector2 JetDirection(Transform fire)
    {
        var radians = fire.rotation * MathF.PI / 180f;
        // Unmirrored at 0 degrees this gives (-1, 0), mirrored (1, 0); unmirrored at 30 degrees it
        // gives about (-0.87, -0.5), down and to the left.
        var drawn = fire.lossyScale.X < 0f ? 1f : -1f;
        return new Vector2(drawn * MathF.Cos(radians), drawn * MathF.Sin(radians));
    }

    [Fact]
    public void Walking_at_the_dragon_from_either_side_the_hero_stops_against_its_body_and_it_turns_to_face_the_hero()
    {
        using var game = new SwordGame();
        game.StartRun();
        // Every sore spot spent: the walk is not cut short by an encounter.
        Dragon.Instance.Arm(DragonRoomLayout.Spots.Length + 1);
        var hero = game.Controller.player;
        var halfWidth = HeroBuilder.HeroSize.X * 0.5f;

        hero.PlaceAt(new Vector2(RoomX(game, 12f), 0.6f));
        Hold(game, KeyCode.D, 3);
        Assert.InRange(hero.transform.position.X, RoomX(game, DragonRoomLayout.BodyFrom) - halfWidth - 0.3f, RoomX(game, DragonRoomLayout.BodyFrom) - halfWidth + 0.05f);
        Assert.False(Dragon.Instance.FacesRight);

        // Dropped behind its haunch, the hero sees the dragon turn round, and its body turns with it.
        hero.PlaceAt(new Vector2(RoomX(game, DragonRoomLayout.Width - 1.6f), 0.6f));
        game.Seconds(0.3);
        Assert.True(Dragon.Instance.FacesRight);
        Assert.True(Dragon.Instance.dragon_Renderer!.flipX);
        Hold(game, KeyCode.A, 3);
        // The body's edge reflected about DragonX: an edge 3 to the left of that axis lands 3 to
        // its right. The small overlap allowance moves to the lower bound with it.
        var mirroredBack = 2f * DragonRoomLayout.DragonX - DragonRoomLayout.BodyFrom;
        Assert.InRange(hero.transform.position.X, RoomX(game, mirroredBack) + halfWidth - 0.05f, RoomX(game, mirroredBack) + halfWidth + 0.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skip_drops_the_hero_in_front_of_the_dragon_and_the_fire_it_breathes_points_at_the_hero(bool fromBehind)
    {
        using var game = new SwordGame(gameStage: 1);
        game.StartRun();
        if (fromBehind)
        {
            Dragon.Instance.Arm(DragonRoomLayout.Spots.Length + 1);
            game.Controller.player.PlaceAt(new Vector2(RoomX(game, DragonRoomLayout.Width - 1.6f), 0.6f));
            game.Seconds(0.3);
            Assert.True(Dragon.Instance.FacesRight);
            // Arm kept encounters away while the dragon turned round; the skip below has to set
            // one off, so the spots are reset first.
            Dragon.Instance.Reset();
        }

        game.Press(game.GameView, "Transfer");
        game.Seconds(0.2);
        game.Press(game.Popup(MAIN_POPUP.TRANSFER), "TransferReward");
        Assert.True(game.Harness.StepUntil(() => Dragon.Instance.IsBreathing, 4), "the dragon never breathed fire");
        game.Seconds(0.2);

        var hero = (Vector2)game.Controller.player.transform.position;
        Assert.True(hero.X < RoomX(game, DragonRoomLayout.BodyFrom), $"the hero stands inside the dragon at {hero}");
        Assert.True(game.Controller.player.isGrounded);
        Assert.False(Dragon.Instance.FacesRight);
        var fire = Dragon.Instance.dragon_Fire!.transform;
        var toHero = Vector2.Normalize(hero - (Vector2)fire.position);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them:
        // above 0.95 means within about 18 degrees.
        Assert.True(Vector2.Dot(JetDirection(fire), toHero) > 0.95f, $"the jet points {JetDirection(fire)}, the hero is {toHero} away");
        // It reaches the hero and stops a little past, not on through the floor.
        var reach = fire.GetComponent<Runtime.Rendering.SpriteRenderer>()!.sprite!.WorldSize.X * MathF.Abs(fire.lossyScale.X);
        Assert.InRange(reach, Vector2.Distance(hero, fire.position), Vector2.Distance(hero, fire.position) + 1.5f);
    }
}
