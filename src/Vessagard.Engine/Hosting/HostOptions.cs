namespace Vessagard.Engine;

/// <summary>How a host launches the game. Debug build, editor and platform are run-time flags, defined only here.</summary>
public sealed record HostOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>When unset, the headless host makes a temporary one and removes it afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the headless host's clock starts.</summary>
    public DateTime StartUtc { get; init; } = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    public Vector2 ScreenSize { get; init; } = Canvas.ReferenceSize;
    public bool IsDebugBuild { get; init; }
    public bool IsEditor { get; init; }
    public AppPlatform Platform { get; init; }
    public string Identifier { get; init; } = "app";
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>Hands a checked link to the system.</summary>
    public Func<Uri, bool>? OpenLink { get; init; }

    /// <summary>Takes the data folder again once it has been made anew; see <see cref="DataFolder.Reclaim"/>.</summary>
    public Func<bool>? ReclaimFolder { get; init; }

    /// <summary>Whether this copy still holds its data folder; see <see cref="DataFolder.IsHeld"/>.</summary>
    public Func<bool>? HoldsFolder { get; init; }

    /// <summary>Runs once the data folder and preferences are ready, before any game code.</summary>
    public Action? BeforeLaunch { get; init; }
}
