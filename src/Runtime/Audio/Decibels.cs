namespace Runtime.Audio;

/// <summary>Volume levels in decibels: 0 dB is full level, every -6 dB about halves it, and -80 dB or below is silence.</summary>
public static class Decibels
{
    public const float Silent = -80f;
    public const float Max = 20f;

    public static float ToGain(float decibels) => decibels <= Silent ? 0f : MathF.Pow(10f, Math.Min(decibels, Max) / 20f);
}
