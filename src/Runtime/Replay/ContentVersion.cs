using System.Reflection;
using System.Security.Cryptography;
using Runtime.Platform;

namespace Runtime.Replay;

/// <summary>
/// The versions a run's path depends on: the app's version text, the build of its game code
/// (the modules' assemblies: stages, physics and rules are code) and the content files under
/// the assets folder (catalogue, text tables, routes; the baked pictures and fonts draw but
/// never steer, so they are left out).
/// </summary>
public sealed record ContentVersion(string App, string Build, string Content)
{
    private static readonly string[] DrawingOnlyFolders = ["sprites", "fonts"];

    /// <summary>The versions of this process: the app, the given assemblies' builds and the assets folder's content.</summary>
    public static ContentVersion Current(IEnumerable<Assembly> gameAssemblies) =>
        new(Application.version, BuildOf(gameAssemblies), ContentOf(Assets.Root));

    /// <summary>What differs from <paramref name="other"/>, in words, or null when nothing does.</summary>
    public string? Difference(ContentVersion other)
    {
        if (App != other.App) return $"it was made by version {App}, this is {other.App}";
        if (Build != other.Build) return "it was made by another build of the game";
        if (Content != other.Content) return "it was made with other content files";
        return null;
    }

    /// <summary>The assemblies' module version ids, in name order: the same build gives the same ids.</summary>
    public static string BuildOf(IEnumerable<Assembly> assemblies)
    {
        var ids = assemblies.Distinct().OrderBy(a => a.GetName().Name, StringComparer.Ordinal)
            .Select(a => a.GetName().Name + ":" + a.ManifestModule.ModuleVersionId.ToString("N"));
        return Hex(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(string.Join('\n', ids))));
    }

    /// <summary>A hash of every content file's path and bytes under <paramref name="root"/>; a folder that cannot be read hashes as empty.</summary>
    public static string ContentOf(string root)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        try
        {
            var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                .Select(path => (Path: path, Name: System.IO.Path.GetRelativePath(root, path).Replace('\\', '/')))
                .Where(file => !DrawingOnlyFolders.Any(folder => file.Name.StartsWith(folder + "/", StringComparison.Ordinal)))
                .OrderBy(file => file.Name, StringComparer.Ordinal);
            foreach (var file in files)
            {
                hash.AppendData(System.Text.Encoding.UTF8.GetBytes(file.Name + "\n"));
                hash.AppendData(File.ReadAllBytes(file.Path));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The content folder {root} could not be read whole for its version: {e.Message}");
        }
        return Hex(hash.GetHashAndReset());
    }

    private static string Hex(byte[] hash) => Convert.ToHexStringLower(hash.AsSpan(0, 8));
}
