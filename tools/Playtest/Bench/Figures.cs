/*
 * Times actions, picks values from the sorted times, and keeps the rounded results for the closing
 * JSON.
 */
using System.Diagnostics;

namespace Vessagard.Playtest;

/// <summary>The measured figures, by their JSON keys.</summary>
public sealed class Figures
{
    public Dictionary<string, double> Values { get; } = [];

    /// <summary>Milliseconds of each of that many runs, shortest first.</summary>
    public static double[] Time(int runs, Action action)
    {
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var began = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    /// <summary>
    /// Needs ascending input with at least one entry. For an even count it takes the upper middle,
    /// index 2 of 4.
    /// </summary>
    public static double Median(double[] sorted) => sorted[sorted.Length / 2];

    public static double Percentile99(double[] sorted) => sorted[sorted.Length * 99 / 100];

    public void Add(string key, double value)
    {
        // A repeated key replaces the earlier value.
        Values[key] = Math.Round(value, 4);
        Console.WriteLine($"{key, -24}{Values[key]}");
    }
}
