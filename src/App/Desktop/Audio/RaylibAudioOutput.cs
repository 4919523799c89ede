using Raylib_cs;
using Runtime.Audio;
using Runtime.Platform;

namespace App.Desktop.Audio;

/// <summary>
/// Feeds the audio system's mix to the sound card through one raylib audio stream: stereo 32-bit
/// float at 44100 Hz in two buffers of <see cref="FramesPerBuffer"/> frames (about 23 ms each).
/// The host calls <see cref="Update"/> once a frame; it refills whichever buffers the device has
/// played, from one reused array, so feeding allocates nothing. Without a sound card the app
/// runs silent: <see cref="TryOpen"/> says so in one log line and returns null. The device opens
/// on a worker (<see cref="OpenDeviceInBackground"/>) once the first frame is shown.
/// </summary>
public sealed class RaylibAudioOutput : IDisposable
{
    public const int SampleRate = 44100;
    public const int FramesPerBuffer = 1024;
    private const int Channels = 2;
    private const int BitsPerSample = 32;
    /// <summary>Raylib keeps two buffers, so more refills than this in one call would only spin.</summary>
    private const int MaxRefillsPerUpdate = 2;

    private readonly AudioSystem system;
    private readonly float[] buffer = new float[FramesPerBuffer * Channels];
    private AudioStream stream;
    private bool disposed;

    private RaylibAudioOutput(AudioSystem system, AudioStream stream)
    {
        this.system = system;
        this.stream = stream;
    }

    /// <summary>
    /// Starts opening the sound card on a worker thread (it needs no window, and a device can take
    /// a while to answer); the result is whether one opened.
    /// </summary>
    public static Task<bool> OpenDeviceInBackground() => Task.Run(() =>
    {
        try
        {
            return OpenDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    });

    /// <summary>Closes the device a background open left open when no output came to use it.</summary>
    public static void CloseUnused(Task<bool> device)
    {
        if (device.GetAwaiter().GetResult()) Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Starts the stream on the device <paramref name="device"/> opened, or returns null (logging
    /// "audio: no device, running silent") when there is none.
    /// </summary>
    public static RaylibAudioOutput? TryOpen(AudioSystem system, Task<bool> device)
    {
        ArgumentNullException.ThrowIfNull(system);
        ArgumentNullException.ThrowIfNull(device);
        try
        {
            if (!device.GetAwaiter().GetResult())
            {
                Log.Info("audio: no device, running silent");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
            var stream = Raylib.LoadAudioStream(SampleRate, BitsPerSample, Channels);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                Log.Info("audio: no device, running silent");
                return null;
            }
            Raylib.PlayAudioStream(stream);
            ClipRendering.RenderAhead();
            var output = new RaylibAudioOutput(system, stream);
            output.Update();
            return output;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Info("audio: no device, running silent");
            return null;
        }
    }

    /// <summary>
    /// Raylib (and ALSA under it) report a missing device in lines of their own; the one line about
    /// running silent is ours, so their chatter is held back while the device opens, and the desktop
    /// window's raylib level (warnings) comes back after.
    /// </summary>
    private static bool OpenDevice()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaMessages.Mute();
        try
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        finally
        {
            AlsaMessages.Restore();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>Refills the buffers the device has finished with; call once a frame.</summary>
    public unsafe void Update()
    {
        if (disposed) return;
        for (var i = 0; i < MaxRefillsPerUpdate && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            system.Mix(buffer, SampleRate);
            fixed (float* samples = buffer) Raylib.UpdateAudioStream(stream, samples, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        stream = default;
        Raylib.CloseAudioDevice();
        system.DetachOutput();
    }
}
