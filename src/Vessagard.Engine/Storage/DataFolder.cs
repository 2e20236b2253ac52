using System.Text;

namespace Vessagard.Engine;

/// <summary>The player's files. A write either replaces a file whole or throws and leaves it as it was.</summary>
public static class DataFolder
{
    public static string Root { get; internal set; } = "";

    /// <summary>Makes every write fail half-way, as on a full disk.</summary>
    public static bool IsFull { get; set; }

    // What the system reports for a full disk or an exhausted quota, and for a folder that takes no writes.
    private static readonly int[] DiskFullCodes =
        OperatingSystem.IsWindows() ? [unchecked((int)0x80070070), unchecked((int)0x80070027)]
        : OperatingSystem.IsMacOS() ? [28, 69]
        : [28, 122];
    private static readonly int[] ReadOnlyCodes = OperatingSystem.IsWindows() ? [unchecked((int)0x80070013)] : [30];

    /// <summary>Off in tests, whose files need not survive a power cut.</summary>
    internal static bool FlushesToDisk { get; set; } = true;

    public static string PathOf(string name) => Path.Combine(Root, name.TrimStart('/'));

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>When the file was last replaced, in UTC.</summary>
    public static DateTime WrittenAt(string name) => File.GetLastWriteTimeUtc(PathOf(name));

    public static string ReadText(string name) => Encoding.UTF8.GetString(ReadBytes(name)).TrimStart('\ufeff');

    public static byte[] ReadBytes(string name)
    {
        try
        {
            return File.ReadAllBytes(PathOf(name));
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
    }

    public static void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string name, byte[] bytes)
    {
        var temporary = PathOf(name) + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes, 0, IsFull ? bytes.Length / 2 : bytes.Length);
                if (IsFull)
                    throw new IOException("No space left on device.", DiskFullCodes[0]);
                file.Flush(FlushesToDisk);
            }
            File.Move(temporary, PathOf(name), overwrite: true);
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    /// <summary>Why a write failed, in terms that the player can act on.</summary>
    public static WriteFault FaultOf(Exception failure)
    {
        if (failure is UnauthorizedAccessException || failure.InnerException is UnauthorizedAccessException)
            return WriteFault.NotAllowed;
        if (DiskFullCodes.Contains(failure.HResult))
            return WriteFault.DiskFull;
        return ReadOnlyCodes.Contains(failure.HResult) ? WriteFault.NotAllowed : WriteFault.Other;
    }

    public static void Delete(string name) => File.Delete(PathOf(name));

    /// <summary>Renames an unreadable file to a name not yet taken, and gives that name.</summary>
    public static string SetAside(string name)
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{name}.unreadable-{n}")
            .First(free => !Exists(free));
        File.Move(PathOf(name), PathOf(aside));
        return aside;
    }
}
