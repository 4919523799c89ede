/*
 * Moves an object on sine waves measured from the pose captured in Start, so offsets do not
 * accumulate and other writes to its local position or rotation are overwritten each frame.
 */
using System.Numerics;
using Runtime.Core;

namespace App.Showcase;

/// <summary>Floats its object gently up and down and sways it, around where it started.</summary>
internal sealed class Bobbing : Behaviour
{
    private Vector2 home;
    private float homeRotation;

    public float height = 0.12f;
    public float swayDegrees = 6f;
    public float period = 3f;
    public float phase;

    protected override void Start()
    {
        home = transform.localPosition;
        homeRotation = transform.localRotation;
    }

    protected override void Update()
    {
        var turn = (Time.time / period + phase) * MathF.Tau;
        transform.localPosition = home + new Vector2(0f, height * MathF.Sin(turn));
        // Half the angle makes one sway last two bobs: 6 seconds for a period of 3.
        transform.localRotation = homeRotation + swayDegrees * MathF.Sin(turn * 0.5f);
    }
}
