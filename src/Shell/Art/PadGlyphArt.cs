using Runtime.Input;
using Runtime.Rendering;
using static Shell.Art.ShellPalette;

namespace Shell.Art;

/// <summary>
/// The pad's buttons as the prompt lines show them, drawn like the rest of the shell: chunky
/// shapes with the ink outline standing on a darker edge, a soft shine, cream letters. The face
/// buttons wear their usual colours (A green, B red, X blue, Y yellow); the d-pad and the sticks
/// light the direction they stand for in mustard.
/// </summary>
internal static class PadGlyphArt
{
    public const float Size = 64f;

    private const float O = 3f;
    private static readonly Vector2 Middle = new(Size / 2f, Size / 2f);
    // A lilac plastic, light enough to stand out on the prompt lines' dark backing.
    private static readonly Color Body = Color.FromHex("#5E4F86");
    private static readonly Color BodyEdge = Color.FromHex("#3A2F57");
    private static readonly Color BodyLight = Color.FromHex("#8C7DB8");

    public static VectorRecipe Draw(GamepadButton button) => button switch
    {
        GamepadButton.A => FaceButton("A", Go, GoDark),
        GamepadButton.B => FaceButton("B", Tomato, TomatoDark),
        GamepadButton.X => FaceButton("X", Sea, SeaDark),
        GamepadButton.Y => FaceButton("Y", Mustard, MustardDark),
        GamepadButton.LeftBumper => Bumper("LB", left: true),
        GamepadButton.RightBumper => Bumper("RB", left: false),
        GamepadButton.LeftTrigger => Trigger("LT", left: true),
        GamepadButton.RightTrigger => Trigger("RT", left: false),
        GamepadButton.LeftStick => Stick("L", pressed: true),
        GamepadButton.RightStick => Stick("R", pressed: true),
        GamepadButton.DpadUp => Dpad(Direction.Up),
        GamepadButton.DpadDown => Dpad(Direction.Down),
        GamepadButton.DpadLeft => Dpad(Direction.Left),
        GamepadButton.DpadRight => Dpad(Direction.Right),
        GamepadButton.Start => Start(),
        GamepadButton.Back => Back(),
        GamepadButton.LeftStickLeft => Stick("L", tilt: Direction.Left),
        GamepadButton.LeftStickRight => Stick("L", tilt: Direction.Right),
        GamepadButton.LeftStickUp => Stick("L", tilt: Direction.Up),
        GamepadButton.LeftStickDown => Stick("L", tilt: Direction.Down),
        GamepadButton.RightStickLeft => Stick("R", tilt: Direction.Left),
        GamepadButton.RightStickRight => Stick("R", tilt: Direction.Right),
        GamepadButton.RightStickUp => Stick("R", tilt: Direction.Up),
        GamepadButton.RightStickDown => Stick("R", tilt: Direction.Down),
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "no glyph for this button"),
    };

    /// <summary>The whole d-pad with every arm lit: a prompt for the four directions at once.</summary>
    public static VectorRecipe WholeDpad() => Dpad(Direction.Up | Direction.Down | Direction.Left | Direction.Right);

    /// <summary>The d-pad with its left and right arms lit.</summary>
    public static VectorRecipe DpadAcross() => Dpad(Direction.Left | Direction.Right);

    /// <summary>The d-pad with its up and down arms lit.</summary>
    public static VectorRecipe DpadUpDown() => Dpad(Direction.Up | Direction.Down);

    [Flags]
    private enum Direction { None = 0, Up = 1, Down = 2, Left = 4, Right = 8 }

    private static VectorRecipe FaceButton(string letter, Color face, Color edge)
    {
        var r = new VectorRecipe(Size, Size);
        r.Disc(Middle + new Vector2(0f, 3f), 27, edge, O);
        r.Disc(Middle - new Vector2(0f, 1f), 27, face, O);
        r.Shine(new Vector2(22, 17), 9, 5);
        r.Word(letter, Middle, 26, 5f, Cream, Ink);
        return r;
    }

    /// <summary>A wide slab with its outer top corner rounded far, as the shoulder it sits on.</summary>
    private static VectorRecipe Bumper(string label, bool left)
    {
        var r = new VectorRecipe(Size, Size);
        Color[] layers = [BodyEdge, Body];
        for (var i = 0; i < layers.Length; i++)
        {
            var y = 16f - i * 4f;
            var slab = Slab(y);
            r.Shape(layers[i], O, left ? slab : ArtShapes.MirrorX(slab, Size / 2f));
        }
        r.RoundedRect(left ? 20 : 14, 16, 30, 5, 2.5f, BodyLight);
        r.Word(label, new Vector2(Size / 2f, 34), 20, 4f, Cream, Ink);
        return r;
    }

    private static Vector2[] Slab(float top) =>
        [.. ArtShapes.Arc(new Vector2(22, top + 16), 18, 16, 180, 270, 10), new(56, top), new(60, top + 4), new(60, top + 34), new(4, top + 34)];

    /// <summary>A tall rounded paddle, wider at its top where the finger pulls.</summary>
    private static VectorRecipe Trigger(string label, bool left)
    {
        var r = new VectorRecipe(Size, Size);
        Color[] layers = [BodyEdge, Body];
        for (var i = 0; i < layers.Length; i++)
        {
            var paddle = Paddle(4f - i * 4f);
            r.Shape(layers[i], O, left ? paddle : ArtShapes.MirrorX(paddle, Size / 2f));
        }
        r.Shine(new Vector2(left ? 24 : 40, 10), 9, 3.5f, rotation: 0f, alpha: 0.3f);
        r.Word(label, new Vector2(Size / 2f, 34), 20, 4f, Cream, Ink);
        return r;
    }

    private static Vector2[] Paddle(float drop) =>
        [.. ArtShapes.Arc(new Vector2(32, 22 + drop), 24, 18, 180, 360, 16), new(54, 48 + drop), new(46, 58 + drop), new(18, 58 + drop), new(10, 48 + drop)];

    private static VectorRecipe Dpad(Direction lit)
    {
        var r = new VectorRecipe(Size, Size);
        const float Arm = 17f;
        const float Reach = 27f;
        r.Shape(BodyEdge, O, Cross(Middle + new Vector2(0f, 3f), Arm, Reach));
        r.Shape(Body, O, Cross(Middle - new Vector2(0f, 1f), Arm, Reach));
        foreach (var direction in new[] { Direction.Up, Direction.Down, Direction.Left, Direction.Right })
        {
            var toward = Toward(direction);
            var tip = Middle - new Vector2(0f, 1f) + toward * 19f;
            var across = new Vector2(-toward.Y, toward.X);
            var colour = lit.HasFlag(direction) ? Mustard : BodyLight;
            r.Polygon(colour, null, 0f, tip + toward * 4f, tip - toward * 4f + across * 6f, tip - toward * 4f - across * 6f);
        }
        r.Disc(Middle - new Vector2(0f, 1f), 5, BodyLight, 0f);
        return r;
    }

    private static Vector2[] Cross(Vector2 c, float arm, float reach)
    {
        var h = arm / 2f;
        return
        [
            c + new Vector2(-h, -reach), c + new Vector2(h, -reach), c + new Vector2(h, -h), c + new Vector2(reach, -h),
            c + new Vector2(reach, h), c + new Vector2(h, h), c + new Vector2(h, reach), c + new Vector2(-h, reach),
            c + new Vector2(-h, h), c + new Vector2(-reach, h), c + new Vector2(-reach, -h), c + new Vector2(-h, -h),
        ];
    }

    /// <summary>A stick's ring and cap with its side's letter; a tilt leans the cap and points a mustard arrow, a press rings the cap.</summary>
    private static VectorRecipe Stick(string side, bool pressed = false, Direction tilt = Direction.None)
    {
        var r = new VectorRecipe(Size, Size);
        r.Disc(Middle + new Vector2(0f, 2f), 23, BodyEdge, O);
        r.Disc(Middle, 21, Body, 2f);
        var lean = Toward(tilt) * 4f;
        var cap = Middle + lean;
        if (tilt != Direction.None)
        {
            var toward = Toward(tilt);
            var across = new Vector2(-toward.Y, toward.X);
            var tip = Middle + toward * 29f;
            r.Polygon(Mustard, Ink, 2f, tip, tip - toward * 9f + across * 8f, tip - toward * 9f - across * 8f);
        }
        r.Disc(cap + new Vector2(0f, 2f), 14, BodyEdge, 0f);
        r.Disc(cap, 14, SteelDark, O);
        if (pressed) r.Circle(cap, 18, null, Mustard, 3f);
        r.Shine(cap + new Vector2(-6f, -7f), 5, 3);
        r.Word(side, cap, 15, 3.5f, Cream, Ink);
        return r;
    }

    /// <summary>Start: a small pill with the three lines of a menu.</summary>
    private static VectorRecipe Start()
    {
        var r = Pill();
        for (var k = 0; k < 3; k++) r.Line(new Vector2(22, 25 + k * 7), new Vector2(42, 25 + k * 7), 3.5f, Cream);
        return r;
    }

    /// <summary>Back: a small pill with two overlapping windows.</summary>
    private static VectorRecipe Back()
    {
        var r = Pill();
        r.RoundedRect(19, 20, 17, 13, 2f, null, Cream, 3f);
        r.RoundedRect(27, 28, 17, 13, 2f, Body, Cream, 3f);
        return r;
    }

    private static VectorRecipe Pill()
    {
        var r = new VectorRecipe(Size, Size);
        r.Box(6, 14, 52, 40, 20, BodyEdge, O);
        r.Box(6, 10, 52, 40, 20, Body, O);
        r.Shine(new Vector2(20, 17), 7, 3, rotation: 0f, alpha: 0.3f);
        return r;
    }

    private static Vector2 Toward(Direction direction) => direction switch
    {
        Direction.Up => new Vector2(0f, -1f),
        Direction.Down => new Vector2(0f, 1f),
        Direction.Left => new Vector2(-1f, 0f),
        Direction.Right => new Vector2(1f, 0f),
        _ => Vector2.Zero,
    };
}
