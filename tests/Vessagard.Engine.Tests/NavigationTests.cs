/*
 * Checks path finding on a ground 60 units square, which the constructor lays before each test
 * case. Tests put obstacles on it through Wall or Scatter, ask Navigation for a path, and inspect
 * the status together with the corners it wrote into the shared list. The random test compares the
 * answers with a plain check of each obstacle; the others use small layouts whose answers can be
 * worked out by hand.
 */
namespace Vessagard.Engine.Tests;

public class NavigationTests : Stage
{
    /// <summary>
    /// FindPath refills this list on each call, so it holds the corners of the latest query only.
    /// </summary>
    private readonly List<Vector3> corners = [];

    public NavigationTests() => Spawn().Add(new NavGround { Size = new Vector2(60) });

    [Theory]
    [InlineData(1, 150)]
    [InlineData(2, 400)]
    [InlineData(3, 700)]
    public void No_path_crosses_an_obstacle_and_every_answer_agrees_with_brute_force(int seed, int count)
    {
        // A fixed seed makes a failing trip repeatable.
        Rng.Seed(seed);
        var obstacles = Enumerable.Range(0, count).Select(Scatter).ToList();
        for (var trip = 0; trip < 150; trip++)
        {
            // Flipping one obstacle per trip makes navigation keep up with changes, not just with
            // the first layout.
            Rng.Pick(obstacles).Enabled ^= true;
            var (from, to) = (Anywhere(), Anywhere());
            Assert.Equal(IsFree(from), Navigation.Sample(from, 0.01f, out _));

            var status = Navigation.FindPath(from, to, corners);
            Assert.Equal(status == PathStatus.Complete, Navigation.IsReachable(from, to));
            // A goal inside an obstacle is moved out to its edge, so the last corner equals the
            // goal only when the goal is free.
            if (status == PathStatus.Complete && IsFree(to))
                Assert.Equal(to, corners[^1]);
            Assert.True(corners.Count >= 2);
            // Walks each leg in steps of about 0.1 units: a leg of length 2 advances t by 0.05.
            // The lower bound of 0.1 on the length keeps a leg of no length from dividing by zero.
            foreach (var (a, b) in corners.Zip(corners.Skip(1)))
                for (var t = 0f; t <= 1; t += 0.1f / Math.Max(Vector3.Distance(a, b), 0.1f))
                    Assert.True(IsFree(Vector3.Lerp(a, b, t), slack: 1e-3f), $"{a} to {b} is blocked");
        }

        // An obstacle without a size is a circle, otherwise a box. Slack shrinks it, so a path
        // that runs along an edge is not called blocked by rounding.
        bool IsFree(Vector3 point, float slack = 0) =>
            !obstacles.Exists(obstacle =>
                obstacle.Enabled
                && (
                    obstacle.Size == default
                        ? Vector3.Distance(obstacle.Position, point) <= obstacle.Radius - slack
                        : Box.Around(obstacle.Position.Flat(), obstacle.Size).Grown(-slack).Contains(point.Flat())
                )
            );
    }

    [Fact]
    public void An_enclosed_goal_gives_a_partial_path_until_a_wall_is_switched_off()
    {
        var door = Wall(0, -5, 11, 1);
        Wall(0, 5, 11, 1);
        Wall(-5, 0, 1, 11);
        Wall(5, 0, 1, 11);
        var outside = Maths.OnGround(0, 20);
        Assert.Equal(PathStatus.Partial, Navigation.FindPath(outside, default, corners));
        // The walls' outer faces lie 5.5 from the centre, so the closest reachable point is just
        // beyond that.
        Assert.InRange(corners[^1].Length(), 5.5f, 7);

        door.Enabled = false;
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(outside, default, corners));
        // The door is on the far side from the start, so the path has to bend round the square.
        Assert.InRange(corners.Count, 4, 6);
    }

    [Fact]
    public void Ends_inside_obstacles_snap_out_and_only_a_start_off_the_ground_has_no_corners()
    {
        Wall(-10, 0, 2, 2);
        Wall(10, 0, 2, 2);
        Assert.Equal(
            PathStatus.Complete,
            Navigation.FindPath(Maths.OnGround(-9.5f, 0), Maths.OnGround(9.5f, 0), corners)
        );
        // The boxes span -11 to -9 and 9 to 11, so ends at -9.5 and 9.5 snap to the facing edges
        // and a straight line joins them.
        Assert.Equal([-9, 9], corners.Select(corner => Maths.RoundToInt(corner.X)));

        var faraway = Maths.OnGround(400, 0);
        Assert.Equal(PathStatus.Partial, Navigation.FindPath(default, faraway, corners));
        Assert.Equal(PathStatus.OffGround, Navigation.FindPath(faraway, default, corners));
        Assert.Empty(corners);
        // A second ground under the faraway point makes a path within it complete.
        Spawn(400).Add(new NavGround { Size = new Vector2(10) });
        Assert.Equal(PathStatus.Complete, Navigation.FindPath(faraway, faraway + Vector3.UnitX, corners));
    }

    /// <summary>
    /// Staying within 29 keeps points inside the ground's edge at 30.
    /// </summary>
    private static Vector3 Anywhere() => Maths.OnGround(Rng.Range(-29f, 29f), Rng.Range(-29f, 29f));

    private static NavObstacle Wall(float x, float z, float width, float depth) =>
        Spawn(x, z).Add(new NavObstacle { Size = new Vector2(width, depth) });

    /// <summary>
    /// Indices 0, 4, 8 and so on become boxes and the rest circles.
    /// </summary>
    private static NavObstacle Scatter(int index)
    {
        var at = Anywhere();
        return index % 4 == 0
            ? Wall(at.X, at.Z, Rng.Range(0.2f, 4f), Rng.Range(0.2f, 4f))
            : Spawn(at.X, at.Z).Add(new NavObstacle { Radius = Rng.Range(0.2f, 1.2f) });
    }
}
