/*
 * Steps RaylibInput.NextTouch through the life of a finger, handing each result back in as the
 * previous touch, so no window or touch screen is needed.
 */
using System.Numerics;
using App.Desktop;
using Runtime.Input;

namespace App.Tests.Desktop;

public class RaylibInputTests
{
    [Fact]
    public void AFingerBeginsStaysMovesAndEndsOnceAtItsLastPosition()
    {
        var a = new Vector2(100, 200);
        var b = new Vector2(130, 180);

        var began = RaylibInput.NextTouch(null, down: true, a, fingerId: 7);
        var stayed = RaylibInput.NextTouch(began, down: true, a, fingerId: 7);
        var moved = RaylibInput.NextTouch(stayed, down: true, b, fingerId: 7);
        // A lifted finger comes with a zero position and id 0, so the ended touch has to take both
        // from the previous one.
        var ended = RaylibInput.NextTouch(moved, down: false, Vector2.Zero, fingerId: 0);
        var gone = RaylibInput.NextTouch(ended, down: false, Vector2.Zero, fingerId: 0);

        Assert.Equal(new Touch(7, a, TouchPhase.Began, Vector2.Zero), began);
        Assert.Equal(new Touch(7, a, TouchPhase.Stationary, Vector2.Zero), stayed);
        Assert.Equal(new Touch(7, b, TouchPhase.Moved, b - a), moved);
        Assert.Equal(new Touch(7, b, TouchPhase.Ended, Vector2.Zero), ended);
        Assert.Null(gone);
    }

    [Fact]
    public void AFingerPutDownRightAfterAnEndBeginsAgain()
    {
        // An ended touch counts as gone: the next finger begins with its own id and a zero delta,
        // not the (40, 50) between the two positions.
        var ended = new Touch(3, new Vector2(10, 10), TouchPhase.Ended, Vector2.Zero);

        var next = RaylibInput.NextTouch(ended, down: true, new Vector2(50, 60), fingerId: 4);

        Assert.Equal(new Touch(4, new Vector2(50, 60), TouchPhase.Began, Vector2.Zero), next);
    }

    [Fact]
    public void NoFingerMeansNoTouch() =>
        Assert.Null(RaylibInput.NextTouch(null, down: false, Vector2.Zero, fingerId: 0));
}
