using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Vessagard.Engine;

public enum AppPlatform
{
    Desktop,
    Android,
    Ios,
}

/// <summary>Facts about the running app and the device, and the few things the game can ask of them.</summary>
public static class App
{
    private const string DeviceIdFile = "device_id";

    private static readonly List<string> openedUrls = [];
    private static ConcurrentQueue<Action> posted = [];
    private static HostOptions options = new();
    private static string? deviceId;

    /// <summary>Raised just before the reports of focus loss and pause.</summary>
    public static event Action? Leaving;

    public static bool IsDebugBuild => options.IsDebugBuild;
    public static bool IsEditor => options.IsEditor;
    public static AppPlatform Platform => options.Platform;
    public static IReadOnlyList<string> Arguments => options.Arguments;
    public static string Identifier => options.Identifier;
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);
    public static IReadOnlyList<string> OpenedUrls => openedUrls;
    public static bool WantsToQuit { get; private set; }

    /// <summary>True unless the setting "reachable" is false.</summary>
    public static bool IsReachable { get; set; }

    /// <summary>Made up on first use and kept in the data folder; it says nothing about the computer.</summary>
    public static string DeviceId => deviceId ??= ReadOrMakeDeviceId();

    /// <summary>Opens a web or mail link. Anything else is refused.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
            return false;
        openedUrls.Add(url);
        return options.OpenLink?.Invoke(link) ?? true;
    }

    /// <summary>A desktop has nothing to shake.</summary>
    public static void Vibrate() { }

    public static void Quit() => WantsToQuit = true;

    /// <summary>Runs the action on the main thread at the start of a frame. Safe from any thread.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    internal static void Reset(HostOptions launchedWith)
    {
        (options, posted, deviceId, Leaving, WantsToQuit) = (launchedWith, [], null, null, false);
        openedUrls.Clear();
        IsReachable = Settings.Get("reachable") != "false";
    }

    internal static void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }

    internal static void AnnounceLeaving() => Log.Guard(Leaving);

    /// <summary>A data folder made again has lost the id, and the services that know the player by it would not.</summary>
    internal static void KeepDeviceIdAgain()
    {
        if (deviceId == null)
            return;
        try
        {
            DataFolder.WriteText(DeviceIdFile, deviceId);
        }
        catch (IOException failure)
        {
            Log.Warning($"The device id was not kept: {failure.Message}");
        }
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Devices differ, whatever the seed.")]
    private static string ReadOrMakeDeviceId()
    {
        var made = Guid.NewGuid().ToString("N");
        try
        {
            if (DataFolder.Exists(DeviceIdFile) && Guid.TryParse(DataFolder.ReadText(DeviceIdFile), out var stored))
                return stored.ToString("N");
            DataFolder.WriteText(DeviceIdFile, made);
        }
        catch (IOException failure)
        {
            Log.Warning($"The device id was not kept: {failure.Message}");
        }
        return made;
    }
}
