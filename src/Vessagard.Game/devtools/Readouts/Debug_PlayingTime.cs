/*
 * Shows Debugger.totalSeconds as a clock, rewritten on each update: 3725 seconds read 01:02:05.
 */
using Vessagard.Game;

namespace DebugMode;

public class Debug_PlayingTime : Component
{
    public Label textMeshPro = null!;
    public TimeSpan time;

    protected override void OnUpdate()
    {
        time = TimeSpan.FromSeconds(Debugger.totalSeconds);
        textMeshPro.Text = "Playing Time: " + time.ToString("hh':'mm':'ss");
    }
}
