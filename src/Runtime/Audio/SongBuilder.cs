namespace Runtime.Audio;

/// <summary>
/// A step sequencer for music loops. A song has a tempo, a number of bars and a grid of steps
/// (<c>stepsPerBeat</c> to a beat); parts are written as short patterns that repeat to fill the
/// song, and the loop renders seamlessly: notes that ring past the end wrap round to the start.
/// <code>
/// var loop = new SongBuilder(tempo: 112, bars: 4)
///     .Chords("C Am F G")
///     .BassLine("C Am F G", "1 . . 1 . . 5 .")
///     .Melody("E5 - G5 . A5 - G5 . | E5 - D5 . C5 - - .")
///     .Drums("k.h.s.h.k.k.s.h.")
///     .Build("Kitchen loop");
/// </code>
/// Note patterns: one token a step, "." a rest, "-" holds the note before, a note name ("C4",
/// "F#3") or several joined by "+" ("C4+E4"). "|" may separate bars for reading. Drum patterns:
/// one character a step ("k" kick, "s" snare, "h" closed hat, "o" open hat, "x" kick and hat,
/// "y" snare and hat, "." rest; capitals are accented; spaces and "|" are ignored).
/// </summary>
public sealed class SongBuilder
{
    private readonly List<NoteEvent> notes = [];
    private readonly List<DrumEvent> drums = [];
    private (float DelayBeats, float Feedback, float Wet)? echo;

    public SongBuilder(float tempo, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
    {
        if (!(tempo > 0f)) throw new ArgumentOutOfRangeException(nameof(tempo));
        ArgumentOutOfRangeException.ThrowIfLessThan(bars, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(beatsPerBar, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(stepsPerBeat, 1);
        this.tempo = tempo;
        this.bars = bars;
        this.beatsPerBar = beatsPerBar;
        this.stepsPerBeat = stepsPerBeat;
    }

    public float tempo { get; }
    public int bars { get; }
    public int beatsPerBar { get; }
    public int stepsPerBeat { get; }
    public int TotalSteps => bars * beatsPerBar * stepsPerBeat;
    public int StepsPerBar => beatsPerBar * stepsPerBeat;
    /// <summary>Seconds of the whole loop.</summary>
    public float LoopSeconds => bars * beatsPerBar * 60f / tempo;
    public float StepSeconds => 60f / tempo / stepsPerBeat;

    /// <summary>A tune or any line of notes (default voice: <see cref="Instruments.Pluck"/>).</summary>
    public SongBuilder Melody(string pattern, Instrument? instrument = null, float volume = 1f) =>
        AddNotes(pattern, instrument ?? Instruments.Pluck, volume);

    /// <summary>A bass line written note by note (default voice: <see cref="Instruments.Bass"/>).</summary>
    public SongBuilder Bass(string pattern, Instrument? instrument = null, float volume = 1f) =>
        AddNotes(pattern, instrument ?? Instruments.Bass, volume);

    /// <summary>
    /// Chords held for <paramref name="barsPerChord"/> bars each, from a progression such as
    /// "C Am F G" that repeats to fill the song (default voice: <see cref="Instruments.Pad"/>).
    /// </summary>
    public SongBuilder Chords(string progression, Instrument? instrument = null, int octave = 4, int barsPerChord = 1, float volume = 1f)
    {
        var chords = ParseProgression(progression);
        var span = StepsPerBar * Math.Max(1, barsPerChord);
        var voice = instrument ?? Instruments.Pad;
        for (int step = 0, i = 0; step < TotalSteps; step += span, i++)
        {
            var tones = Note.Chord(chords[i % chords.Length], octave);
            var gain = volume / MathF.Sqrt(tones.Length);
            foreach (var midi in tones) notes.Add(new NoteEvent(step, Math.Min(span, TotalSteps - step), midi, voice, gain));
        }
        return this;
    }

    /// <summary>
    /// A bass line that follows a chord progression (one chord a bar): the rhythm names chord
    /// degrees a step at a time, "1" the root, "3" the third, "5" the fifth, "8" the octave, with
    /// "." and "-" as in note patterns.
    /// </summary>
    public SongBuilder BassLine(string progression, string rhythm, int octave = 2, Instrument? instrument = null, float volume = 1f)
    {
        var chords = ParseProgression(progression);
        var tokens = Tokens(rhythm);
        var voice = instrument ?? Instruments.Bass;
        AddSteps(tokens, step =>
        {
            var token = tokens[step % tokens.Length];
            var tones = Note.Chord(chords[step / StepsPerBar % chords.Length], octave);
            return [Degree(tones, token)];
        }, voice, volume);
        return this;
    }

    /// <summary>
    /// Broken chords: each step plays one tone of the bar's chord, picked by the order pattern
    /// ("0 1 2 1": root, second tone, third tone, second; numbers past the chord climb octaves).
    /// </summary>
    public SongBuilder Arpeggio(string progression, string order, int octave = 5, Instrument? instrument = null, float volume = 0.8f)
    {
        var chords = ParseProgression(progression);
        var tokens = Tokens(order);
        var voice = instrument ?? Instruments.Pluck;
        AddSteps(tokens, step =>
        {
            var tones = Note.Chord(chords[step / StepsPerBar % chords.Length], octave);
            var index = int.Parse(tokens[step % tokens.Length], System.Globalization.CultureInfo.InvariantCulture);
            return [tones[index % tones.Length] + 12 * (index / tones.Length)];
        }, voice, volume);
        return this;
    }

    public SongBuilder Drums(string pattern, float volume = 1f)
    {
        var steps = DrumSteps(pattern);
        for (var step = 0; step < TotalSteps; step++)
        {
            var hit = steps[step % steps.Length];
            if (hit == '.') continue;
            var level = volume * (char.IsUpper(hit) ? 1.25f : 1f);
            switch (char.ToLowerInvariant(hit))
            {
                case 'x': AddDrum(step, 'k', level); AddDrum(step, 'h', level); break;
                case 'y': AddDrum(step, 's', level); AddDrum(step, 'h', level); break;
                case var kind and ('k' or 's' or 'h' or 'o'): AddDrum(step, kind, level); break;
                default: throw new FormatException($"Unknown drum '{hit}' in \"{pattern}\" (use k, s, h, o, x, y or .).");
            }
        }
        return this;
    }

    /// <summary>An echo on the tuned parts (not the drums), <paramref name="delayBeats"/> beats behind.</summary>
    public SongBuilder Echo(float delayBeats = 0.75f, float feedback = 0.3f, float wet = 0.25f)
    {
        echo = (delayBeats, feedback, wet);
        return this;
    }

    /// <summary>Renders the loop: exactly <see cref="LoopSeconds"/> long, seamless when played looping.</summary>
    public AudioClip Build(string name, float peak = 0.8f)
    {
        var length = Math.Max(1, Synth.Frames(LoopSeconds));
        var events = notes.ToArray();
        var hits = drums.ToArray();
        var echoing = echo;
        return new AudioClip(name, length, 1, Synth.SampleRate, () => Render(name, length, events, hits, echoing, peak));
    }

    private float[] Render(string name, int length, NoteEvent[] notes, DrumEvent[] drums, (float DelayBeats, float Feedback, float Wet)? echo, float peak)
    {
        var tuned = new float[length];
        var stepFrames = length / (double)TotalSteps;
        for (var i = 0; i < notes.Length; i++)
        {
            var note = notes[i];
            var seconds = note.Steps * StepSeconds + Math.Max(Envelope.MinEdge, note.Instrument.envelope.release);
            var frequency = Note.Frequency(note.Midi);
            NoteRenderer.Render(tuned, StartFrame(note.Step, stepFrames), true, frequency, frequency, seconds,
                note.Instrument, note.Gain, Synth.SampleRate, Synth.Seed(name) + (uint)i);
        }
        var mix = tuned;
        if (echo is { } e)
        {
            mix = (float[])tuned.Clone();
            var step = Math.Max(1, Synth.Frames(e.DelayBeats * 60f / tempo));
            Synth.AddEchoes(tuned, mix, step, Synth.EchoRepeats(e.Feedback), e.Feedback, e.Wet, wrap: true);
        }
        for (var i = 0; i < drums.Length; i++)
        {
            var drum = drums[i];
            var start = StartFrame(drum.Step, stepFrames);
            var seed = Synth.Seed(name) + 7u * (uint)i;
            switch (drum.Kind)
            {
                case 'k': Synth.RenderKick(mix, start, true, 0.9f * drum.Volume); break;
                case 's': Synth.RenderSnare(mix, start, true, 0.6f * drum.Volume, seed); break;
                case 'h': Synth.RenderHat(mix, start, true, false, 0.3f * drum.Volume, seed); break;
                default: Synth.RenderHat(mix, start, true, true, 0.25f * drum.Volume, seed); break;
            }
        }
        Synth.Scale(mix, peak);
        return mix;
    }

    // Pattern reading ---------------------------------------------------------------------------

    private SongBuilder AddNotes(string pattern, Instrument instrument, float volume)
    {
        var tokens = Tokens(pattern);
        AddSteps(tokens, step => Array.ConvertAll(tokens[step % tokens.Length].Split('+'), Note.Midi), instrument, volume);
        return this;
    }

    /// <summary>Walks the song's steps through a repeating token pattern; a note lasts its own step plus every "-" after it.</summary>
    private void AddSteps(string[] tokens, Func<int, int[]> pitchesAt, Instrument instrument, float volume)
    {
        for (var step = 0; step < TotalSteps; step++)
        {
            var token = tokens[step % tokens.Length];
            if (token is "." or "-") continue;
            var length = 1;
            while (step + length < TotalSteps && tokens[(step + length) % tokens.Length] == "-") length++;
            var pitches = pitchesAt(step);
            var gain = volume / MathF.Sqrt(pitches.Length);
            foreach (var midi in pitches) notes.Add(new NoteEvent(step, length, midi, instrument, gain));
        }
    }

    private static int Degree(int[] chord, string token) => token switch
    {
        "1" => chord[0],
        "3" => chord[1],
        "5" => chord[Math.Min(2, chord.Length - 1)],
        "8" => chord[0] + 12,
        _ => throw new FormatException($"Unknown bass degree \"{token}\" (use 1, 3, 5, 8, . or -)."),
    };

    private static int StartFrame(int step, double stepFrames) => (int)Math.Round(step * stepFrames);

    private static string[] ParseProgression(string progression)
    {
        var chords = Tokens(progression);
        if (chords.Length == 0) throw new FormatException("The chord progression is empty.");
        return chords;
    }

    private static string[] Tokens(string pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var tokens = pattern.Split([' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0) throw new FormatException("The pattern is empty.");
        return tokens;
    }

    private void AddDrum(int step, char kind, float volume) => drums.Add(new DrumEvent(step, kind, volume));

    private static char[] DrumSteps(string pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var steps = pattern.Where(c => c != '|' && !char.IsWhiteSpace(c)).ToArray();
        if (steps.Length == 0) throw new FormatException("The drum pattern is empty.");
        return steps;
    }

    private readonly record struct NoteEvent(int Step, int Steps, int Midi, Instrument Instrument, float Gain);

    private readonly record struct DrumEvent(int Step, char Kind, float Volume);
}
