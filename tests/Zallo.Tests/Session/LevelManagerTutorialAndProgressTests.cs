/*
 * Checks how the burnt-meal tutorial starts and is saved, and how a level behaves with no progress
 * state behind it. The tutorial tests share KitchenWithBurnTutorial, which returns a ready kitchen
 * together with the one step of the phase. Reading step.Entered tells how often the phase has
 * started, and calling StepExit completes it. The last test switches progress off and plays the
 * session to its end, to show that the level still runs on its scene values.
 */
using Runtime.Storage;
using Zallo.Progress;
using Zallo.Stations;
using Zallo.Tests.Fixtures;
using Zallo.Tests.Tutorial;
using Zallo.Tutorial;

namespace Zallo.Tests.Session;

/// <summary>The burnt-meal tutorial, tutorial progress, and a level opened without a progress state.</summary>
public sealed class LevelManagerTutorialAndProgressTests
{
    private static SaveStore Save => SaveStore.Open(PlayerData.SAVE_FILE_NAME);

    /// <summary>
    /// Marks the other five phases as done so that nothing but the burnt-meal phase can start. The
    /// caller owns the returned kitchen and must dispose it.
    /// </summary>
    private static KitchenFixture KitchenWithBurnTutorial(bool burnTutorialDone, out ManualStep step)
    {
        // A lambda cannot capture an out parameter, so the step goes through a local and is copied
        // to the parameter once the fixture is built.
        ManualStep? created = null;
        var done = new[] { true, true, true, true, true, burnTutorialDone };
        var kitchen = new KitchenFixture(new KitchenOptions { TutorialPhasesDone = done, OnlyRecipeAB = true }, k =>
        {
            created = TutorialBuilder.Step<ManualStep>("Burnt");
            k.Session.tutorialPhases = [TutorialBuilder.Phase(ETutorialPhase.BurnMealTutorial, (created, true))];
        });
        step = created!;
        return kitchen;
    }

    [Fact]
    public void The_first_burnt_meal_starts_the_burnt_meal_tutorial_whose_completion_is_saved()
    {
        using var k = KitchenWithBurnTutorial(burnTutorialDone: false, out var step);
        new ChainPlayer(k).CookMeal(k.Cookers[0]);

        // The finished meal stays on the cooker past the warm time, with 0.05 seconds to spare,
        // and so burns.
        k.H.StepSeconds(Zallo.Session.LevelManager.WARM_DURATION + 0.05);

        Assert.Equal(EDraggableObjectType.BurnedMeal, k.Cookers[0].MealContainer!.objectType);
        Assert.Equal(1, step.Entered);
        step.StepExit();
        Assert.True(k.Data.TutorialPhases[(int)ETutorialPhase.BurnMealTutorial]);
        Assert.True(Save.Load(PlayerData.Key(PlayerData.PLAYER_Tutorial, 5), false));
    }

    [Fact]
    public void A_meal_that_burns_while_the_phase_runs_starts_it_again_and_a_done_phase_never_starts()
    {
        using (var k = KitchenWithBurnTutorial(burnTutorialDone: false, out var step))
        {
            // Neither call is followed by StepExit, so the phase is still open at the second one
            // and its step is entered again. Completion is what blocks a start, as the second
            // block shows.
            k.Session.ShowBurnMealTutorial();
            k.Session.ShowBurnMealTutorial();
            Assert.Equal(2, step.Entered);
        }
        using (var k = KitchenWithBurnTutorial(burnTutorialDone: true, out var step))
        {
            k.Session.ShowBurnMealTutorial();
            Assert.Equal(0, step.Entered);
        }
    }

    [Fact]
    public void A_burnt_meal_in_a_scene_without_the_phase_does_nothing()
    {
        using var k = new KitchenFixture();

        k.Session.ShowBurnMealTutorial();

        Assert.Empty(k.Folder.Warnings);
        Assert.False(k.Tutorial!.isActive);
    }

    [Fact]
    public void Without_a_progress_state_the_level_keeps_its_scene_values_and_lays_out_nothing()
    {
        using var k = new KitchenFixture(new KitchenOptions { WithProgress = false, WithTutorialManager = false }, kitchen =>
        {
            kitchen.Session.gameSessionDuration = 60f;
            kitchen.Session.orderFreq = new(3f, 5f);
        });

        Assert.Null(k.Session.gameSessionData);
        Assert.Equal(60f, k.LevelTimer.startDuration);
        Assert.Equal(new(3f, 5f), k.Session.orderFreq);
        // Bins, plates and recipes all come from the progress state, so without one they stay
        // switched off, at zero or empty.
        Assert.All(k.Bins.Values, bin => Assert.False(bin.gameObject.activeSelf));
        Assert.Equal(0, k.CleanRack.rackPlatesNumber);
        Assert.Empty(k.Orders.recipesList);
        Assert.Empty(k.Errors);

        // One second past the 60-second session, the level must still reach its game-over screen.
        k.H.StepSeconds(61);
        Assert.True(k.GameOver.gameObject.activeSelf);
        Assert.Empty(k.Errors);
    }
}
