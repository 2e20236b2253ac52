using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class GroupRoomTests
{
    // A member away being healed still holds its place, so a hire must not fill the group past its size.
    [Theory]
    [InlineData(Trade.Woodcutter, 2)]
    [InlineData(Trade.Builder, 1)]
    [InlineData(Trade.Farmer, 1)]
    public void A_hire_does_not_take_the_place_of_a_member_away_hurt(Trade trade, int size)
    {
        using var game = Village(seed: 1, (trade, size), (Trade.Miner, 2));
        game.RunUntil(Crew().IsAsking);
        var group = Crew();
        group.workers[0].worker_Hurt.TakeDamage(null, 9999);
        Assert.Single(group.workersTemporary);

        King.Instance.AddWorker(trade, isExtra: true);

        Assert.Equal(size - 1, group.workers.Count);
        Assert.Equal(
            2,
            King.Instance.worker_Groups.Count(other => other.worker_Group_Type == trade && !other.isTemporaryGroup)
        );
    }
}
