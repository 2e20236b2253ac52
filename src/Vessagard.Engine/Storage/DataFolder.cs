using System.Collections.Concurrent;
using System.Text;

namespace Vessagard.Engine;

/// <summary>
/// The player's files. A write either replaces a file whole or fails and leaves it as it was. Writes asked for later
/// are made off the main thread, in the order asked; every other use of the folder waits for them first, so that
/// nobody sees the folder as it was before a write that has been asked for.
/// </summary>
public static class DataFolder
{
    private static readonly Lock gate = new();
    private static readonly ConcurrentQueue<Action> written = [];
    private static readonly Lock remaking = new();
    private const int ReadChunkBytes = 1 << 16;
    private const int TrialBytes = 64 << 10;
    private const string TrialName = "write-trial";

    /// <summary>
    /// How soon a copy notices that its folder or its hold on it has gone, whether or not it writes: sooner than a second
    /// copy started at that moment takes to reach the folder. Each look is two questions to the system.
    /// </summary>
    private static readonly TimeSpan WatchPeriod = TimeSpan.FromSeconds(0.1);

    private static Task writing = Task.CompletedTask;
    private static Timer? watch;
    private static volatile bool isHeldElsewhere;

    /// <summary>
    /// Kept without a trailing separator: the folder of a file in it is then the same text, and a write that took it for
    /// another folder would try to take it again beside this copy's own hold, and find it held.
    /// </summary>
    public static string Root
    {
        get => root;
        internal set => root = Path.TrimEndingDirectorySeparator(value);
    }

    private static string root = "";

    /// <summary>Makes every write fail half-way, as on a full disk.</summary>
    public static bool IsFull { get; set; }

    // What the system reports for a full disk or an exhausted quota, and for a folder that takes no writes.
    private static readonly int[] DiskFullCodes =
        OperatingSystem.IsWindows() ? [unchecked((int)0x80070070), unchecked((int)0x80070027)]
        : OperatingSystem.IsMacOS() ? [28, 69]
        : [28, 122];
    private static readonly int[] ReadOnlyCodes = OperatingSystem.IsWindows() ? [unchecked((int)0x80070013)] : [30];

    /// <summary>A code of the game's own, beyond the system's error numbers, for a folder that another copy holds.</summary>
    private const int HeldElsewhereCode = 0x5653_0001;

    /// <summary>Off in tests, whose files need not survive a power cut.</summary>
    internal static bool FlushesToDisk { get; set; } = true;

    /// <summary>Heard with the temporary name once it has been cleared, for a test that puts something there then.</summary>
    internal static Action<string>? TemporaryCleared { get; set; }

    /// <summary>
    /// When set, the changes to the folder that may still be made: the next one after those fails, and every one after
    /// it, so that the folder stays as a kill at that moment would leave it.
    /// </summary>
    internal static int? ChangesBeforeStop
    {
        get
        {
            lock (stopping)
                return changesBeforeStop;
        }
        set
        {
            lock (stopping)
                changesBeforeStop = value;
        }
    }

    private static readonly Lock stopping = new();
    private static int? changesBeforeStop;

    /// <summary>Every rename, move, delete or write in the folder asks first; see <see cref="ChangesBeforeStop"/>.</summary>
    private static void BeginChange()
    {
        lock (stopping)
        {
            if (changesBeforeStop is not { } left)
                return;
            if (left <= 0)
                throw new IOException("The game was stopped before this change to the data folder.");
            changesBeforeStop = left - 1;
        }
    }

    /// <summary>
    /// Takes the data folder for this game again, as the launch did, once it has been made anew or this copy's hold on
    /// it has gone. Runs off the main thread; answers false when another copy holds the folder, and throws an
    /// <see cref="IOException"/> when it cannot be taken for another reason.
    /// </summary>
    public static Func<bool>? Reclaim { get; private set; }

    /// <summary>Whether this copy's hold on the folder still stands; false once its lock file was deleted or replaced.</summary>
    public static Func<bool>? IsHeld { get; private set; }

    /// <summary>
    /// Heard on the main thread after the data folder was found gone and made again, or taken back from another copy:
    /// the files that were in it are to be written again.
    /// </summary>
    public static event Action? Remade;

    /// <summary>
    /// Heard on the main thread when another copy of the game holds the data folder. Nothing is written into it from
    /// then on, until the other copy lets it go and this one takes it back.
    /// </summary>
    public static event Action? TakenByAnother;

    /// <summary>
    /// Heard on the main thread when the other copy has let the folder go and this one holds it again, just before
    /// <see cref="Remade"/>: what the other copy wrote there is still in it.
    /// </summary>
    public static event Action? TakenBack;

    public static bool IsHeldElsewhere => isHeldElsewhere;

    public static string PathOf(string name) => Path.Combine(Root, name.TrimStart('/'));

    public static EntryKind KindOf(string name)
    {
        WaitForWrites();
        return FileStatus.Of(PathOf(name)).Kind;
    }

    public static bool Exists(string name)
    {
        WaitForWrites();
        return File.Exists(PathOf(name));
    }

    /// <summary>When the file was last replaced, in UTC.</summary>
    public static DateTime WrittenAt(string name)
    {
        WaitForWrites();
        return File.GetLastWriteTimeUtc(PathOf(name));
    }

    public static string ReadText(string name, long longest = long.MaxValue) =>
        Encoding.UTF8.GetString(ReadBytes(name, longest)).TrimStart('\ufeff');

    /// <summary>
    /// Reads a plain file of at most <paramref name="longest"/> bytes. Anything else at that name is never opened, since
    /// a pipe holds the reader until someone writes and a device may never end: it fails as a file that cannot be read.
    /// </summary>
    public static byte[] ReadBytes(string name, long longest = long.MaxValue)
    {
        WaitForWrites();
        var path = PathOf(name);
        var (kind, size) = FileStatus.Of(path);
        if (kind != EntryKind.File)
            throw kind == EntryKind.None
                ? new FileNotFoundException($"There is no file {name}.", path)
                : new IOException($"{name} is not a plain file ({kind}).");
        if (size > longest)
            throw new IOException($"{name} holds {size} bytes, more than the {longest} that it may.");
        try
        {
            return ReadAtMost(path, name, longest);
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
    }

    /// <summary>
    /// The size the system gave is only what the file held when asked: a file can grow before it is read, and some,
    /// as those of the system's own folders, give none and hold far more. The read itself stops at the cap.
    /// </summary>
    private static byte[] ReadAtMost(string path, string name, long longest)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var read = new MemoryStream();
        var buffer = new byte[ReadChunkBytes];
        for (int count; (count = file.Read(buffer)) > 0; )
        {
            if (count > longest - read.Length)
                throw new IOException($"{name} holds more than the {longest} bytes that it may.");
            read.Write(buffer, 0, count);
        }
        return read.ToArray();
    }

    public static void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string name, byte[] bytes)
    {
        WaitForWrites();
        Replace(PathOf(name), bytes, IsFull, FlushesToDisk);
    }

    /// <summary>
    /// Replaces a file whole off the main thread, so that a large file costs a frame nothing. The bytes must not change
    /// after the call. <paramref name="whenWritten"/> runs on the main thread at the start of a later frame, or when the
    /// game is left, with what made the write fail, or null.
    /// </summary>
    /// <remarks>
    /// With <paramref name="isKeptBesideWhenHeld"/>, a file that cannot go into the folder because another copy holds it
    /// is kept in <see cref="KeptBeside"/> instead, under a name of this launch's own; the caller still hears that the
    /// folder refused it. Once the folder takes the file again, the copy kept beside has been overtaken and goes.
    /// </remarks>
    public static void WriteBytesLater(
        string name,
        byte[] bytes,
        Action<Exception?> whenWritten,
        bool isKeptBesideWhenHeld = false
    )
    {
        var (path, isFull, flushes) = (PathOf(name), IsFull, FlushesToDisk);
        var beside = isKeptBesideWhenHeld ? Path.Combine(KeptBeside, KeptBesideName(name)) : null;
        lock (gate)
            writing = writing.ContinueWith(_ => Write(), TaskScheduler.Default);

        void Write()
        {
            Exception? failure = null;
            try
            {
                Replace(path, bytes, isFull, flushes);
                // Asked first: deleting a name in a folder that does not exist throws.
                if (beside is not null && File.Exists(beside))
                    File.Delete(beside);
            }
            catch (Exception error)
            {
                failure = error;
                if (beside is not null && error.HResult == HeldElsewhereCode)
                    failure = KeepBeside(beside, bytes, isFull, flushes) ?? failure;
            }
            written.Enqueue(() => whenWritten(failure));
        }
    }

    /// <summary>
    /// The folder beside the data folder where a copy whose folder another copy has taken keeps what it would have
    /// written, so that the next start on the folder finds it there. It is never the data folder itself, which the other
    /// copy holds.
    /// </summary>
    public static string KeptBeside => Root + KeptBesideSuffix;

    private const string KeptBesideSuffix = ".kept";

    /// <summary>Set for each launch, so that two copies kept beside the same folder never write over each other.</summary>
    private static string launchMark = NewLaunchMark();

    private static string NewLaunchMark() => Path.GetFileNameWithoutExtension(Path.GetRandomFileName());

    private static string KeptBesideName(string name) => $"{name.TrimStart('/')}.{launchMark}";

    /// <summary>
    /// The files that copies kept beside the folder under one of <paramref name="names"/>, whole ones only: a name still
    /// being written is passed over. Only names that a launch gives are taken: a folder of that name may be someone's
    /// own, or another data folder, whose files are not this folder's to move in.
    /// </summary>
    public static IReadOnlyList<string> KeptBesideFiles(IReadOnlyCollection<string> names)
    {
        WaitForWrites();
        if (!Directory.Exists(KeptBeside))
            return [];
        return
        [
            .. Directory
                .EnumerateFiles(KeptBeside)
                .Where(file => IsKeptBesideName(Path.GetFileName(file), names))
                .Where(file => FileIdentity.KindAt(file) == EntryKind.File)
                .Order(StringComparer.Ordinal),
        ];
    }

    private static bool IsKeptBesideName(string file, IReadOnlyCollection<string> names) =>
        names.Any(name =>
        {
            var stem = name.TrimStart('/') + ".";
            return file.StartsWith(stem, StringComparison.Ordinal) && IsLaunchMark(file[stem.Length..]);
        });

    private static bool IsLaunchMark(string text) =>
        text.Length == launchMark.Length
        && text.All(letter => char.IsAsciiLetterLower(letter) || char.IsAsciiDigit(letter));

    /// <summary>
    /// Moves a file kept beside the folder into it, under its own name after <paramref name="prefix"/>, and gives that
    /// name. A move cut short is made again over what it left. Throws an <see cref="IOException"/> when it cannot be moved.
    /// </summary>
    public static string TakeInKeptBeside(string file, string prefix)
    {
        WaitForWrites();
        var taken = prefix + Path.GetFileName(file);
        try
        {
            BeginChange();
            File.Move(file, PathOf(taken), overwrite: true);
            if (FlushesToDisk)
            {
                FolderSync.Flush(Root);
                FolderSync.Flush(KeptBeside);
            }
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
        return taken;
    }

    /// <summary>
    /// The files in the folder that <see cref="TakeInKeptBeside"/> moved in with <paramref name="prefix"/> from one of
    /// <paramref name="names"/> and that are still there under that name.
    /// </summary>
    public static IReadOnlyList<string> TakenInFiles(string prefix, IReadOnlyCollection<string> names)
    {
        WaitForWrites();
        var stem = prefix.TrimStart('/');
        if (!Directory.Exists(Root))
            return [];
        return
        [
            .. Directory
                .EnumerateFiles(Root, stem + "*")
                .Select(Path.GetFileName)
                .OfType<string>()
                .Where(file => file.StartsWith(stem, StringComparison.Ordinal))
                .Where(file => IsKeptBesideName(file[stem.Length..], names))
                .Where(file => FileIdentity.KindAt(PathOf(file)) == EntryKind.File)
                .Order(StringComparer.Ordinal)
                .Select(file => "/" + file),
        ];
    }

    /// <summary>The launch that kept a file beside the folder, as the end of its name says.</summary>
    public static string LaunchOf(string keptName) => keptName[(keptName.LastIndexOf('.') + 1)..];

    /// <summary>
    /// What made the file fail to be kept beside the folder, or null: the caller hears that rather than the refusal, so
    /// that the player is not told the village is kept when it is not.
    /// </summary>
    private static Exception? KeepBeside(string beside, byte[] bytes, bool isFull, bool flushes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(beside)!);
            Write(beside, bytes, isFull, flushes);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return failure;
        }
    }

    /// <summary>
    /// Adds text to the end of a plain file, made new when there is none. Anything else at the name, a link, a pipe that
    /// would hold the game until someone read it, or a folder, is set aside unopened first. Throws an
    /// <see cref="IOException"/> when it cannot be written.
    /// </summary>
    public static void AppendText(string name, string text)
    {
        if (isHeldElsewhere)
            throw HeldElsewhere(Root);
        BeginChange();
        var kind = FileIdentity.KindAt(PathOf(name));
        if (kind is not (EntryKind.File or EntryKind.None))
        {
            Log.Warning($"{name} was not a plain file and was kept as {SetAside(name)}.");
            kind = EntryKind.None;
        }
        try
        {
            using var file = new FileStream(
                PathOf(name),
                kind == EntryKind.None ? FileMode.CreateNew : FileMode.Append,
                FileAccess.Write,
                FileShare.Read
            );
            file.Write(Encoding.UTF8.GetBytes(text));
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
    }

    /// <summary>Waits for the writes asked for so far, and tells their callers on this thread.</summary>
    public static void FinishWrites()
    {
        WaitForWrites();
        RunWritten();
    }

    /// <summary>Tells the callers of the writes that have finished.</summary>
    internal static void RunWritten()
    {
        while (written.TryDequeue(out var tell))
            Log.Guard(tell);
    }

    /// <summary>
    /// A launch hears of a remade folder afresh: the last one's listeners may never have been destroyed. From then on the
    /// folder is watched, so that it is made again and held at once when it goes, not at the next write.
    /// </summary>
    internal static void Reset(Func<bool>? reclaim, Func<bool>? isHeld)
    {
        StopWatching();
        lock (remaking)
        {
            (Reclaim, IsHeld, isHeldElsewhere) = (reclaim, isHeld, false);
            launchMark = NewLaunchMark();
            Remade = null;
            TakenByAnother = null;
            TakenBack = null;
            // One look at a time, the next set after it: on a disk that stalls, looks would otherwise pile up on the
            // thread pool, each waiting for the last.
            watch = new Timer(_ => Watch(), null, WatchPeriod, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>After the game has closed, or before a test deletes its folder, nothing makes the folder again.</summary>
    internal static void StopWatching()
    {
        lock (remaking)
        {
            watch?.Dispose();
            watch = null;
        }
    }

    private static void Watch()
    {
        string? failure = null;
        try
        {
            lock (remaking)
                if (watch is not null)
                    KeepHold(Root);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            failure = error.Message;
        }
        // The next write tells the player; the log hears of each cause once, on the main thread as every other line.
        if (failure is not null && failure != lastWatchFailure)
            written.Enqueue(() => Log.Warning($"The data folder cannot be held: {failure}"));
        lastWatchFailure = failure;
        lock (remaking)
            watch?.Change(WatchPeriod, Timeout.InfiniteTimeSpan);
    }

    private static string? lastWatchFailure;

    /// <summary>A new launch lets the last one's writes land, but its callers are gone, as after a crash.</summary>
    internal static void ForgetWrites()
    {
        WaitForWrites();
        written.Clear();
    }

    private static void WaitForWrites()
    {
        Task last;
        lock (gate)
            last = writing;
        last.Wait();
    }

    /// <summary>
    /// Writes a file of the size of a small save and deletes it, so that a disk that is full, or a folder that takes no
    /// writes, is known at the start rather than at the first save. Throws as a write would.
    /// </summary>
    public static void WriteTrial()
    {
        WaitForWrites();
        Replace(PathOf(TrialName), new byte[TrialBytes], IsFull, FlushesToDisk);
        File.Delete(PathOf(TrialName));
    }

    private const string TemporarySuffix = ".tmp";

    private static void Replace(string path, byte[] bytes, bool isFull, bool flushes)
    {
        var folder = Path.GetDirectoryName(path)!;
        MakeAgainIfGone(folder);
        // Another copy may have taken the folder while the bytes went out; the copy is then not put in its place.
        Write(path, bytes, isFull, flushes, beforeRename: () => MakeAgainIfGone(folder));
    }

    /// <summary>Replaces a file whole: a new file beside it, written, flushed, renamed over it, and the folder flushed.</summary>
    private static void Write(string path, byte[] bytes, bool isFull, bool flushes, Action? beforeRename = null)
    {
        var temporary = path + TemporarySuffix;
        var folder = Path.GetDirectoryName(path)!;
        var isOurs = false;
        try
        {
            BeginChange();
            ClearTemporary(temporary);
            TemporaryCleared?.Invoke(temporary);
            // Made new: never opened through a link that a tool or a player left there, and never a pipe that would
            // hold the write until someone reads it.
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                isOurs = true;
                file.Write(bytes, 0, isFull ? bytes.Length / 2 : bytes.Length);
                if (isFull)
                    throw new IOException("No space left on device.", DiskFullCodes[0]);
                file.Flush(flushes);
            }
            beforeRename?.Invoke();
            File.Move(temporary, path, overwrite: true);
            isOurs = false;
            if (flushes)
                FolderSync.Flush(folder);
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
        finally
        {
            if (isOurs)
                File.Delete(temporary);
        }
    }

    /// <summary>
    /// Whatever stands at a temporary name is a write that never finished, or was put there; it goes, link, pipe or
    /// file, without being opened. A folder there may hold a player's files, so it stops the write instead.
    /// </summary>
    private static void ClearTemporary(string temporary)
    {
        if (Directory.Exists(temporary) && new FileInfo(temporary).LinkTarget is null)
            throw new UnauthorizedAccessException($"A folder stands at {temporary}, where the game writes a file.");
        File.Delete(temporary);
    }

    /// <summary>A folder removed while the game runs would otherwise take every later save with it.</summary>
    private static void MakeAgainIfGone(string folder)
    {
        lock (remaking)
        {
            if (isHeldElsewhere)
                throw HeldElsewhere(folder);
            KeepHold(folder);
        }
    }

    /// <summary>
    /// Makes the folder again when it is gone, and holds it again when this copy's hold went with it; a folder that
    /// another copy has taken meanwhile is left to that copy. Runs with <see cref="remaking"/> held.
    /// </summary>
    private static void KeepHold(string folder)
    {
        if (isHeldElsewhere)
        {
            TakeBack(folder);
            return;
        }
        var isGone = !Directory.Exists(folder);
        if (!isGone && folder == Root && IsHeld?.Invoke() != false)
            return;
        try
        {
            if (isGone)
                Directory.CreateDirectory(folder);
            if (Reclaim?.Invoke() == false)
            {
                isHeldElsewhere = true;
                written.Enqueue(() => TellTaken(folder));
                throw HeldElsewhere(folder);
            }
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
        if (isGone)
            written.Enqueue(() => TellRemade($"The data folder {folder} was gone and has been made again."));
    }

    /// <summary>The other copy has closed: this one holds the folder again and writes its village back into it.</summary>
    private static void TakeBack(string folder)
    {
        if (!Directory.Exists(folder) || Reclaim?.Invoke() != true)
            return;
        isHeldElsewhere = false;
        written.Enqueue(() =>
        {
            Log.Warning($"The data folder {folder} was let go by the other copy and is held again.");
            TakenBack?.Invoke();
            Remade?.Invoke();
        });
    }

    private static IOException HeldElsewhere(string folder) =>
        new($"Another copy of the game holds the data folder {folder}.", HeldElsewhereCode);

    private static void TellRemade(string why)
    {
        Log.Warning(why);
        Remade?.Invoke();
    }

    private static void TellTaken(string folder)
    {
        Log.Warning($"Another copy of the game has taken the data folder {folder}; nothing is written into it.");
        TakenByAnother?.Invoke();
    }

    /// <summary>Why a write failed, in terms that the player can act on.</summary>
    public static WriteFault FaultOf(Exception failure)
    {
        if (failure.HResult == HeldElsewhereCode)
            return WriteFault.HeldElsewhere;
        if (failure is UnauthorizedAccessException || failure.InnerException is UnauthorizedAccessException)
            return WriteFault.NotAllowed;
        if (DiskFullCodes.Contains(failure.HResult))
            return WriteFault.DiskFull;
        return ReadOnlyCodes.Contains(failure.HResult) ? WriteFault.NotAllowed : WriteFault.Other;
    }

    /// <summary>Gives a file another name in the folder, replacing what stood there. Throws an <see cref="IOException"/> when it cannot.</summary>
    public static void Rename(string name, string newName)
    {
        WaitForWrites();
        try
        {
            BeginChange();
            File.Move(PathOf(name), PathOf(newName), overwrite: true);
            if (FlushesToDisk)
                FolderSync.Flush(Root);
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
    }

    public static void Delete(string name)
    {
        WaitForWrites();
        BeginChange();
        File.Delete(PathOf(name));
    }

    /// <summary>
    /// Renames an entry, whatever its kind, to a name not yet taken that says <paramref name="why"/>, and gives that
    /// name. Throws an <see cref="IOException"/> when it cannot be moved.
    /// </summary>
    public static string SetAside(string name, string why = "unreadable") => SetAside(name, why, under: name);

    /// <summary>As <see cref="SetAside(string, string)"/>, under a name that begins with <paramref name="under"/>.</summary>
    public static string SetAside(string name, string why, string under)
    {
        var aside = FreeName(under, why);
        // FreeName has waited for the writes.
        try
        {
            BeginChange();
            if (KindOf(name) == EntryKind.Folder)
                Directory.Move(PathOf(name), PathOf(aside));
            else
                File.Move(PathOf(name), PathOf(aside));
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
        return aside;
    }

    private static string FreeName(string name, string why) =>
        Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{name}.{why}-{n}")
            .First(free => KindOf(free) == EntryKind.None);
}
