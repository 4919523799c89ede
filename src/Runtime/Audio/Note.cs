using System.Globalization;

namespace Runtime.Audio;

/// <summary>Note and chord names to pitches: "A4" is 440 Hz, "C#3" and "Bb2" work, and chords are "C", "Am", "G7", "Fmaj7", "Dsus4".</summary>
public static class Note
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>The frequency in Hz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Frequency(string name) => Frequency(Midi(name));

    /// <summary>The MIDI number of a note name such as "C4" (60), "F#3" or "Eb5".</summary>
    public static int Midi(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var (pitchClass, used) = PitchClass(name);
        if (!int.TryParse(name.AsSpan(used), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"Not a note: \"{name}\" (expected a letter, an optional # or b, and an octave, like C#4).");
        return 12 * (octave + 1) + pitchClass;
    }

    /// <summary>The MIDI numbers of a chord's notes with its root in <paramref name="octave"/>, such as "Am" in octave 3.</summary>
    public static int[] Chord(string name, int octave = 4)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var (pitchClass, used) = PitchClass(name);
        var root = 12 * (octave + 1) + pitchClass;
        var intervals = Intervals(name[used..]) ?? throw new FormatException($"Unknown chord quality in \"{name}\".");
        return Array.ConvertAll(intervals, interval => root + interval);
    }

    private static (int PitchClass, int Used) PitchClass(string name)
    {
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') throw new FormatException($"Not a note: \"{name}\".");
        var semitone = LetterSemitones[letter - 'A'];
        var used = 1;
        if (name.Length > 1 && name[1] is '#' or 'b')
        {
            semitone += name[1] == '#' ? 1 : -1;
            used = 2;
        }
        return ((semitone + 12) % 12, used);
    }

    private static int[]? Intervals(string quality) => quality switch
    {
        "" or "maj" => [0, 4, 7],
        "m" or "min" => [0, 3, 7],
        "7" => [0, 4, 7, 10],
        "m7" => [0, 3, 7, 10],
        "maj7" => [0, 4, 7, 11],
        "6" => [0, 4, 7, 9],
        "m6" => [0, 3, 7, 9],
        "sus2" => [0, 2, 7],
        "sus4" => [0, 5, 7],
        "dim" => [0, 3, 6],
        "aug" => [0, 4, 8],
        "add9" => [0, 4, 7, 14],
        _ => null,
    };
}
