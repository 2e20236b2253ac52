/*
 * Checks how Action_Positions hands out standing places, first on a bare bench with five child
 * nodes, then through a worker's move orders in a village. Both tests limit the active slots with
 * SetActionPositions and then look at which ones are drawn or in use. Reading
 * GetUnusedActionPosition reserves a slot, so the number and order of reads matter.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class SlotTests
{
    // Two actors sent to one slot would stand inside each other.
    [Fact]
    public void Each_active_slot_stands_one_actor_until_it_is_given_back()
    {
        var slots = new Action_Positions();
        using var bench = new Bench(node =>
        {
            slots.actionPositions = [.. Enumerable.Range(0, 5).Select(i => node.Child($"Slot {i}"))];
            node.Add(slots);
        });
        bench.Step();
        slots.SetActionPositions(3);

        // ToList makes the three draws happen once, here; left lazy, the sequence would draw again
        // at each enumeration.
        var handed = Enumerable.Range(0, 3).Select(_ => slots.GetUnusedActionPosition!).ToList();
        Assert.Equal(slots.actionPositions[..3].ToHashSet(), handed.ToHashSet());
        Assert.Null(slots.GetUnusedActionPosition);

        slots.ReturnActionPosition(handed[0]);
        // Giving the same slot back twice must free it only once: the next draw gets it and the
        // one after gets null.
        slots.ReturnActionPosition(handed[0]);
        Assert.Same(handed[0], slots.GetUnusedActionPosition);
        Assert.Null(slots.GetUnusedActionPosition);
    }

    // An actor holds one slot at a time: each new walk gives the last one back before it draws.
    [Fact]
    public void A_worker_sent_on_gives_its_slot_back_first()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var command = Crew().workers[0].m_ObjectCommand;
        var slots = Crew().NearestTargets(1)[0].object_Resources_Action_Position!;
        slots.SetActionPositions(2);

        // Three orders run against two active slots, so slots kept from earlier orders would leave
        // the third without one.
        command.OrderToMove(null, slots, null);
        command.OrderToMove(null, null, null);
        command.OrderToMove(null, null, null);

        Assert.NotNull(command.targetToMove);
        Assert.Equal([command.targetToMove], slots.inUsed);

        command.OrderToMove(King.Instance.Position, null);
        Assert.True(slots.IsAllPositionUnused);
        Assert.Same(slots, command.action_Positions);
    }
}
