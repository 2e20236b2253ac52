using System.Diagnostics;

namespace Vessagard.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Launch
{
    public const string Usage =
        "Usage: Vessagard.Desktop [--data-dir DIR] [--size WIDTHxHEIGHT] [--seed N]" + DebugUsage;

#if DEBUG
    private const bool IsDebugBuild = true;
    private const string DebugUsage = " [--quiz]";
#else
    private const bool IsDebugBuild = false;
    private const string DebugUsage = "";
#endif

    public string DataFolder { get; private init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Vessagard"
        );

    public Vector2? Size { get; private init; }
    public int Seed { get; private init; } = Environment.TickCount;
    public bool WantsHelp { get; private init; }
    public IReadOnlyList<string> Arguments { get; private init; } = [];

    /// <summary>Takes the data folder again once it has been made anew while the game runs.</summary>
    public Func<bool>? ReclaimFolder { get; init; }

    /// <summary>Whether this copy still holds its data folder.</summary>
    public Func<bool>? HoldsFolder { get; init; }

    public static Launch Parse(string[] args)
    {
        var launch = new Launch { Arguments = args };
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            launch = name switch
            {
                "--data-dir" => launch with { DataFolder = Path.GetFullPath(Value()) },
                "--size" => launch with
                {
                    Size = ScreenSize.Parse(Value()) ?? throw Refusal("--size takes a size such as 540x960."),
                },
                "--seed" => launch with
                {
                    Seed = int.TryParse(Value(), out var seed) ? seed : throw Refusal("--seed takes a whole number."),
                },
                "--help" or "-h" => launch with { WantsHelp = true },
                "--quiz" when IsDebugBuild => launch,
                _ => throw Refusal($"Unknown argument \"{name}\"."),
            };

            string Value() =>
                ++i < args.Length && args[i].Length > 0 ? args[i] : throw Refusal($"{name} needs a value.");
        }
        return launch;
    }

    public HostOptions ToOptions(Vector2 screenSize) =>
        new()
        {
            DataFolder = DataFolder,
            Seed = Seed,
            ScreenSize = screenSize,
            IsDebugBuild = IsDebugBuild,
            Identifier = "vessagard",
            Arguments = Arguments,
            OpenLink = OpenLink,
            ReclaimFolder = ReclaimFolder,
            HoldsFolder = HoldsFolder,
        };

    private static LaunchException Refusal(string reason) => new($"{reason} {Usage}", isUsage: true);

    // The link is one argument of the system's opener; no shell ever sees it.
    private static bool OpenLink(Uri link)
    {
        var opener =
            OperatingSystem.IsWindows() ? "explorer"
            : OperatingSystem.IsMacOS() ? "open"
            : "xdg-open";
        try
        {
            using var process = Process.Start(opener, [link.AbsoluteUri]);
            return true;
        }
        catch (System.ComponentModel.Win32Exception failure)
        {
            Log.Warning($"The link was not opened: {failure.Message}");
            return false;
        }
    }
}
