/*
 * Sends a worker towards a distant point and times each step on the way, so that the slowest shows
 * the hitch of spawning zones. The number of zones spawned meanwhile is reported beside it, and
 * tells how much streaming the run really covered.
 */
namespace Vessagard.Playtest;

/// <summary>The longest step while a woodcutter's far target streams the two outer rings, of some 700 objects each.</summary>
public class ZoneBenchmark : IBenchmark
{
    const float FarTarget = 85;
    const int MaxSteps = 600;
    const int StepsAfterLastRing = 30;

    public void Run(Figures figures)
    {
        using var game = Play.NewVillage();
        game.Run(5);
        var zones = World_Controller.Instance.zones;
        var spawnedAtStart = zones.Count(zone => zone.isSpawned);

        Scene.Find<Worker>()!.m_ObjectCommand.OrderToMove(Maths.OnGround(FarTarget, 0), null);
        List<double> steps = [];
        var stepsLeft = StepsAfterLastRing;
        while (steps.Count < MaxSteps && stepsLeft > 0)
        {
            steps.Add(Figures.Time(1, () => game.Step())[0]);
            // The step that completes the last zone already counts as one of the 30.
            if (zones.TrueForAll(zone => zone.isSpawned))
                stepsLeft--;
        }

        figures.Add("ring_stream_rings", zones.Count(zone => zone.isSpawned) - spawnedAtStart);
        figures.Add("ring_stream_max_ms", steps.Max());
    }
}
