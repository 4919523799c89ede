namespace Runtime.Audio;

/// <summary>The basic shapes of the synthesiser's oscillator, from the softest to the harshest.</summary>
public enum Waveform { Sine, Triangle, Square, Saw, Noise }
