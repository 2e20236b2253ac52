/*
 * Measures the time and the allocated bytes of a frame in a crowded scene built in code. The host
 * runs 6,000 frames unmeasured, then 2,000 timed ones, then 2,000 more between two readings of the
 * thread's allocation counter, so that the timing's own allocations stay out of the byte count.
 */
namespace Vessagard.Playtest;

/// <summary>5,000 idle nodes with colliders, and 100 animated ones with triggers that move among them.</summary>
public sealed class SceneBenchmark : IBenchmark
{
    private const int Frames = 2000;

    public void Run(Figures figures)
    {
        using var host = new HeadlessHost(new GameDefinition([Crowd]));
        host.Step(Frames * 3);
        figures.Add("sceneStepMs", Figures.Median(Figures.Time(Frames, () => host.Step())));

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames);
        // The cast keeps the fraction: 1,000 bytes over 2,000 frames give 0.5, not 0.
        figures.Add("sceneBytesPerFrame", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames);
    }

    private static Node Crowd()
    {
        var scene = new Node("Crowd");
        scene.Child("Camera").Add<Camera>();
        for (var i = 0; i < 5000; i++)
            Somewhere().Add<CircleCollider>();
        for (var i = 0; i < 100; i++)
        {
            var walker = Somewhere();
            walker.Add(new CircleCollider { IsTrigger = true, Radius = 2 });
            walker.Add<Circler>();
            var swing = Curve.Of((0, 0), (0.5f, 1), (1, 0));
            var walk = new Clip("walk", 0.5f, loop: true)
                .Move(walker.Child("Body"), null, swing)
                .Rotate(walker.Child("Arm"), swing);
            walker.Add<Animator>().State(walk);
        }
        return scene;

        Node Somewhere() => scene.Child("Thing", Rng.Range(-90f, 90f), Rng.Range(-90f, 90f));
    }

    private sealed class Circler : Component
    {
        public int Meetings { get; private set; }

        /// <summary>
        /// A velocity of constant length 5 whose direction turns one radian per second, which makes
        /// a circle of radius 5 that closes about every 6.28 s.
        /// </summary>
        protected override void OnUpdate() =>
            Position += Maths.OnGround(MathF.Cos(Time.Now), MathF.Sin(Time.Now)) * 5 * Time.Delta;

        protected override void OnTriggerEnter(Collider other) => Meetings++;
    }
}
