using System.IO.Compression;
using Vessagard.Desktop;

namespace Vessagard.Playtest;

/// <summary>The stored files of one player: both copies of the save, the preferences and the consent marks.</summary>
public sealed class Village
{
    static readonly string[] Kept =
    [
        Data_File.Save,
        Data_File.Backup,
        Prefs.FileName,
        Data_File.TermsAccepted,
        Data_File.ConsentGiven,
    ];

    Village(Dictionary<string, byte[]> files) => Files = files;

    /// <summary>The late village that every later version must still load. Its copies are kept compressed.</summary>
    public static string FixtureFolder =>
        Path.GetFullPath(Path.Combine(Content.Root, "..", "tests", "Vessagard.Game.Tests", "Fixtures", "LateVillage"));

    /// <summary>By name without the leading slash.</summary>
    public Dictionary<string, byte[]> Files { get; }

    public static Village Fixture() => FromFolder(FixtureFolder);

    /// <summary>Reads the files that a data folder holds; a name ending in ".gz" is unpacked.</summary>
    public static Village FromFolder(string folder)
    {
        Dictionary<string, byte[]> files = [];
        foreach (string name in Kept.Select(name => name.TrimStart('/')))
        {
            string plain = Path.Combine(folder, name);
            if (File.Exists(plain))
                files[name] = File.ReadAllBytes(plain);
            else if (File.Exists(plain + ".gz"))
            {
                using var packed = new GZipStream(File.OpenRead(plain + ".gz"), CompressionMode.Decompress);
                using var bytes = new MemoryStream();
                packed.CopyTo(bytes);
                files[name] = bytes.ToArray();
            }
        }
        if (!files.TryGetValue(Data_File.Save.TrimStart('/'), out var normal))
            throw new LaunchException($"{folder} holds no saved village.");
        // A fixture keeps one copy; the game always has written both.
        files.TryAdd(Data_File.Backup.TrimStart('/'), normal);
        return new Village(files);
    }

    /// <summary>Keeps the copies compressed, for a fixture.</summary>
    public void PackInto(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in Files)
        {
            if (bytes.Length < 4096)
            {
                File.WriteAllBytes(Path.Combine(folder, name), bytes);
                continue;
            }
            using var packed = new GZipStream(
                File.Create(Path.Combine(folder, name + ".gz")),
                CompressionLevel.SmallestSize
            );
            packed.Write(bytes);
        }
    }

    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in Files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    /// <summary>The latest moment that either copy was written, by its own stamp.</summary>
    public DateTime SavedAt =>
        Files
            .Where(file => file.Key.StartsWith("vsg", StringComparison.Ordinal) && file.Key.Length <= 6)
            .Select(file => Date_Stamp.Read(Json.Read<Save>(Text(file.Key)).save_Time_Inventory.dtOnSave))
            .Max()
        ?? new HostOptions().StartUtc;

    public string Text(string name) => System.Text.Encoding.UTF8.GetString(Files[name]);
}
