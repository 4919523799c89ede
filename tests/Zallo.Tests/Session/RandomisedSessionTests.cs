/*
 * Plays the kitchen with seeded random input and checks rules that must hold whatever happens. One
 * test drags between stations and counts the plates after each move; the other sends raw mouse and
 * touch events in any order and checks that the session ends up clean. ServeAttempt, WashAttempt
 * and UsefulMoves mix sensible play into the first test, since purely random drags would seldom
 * complete a plate cycle. RandomPoint supplies the pointer positions for the second. Both tests
 * also demand a minimum of real activity, so a run in which everything was refused cannot pass.
 */
using System.Numerics;
using Runtime.Core;
using Runtime.Physics;
using Shell.Services;
using Zallo.Services;
using Zallo.Session;
using Zallo.Stations;
using Zallo.Tests.Fixtures;

namespace Zallo.Tests.Session;

/// <summary>Seeded random play: plates are never lost or made, and no input sequence breaks the session.</summary>
public sealed class RandomisedSessionTests
{
    /// <summary>
    /// Far longer than either test plays, so the session clock cannot end the game midway. Ten
    /// thousand actions of up to 11 frames take about 1,830 seconds at 60 frames a second.
    /// </summary>
    private const float EndlessSession = 100000f;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void Plates_are_conserved_through_any_sequence_of_drags(int seed)
    {
        using var k = new KitchenFixture(new KitchenOptions
        {
            SessionDuration = EndlessSession, OnlyRecipeAB = true, PlatesFreq = 2f, CartUnits = [2, 2, 2, 3], MaxRecipes = 4,
        });
        // The seed fixes the sequence of moves, so a failing case can be replayed.
        var random = new Random(seed);
        // Leaves out inactive stations, such as the bins the single recipe does not need.
        var stations = k.AllStations.Where(s => s.gameObject.activeSelf).ToArray();
        var usefulMoves = UsefulMoves(k);
        var washed = 0;
        k.Session.OnUnitDrop += station => { if (station == k.Sink) washed++; };
        var plates = k.PlatesInCirculation;
        Assert.Equal(3, plates);

        // Compares with the count taken before the first move. Running it after each drag and
        // again after each wait points a failure at the step that caused it.
        void Check() => Assert.Equal(plates, k.PlatesInCirculation);
        for (var move = 0; move < 800; move++)
        {
            var roll = random.NextDouble();
            // About 4% of the moves try a full serve, 4% a wash, 52% a useful drag and the
            // remaining 40% a random pair. Of those pairs 15% have no target and are dropped on
            // nothing, and a pair may name the same station twice.
            if (roll < 0.04) ServeAttempt(k, Check);
            else if (roll < 0.08) WashAttempt(k, Check);
            else
            {
                var (from, to) = roll < 0.6
                    ? usefulMoves[random.Next(usefulMoves.Length)]
                    : (stations[random.Next(stations.Length)], random.NextDouble() < 0.15 ? null : stations[random.Next(stations.Length)]);
                if (to is null) k.DragToNowhere(from, random.Next(1, 5));
                else k.Drag(from, to, random.Next(1, 5));
                Check();
            }
            // Waits 0 to 59 frames, so that later drags meet station timers at different stages.
            // The check after it covers changes made by timers and not by a drag.
            k.H.Step(random.Next(0, 60));
            Check();
        }

        // These minimums show that plates really went through delivery and washing while the count
        // was being checked.
        Assert.True(k.Session.DeliverPlateNumber >= 3, $"only {k.Session.DeliverPlateNumber} deliveries");
        Assert.True(washed >= 1, "no plate was washed");
        Assert.Empty(k.Errors);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(4242)]
    public void Thousands_of_random_presses_drags_and_releases_never_break_the_session(int seed)
    {
        using var k = new KitchenFixture(new KitchenOptions
        {
            SessionDuration = EndlessSession, OwnsClearAll = true, OwnsStopTimer = true, PlatesFreq = 1f, MaxRecipes = 5,
        });
        var random = new Random(seed);
        // Mostly the stations of the cart, sometimes the disabled slots beside them.
        var usable = k.AllStations.Where(s => s.isActiveAndEnabled && s.GetComponent<Collider2D>()!.enabled);
        // A usable station appears four times in this list, three times from the repeats and once
        // from AllStations, against once for a disabled one. Points are therefore drawn towards
        // places where a drag can start.
        var stationPoints = usable.Concat(usable).Concat(usable).Concat(k.AllStations).Select(k.ScreenOf).ToArray();
        var input = k.H.Input;
        var plates = k.PlatesInCirculation;
        var drops = 0;
        var pickUps = 0;
        k.Session.OnUnitDrop += _ => drops++;
        // The event is static, so the handler has to be removed at the end or it would keep
        // counting after this test. A named local function makes that possible.
        VibrationsManager.Pulsed += CountPickUp;
        void CountPickUp(VibrationPulse pulse) { if (pulse == VibrationPulse.Selection) pickUps++; }

        for (var action = 0; action < 10000; action++)
        {
            var point = RandomPoint(random, stationPoints, k.EmptyScreenPoint);
            // Of the 11 outcomes, three press, two move and two release the main button, three
            // drive a touch and one changes another mouse button. Nothing keeps the order
            // sensible, so releases without a press and touches during a mouse drag do occur.
            switch (random.Next(11))
            {
                case 0 or 1 or 2: input.MovePointer(point); input.SetButton(0, true); break;
                case 3 or 4: input.MovePointer(point); break;
                case 5 or 6: input.SetButton(0, false); break;
                case 7: input.BeginTouch(point); break;
                case 8: input.MoveTouch(point); break;
                case 9: input.EndTouch(cancelled: random.Next(4) == 0); break;
                default: input.SetButton(random.Next(1, 3), random.Next(2) == 0); break;
            }
            k.H.Step(random.Next(1, 12));
        }
        // Lets go of both kinds of input and steps a few frames, so that the closing click starts
        // from a released state.
        input.EndTouch();
        input.SetButton(0, false);
        k.H.Step(3);
        // A drag left open by a cancelled touch is finished by the next press.
        k.H.Click(k.EmptyScreenPoint);
        VibrationsManager.Pulsed -= CountPickUp;

        Assert.True(pickUps > 200 && drops > 40, $"the fuzz picked up {pickUps} items and dropped {drops}");
        Assert.Empty(k.Errors);
        // After the closing click no drag may still be in progress, and the plates must add up to
        // the number at the start.
        Assert.False(k.Session.IsInput);
        Assert.Equal(plates, k.PlatesInCirculation);
    }

    /// <summary>The drags of one serve, played whatever state the kitchen is in; each may be refused.</summary>
    private static void ServeAttempt(KitchenFixture k, Action check)
    {
        var prep = LevelManager.PREP_DURATION + 0.05;
        (BaseUnit From, BaseUnit To, double Wait)[] serve =
        [
            (k.BinA, k.Boards[0], prep), (k.BinB, k.Boards[0], prep), (k.Boards[0], k.Cookers[0], LevelManager.COOKING_DURATION + 0.05),
            (k.CleanRack, k.Tables[0], 0), (k.Cookers[0], k.Tables[0], 0), (k.Tables[0], k.Delivery, 0),
        ];
        foreach (var (from, to, wait) in serve)
        {
            k.Drag(from, to, 2);
            // Checked before the wait, so a plate lost by the drag itself is caught before any
            // timer can alter the count.
            check();
            k.H.StepSeconds(wait);
        }
    }

    /// <summary>The drags of one wash: dirty rack to sink, and the clean plate back to its rack.</summary>
    private static void WashAttempt(KitchenFixture k, Action check)
    {
        k.Drag(k.DirtyRack, k.Sink, 2);
        check();
        // The plate has to stay in the sink for the full washing time before it can go back to the
        // clean rack.
        k.H.StepSeconds(LevelManager.SINK_DURATION + 0.05);
        k.Drag(k.Sink, k.CleanRack, 2);
        check();
    }

    /// <summary>A station's point (exactly, or a little off), the empty floor, or anywhere on the screen.</summary>
    private static Vector2 RandomPoint(Random random, Vector2[] stationPoints, Vector2 empty)
    {
        // 55% of the points aim at a station, 10% at the empty floor and 35% at any place, up to
        // 20 pixels outside the screen.
        var roll = random.NextDouble();
        if (roll < 0.55)
        {
            var point = stationPoints[random.Next(stationPoints.Length)];
            // One in three hits the station's point exactly. The others are moved by up to 30
            // pixels on each axis, so edges and near misses are tried too.
            return random.Next(3) == 0 ? point : point + new Vector2(random.Next(-30, 31), random.Next(-30, 31));
        }
        if (roll < 0.65) return empty;
        return new Vector2(random.Next(-20, Screen.width + 20), random.Next(-20, Screen.height + 20));
    }

    /// <summary>The moves a player makes to cook, serve and wash, so that random play also runs the whole plate cycle.</summary>
    private static (BaseUnit From, BaseUnit? To)[] UsefulMoves(KitchenFixture k) =>
    [
        (k.BinA, k.Boards[0]), (k.BinB, k.Boards[0]), (k.BinA, k.Boards[1]), (k.BinB, k.Boards[1]),
        (k.Boards[0], k.Cookers[0]), (k.Boards[1], k.Cookers[1]), (k.Boards[1], k.Boards[0]),
        (k.CleanRack, k.Tables[0]), (k.CleanRack, k.Tables[1]),
        (k.Cookers[0], k.Tables[0]), (k.Cookers[1], k.Tables[1]), (k.Cookers[0], k.Tables[1]),
        (k.Tables[0], k.Delivery), (k.Tables[1], k.Delivery), (k.Tables[0], k.Trash), (k.Cookers[0], k.Trash), (k.Cookers[1], k.Trash),
        (k.DirtyRack, k.Sink), (k.Sink, k.CleanRack), (k.Sink, k.Tables[0]), (k.Sink, null),
        (k.Tables[1], k.CleanRack), (k.DirtyRack, null),
    ];
}
