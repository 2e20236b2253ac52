using System.Diagnostics;
using Vessagard.Desktop;

namespace Vessagard.Playtest;

/// <summary>
/// Whole frames of the late village at 540x960 and the widest zoom, drawn by the real renderer as the window draws them:
/// the last frame's list is drawn while the game takes its step and captures the next. They are measured against
/// drawing the same list alone, and with what a steady frame allocates.
/// </summary>
public sealed class FrameBenchmark : IBenchmark
{
    static readonly Vector2 PhoneSize = new(540, 960);
    const int SettleFrames = 1200;
    const int Frames = 1800;

    public void Run(Figures figures)
    {
        using var game = LateVillage.Open();
        using var offscreen = new Offscreen();
        var list = new DrawList();
        game.Resize((int)PhoneSize.X, (int)PhoneSize.Y);
        game.Holder.game_Settings.isAlwaysMaxZoom = true;
        Touch_Camera.Instance.InitZoom(isCheat: true);
        game.LookAt(King.Instance.Position, Touch_Camera.Instance.CamZoomMax);

        var phases = new double[3][];
        for (var phase = 0; phase < phases.Length; phase++)
            phases[phase] = new double[Frames];

        list.Capture();
        // Every sprite in view is rasterised once the settling frames are over.
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            LateVillage.KeepEveryoneBusy();
            WholeFrame(0);
        }

        var (times, bytes) = (new double[Frames], new double[Frames]);
        var backup = Scene.Find<Save_Backup>()!;
        double backupFrameMs = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            LateVillage.KeepEveryoneBusy();
            var (allocated, began, copies) = (
                GC.GetAllocatedBytesForCurrentThread(),
                Stopwatch.GetTimestamp(),
                backup.increment
            );
            WholeFrame(frame);
            times[frame] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            if (backup.increment != copies)
                backupFrameMs = Math.Max(backupFrameMs, times[frame]);
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        Array.Sort(times);
        Array.Sort(bytes);
        foreach (var phase in phases)
            Array.Sort(phase);
        var drawOnly = Figures.Time(Frames, () => offscreen.Draw(list));
        var captureOnly = Figures.Time(Frames, list.Capture);
        var stepBytes = Allocated(() => game.Step());
        var captureBytes = Allocated(list.Capture);
        var drawBytes = Allocated(() => offscreen.Draw(list));

        figures.Add("frameMs", Figures.Median(times));
        figures.Add("frameP99Ms", Figures.Percentile99(times));
        figures.Add("backupFrameMs", backupFrameMs);
        figures.Add("drawMs", Figures.Median(drawOnly));
        figures.Add("frameOverDraw", Figures.Median(times) / Figures.Median(drawOnly));
        figures.Add("frameStepMs", Figures.Median(phases[0]));
        figures.Add("frameCaptureMs", Figures.Median(phases[1]));
        figures.Add("frameDrawMs", Figures.Median(phases[2]));
        figures.Add("captureMs", Figures.Median(captureOnly));
        figures.Add("stepBytes", stepBytes);
        figures.Add("captureBytes", captureBytes);
        figures.Add("drawBytes", drawBytes);
        figures.Add("frameQuads", list.Quads.Length);
        figures.Add("bytesPerFrame", Figures.Median(bytes));
        figures.Add("meanBytesPerFrame", bytes.Average());

        static double Allocated(Action action)
        {
            action();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
                action();
            return (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
        }

        // The drawing phase is what the device takes beyond the step and the capture: queuing the list and waiting.
        void WholeFrame(int frame)
        {
            var began = Stopwatch.GetTimestamp();
            offscreen.Start(list);
            var started = Stopwatch.GetTimestamp();
            game.Step();
            var stepped = Stopwatch.GetTimestamp();
            list.Capture();
            var captured = Stopwatch.GetTimestamp();
            offscreen.Finish();
            phases[0][frame] = Stopwatch.GetElapsedTime(started, stepped).TotalMilliseconds;
            phases[1][frame] = Stopwatch.GetElapsedTime(stepped, captured).TotalMilliseconds;
            phases[2][frame] =
                Stopwatch.GetElapsedTime(began, started).TotalMilliseconds
                + Stopwatch.GetElapsedTime(captured).TotalMilliseconds;
        }
    }
}
