namespace Vessagard.Playtest;

/// <summary>The longest step while the two outer rings, of some 700 objects each, stream in.</summary>
public class ZoneBenchmark : IBenchmark
{
    const int OuterRings = 2;
    const int StepsForARing = 10;

    public void Run(Figures figures)
    {
        using var game = Play.NewVillage();
        game.Run(5);

        var longest = 0d;
        for (var ring = 0; ring < OuterRings; ring++)
        {
            World_Controller.Instance.King_onNeedMoreZone();
            longest = Math.Max(longest, Figures.Time(StepsForARing, () => game.Step())[^1]);
        }
        figures.Add("ring_stream_max_ms", longest);
    }
}
