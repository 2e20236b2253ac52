/*
 * Times path searches in a generated forest, first with the obstacles left alone and then with a
 * random one switched on or off before each search. Both runs share one headless host, obstacle
 * list and corner buffer. Each gives a median and a 99th percentile in milliseconds.
 */
namespace Vessagard.Playtest;

/// <summary>Trips of up to 40 units on a 180 x 180 ground with 2,000 obstacles.</summary>
public sealed class PathBenchmark : IBenchmark
{
    private const float Half = 90;
    private const int Trips = 5000;

    public void Run(Figures figures)
    {
        using var host = new HeadlessHost(new GameDefinition([Forest]));
        var obstacles = Scene.FindAll<NavObstacle>();
        List<Vector3> corners = [];
        // The times are dropped: these 20,000 walks only warm up the code before the measured
        // runs.
        Figures.Time(Trips * 4, Walk);

        Report("path", Figures.Time(Trips, Walk));
        // Toggled obstacles are not put back, so this run comes after the one that needs the
        // forest untouched.
        Report("pathToggled", Figures.Time(Trips, ToggleAndWalk));

        void Walk()
        {
            var from = Anywhere();
            var to = Box.Around(default, new Vector2(2 * Half)).Nearest(from.Flat() + Rng.InsideCircle() * 40);
            Navigation.FindPath(from, to.OnGround(), corners);
        }

        void ToggleAndWalk()
        {
            Rng.Pick(obstacles).Enabled ^= true;
            Walk();
        }

        void Report(string key, double[] times)
        {
            figures.Add($"{key}Ms", Figures.Median(times));
            figures.Add($"{key}P99Ms", Figures.Percentile99(times));
        }
    }

    private static Vector3 Anywhere() => Maths.OnGround(Rng.Range(-Half, Half), Rng.Range(-Half, Half));

    private static Node Forest()
    {
        var scene = new Node("Forest");
        scene.Child("Ground").Add(new NavGround { Size = new Vector2(2 * Half) });
        for (var i = 0; i < 2000; i++)
            scene
                .Adopt(new Node("Tree") { LocalPosition = Anywhere() })
                .Add(new NavObstacle { Radius = Rng.Range(0.4f, 1f) });
        return scene;
    }
}
