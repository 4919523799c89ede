/*
 * Loads the showcase scene in a headless harness and presses its button through screen
 * coordinates, as a pointer would. The constructor registers the scene before each test, since
 * loading goes by its name. Objects are then looked up by name in the running scene, so renaming
 * them there breaks these tests.
 */
using App.Showcase;
using Runtime.Core;
using Runtime.Headless;
using Runtime.UI;

namespace App.Tests.Showcase;

public class ShowcaseSceneTests
{
    public ShowcaseSceneTests() => ShowcaseScene.Register();

    [Fact]
    public void TheSceneRunsSecondsWithoutAnErrorLine()
    {
        using var harness = new GameHarness();
        harness.Load(ShowcaseScene.Name);

        harness.StepSeconds(3);

        Assert.Empty(harness.Errors);
        Assert.NotNull(GameObject.Find("Start Button"));
    }

    [Fact]
    public void EachClickOnTheButtonCountsAndShowsOnTheCard()
    {
        using var harness = new GameHarness();
        harness.Load(ShowcaseScene.Name);
        // One frame runs before the objects are looked up and the button's screen rectangle is
        // read for the click.
        harness.Step();
        var card = GameObject.FindObjectOfType<ShowcaseCard>()!;
        var button = GameObject.Find("Start Button")!.GetComponent<RectTransform>()!;
        var counter = GameObject.Find("Counter")!.GetComponent<Text>()!;
        var before = counter.text;

        harness.Click(button.ScreenRect.center);
        harness.StepSeconds(0.5);
        harness.Click(button.ScreenRect.center);

        Assert.Equal(2, card.Clicks);
        // The text must change as well as contain "2", so a digit already in the starting label
        // cannot pass alone.
        Assert.NotEqual(before, counter.text);
        Assert.Contains("2", counter.text);
    }

    [Fact]
    public void APressBesideTheButtonDoesNotCount()
    {
        using var harness = new GameHarness();
        harness.Load(ShowcaseScene.Name);
        harness.Step();
        var button = GameObject.Find("Start Button")!.GetComponent<RectTransform>()!;
        var rect = button.ScreenRect;

        // The point lies 40 units past the right edge at the button's own mid-height, so only the
        // horizontal distance makes it a miss.
        harness.Click(new System.Numerics.Vector2(rect.xMax + 40, rect.center.Y));

        Assert.Equal(0, GameObject.FindObjectOfType<ShowcaseCard>()!.Clicks);
    }
}
