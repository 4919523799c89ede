using System.Runtime.InteropServices;
using App.Options;
using Runtime.Platform;

namespace App.Desktop;

/// <summary>
/// Which OpenGL renderer draws the window, and whether it is a software one (Mesa's llvmpipe,
/// softpipe or swrast, Windows' generic one), where 4× multisampling costs about half of every
/// frame. Multisampling is chosen before the window exists, so <c>--msaa auto</c> first judges
/// by the machine (Mesa told to draw in software, or no GPU device node on Linux) and, once the
/// window is open, reads the renderer's own name to confirm it.
/// </summary>
internal static class GraphicsRenderer
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlMultisample = 0x809D;
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swr", "gdi generic", "basic render"];

    /// <summary>Whether the window should ask for multisampling.</summary>
    public static bool WantsMsaa(MsaaMode mode) => mode switch
    {
        MsaaMode.On => true,
        MsaaMode.Off => false,
        _ => !MachineLooksSoftware(),
    };

    /// <summary>Whether a renderer name is that of a software renderer.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// After the window opened: logs the renderer, and under <c>auto</c> turns multisampling off for
    /// this run when the guess asked for it on what proves to be a software renderer. Whether the
    /// window multisamples from now on.
    /// </summary>
    public static bool Confirm(MsaaMode mode, bool multisampled)
    {
        var renderer = Name();
        if (renderer is null) return multisampled;
        var software = IsSoftware(renderer);
        Log.Info($"OpenGL renderer: {renderer}{(software ? " (software)" : "")}; 4x multisampling {(multisampled ? "on" : "off")}.");
        if (mode != MsaaMode.Auto || !multisampled || !software) return multisampled;
        DisableMultisampling();
        return false;
    }

    private static bool MachineLooksSoftware()
    {
        var forced = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (!string.IsNullOrEmpty(forced) && forced != "0" && !forced.Equals("false", StringComparison.OrdinalIgnoreCase)) return true;
        var gallium = Environment.GetEnvironmentVariable("GALLIUM_DRIVER");
        if (!string.IsNullOrEmpty(gallium) && IsSoftware(gallium)) return true;
        return OperatingSystem.IsLinux() && !HasGpuDevice();
    }

    private static bool HasGpuDevice()
    {
        try
        {
            return Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>The current context's GL_RENDERER string, or null when the GL library cannot be asked.</summary>
    private static string? Name()
    {
        try
        {
            var text = OperatingSystem.IsWindows() ? WindowsGl.glGetString(GlRenderer) : UnixGl.glGetString(GlRenderer);
            return Marshal.PtrToStringUTF8(text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static void DisableMultisampling()
    {
        try
        {
            if (OperatingSystem.IsWindows()) WindowsGl.glDisable(GlMultisample);
            else UnixGl.glDisable(GlMultisample);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    private static class UnixGl
    {
        [DllImport("libGL.so.1")] public static extern IntPtr glGetString(uint name);
        [DllImport("libGL.so.1")] public static extern void glDisable(uint capability);
    }

    private static class WindowsGl
    {
        [DllImport("opengl32.dll")] public static extern IntPtr glGetString(uint name);
        [DllImport("opengl32.dll")] public static extern void glDisable(uint capability);
    }
}
