using Runtime.Audio;

namespace Runtime.Tests.Audio;

internal static class AudioFixtures
{
    /// <summary>A mono clip whose every sample is <paramref name="level"/>: mixed levels can be read straight off the output.</summary>
    public static AudioClip Constant(float level, float seconds, int frequency = 44100, string name = "dc")
    {
        var data = new float[(int)(seconds * frequency)];
        Array.Fill(data, level);
        return new AudioClip(name, data, 1, frequency);
    }

    public static float[] MixFrames(AudioSystem system, int frames, int sampleRate = 44100)
    {
        var buffer = new float[frames * 2];
        system.Mix(buffer, sampleRate);
        return buffer;
    }
}
