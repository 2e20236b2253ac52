using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class RequestChoiceTests
{
    // Declining must not be a way to re-roll what the harvesters are asked to do.
    [Fact]
    public void A_declined_stump_request_comes_back_as_a_stump_request()
    {
        using var game = Village(seed: 1, (Trade.Harvester, 1));
        var harvesters = Crew();
        var bubble = harvesters.worker_Group_Hover;
        game.Tuning.isBuilderCanCyclingRequest = false;
        harvesters.NearestTargets(1).ForEach(bush => bush.Gathering(9999, null));
        Assert.True(King.Instance.IsHadAvailableStump());
        game.RunUntil(harvesters.IsAsking);
        game.Tuning.stumpP = -1;
        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(harvesters, true);
        Assert.True(bubble.isCleanUpStump);

        // A fresh choice would now always be a harvest.
        game.Tuning.stumpP = 2;
        game.TapInWorld(bubble.objTapListener);
        game.Decline();
        game.RunUntil(harvesters.IsAsking, 30);

        Assert.True(bubble.isCleanUpStump);
    }

    [Fact]
    public void Hunters_who_want_a_level_that_has_no_beasts_are_sent_after_the_first_level()
    {
        using var game = Play.VillageWith(Trade.Hunter, 1);
        var hunters = game.GroupOf(Trade.Hunter);
        game.RunUntil(() => hunters.worker_Group_Hover.IsBubbleEnable);
        // Level four is wanted, and no more of it is called for.
        var fourth = game.Holder.m_BeastSpawnList.datas.Find(row => row.lv == 4)!;
        (fourth.targetedExplorePercentage, fourth.resourcesPerHunter) = (-100, 0);
        (game.Tuning.L5P, game.Tuning.L4P, game.Tuning.dinosaurP) = (2, -1, 2);
        Assert.False(King.Instance.IsHadAvailableBeast(4, false));
        Assert.True(King.Instance.IsHadAvailableBeast(1, false));

        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(hunters, true);

        Assert.True(hunters.worker_Group_Hover.IsBubbleEnable);
        Assert.Equal(1, hunters.worker_Group_Hover.beastLv);
    }
}
