/*
 * Follows how the rings of the world, its zones, are brought in: by a far move order, by direct
 * requests, by idle woodcutters and from a save. Each test plays its own village, which starts
 * with four zones spawned where a test counts them. A test then triggers a request or a restart,
 * lets the game step, and reads the zones or the controller again.
 */
using static Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class ZoneTests
{
    /// <summary>
    /// Looks the controller up at each call, so the count after a restart comes from the current
    /// instance.
    /// </summary>
    static int SpawnedZones => World_Controller.Instance.zones.Count(zone => zone.isSpawned);

    [Fact]
    public void A_far_target_streams_the_rings_up_to_it_and_they_stay_after_a_restart()
    {
        using var game = Play.NewVillage();
        Assert.Equal(4, SpawnedZones);

        // This one order has to bring in two rings, from 4 to 6.
        Scene.Find<Worker>()!.m_ObjectCommand.OrderToMove(Maths.OnGround(70, 0), null);
        game.RunUntil(() => SpawnedZones == 6, 2);
        game.ComeBack(1.Minutes());

        Assert.Equal(6, SpawnedZones);
        Assert.Empty(Scene.FindAll<Map_Marker>());
        var border = game.NearestWild(Woodcutter, tree => tree.isCannotBeAttack);
        // A border tree must outlive even a huge hit, and marking it must not count as a plain
        // mark.
        border.Gathering(999);
        border.m_IsMarked = true;
        Assert.True(border.m_IsAlive && border.m_IsMarked && !border.m_IsMarkedPlain);
    }

    [Fact]
    public void The_saved_rings_fill_the_world_share_of_the_loading_bar()
    {
        using var game = Play.NewVillage();
        var filled = 0f;
        // Attached before the restart to see its loading steps, some of which may have no
        // controller yet; only the highest value is kept.
        game.Stepped += () =>
        {
            if (World_Controller.Instance != null)
                filled = MathF.Max(filled, World_Controller.Instance.loadTime);
        };

        game.ComeBack(1.Minutes());

        Assert.Equal(55, filled, tolerance: 0.01f);
    }

    [Fact]
    public void Repeated_requests_stream_one_ring_once()
    {
        using var game = Play.NewVillage();
        List<float> reaches = [];
        Zone.onMaxDistanceChanged += reaches.Add;

        // Both requests come before the game steps, so the second meets the first still unserved.
        // Zones count from 0, so lastEnabledZone 4 is the fifth ring.
        World_Controller.Instance.King_onNeedMoreZone();
        World_Controller.Instance.King_onNeedMoreZone();
        game.Step(20);

        Assert.Equal([72f], reaches);
        Assert.Equal(4, game.World.lastEnabledZone);
    }

    [Fact]
    public void Woodcutters_who_find_every_tree_taken_bring_in_the_next_ring()
    {
        using var game = Play.NewVillage();
        Assert.Equal(4, SpawnedZones);
        var woodcutters = game.GroupOf(Woodcutter);
        // The bubble has to show first, or its absence at the end would prove nothing.
        game.RunUntil(() => woodcutters.worker_Group_Hover.IsBubbleEnable);
        // Marking the woodcutters' trees leaves them no free target, which is what should call for
        // the next ring.
        King.Instance.allCutterResource.FindAll(tree => tree.worker_Group_Type == Woodcutter)
            .ForEach(tree => tree.m_IsMarked = true);

        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(woodcutters, true);
        game.Step(20);

        Assert.False(woodcutters.worker_Group_Hover.IsBubbleEnable);
        Assert.Equal(5, SpawnedZones);
    }

    [Fact]
    public void Sites_in_the_edge_zone_are_set_up_without_waiting_for_another_zone()
    {
        // With zone 3 as the last enabled one, no later zone comes in to set off the setup of its
        // sites.
        using var game = Play.NewVillage(prepare: save => save.GetWorldData().lastEnabledZone = 3);
        var edge = World_Controller.Instance.zones[3].Node;

        Assert.Contains(
            Scene.FindAll<Object_Resources_Clean_Detector>(),
            site => site.isInit && site.stumps.Exists(stump => stump.Node.Parent == edge)
        );
    }
}
