namespace Runtime.Platform;

/// <summary>
/// Where the content lives: the <c>assets</c> folder shipped next to the executable, or, when
/// running from a build tree, the <c>assets</c> folder beside the solution file.
/// </summary>
public static class Assets
{
    public const string FolderName = "assets";
    private const string SolutionFileName = "ZalloVorn.sln";

    private static readonly object Gate = new();
    private static string? root;

    /// <summary>Raised after <see cref="UseRoot"/> changed the folder; caches of loaded content listen.</summary>
    public static event Action? RootChanged;

    public static string Root
    {
        get { lock (Gate) return root ??= FindDefaultRoot(); }
    }

    public static void UseRoot(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        lock (Gate) root = Path.GetFullPath(path);
        RootChanged?.Invoke();
    }

    /// <summary>
    /// The full path of a file under the root, given with '/' separators; null when the name is
    /// rooted or climbs out of the root.
    /// </summary>
    public static string? PathOf(string relativePath) => PathOf(Root, relativePath);

    /// <summary>The same for a given content folder <paramref name="rootPath"/> (a backend that was handed its folder).</summary>
    public static string? PathOf(string rootPath, string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath)) return null;
        rootPath = Path.GetFullPath(rootPath);
        var full = Path.GetFullPath(Path.Combine(rootPath, relativePath.Replace('/', Path.DirectorySeparatorChar)));
        var rootWithSeparator = Path.TrimEndingDirectorySeparator(rootPath) + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }

    private static string FindDefaultRoot()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, FolderName);
        if (Directory.Exists(shipped)) return Path.GetFullPath(shipped);
        return FindBesideSolution(Directory.GetCurrentDirectory())
            ?? FindBesideSolution(AppContext.BaseDirectory)
            ?? Path.GetFullPath(shipped);
    }

    private static string? FindBesideSolution(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (File.Exists(Path.Combine(folder.FullName, SolutionFileName)) && Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
