/*
 * Checks how the King picks a target: GetNearestStump for a request that needs stumps, and
 * GetNearestResource for gatherers, who should clear the next building site first.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class StumpFinderTests
{
    [Fact]
    public void A_request_for_stumps_takes_an_emptied_dungeon_once()
    {
        using var game = Village(seed: 1, (Trade.Harvester, 1));
        var cave = Scene.Find<Dungeon>()!;
        cave.saveData = new Dungeon_Inventory.Data { uid = cave.uid, isStumpBeing = true };
        var felled = Crew().NearestTargets(2);
        felled.ForEach(bush => bush.Gathering(9999, null));

        List<Object_Resources> held = [];
        // Each find is passed back as held, so the search has to move on to another stump; the
        // limit of 20 ends the loop if it never runs dry.
        while (held.Count < 20 && King.Instance.GetNearestStump(Crew(), held, Vector3.Zero, 0) is { } stump)
        {
            Assert.DoesNotContain(stump, held);
            held.Add(stump);
        }

        Assert.Contains(cave.object_Resources, held);
        Assert.Equal(cave.object_Resources, held[^1]);
    }

    [Fact]
    public void Gatherers_are_sent_first_to_what_stands_on_the_next_building_site()
    {
        using var game = Play.NewVillage();
        game.RunUntil(() => Need_More_Land.Instance.m_GetNextTargetForCutter != null, 60);
        var site = Need_More_Land.Instance.m_GetNextTargetForCutter!;
        var blockers = site.object_Resources_Clean_Detector.GetAllStumpRemaining;
        // The trade comes from a blocker that passes the King's condition, so at least one blocker
        // is a valid choice.
        var trade = blockers.First(res => King.Instance.IsResourcesPassCondition(res)).worker_Group_Type;

        var chosen = King.Instance.GetNearestResource(trade, []);

        Assert.Contains(chosen, blockers);
    }
}
