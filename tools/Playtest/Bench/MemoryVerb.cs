using System.Text.Json;
using Vessagard.Desktop;

namespace Vessagard.Playtest;

/// <summary>
/// Runs the late village for game hours in a process of its own, drawing a frame of it now and then, and notes its
/// resident memory as it goes.
/// </summary>
public sealed class MemoryVerb : IVerb
{
    /// <summary>The game runs this many times faster than its clock, so that hours pass in minutes.</summary>
    const float Speed = 20;
    const int StepsBetweenFrames = 60;
    const int SamplesPerHour = 6;

    public string Name => "memory";
    public string Usage => "[--hours N]: runs the late village N game hours (10) and prints its resident memory in MB";

    public int Run(Arguments args)
    {
        var hours = args.Number("hours", 10);
        using var game = LateVillage.Open();
        using var offscreen = new Offscreen();
        var list = new DrawList();
        game.Resize(540, 960);
        var stepsPerSample = (int)(3600 / SamplesPerHour / Speed / Time.StepSeconds);
        List<double> samples = [ResidentMb()];
        Time.Scale = Speed;
        for (var sample = 0; sample < hours * SamplesPerHour; sample++)
        {
            for (var step = 0; step < stepsPerSample; step++)
            {
                LateVillage.KeepEveryoneBusy();
                game.Step();
                if (step % StepsBetweenFrames == 0)
                {
                    list.Capture();
                    offscreen.Draw(list);
                }
            }
            samples.Add(ResidentMb());
        }
        Time.Scale = 1;
        Console.Error.WriteLine($"managed heap {GC.GetTotalMemory(forceFullCollection: true) / 1048576.0:0.0} MB");
        Console.WriteLine(JsonSerializer.Serialize(samples));
        return 0;
    }

    /// <summary>The kernel's account of the process's resident memory.</summary>
    public static double ResidentMb(string process = "self")
    {
        var line = File.ReadLines($"/proc/{process}/status").First(line => line.StartsWith("VmRSS:"));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
    }
}
