using Runtime.Audio;

namespace Zallo.Art;

/// <summary>
/// How each kitchen sound is made with the synthesiser. One-shots are short and soft-edged;
/// the chopping and sizzling beds and the music are loops built with <see cref="SongBuilder"/>,
/// which wraps every note round the loop's end so they repeat without a click.
/// </summary>
internal static class KitchenSoundDesign
{
    private static readonly Instrument Wood = new(Waveform.Triangle, new Envelope(0.002f, 0.07f, 0f, 0.03f), 0.7f, lowPass: 2600f);
    private static readonly Instrument Thump = new(Waveform.Sine, new Envelope(0.002f, 0.12f, 0f, 0.05f), 0.8f);
    private static readonly Instrument Pop = new(Waveform.Sine, new Envelope(0.002f, 0.05f, 0.3f, 0.03f), 0.55f, octaveShimmer: 0.2f);
    private static readonly Instrument Hiss = new(Waveform.Noise, new Envelope(0.05f, 0.1f, 0.5f, 0.08f), 0.45f, lowPass: 2200f);
    private static readonly Instrument Buzz = new(Waveform.Square, new Envelope(0.004f, 0.05f, 0.7f, 0.03f), 0.22f, lowPass: 700f);
    private static readonly Instrument Chime = new(Waveform.Sine, new Envelope(0.002f, 0.35f, 0f, 0.25f), 0.5f, octaveShimmer: 0.5f);

    public static AudioClip PickUp() => Synth.Slide("Kitchen/PickUp", 330f, 780f, 0.09f, Pop);

    public static AudioClip DropAccepted() =>
        Synth.Mix("Kitchen/DropAccepted", Synth.Tone("tap", 640f, 0.1f, Wood with { volume = 0.45f }), Synth.Tone("body", 190f, 0.12f, Thump with { volume = 0.45f }));

    public static AudioClip SnapBack() =>
        Synth.Mix("Kitchen/SnapBack",
            Synth.Tone("air", 1f, 0.24f, Hiss with { envelope = new Envelope(0.08f, 0.1f, 0f, 0.06f) }),
            Synth.Slide("drop", 520f, 240f, 0.22f, Pop with { volume = 0.25f }));

    /// <summary>Two low, soft buzzes: no, not here.</summary>
    public static AudioClip Refuse() =>
        Synth.Concat("Kitchen/Refuse", Synth.Tone("buzz", 155f, 0.09f, Buzz), Synth.Silence("gap", 0.05f), Synth.Tone("buzz2", 140f, 0.11f, Buzz));

    /// <summary>A knife on a board, two chops a beat, looping while a board prepares.</summary>
    public static AudioClip ChopLoop()
    {
        var knock = new Instrument(Waveform.Triangle, new Envelope(0.001f, 0.04f, 0f, 0.02f), 0.8f, lowPass: 3000f);
        var blade = new Instrument(Waveform.Noise, new Envelope(0.001f, 0.025f, 0f, 0.02f), 0.35f, lowPass: 6000f);
        return new SongBuilder(tempo: 150f, bars: 1, beatsPerBar: 2, stepsPerBeat: 4)
            .Melody("A4 . . . A4 . . .", knock)
            .Melody("C4 . . . C4 . . .", blade)
            .Melody("E3 . . . E3 . . .", Thump with { volume = 0.5f })
            .Build("Kitchen/ChopLoop", peak: 0.7f);
    }

    /// <summary>Frying: an even hiss with crackles, looping while a cooker cooks.</summary>
    public static AudioClip SizzleLoop()
    {
        var bed = new Instrument(Waveform.Noise, new Envelope(0.2f, 0.1f, 1f, 0.2f), 0.35f, lowPass: 5200f);
        var crackle = new Instrument(Waveform.Noise, new Envelope(0.001f, 0.02f, 0f, 0.015f), 0.45f, lowPass: 9000f);
        return new SongBuilder(tempo: 120f, bars: 1, beatsPerBar: 4, stepsPerBeat: 4)
            .Melody("C4 - - - - - - - . . . . . . . .", bed)
            .Melody(". . . . . . . . C4 - - - - - - -", bed)
            .Melody("C4 . C4 . . C4 . . C4 C4 . . C4 . . C4", crackle, 0.8f)
            .Melody(". C4 . . C4 . . C4 . . C4 C4 . . C4 .", crackle, 0.5f)
            .Build("Kitchen/SizzleLoop", peak: 0.55f);
    }

    public static AudioClip CookingDone() => Synth.Chord("Kitchen/CookingDone", [Note.Frequency("E6"), Note.Frequency("B6")], 0.9f, Instruments.Bell);

    /// <summary>A sad slide down: the meal burnt.</summary>
    public static AudioClip Burnt()
    {
        var voice = Instruments.Lead with { volume = 0.3f, vibratoSemitones = 0.3f };
        return Synth.Concat("Kitchen/Burnt",
            Synth.Tone("a", Note.Frequency("G4"), 0.22f, voice),
            Synth.Tone("b", Note.Frequency("F#4"), 0.22f, voice),
            Synth.Slide("c", Note.Frequency("F4"), Note.Frequency("D4"), 0.5f, voice));
    }

    public static AudioClip PlateClink() =>
        Synth.Chord("Kitchen/PlateClink", [2350f, 3520f, 4700f], 0.3f, Chime with { envelope = new Envelope(0.001f, 0.12f, 0f, 0.1f), volume = 0.35f });

    /// <summary>Water sloshing with a few bubbles rising.</summary>
    public static AudioClip Wash()
    {
        var slosh = Synth.Tone("slosh", 1f, 1.1f, Hiss with { envelope = new Envelope(0.15f, 0.5f, 0.3f, 0.35f), lowPass = 1400f, volume = 0.9f });
        var bubble = Pop with { volume = 0.3f };
        return Synth.Layer("Kitchen/Wash",
            (slosh, 0f),
            (Synth.Slide("b1", 380f, 900f, 0.06f, bubble), 0.18f),
            (Synth.Slide("b2", 450f, 1100f, 0.05f, bubble), 0.41f),
            (Synth.Slide("b3", 340f, 820f, 0.06f, bubble), 0.63f),
            (Synth.Slide("b4", 500f, 1200f, 0.05f, bubble), 0.84f));
    }

    /// <summary>The till: two bright coin notes and a sparkle.</summary>
    public static AudioClip DeliverySuccess() =>
        Synth.Layer("Kitchen/DeliverySuccess",
            (Synth.Arpeggio("coin", [Note.Frequency("B5"), Note.Frequency("E6")], 0.08f, Chime, ring: 0.35f), 0f),
            (Synth.Arpeggio("sparkle", [Note.Frequency("E7"), Note.Frequency("G#7"), Note.Frequency("B7")], 0.04f, Chime with { volume = 0.18f }, ring: 0.15f), 0.16f));

    /// <summary>An achievement earned: a quick bell climb with a sparkle on top, lighter than the record's fanfare.</summary>
    public static AudioClip Achievement() =>
        Synth.Layer("Kitchen/Achievement",
            (Synth.Arpeggio("climb", [Note.Frequency("G5"), Note.Frequency("C6"), Note.Frequency("E6")], 0.09f, Instruments.Bell with { volume = 0.35f }, ring: 0.4f), 0f),
            (Synth.Arpeggio("sparkle", [Note.Frequency("G7"), Note.Frequency("C8")], 0.05f, Chime with { volume = 0.15f }, ring: 0.2f), 0.27f));

    /// <summary>A shop door bell: ding-dong.</summary>
    public static AudioClip OrderArrives() =>
        Synth.Arpeggio("Kitchen/OrderArrives", [Note.Frequency("E6"), Note.Frequency("C6")], 0.28f, Instruments.Bell with { volume = 0.4f }, ring: 0.5f);

    /// <summary>A soft, low thud: a customer gave up.</summary>
    public static AudioClip OrderExpires() =>
        Synth.Mix("Kitchen/OrderExpires",
            Synth.Slide("thud", 150f, 55f, 0.3f, Thump),
            Synth.Tone("puff", 1f, 0.2f, Hiss with { envelope = new Envelope(0.005f, 0.08f, 0f, 0.08f), lowPass = 500f, volume = 0.5f }));

    /// <summary>Into the bin: a papery rustle over a dull knock.</summary>
    public static AudioClip TrashDrop() =>
        Synth.Layer("Kitchen/TrashDrop",
            (Synth.Tone("rustle", 1f, 0.22f, Hiss with { envelope = new Envelope(0.004f, 0.12f, 0.1f, 0.06f), lowPass = 3200f, volume = 0.4f }), 0f),
            (Synth.Tone("knock", 120f, 0.18f, Thump with { volume = 0.7f }), 0.03f));

    /// <summary>A clock tick for the last ten seconds.</summary>
    public static AudioClip AlarmTick() =>
        Synth.Mix("Kitchen/AlarmTick",
            Synth.Tone("tick", 2100f, 0.035f, Wood with { volume = 0.5f }),
            Synth.HiHat("click", open: false, volume: 0.3f));

    public static AudioClip ButtonPress() =>
        Synth.Mix("Kitchen/ButtonPress", Synth.Tone("click", 880f, 0.05f, Instruments.Blip), Synth.Tone("body", 440f, 0.06f, Wood with { volume = 0.35f }));

    /// <summary>A rising whoosh with a glint at its top.</summary>
    public static AudioClip Booster() =>
        Synth.Layer("Kitchen/Booster",
            (Synth.Tone("air", 1f, 0.4f, Hiss with { envelope = new Envelope(0.25f, 0.1f, 0f, 0.1f), lowPass = 3500f }), 0f),
            (Synth.Slide("rise", 300f, 1250f, 0.38f, Instruments.Soft with { volume = 0.35f, vibratoSemitones = 0.2f }), 0f),
            (Synth.Arpeggio("glint", [Note.Frequency("C7"), Note.Frequency("G7")], 0.05f, Chime with { volume = 0.2f }, ring: 0.2f), 0.34f));

    /// <summary>The end of the day: a friendly tune down to a warm chord.</summary>
    public static AudioClip GameOver()
    {
        string[] tune = ["G5", "E5", "C5", "D5", "B4", "C5"];
        return Synth.Layer("Kitchen/GameOver",
            (Synth.Arpeggio("tune", [.. tune.Select(Note.Frequency)], 0.16f, Instruments.Pluck, ring: 0.3f), 0f),
            (Synth.Chord("close", [.. Note.Chord("C", 4).Select(Note.Frequency)], 1.1f, Instruments.Pad with { volume = 0.3f }), 0.8f));
    }

    /// <summary>A bright fanfare climbing to a held major chord.</summary>
    public static AudioClip NewRecord()
    {
        string[] climb = ["C5", "E5", "G5", "C6"];
        var brass = Instruments.Lead with { volume = 0.3f };
        return Synth.Layer("Kitchen/NewRecord",
            (Synth.Arpeggio("climb", [.. climb.Select(Note.Frequency)], 0.12f, brass, ring: 0.05f), 0f),
            (Synth.Chord("hold", [.. new[] { "C5", "E5", "G5", "C6" }.Select(Note.Frequency)], 1.0f, brass with { volume = 0.25f }), 0.48f),
            (Synth.Arpeggio("sparkle", [Note.Frequency("C7"), Note.Frequency("E7"), Note.Frequency("G7"), Note.Frequency("C8")], 0.06f, Chime with { volume = 0.15f }, ring: 0.2f), 0.6f));
    }

    /// <summary>
    /// The street-food loop: eight bars of a pentatonic marimba tune over a walking bass, soft
    /// chords and light percussion, about 18 seconds, mixed low so it sits under the effects.
    /// </summary>
    public static AudioClip Music()
    {
        const string progression = "C Am F G C Am F G";
        const string tune =
            "E5 - G5 - A5 - G5 - E5 - D5 - C5 - - - | A4 - C5 - D5 - E5 - D5 - - - . . . . | " +
            "C5 - D5 - E5 - G5 - A5 - G5 - E5 - D5 - | D5 - E5 - D5 - C5 - A4 - - - G4 - - - | " +
            "G5 - A5 - G5 - E5 - G5 - E5 - D5 - C5 - | E5 - D5 - C5 - A4 - C5 - - - . . . . | " +
            "A4 - C5 - D5 - E5 - G5 - E5 - D5 - E5 - | D5 - - - E5 - D5 - C5 - - - . . G4 -";
        return new SongBuilder(tempo: 108f, bars: 8)
            .Chords(progression, Instruments.Pad, octave: 4, volume: 0.35f)
            .BassLine(progression, "1 . . . 5 . 1 . 8 . . . 5 . 3 .", volume: 0.7f)
            .Melody(tune, Instruments.Pluck, volume: 0.8f)
            .Arpeggio(progression, ". . 2 . . . 1 . . . 2 . . . 0 .", octave: 5, volume: 0.25f)
            .Drums("k . h . s . h . k . h k s . h .", volume: 0.45f)
            .Echo(delayBeats: 0.75f, feedback: 0.25f, wet: 0.2f)
            .Build("Kitchen/Music", peak: 0.6f);
    }
}
