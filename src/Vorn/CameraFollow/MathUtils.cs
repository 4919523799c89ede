namespace Vorn;

public static class MathUtils
{
    /// <summary>Each axis of <paramref name="value"/> held between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static Vector3 ClampVector(Vector3 value, Vector3 min, Vector3 max) => new(
        Clamp(value.X, min.X, max.X),
        Clamp(value.Y, min.Y, max.Y),
        Clamp(value.Z, min.Z, max.Z));

    // Below the minimum gives the minimum, else above the maximum the maximum: an inverted box keeps its lower corner.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
