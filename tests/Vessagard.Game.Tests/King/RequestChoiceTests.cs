/*
 * Tests how a ready group gets its request, and which newcomers are offered. The request tests run
 * a village until the group asks or its bubble is up, bend tuning, tables or map to narrow the
 * choice, then call Worker_Group_onReadyToOrder directly. The result is read from the group's
 * hover: its request, or a bubble that stays off. Newcomer offers are collected through a static
 * event instead. The changes act on the running game, so they must come before the call that makes
 * the choice.
 */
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
        // The blow is large enough to turn the nearest bush into a stump, and the check that
        // follows makes sure there is one to ask for.
        harvesters.NearestTargets(1).ForEach(bush => bush.Gathering(9999, null));
        Assert.True(King.Instance.IsHadAvailableStump());
        game.RunUntil(harvesters.IsAsking);
        // Below zero the stump request is certain. Further down the value goes above one, which
        // rules it out, so a repeated stump request can only come from the declined one.
        game.Tuning.stumpP = -1;
        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(harvesters, true);
        Assert.True(bubble.request.isCleanUpStump);

        // A fresh choice would now always be a harvest.
        game.Tuning.stumpP = 2;
        game.TapInWorld(bubble.objTapListener);
        game.Decline();
        game.RunUntil(harvesters.IsAsking, 30);

        Assert.True(bubble.request.isCleanUpStump);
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
        // Both premises matter: without a level-one beast there would be nothing to fall back on,
        // and with one of level four the fallback would not be needed.
        Assert.False(King.Instance.IsHadAvailableBeast(4, false));
        Assert.True(King.Instance.IsHadAvailableBeast(1, false));

        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(hunters, true);

        Assert.True(hunters.worker_Group_Hover.IsBubbleEnable);
        Assert.Equal(1, hunters.worker_Group_Hover.request.beastLv);
    }

    [Fact]
    public void Hunters_are_not_sent_after_a_boss_that_the_fog_still_hides()
    {
        using var game = Play.VillageWith(Trade.Hunter, 4);
        var hunters = game.GroupOf(Trade.Hunter);
        game.RunUntil(() => hunters.worker_Group_Hover.IsBubbleEnable);
        // With this chance below zero the boss would be chosen, which leaves the fog as the reason
        // to pass him over.
        game.Tuning.dinosaurP = -1;
        // Only the first part of the resource list is taken out of the fog, so the boss can stay
        // hidden while the hunters still have places to go.
        foreach (var resource in King.Instance.allCutterResource.Take(World_Controller.maxResources / 9))
            resource.fog_Of_War_Object_SetActive.SetRendererActive(true);
        var boss = Scene.Find<Map_Boss>()!.boss[0];
        // A dead boss would be passed over too, so he has to be alive and hidden for the result to
        // say anything about fog.
        Assert.False(boss.m_IsDead || boss.fog_Of_War_Object_SetActive!.m_IsActive);

        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(hunters, true);

        Assert.True(hunters.worker_Group_Hover.IsBubbleEnable);
        Assert.NotEqual(King.BossLevel, hunters.worker_Group_Hover.request.beastLv);
    }

    [Fact]
    public void Hunters_who_find_every_beast_of_the_first_level_dead_bring_five_back_and_wait()
    {
        using var game = Play.VillageWith(Trade.Hunter, 1);
        var hunters = game.GroupOf(Trade.Hunter);
        game.RunUntil(() => hunters.worker_Group_Hover.IsBubbleEnable);
        (game.Tuning.L5P, game.Tuning.L4P, game.Tuning.L3P, game.Tuning.L2P, game.Tuning.dinosaurP) = (2, 2, 2, 2, 2);
        // No fresh beasts are called for, so only the dead can come back.
        game.Holder.m_BeastSpawnList.datas.Find(row => row.lv == 1)!.resourcesPerHunter = 0;
        var firstLevel = King.Instance.allBeast.FindAll(beast =>
            beast.beast_Data.level == 1 && !beast.isAggressive && !beast.isUseInCutscene
        );
        // More than five must die, or five coming back could simply be all of them.
        Assert.True(firstLevel.Count > 5);
        firstLevel.ForEach(beast => beast.TakeDamage(9999, null, null));
        game.Run(2);
        // With none left at this level, the five counted at the end must have come back during the
        // call.
        Assert.Equal(0, King.Instance.GetAvailableBeastCount(1));

        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(hunters, true);

        // The beasts return in the same call, yet the group gets no bubble from it: it has to wait
        // for a later choice.
        Assert.False(hunters.worker_Group_Hover.IsBubbleEnable);
        Assert.Equal(5, King.Instance.GetAvailableBeastCount(1));
    }

    [Fact]
    public void Miners_who_find_every_stone_taken_are_not_sent_to_marble_that_is_still_locked()
    {
        using var game = Village(seed: 1, (Trade.Miner, 1));
        var miners = Crew();
        game.RunUntil(miners.IsAsking);
        Assert.False(Map_Copper_Gatherable.isMarbleGatherable);
        var rocks = King.Instance.allCutterResource.FindAll(rock => rock.worker_Group_Type == Trade.Miner);
        // Living marble is on the map, so the refusal comes from the lock and not from a lack of
        // rocks. Marble rocks are those with isCopper set.
        Assert.Contains(rocks, rock => rock.isCopper && rock.m_IsAlive);
        // Marking a rock makes it count as taken, which leaves only the locked marble.
        rocks.FindAll(rock => !rock.isCopper).ForEach(rock => rock.m_IsMarked = true);

        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(miners, true);

        Assert.False(miners.worker_Group_Hover.IsBubbleEnable);
        // The search for the nearest rock has to respect the lock as well, not just the choice of
        // request.
        Assert.Null(King.Instance.GetNearestResource(Trade.Miner, []));
    }

    /// <summary>The trades of the next few newcomer offers, every row of the table set to offer these.</summary>
    static List<(Trade First, Trade Second)> NextOffers(Play game, int count, params Trade[] trades)
    {
        // Every row is overwritten, so it does not matter which one the game reads for an offer.
        foreach (var row in game.Holder.m_NewWorkerOrder.datas)
        {
            row.isBuilderIncluded = trades.Contains(Trade.Builder);
            row.isFarmerIncluded = trades.Contains(Trade.Farmer);
            row.isHarvesterIncluded = trades.Contains(Trade.Harvester);
            row.isHunterIncluded = trades.Contains(Trade.Hunter);
            row.isMinerIncluded = trades.Contains(Trade.Miner);
            row.isWoodcutterIncluded = trades.Contains(Trade.Woodcutter);
        }
        List<(Trade, Trade)> offers = [];
        Deck_Step_Runner.OnNewWorker record = (_, _, first, second) => offers.Add((first, second));
        // The event is static, so the handler has to come off again even when an offer throws.
        // Otherwise it would go on recording in later tests.
        Deck_Step_Runner.onNewWorker += record;
        try
        {
            var director = Deck_Step_Runner.Instance;
            for (var i = 0; i < count; i++)
            {
                // Cleared on every round, so that no offer depends on what the one before left in
                // the flag.
                director.isNewWorkerNotAvailable = false;
                director.OnRequestNewWorkerOrder();
            }
        }
        finally
        {
            Deck_Step_Runner.onNewWorker -= record;
        }
        return offers;
    }

    [Fact]
    public void Until_miners_are_unlocked_a_row_that_counts_on_them_offers_every_other_trade()
    {
        using var game = Play.NewVillage();

        var offers = NextOffers(game, 12, Trade.Miner, Trade.Woodcutter);

        var offered = offers.SelectMany(offer => new[] { offer.First, offer.Second }).Distinct().ToList();
        Assert.DoesNotContain(Trade.Miner, offered);
        Assert.DoesNotContain(Trade.Null, offered);
        // The rows name two trades and one of them is locked. More than two different trades can
        // therefore only appear if the offer reaches beyond the row.
        Assert.True(offered.Count > 2, string.Join(", ", offered));
    }

    /// <summary>
    /// With Farmer declined, Builder, Farmer and Harvester shrink to Builder and Harvester, in that
    /// order. With nothing declined and only Hunter in the rows, the second place stays Null.
    /// </summary>
    [Theory]
    [InlineData(Trade.Farmer, Trade.Builder, Trade.Harvester)]
    [InlineData(Trade.Null, Trade.Hunter, Trade.Null)]
    public void What_is_left_once_a_trade_just_declined_is_left_out_is_offered_in_order(
        Trade declined,
        Trade first,
        Trade second
    )
    {
        using var game = Play.NewVillage();
        game.World.lastNotChooseType = declined;
        // A chance of one makes leaving out the declined trade certain, so all four offers must be
        // the same.
        game.Tuning.newcomerDeclinedChanceToNotAppearOnNextRound = 1;
        Trade[] trades = declined == Trade.Null ? [Trade.Hunter] : [Trade.Builder, Trade.Farmer, Trade.Harvester];

        Assert.All(NextOffers(game, 4, trades), offer => Assert.Equal((first, second), offer));
    }

    [Fact]
    public void The_seller_does_not_come_once_his_pack_has_been_bought_in_the_shop()
    {
        using var game = Play.ShopVillage(save =>
        {
            save.GetWorldData(-1).iapWorkerTimer = 1000;
            save.iap_Inventory.datas.Add(
                new()
                {
                    uid = Offer_Uid.StarterPack,
                    timeLeft = 3000,
                    isBought = true,
                }
            );
        });

        // The timer was saved at 1000 to keep the seller away at the start. At zero he is due, and
        // only the bought pack is left to stop him.
        game.World.iapWorkerTimer = 0;
        // His absence is the expected result, so this wait has to be allowed to run out.
        game.TryRunUntil(() => game.SellerBubble != null, 60);

        Assert.Null(game.SellerBubble);
    }
}
