namespace Vessagard.Desktop;

/// <summary>
/// Why the data folder cannot be claimed, in the player's words. The cause is read from the disk where it can be, since
/// the system's own message names a symptom ("access denied") rather than what to mend.
/// </summary>
internal static class FolderRefusal
{
    /// <summary>The error number of a read-only file system, which the runtime passes on as the failure's result.</summary>
    private const int ReadOnlyDisk = 30;

    /// <summary>A path longer than this is shown by its ends, so that the line stays readable.</summary>
    private const int LongestShownPath = 80;

    private const string Gap = "...";

    public static LaunchException Explain(string folder, Exception failure) =>
        new(Reason(folder, failure), isShownInBox: true);

    public static LaunchException HeldBy(string folder) =>
        new($"Vessagard is already running on {Shown(folder)}.", isShownInBox: true);

    /// <summary>Something that is not a file stands where the game keeps its lock.</summary>
    public static LaunchException LockBlocked(string folder, string lockName) =>
        new(
            $"The data folder {Shown(folder)} holds a folder named \"{lockName}\" where the game keeps its lock file; "
                + "move that folder away.",
            isShownInBox: true
        );

    /// <summary>The path, or its two ends around a gap when it is too long to read.</summary>
    public static string Shown(string path)
    {
        if (path.Length <= LongestShownPath)
            return path;
        var side = (LongestShownPath - Gap.Length) / 2;
        return $"{path[..side]}{Gap}{path[^side..]}";
    }

    private static string Reason(string folder, Exception failure)
    {
        var named = Shown(folder);
        if (failure is PathTooLongException)
            return $"The data folder {named} has a path or a name too long for this system.";
        if (IsLinkLoop(folder))
            return $"The data folder {named} is a link that leads round in a loop back to itself.";
        if (FirstNonFolder(folder) is { } blocker)
            return blocker == folder
                ? $"The data folder {named} is not a folder."
                : $"The data folder {named} cannot be made: {Shown(blocker)} is not a folder.";
        if (failure.HResult == ReadOnlyDisk)
            return $"The data folder {named} is on a read-only disk.";
        if (failure is UnauthorizedAccessException)
            return $"The data folder {named} cannot be written to: this user may not write there.";
        return $"The data folder {named} cannot be written to: {failure.Message}";
    }

    private static bool IsLinkLoop(string folder)
    {
        try
        {
            return new FileInfo(folder).LinkTarget is not null
                && File.ResolveLinkTarget(folder, returnFinalTarget: true) is null;
        }
        catch (IOException)
        {
            // The system names a loop by refusing to follow the links to their end.
            return true;
        }
    }

    /// <summary>The folder, or the nearest of its parents, that exists as something other than a folder.</summary>
    private static string? FirstNonFolder(string folder)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
                return null;
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}
