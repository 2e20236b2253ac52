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

        var handed = Enumerable.Range(0, 3).Select(_ => slots.GetUnusedActionPosition!).ToList();
        Assert.Equal(slots.actionPositions[..3].ToHashSet(), handed.ToHashSet());
        Assert.Null(slots.GetUnusedActionPosition);

        slots.ReturnActionPosition(handed[0]);
        slots.ReturnActionPosition(handed[0]);
        Assert.Same(handed[0], slots.GetUnusedActionPosition);
        Assert.Null(slots.GetUnusedActionPosition);
    }
}
