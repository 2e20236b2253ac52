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

    private static int Main(string[] args)
    {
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
                ShowUntilEnded(refusal.Message);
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
    /// The window system's box is shown by a child process of the game's, which would stay on screen if the game were
    /// ended while it waits for the player: a signal to the game ends the box as well.
    /// </summary>
    private static void ShowUntilEnded(string text)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndBox);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndBox);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, EndBox);
        MessageBox.TryShow("Vessagard", text);

        static void EndBox(PosixSignalContext signal)
        {
            MessageBox.CloseShown();
            Environment.Exit(EndedBySignal);
        }
    }

    private static void EndNow(PosixSignal signal)
    {
        Log.Warning($"The game did not close within {CloseGrace.TotalSeconds} s of {signal}, so it was ended.");
        Environment.Exit(EndedBySignal);
    }
}
