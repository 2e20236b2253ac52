/*
 * Checks how idle groups share the places around the King: centre places from which a group can
 * ask, a short queue, and sleeping spots for the others. The crowded tests overfill the village
 * with groups of one and sort them by the place they hold. A centre place that comes free goes to
 * the head of the queue, and a sleeper then takes the end of the queue. The last test draws
 * parking spots straight from Idle_Position and checks only their distance.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class IdlePlaceTests
{
    [Fact]
    public void Groups_without_a_centre_place_queue_or_sleep_and_move_up_when_one_frees()
    {
        using var game = Village(seed: 1, [.. Enumerable.Repeat((Trade.Woodcutter, 1), 14)]);
        var seating = Idle_Position.Instance;
        var groups = King.Instance.worker_Groups;
        game.Run(20);

        // Sorts the groups three ways: those asking sit at the centre, those whose place is in the
        // queue list follow in queue order, and the remainder sleep. Single fails the test if a
        // queue place has no holder or two.
        var seated = groups.FindAll(group => group.IsAsking());
        var queue = seating
            .temporaryIdlePositionForQueue.Select(set => groups.Single(g => g.m_KingIdlePositions == set))
            .ToList();
        var sleepers = groups.Except(seated).Except(queue).ToList();
        Assert.Equal(seating.m_CenterKingIdlePositionCount, seated.Count);
        Assert.NotEmpty(sleepers);
        Assert.All(sleepers, group => Assert.Equal("sleep", group.workers[0].m_ObjectAnimation.m_Animator.StateName));

        // Kept before the group leaves, to prove later that the head of the queue got this very
        // place and not just some place.
        var freed = seated[0].king_Idle_Positions;
        seated[0].GoOutToTemporaryIdlePosition();
        game.RunUntil(queue[0].IsAsking, 30);

        Assert.Same(freed, queue[0].king_Idle_Positions);
        Assert.False(seated[0].IsAsking());
        // The queue has moved up by one, so its last place goes to the first sleeper, which has to
        // wake to take it.
        Assert.Same(seating.temporaryIdlePositionForQueue[^1], sleepers[0].m_KingIdlePositions);
        Assert.False(sleepers[0].workers[0].isSleep);
    }

    [Fact]
    public void Hunters_left_without_a_centre_place_lie_down_asleep_too()
    {
        using var game = Village(seed: 1, [.. Enumerable.Repeat((Trade.Woodcutter, 1), 13), (Trade.Hunter, 1)]);
        var hunters = King.Instance.worker_Groups.Single(group => group.worker_Group_Type == Trade.Hunter);
        var hunter = hunters.workers[0];

        game.RunUntil(() => hunter.isSleep, 20);

        Assert.True(hunters.m_KingIdlePositions.IsSleepingSpot);
        Assert.Equal("sleep", hunter.m_ObjectAnimation.m_Animator.StateName);
    }

    [Fact]
    public void A_group_keeps_its_place_when_nobody_waits_for_it()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1), (Trade.Harvester, 1));
        game.RunUntil(Crew().IsAsking);

        // Two groups leave nobody waiting for a centre place, so the request to go out has no
        // effect and the group goes on asking.
        Crew().GoOutToTemporaryIdlePosition();

        Assert.True(Crew().IsAsking());
        Assert.Empty(Idle_Position.Instance.allWorkerGroup);
    }

    [Fact]
    public void A_group_left_with_nothing_to_ask_gives_its_place_to_one_that_comes_back()
    {
        using var game = Village(seed: 1, [(Trade.Miner, 1), .. Enumerable.Repeat((Trade.Woodcutter, 1), 6)]);
        var (miners, woodcutters) = (Crew(0), Crew(1));
        game.RunUntil(() => Crew(5).IsAsking(), 60);

        // The miners' last rock is all the stone there is, even on ground that opens later.
        miners.OrderOntoNearest(1);
        game.Stepped += () =>
            King
                .Instance.allCutterResource.FindAll(rock => rock.worker_Group_Type == Trade.Miner)
                .ForEach(rock => rock.isMarked = true);
        woodcutters.OrderOntoNearest(6);
        // The pattern also rules out null, so the miners are idle and still hold a centre place
        // when the woodcutters come back.
        game.RunUntil(() => miners.IsJobOver && miners.king_Idle_Positions is { isQueue: false }, 120);
        Assert.False(woodcutters.IsJobOver);

        game.RunUntil(woodcutters.IsAsking, 300);

        Assert.False(miners.worker_Group_Hover.IsBubbleEnable);
        // Losing the place may leave the miners with none or with one in the queue; both count as
        // having given it up.
        Assert.True(miners.king_Idle_Positions == null || miners.king_Idle_Positions.isQueue);
    }

    // A parked group lies well away from the King, within half the explored distance, or a little more in a small world.
    [Theory]
    [InlineData(20, 14)]
    [InlineData(60, 30)]
    public void A_parking_spot_lies_away_from_the_King_within_the_explored_range(float farest, float range)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.World.farestDistance = farest;

        var spots = Enumerable.Range(0, 40).Select(_ => Idle_Position.Instance.RandomTemporaryIdlePosition()).ToList();

        // A spot lies at least 12 from the centre, with each axis within the range. A farthest
        // distance of 60 gives half, 30; one of 20 would give 10, which is under 12, so the range
        // is 14 there.
        Assert.All(
            spots,
            spot =>
                Assert.True(spot.Length() >= 12 && MathF.Abs(spot.X) <= range && MathF.Abs(spot.Z) <= range, $"{spot}")
        );
        // One of the forty draws must come within 1.5 of the edge, beyond 28.5 for a range of 30,
        // so a spread that is too narrow fails as well.
        Assert.Contains(spots, spot => MathF.Max(MathF.Abs(spot.X), MathF.Abs(spot.Z)) > range - 1.5f);
    }
}
