using System.Diagnostics;

namespace Vessagard.Playtest;

/// <summary>The real game in its own process and window, worked with xdotool.</summary>
public sealed class GameProcess : IDisposable
{
    readonly Process process;
    string? window;

    public GameProcess(string program, string dataFolder)
    {
        Folder = dataFolder;
        string[] arguments = ["--data-dir", dataFolder, "--size", "540x960", "--seed", "1"];
        process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.ErrorDataReceived += (_, line) => Complaints += $"{line.Data}\n";
        process.BeginErrorReadLine();
    }

    public string Folder { get; }
    public string Complaints { get; private set; } = "";
    public int Id => process.Id;
    public bool HasExited => process.HasExited;

    public bool HasFile(string name) => File.Exists(Path.Combine(Folder, name));

    public bool FileSays(string name, string text)
    {
        if (!HasFile(name))
            return false;
        using var reader = new StreamReader(
            File.Open(Path.Combine(Folder, name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
        );
        return reader.ReadToEnd().Contains(text);
    }

    /// <summary>Waits, repeating the action every second or so, until the condition holds.</summary>
    public void Until(string what, Func<bool> condition, Action? again = null, int seconds = 90)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited || waited.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"The real game never got to: {what}\n{Complaints}");
            again?.Invoke();
            Thread.Sleep(again is null ? 50 : 1200);
        }
    }

    /// <summary>The point is in the engine's screen pixels, y up.</summary>
    public void Click(Vector2 at) => Xdotool($"{MoveTo(at)} click 1");

    public void Drag(Vector2 from, Vector2 to) =>
        Xdotool(
            $"{MoveTo(from)} mousedown 1 sleep 0.1 {MoveTo((from + to) / 2)} sleep 0.1 {MoveTo(to)} sleep 0.1 mouseup 1"
        );

    public void WheelIn(int notches) => Xdotool($"click --repeat {notches} 4");

    /// <summary>Takes the window off the screen, as minimising does.</summary>
    public void Minimise() => Xdotool($"windowunmap {Window}");

    /// <summary>Destroys the window from outside, as the display does when it goes away.</summary>
    public void DestroyWindow() => Xdotool($"windowclose {Window}");

    public bool ExitsWithin(int seconds) => process.WaitForExit(TimeSpan.FromSeconds(seconds));

    /// <summary>A message box is no game window: only a game window is found by its process.</summary>
    public bool ShowsNoGameWindow => FindWindow() is null;

    public void Resize(int width, int height) =>
        Xdotool($"windowmove {Window} 0 0 windowsize {Window} {width} {height} sleep 1");

    /// <summary>The window's size as the display has it.</summary>
    public Vector2 Size
    {
        get
        {
            var values = Xdotool($"getwindowgeometry --shell {Window}")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => pair[^1]);
            return new Vector2(float.Parse(values["WIDTH"]), float.Parse(values["HEIGHT"]));
        }
    }

    /// <summary>Saves what the window shows as a PNG.</summary>
    public void Photograph(string file) => Tool("import", $"-window {Window} {file}");

    /// <summary>The share of pixels that differ clearly between two pictures of the same size.</summary>
    public static float Difference(string before, string after)
    {
        using var compare = Process.Start(
            new ProcessStartInfo("compare", ["-metric", "AE", "-fuzz", "8%", before, after, "null:"])
            {
                RedirectStandardError = true,
            }
        )!;
        var differing = compare.StandardError.ReadToEnd().Split(' ')[0];
        compare.WaitForExit();
        using var identify = Process.Start(
            new ProcessStartInfo("identify", ["-format", "%w %h", before]) { RedirectStandardOutput = true }
        )!;
        var size = identify.StandardOutput.ReadToEnd().Split(' ').Select(float.Parse).ToArray();
        identify.WaitForExit();
        return float.Parse(differing) / (size[0] * size[1]);
    }

    /// <summary>Sends SIGTERM, and gives the exit code.</summary>
    public int Terminate()
    {
        Process.Start("kill", ["-TERM", $"{process.Id}"]).WaitForExit();
        return ExitCode();
    }

    public int ExitCode() =>
        process.WaitForExit(TimeSpan.FromSeconds(30))
            ? process.ExitCode
            : throw new TimeoutException("The real game did not exit.");

    /// <summary>Sends SIGKILL unless it has exited.</summary>
    public void Dispose()
    {
        // A message box is shown by a child process that holds the output open, so the whole tree goes.
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    string Window
    {
        get
        {
            Until("a window", () => (window ??= FindWindow()) is not null);
            return window!;
        }
    }

    string? FindWindow() =>
        Xdotool($"search --onlyvisible --pid {process.Id}").Split('\n')[0] is { Length: > 0 } id ? id : null;

    string MoveTo(Vector2 at) => $"mousemove --window {Window} {at.X:0} {Canvas.ReferenceSize.Y - at.Y:0}";

    static string Xdotool(string command) => Tool("xdotool", command);

    static string Tool(string program, string command)
    {
        using var tool = Process.Start(
            new ProcessStartInfo(program, command.Split(' ')) { RedirectStandardOutput = true }
        )!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }
}
