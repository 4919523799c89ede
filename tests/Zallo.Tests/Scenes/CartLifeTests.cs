/*
 * Checks the level's moving and visual parts while it is played through the pointer. The tests
 * drive CartRun step by step and compare state before, during and after an action: sorting order
 * of a dragged item, flames around cooking, the chef's position, the camera after a failure, and
 * the clock and music around a pause. Waits are built from the game's own durations plus a small
 * margin, so they follow when those constants change.
 */
using System.Numerics;
using Runtime.Audio;
using Runtime.Core;
using Runtime.Rendering;
using Runtime.Storage;
using Shell.Audio;
using Shell.Services;
using Zallo.Art;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Scenes;
using Zallo.Services;
using Zallo.Session;
using Zallo.Stations;

namespace Zallo.Tests.Scenes;

/// <summary>What moves in the level besides the rules: carried items on top, spread sets, flames, the chef, the camera's jolt, the pause screen.</summary>
public sealed class CartLifeTests
{
    [Fact]
    public void A_carried_item_draws_above_everything_while_held_and_a_board_spreads_its_set_apart()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        var recipe = Catalogue.Shipped.Recipe(Catalogue.Shipped.Carts[0].RecipesOwned[0])!;
        var board = run.Board(0);

        // Press and move are sent without a release, so the item stays in hand and InputObject is
        // the carried container.
        run.H.PointerDown(run.ScreenOf(run.Bin(recipe.ingredientsList[0].ingredient.ID)));
        run.H.PointerMove(run.ScreenOf(board), 4);
        var carried = (IngredientContainer)run.Session.InputObject!;
        // The highest sorting order among sprites that belong to no ingredient container; the
        // carried item itself has to be left out, or it would be compared with itself.
        var stationsOnTop = Behaviour.FindObjectsOfType<SpriteRenderer>().Where(r => r.GetComponentInParent<IngredientContainer>() is null).Max(r => r.sortingOrder);
        Assert.True(carried.spriteRenderer!.sortingOrder > stationsOnTop);
        Assert.Null(carried.GetComponent<Runtime.Physics.Collider2D>());
        run.H.PointerUp();
        Assert.True(carried.spriteRenderer.sortingOrder < stationsOnTop);

        // The board has to finish the first ingredient before the second is dropped; the extra 0.1
        // is a margin over the preparation time.
        run.H.StepSeconds(LevelManager.PREP_DURATION + 0.1);
        run.Drag(run.Bin(recipe.ingredientsList[1].ingredient.ID), board);
        run.H.StepSeconds(LevelManager.PREP_DURATION + 0.1);
        var onBoard = board.internalMealContainer!.ingredientsList;
        Assert.Equal(2, onBoard.Count);
        Assert.True(Vector2.Distance(onBoard[0].transform.position, onBoard[1].transform.position) > 0.4f);
    }

    [Fact]
    public void Flames_burn_only_while_a_cooker_cooks_and_the_chef_walks_to_the_third_where_the_player_works()
    {
        using var run = new CartRun("Cart1", CartRun.TutorialsDone);
        var recipe = Catalogue.Shipped.Recipe(Catalogue.Shipped.Carts[0].RecipesOwned[0])!;
        var flames = run.Cooker(0).transform.Find("Flames")!.gameObject;
        foreach (var entry in recipe.ingredientsList)
        {
            run.Drag(run.Bin(entry.ingredient.ID), run.Board(0));
            run.H.StepSeconds(LevelManager.PREP_DURATION + 0.1);
        }
        // Preparing on the board alone must not light the cooker.
        Assert.False(flames.activeSelf);

        run.Drag(run.Board(0), run.Cooker(0));
        run.H.Step();
        Assert.True(flames.activeSelf);
        // The single step above has already used part of the cooking time, so this wait ends just
        // past it.
        run.H.StepSeconds(LevelManager.COOKING_DURATION);
        Assert.False(flames.activeSelf);

        var chef = run.Session.playerCharacter!;
        run.H.StepSeconds(1);
        // Work at the first cooker brings the chef to -ChefStep; using the trash below brings it
        // to +ChefStep. The waits give it time to walk there.
        Assert.Equal(-CartLayout.ChefStep, chef.transform.position.X, 3);
        run.Drag(run.Cooker(0), run.Station<TrashUnit>());
        run.H.StepSeconds(2);
        Assert.Equal(CartLayout.ChefStep, chef.transform.position.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failure_jolts_the_camera_while_vibration_is_on_and_it_always_comes_back_to_rest(bool vibration)
    {
        // CartRun runs this before it loads the scene, so the level starts with the saved
        // vibration setting.
        using var run = new CartRun("Cart1", store =>
        {
            CartRun.TutorialsDone(store);
            store.Save(PlayerData.PLAYER_VIBRATION, vibration);
        });
        var camera = run.Camera.transform;
        // Read before the first failure, as the reference the camera has to return to.
        var rest = camera.position;
        var moved = false;

        // Three jolts in a row, so that an offset left over from one would add up and show in the
        // final position.
        for (var failure = 0; failure < 3; failure++)
        {
            VibrationsManager.Failure();
            for (var frame = 0; frame < 30; frame++)
            {
                run.H.Step();
                // Keeps any movement seen in a frame, because the camera is back at rest by the
                // time of the assertions.
                moved |= camera.position != rest || camera.rotation != 0f;
            }
        }

        // One assertion for both cases: with vibration on the camera must have moved, with it off
        // it must not have.
        Assert.Equal(vibration, moved);
        Assert.Equal(rest, camera.position);
        Assert.Equal(0f, camera.rotation);
    }

    [Fact]
    public void The_pause_button_stops_the_session_behind_the_settings_whose_music_switch_is_saved_and_resume_goes_on()
    {
        using var run = new CartRun("Cart3", CartRun.TutorialsDone);
        var clock = run.Session.levelTimer!;
        // The session clock starts after the count-in, so a clock standing still earlier would say
        // nothing about the pause.
        run.PastCountIn();

        run.Press(CartRun.Find("PauseButton"));
        var settings = CartRun.Find("Settings");
        // Taken after Press, which itself steps the game while it waits for the click.
        var left = clock.currentDuration;
        run.H.StepSeconds(1);
        Assert.Equal(left, clock.currentDuration);
        Assert.True(run.Session.IsGamePaused);

        run.Press(settings.transform.Find("Music/Switch")!.gameObject);
        // The switch has to reach three places: the progress state in memory, the save file and
        // the mixer.
        Assert.False(run.Data.MusicState);
        Assert.False(SaveStore.Open(PlayerData.SAVE_FILE_NAME).Load<bool>(PlayerData.PLAYER_MUSIC));
        Assert.True(KitchenAudio.Mixer.GetFloat(AudioManager.MusicParameter, out var music) && music <= -80f);

        run.Press(settings.transform.Find("Resume")!.gameObject);
        run.H.StepSeconds(1);
        Assert.False(settings.activeSelf);
        Assert.False(run.Session.IsGamePaused);
        // One second was stepped after resuming; half a second is enough to show the clock runs
        // again.
        Assert.True(clock.currentDuration < left - 0.5f);
        // A second visit turns the music back on, so the switch is seen to work in both
        // directions.
        run.Press(CartRun.Find("PauseButton"));
        run.Press(CartRun.Find("Settings").transform.Find("Music/Switch")!.gameObject);
        Assert.True(run.Data.MusicState);
        Assert.Empty(run.Errors);
    }
}
