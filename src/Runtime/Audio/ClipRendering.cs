using System.Collections.Concurrent;

namespace Runtime.Audio;

/// <summary>
/// When synthesised clips are rendered. Until an output device asks for them nothing renders
/// (a headless run, or no sound card, never pays for synthesis). Once <see cref="RenderAhead"/>
/// is called, every clip made so far and every clip made later renders on worker threads, so
/// the main thread does not wait for a sound while it plays; the mixer plays silence in place of
/// a clip that is not rendered yet.
/// </summary>
public static class ClipRendering
{
    private static readonly ConcurrentQueue<WeakReference<AudioClip>> Waiting = new();
    private static volatile bool ahead;

    /// <summary>Whether clips render on worker threads as soon as they are made.</summary>
    public static bool IsAhead => ahead;

    /// <summary>Renders every clip not rendered yet in the background, and every later clip as it is made.</summary>
    public static void RenderAhead()
    {
        ahead = true;
        while (Waiting.TryDequeue(out var reference))
            if (reference.TryGetTarget(out var clip)) InBackground(clip);
    }

    /// <summary>Starts rendering <paramref name="clip"/> on a worker thread unless it is in memory already.</summary>
    public static void InBackground(AudioClip clip)
    {
        if (clip.IsRendered || Interlocked.Exchange(ref clip.backgroundRenderQueued, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static c => Render(c), clip, preferLocal: false);
    }

    internal static void Made(AudioClip clip)
    {
        if (ahead) InBackground(clip);
        else Waiting.Enqueue(new WeakReference<AudioClip>(clip));
    }

    private static void Render(AudioClip clip)
    {
        try
        {
            clip.Render();
        }
        catch (Exception exception)
        {
            Runtime.Platform.Log.Error($"Sound \"{clip.name}\" could not be made: {exception.Message}");
        }
    }
}
