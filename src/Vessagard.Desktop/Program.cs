using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vessagard.Game;

namespace Vessagard.Desktop;

internal static class Program
{
    private const int BadArguments = 2;
    private const int CannotRun = 1;

    /// <summary>What a shell reports for a process that a termination signal ended.</summary>
    private const int EndedBySignal = 143;

    /// <summary>A close takes a frame and a save; a signal must end the game within five seconds whatever it does.</summary>
    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(4);

    private static Timer? lastResort;

    /// <summary>The first argument of the game's own child that shows a refusal in a box; no player types it.</summary>
    private const string BoxArgument = "--refusal-box";

    /// <summary>How often the box's process looks whether the game that showed it is still there.</summary>
    private static readonly TimeSpan ParentWatch = TimeSpan.FromSeconds(0.1);

    private static int Main(string[] args)
    {
        if (args is [BoxArgument, var parent, var text, var button] && int.TryParse(parent, out var parentId))
            return ShowForParent(parentId, text, button);
        try
        {
            var launch = Launch.Parse(args);
            if (launch.WantsHelp)
                Console.WriteLine(Launch.Usage);
            else
                Run(launch);
            return 0;
        }
        catch (LaunchException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            if (refusal.IsShownInBox)
                ShowUntilEnded(refusal.Message, refusal.BoxButton);
            return refusal.IsUsage ? BadArguments : CannotRun;
        }
    }

    private static void Run(Launch launch)
    {
        using var home = HomeFolder.Claim(launch.DataFolder);
        Log.Sink = home.LogFile.Write;
        using var window = GameWindow.Open(
            Vessagard_Game.Definition,
            launch with
            {
                ReclaimFolder = home.Reclaim,
                HoldsFolder = home.Holds,
            }
        );
        window.Started += home.KeepLog;
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, CloseInOrder);
        window.Run();

        void CloseInOrder(PosixSignalContext signal)
        {
            signal.Cancel = true;
            window.RequestClose();
            // A frame stuck in a long load never reads the request. Every file is written whole or not at all, so
            // ending the process is safe at any moment.
            lastResort ??= new Timer(_ => EndNow(signal.Signal), null, CloseGrace, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>
    /// The box is shown by a child process of the game's, which ends itself, and the box with it, once the game is gone,
    /// however the game was ended: a signal ends the game at once, and even a kill leaves no box on screen.
    /// </summary>
    private static void ShowUntilEnded(string text, string button)
    {
        if (!Display.IsNamed)
            return;
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndNowQuietly);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndNowQuietly);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, EndNowQuietly);
        Process? box = null;
        try
        {
            if (OperatingSystem.IsLinux() && Environment.ProcessPath is { } program)
                box = Process.Start(
                    program,
                    [.. HostArguments(program), BoxArgument, $"{Environment.ProcessId}", text, button]
                );
        }
        catch (Win32Exception failure)
        {
            Console.Error.WriteLine($"The box is shown by the game itself: {failure.Message}");
        }
        if (box is null)
        {
            MessageBox.TryShow(Title, text, button);
            return;
        }
        using (box)
            box.WaitForExit();

        static void EndNowQuietly(PosixSignalContext signal) => Environment.Exit(EndedBySignal);
    }

    /// <summary>
    /// What the box's process is started with before its own arguments: a game started by the runtime's host, as
    /// "dotnet Vessagard.Desktop.dll", is this program only once the host is given the program's file.
    /// </summary>
    private static string[] HostArguments(string program) =>
        Path.GetFileNameWithoutExtension(program) == RuntimeHost
        && typeof(Program).Assembly.Location is { Length: > 0 } assembly
            ? [assembly]
            : [];

    private const string RuntimeHost = "dotnet";

    /// <summary>
    /// In the child that shows the box: the box's own process, which the window system's library starts, ends with this
    /// one, which ends once the game that started it has gone or is told to end.
    /// </summary>
    private static int ShowForParent(int parent, string text, string button)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndBox);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndBox);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, EndBox);
        var watch = new Thread(() =>
        {
            // A child whose parent has gone is given another, so the parent's number stops being its parent's.
            while (ParentId() == parent)
                Thread.Sleep(ParentWatch);
            MessageBox.CloseShown();
            Environment.Exit(EndedBySignal);
        })
        {
            IsBackground = true,
        };
        watch.Start();
        MessageBox.TryShow(Title, text, button);
        return 0;

        static void EndBox(PosixSignalContext signal)
        {
            MessageBox.CloseShown();
            Environment.Exit(EndedBySignal);
        }
    }

    private const string Title = "Vessagard";

    [DllImport("libc", EntryPoint = "getppid")]
    private static extern int ParentId();

    private static void EndNow(PosixSignal signal)
    {
        Log.Warning($"The game did not close within {CloseGrace.TotalSeconds} s of {signal}, so it was ended.");
        Environment.Exit(EndedBySignal);
    }
}
