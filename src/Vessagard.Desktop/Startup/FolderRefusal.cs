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

    public static LaunchException Explain(string folder, Exception failure) => Refusal(folder, Reason(folder, failure));

    public static LaunchException HeldBy(string folder) =>
        Refusal(folder, RefusalWords.Say(folder, "refusal_already_running", Shown(folder)));

    /// <summary>Something that is not a file stands where the game keeps its lock.</summary>
    public static LaunchException LockBlocked(string folder, string lockName) =>
        Refusal(folder, RefusalWords.Say(folder, "refusal_lock_blocked", Shown(folder), lockName));

    private static LaunchException Refusal(string folder, string reason) =>
        new(reason, isShownInBox: true, boxButton: RefusalWords.Say(folder, "common_ok"));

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
            return Say("refusal_too_long");
        if (IsLinkLoop(folder))
            return Say("refusal_link_loop");
        if (FirstNonFolder(folder) is { } blocker)
            return blocker == folder ? Say("refusal_not_folder") : Say("refusal_cannot_make", Shown(blocker));
        if (failure.HResult == ReadOnlyDisk)
            return Say("refusal_read_only");
        if (failure is UnauthorizedAccessException)
            return Say("refusal_not_allowed");
        return Say("refusal_cannot_write", failure.Message);

        string Say(string term, string? part = null) => RefusalWords.Say(folder, term, named, part ?? "");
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
