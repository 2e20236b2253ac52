using System.Runtime.InteropServices;
using Vessagard.Game;

namespace Vessagard.Desktop;

internal static class Program
{
    private const int BadArguments = 2;
    private const int CannotRun = 1;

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
                MessageBox.TryShow("Vessagard", refusal.Message);
            return refusal.IsUsage ? BadArguments : CannotRun;
        }
    }

    private static void Run(Launch launch)
    {
        using var home = HomeFolder.Claim(launch.DataFolder);
        Log.Sink = home.LogFile.Write;
        using var window = GameWindow.Open(Vessagard_Game.Definition, launch);
        window.Started += home.KeepLog;
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, CloseInOrder);
        window.Run();

        void CloseInOrder(PosixSignalContext signal)
        {
            signal.Cancel = true;
            window.RequestClose();
        }
    }
}
