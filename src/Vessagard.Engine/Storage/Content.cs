namespace Vessagard.Engine;

/// <summary>The files that ship with the game: beside the program when published, above it in a checkout.</summary>
public static class Content
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string name) => Path.Combine(Root, name);

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));

    public static byte[] ReadBytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>Full paths, subfolders included, in a fixed order.</summary>
    public static string[] Files(string folder, string pattern) =>
        Directory.Exists(PathOf(folder))
            ?
            [
                .. Directory
                    .GetFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "art")))
                return Path.Combine(folder.FullName, "content");
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
