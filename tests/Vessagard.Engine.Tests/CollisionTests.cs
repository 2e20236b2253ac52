/*
 * Checks collider queries and trigger reports on the stage that the class inherits. Circle queries
 * are compared with a plain search of all colliders and repeated across a physics reset, and
 * screen rays are tried by layer and right after a move. The trigger test steps the host and
 * compares the story told by the watched gate.
 */
namespace Vessagard.Engine.Tests;

public class CollisionTests : Stage
{
    [Fact]
    public void Queries_agree_with_a_search_of_every_collider_while_things_move()
    {
        var circles = Enumerable
            .Range(0, 400)
            .Select(i =>
                Spawn().OnLayer(i % 3).Add(new CircleCollider { Radius = Rng.Range(0.1f, 6f), IsTrigger = i % 2 == 0 })
            )
            .ToList();
        circles.ForEach(circle => circle.Position = Anywhere());
        for (var round = 0; round < 500; round++)
        {
            Rng.Pick(circles).Position = Anywhere();
            // Picked apart from the circle that moves, so circles are also moved while disabled
            // and enabled again somewhere else.
            Rng.Pick(circles).Enabled ^= true;
            var (at, radius, mask) = (Anywhere(), Rng.Range(0f, 40f), Rng.Range(1, 8));
            // Layers run from 0 to 2, so a mask of 5 asks for layers 0 and 2. Touching counts: a
            // query of radius 10 finds a circle of radius 3 up to 13 away.
            var expected = circles.Where(circle =>
                circle.Enabled
                && (mask >> circle.Node.Layer & 1) != 0
                && Vector3.Distance(circle.Position, at) <= radius + circle.Radius
            );
            // Sorting by place in the list makes the comparison independent of the query's own
            // order, while a collider found twice still fails it.
            Assert.Equal(
                expected,
                Physics.OverlapCircle(at, radius, mask).Cast<CircleCollider>().OrderBy(circles.IndexOf)
            );
        }

        // Wider than the grid, which wraps round.
        static Vector3 Anywhere() => Maths.OnGround(Rng.Range(-300f, 300f), Rng.Range(-40f, 40f));
    }

    [Fact]
    public void A_collider_of_a_scene_before_a_reset_leaves_without_taking_a_newer_one_from_the_bins()
    {
        var old = Spawn().Add(new CircleCollider { Radius = 1 });
        Assert.Equal([old], Physics.OverlapCircle(default, 1));
        Physics.Reset();
        var fresh = Spawn().Add(new CircleCollider { Radius = 1 });
        Assert.Equal([fresh], Physics.OverlapCircle(default, 1));

        // Both circles have the same size and place, so a removal that goes by place alone would
        // take out the fresh one.
        old.Enabled = false;
        Assert.Equal([fresh], Physics.OverlapCircle(default, 1));
    }

    [Fact]
    public void A_ray_from_the_screen_finds_every_collider_under_it_on_the_asked_layers_at_once()
    {
        var trigger = Spawn(3, 2).OnLayer(1).Add(new CircleCollider { Radius = 1, IsTrigger = true });
        // The box spans x from 2.5 to 4.5 and so covers the point at 3, on another layer than the
        // trigger.
        var box = Spawn(3.5f, 2).OnLayer(2).Add(new BoxCollider { Size = new Vector2(2) });
        var late = Spawn(-6, 0).OnLayer(1).Add<CircleCollider>();
        var point = Camera.Main.WorldToScreen(Maths.OnGround(3, 2));
        Assert.Equal([trigger, box], Physics.RaycastAll(point).ToHashSet());
        Assert.Equal([trigger], Physics.RaycastAll(point, 1 << 1));

        // Now half a unit from the point. No step runs before the query, which must see the move
        // by itself.
        late.Position = Maths.OnGround(3, 2.5f);
        Assert.Equal([trigger, late], Physics.RaycastAll(point, 1 << 1).ToHashSet());
    }

    [Fact]
    public void Triggers_report_entries_and_exits_and_enabling_gives_a_fresh_entry()
    {
        var gate = Spawn();
        gate.Add(
            new BoxCollider
            {
                Size = new Vector2(2),
                IsTrigger = true,
                SensesTag = "guest",
            }
        );
        Watch(gate);
        Spawn().Tagged("stone").Add<CircleCollider>();
        var guest = Spawn(5).Tagged("guest").Add<CircleCollider>();
        Host.Step();
        // Drops whatever the first step reported, so the story begins with the guest's move.
        Story.Clear();

        // The gate ends at x = 1, so the guest's centre stays outside and only its radius reaches
        // in.
        guest.Position = Maths.OnGround(1.2f, 0);
        // Three steps must give one entry: staying inside is not reported again.
        Host.Step(3);
        Expect("a enter guest");
        // Off and on between two steps counts as a new entry, with no exit told.
        guest.Enabled = false;
        guest.Enabled = true;
        Host.Step();
        Expect("a enter guest");
        guest.Position = Maths.OnGround(9, 0);
        Host.Step();
        Expect("a exit guest");
    }
}
