/*
 * Plays out raids by aggressive beasts: when one falls due, which group it picks, where it comes
 * from, how it ends and what the tutorial finger does. Unless a test builds its own village,
 * VillageAboutToBeRaided prepares one whose raid is due after 0.1 seconds, and the test waits for
 * Raids.isAggBeastOnMap before it touches game.Raider. The end has two stages: isAggBeastOnMap
 * turns false when the raid is over, while game.Raider may stay set until the beast has gone.
 * Tests steer the choice of victims by editing King.Instance.worker_Groups, whose order matters.
 */
using static Vessagard.Game.Worker_Group.Worker_Group_Type;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class RaidTests
{
    static Aggressive_Beast_Controller Raids => Scene.Find<Aggressive_Beast_Controller>()!;

    /// <summary>Two woodcutters at work, and a raid that falls due in a moment.</summary>
    static Play VillageAboutToBeRaided(int hunters = 0, int seed = 1)
    {
        // The hunters asked for come from VillageWith, while the callback adds the extra
        // woodcutter and unlocks the boar before the game starts.
        var game = Play.VillageWith(
            Trade.Hunter,
            hunters,
            seed,
            save =>
            {
                Play.AddWorker(save, Woodcutter);
                Play.Unlock(save, Unlock_List.Unlock_Type.boar);
                // With the first raid marked as past, the next one comes by the countdown and not
                // by the check on the village's size.
                save.isFirstAggressiveBeastPass = true;
            }
        );
        game.Tuning.aggBeastWorkerCondition = false;
        // Both groups are put to work, so the raid finds more than one busy group to choose from.
        game.SayYesTo(game.GroupOf(Harvester));
        game.SayYesTo(game.GroupOf(Woodcutter));
        // Set last, with no time run afterwards, so a test can still change tuning, save or group
        // order before the raid starts. It falls due well within the one second that the tests
        // wait.
        game.World.aggressiveBeastTimer = 0.1f;
        return game;
    }

    [Fact]
    public void A_raider_left_alone_hurts_every_woodcutter_and_goes_back_to_its_pool()
    {
        using var game = VillageAboutToBeRaided();
        // Copied before the raid, so the check at the end covers the workers who were there when
        // it began.
        var victims = game.GroupOf(Woodcutter).workers.ToList();

        game.RunUntil(() => Raids.isAggBeastOnMap, 1);
        Assert.Same(game.GroupOf(Woodcutter), Raids.raidWorkerGroup);
        game.RunUntil(() => game.Raider == null, 120);

        Assert.All(victims, worker => Assert.True(worker.IsHurt));
        Assert.False(Raids.isAggBeastOnMap);
        Assert.False(game.GroupOf(Woodcutter).isCurrentlyRaidByAggressiveBeast);
        // Exactly one beast lies in the pool: the raider was returned, and it was returned once.
        Assert.Single(Aggressive_Beast_Pooling.Instance.notUsed);
        Assert.Equal(2, game.Save.aggBeastTutorial);
    }

    [Fact]
    public void Busy_woodcutters_are_raided_before_a_busy_group_listed_ahead_of_them()
    {
        using var game = VillageAboutToBeRaided();
        var woodcutters = game.GroupOf(Woodcutter);
        // Moved to the end of the list, so that a rule taking the first busy group would pick the
        // harvesters. The assertion below makes sure that the harvesters really are busy, without
        // which the test would prove nothing.
        King.Instance.worker_Groups.Remove(woodcutters);
        King.Instance.worker_Groups.Add(woodcutters);
        Assert.True(game.GroupOf(Harvester).IsCurrentWorkNotFinished);

        game.RunUntil(() => Raids.isAggBeastOnMap, 1);

        Assert.Same(woodcutters, Raids.raidWorkerGroup);
    }

    [Fact]
    public void A_raider_comes_from_and_leaves_for_places_well_away_from_the_king()
    {
        using var game = VillageAboutToBeRaided();

        game.RunUntil(() => Raids.isAggBeastOnMap, 1);

        // Only the lower bound matters; float.MaxValue leaves the distance open upwards.
        Assert.All(
            new[] { Raids.lastSpawnPoint!, Raids.lastExitPoint! },
            point =>
                Assert.InRange(
                    Vector3.Distance(point.Position, King.Instance.Position),
                    game.Tuning.minSpawnDistance,
                    float.MaxValue
                )
        );
        // The wait ends as soon as the raid is on the map, so the raider has not yet left its
        // spawn point.
        Assert.Equal(Raids.lastSpawnPoint!.Position, game.Raider!.Position);
    }

    [Theory]
    [InlineData(Trade.Builder)]
    [InlineData(Trade.Hunter)]
    public void Even_the_first_raid_passes_over_builders_and_hunters_at_the_head_of_the_list(Trade spared)
    {
        // Built without the helper so that the first raid is still to come, since the helper marks
        // it as past.
        using var game = Play.VillageWith(
            Trade.Hunter,
            1,
            prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.boar)
        );
        var head = game.GroupOf(spared);
        King.Instance.worker_Groups.Remove(head);
        // At the head of the list the spared group would be taken by any rule that did not look at
        // the trade.
        King.Instance.worker_Groups.Insert(0, head);

        Raids.ForceSpawn();

        Assert.Same(game.GroupOf(Woodcutter), Raids.raidWorkerGroup);
    }

    // The health bars of a raided group's wounded go when the raider goes.
    [Fact]
    public void A_raider_driven_off_takes_its_victims_health_bars_with_it()
    {
        using var game = VillageAboutToBeRaided();
        game.RunUntil(() => Raids.isAggBeastOnMap, 1);
        var raider = game.Raider!;
        // The bar objects are gathered into a list now, so the same ones can be checked after the
        // raider has gone.
        var bars = game.GroupOf(Woodcutter)
            .workers.Select(worker => worker.worker_Hurt.worker_HP_HUD!.objHpHUD)
            .ToList();
        // At least one bar must have been showing; otherwise finding them all hidden at the end
        // would also pass if none had ever appeared.
        game.RunUntil(() => bars.Exists(bar => bar.ActiveSelf), 60);

        for (int taps = 0; taps < raider.maxHp; taps++)
            game.TapInWorld(raider.aggressive_Beast!.objScareBeast.Get<Kit_Bubble>()!.Tap);

        Assert.False(Raids.isAggBeastOnMap);
        Assert.All(bars, bar => Assert.False(bar.ActiveSelf));
    }

    [Fact]
    public void Taps_drive_a_raider_off_and_the_same_one_comes_again_fit()
    {
        using var game = VillageAboutToBeRaided();
        game.RunUntil(() => Raids.isAggBeastOnMap, 1);
        var raider = game.Raider!;
        var bubble = raider.aggressive_Beast!.objScareBeast;

        // As many taps as the raider has health points drive it off.
        for (int taps = 0; taps < raider.maxHp; taps++)
            game.TapInWorld(bubble.Get<Kit_Bubble>()!.Tap);

        Assert.False(Raids.isAggBeastOnMap);
        Assert.False(bubble.ActiveSelf);
        // Driven off is not yet gone: the bubble is hidden at once, but the beast is still drawn
        // until game.Raider becomes null.
        Assert.True(raider.spriteRenderer.Enabled);
        game.RunUntil(() => game.Raider == null);

        Raids.ForceSpawn();
        // The pool hands out the same beast again, so its health and colour must be back to fresh
        // values. The last wait proves that it can also strike again, which a state left over from
        // the first raid might prevent.
        Assert.Same(raider, game.Raider);
        Assert.Equal((raider.maxHp, Color.White), (raider.hp, raider.spriteRenderer.Color));
        game.RunUntil(() => raider.aggressive_Beast.m_WorkerHurts[0].IsHurted);
    }

    [Fact]
    public void A_raider_that_a_hunter_takes_on_lets_go_of_its_worker_and_fights_the_hunter()
    {
        using var game = VillageAboutToBeRaided(hunters: 1);
        game.RunUntil(() => Raids.isAggBeastOnMap, 1);
        var raider = game.Raider!;
        var victim = raider.aggressive_Beast!.m_WorkerHurts[0];
        var hunter = game.GroupOf(Trade.Hunter).workers[0].worker_Hunter;
        // Enough health that the hunter outlives the fight; a drop below the maximum then shows
        // that the raider struck it.
        hunter.hp = hunter.maxHp = 1000;

        hunter.m_ObjectCommand.OrderToAction(raider, null);
        // Taken after the order is given, so any later loss would mean that the raider was still
        // striking its worker.
        float victimHp = victim.hp;
        game.RunUntil(() => hunter.hp < hunter.maxHp, 30);

        Assert.Equal(victimHp, victim.hp);
        Assert.Same(hunter, raider.targetEnemy);
    }

    [Fact]
    public void A_hunter_still_on_its_way_lets_go_of_a_raider_that_has_hurt_all_its_workers()
    {
        using var game = VillageAboutToBeRaided(hunters: 1);
        game.RunUntil(() => Raids.isAggBeastOnMap, 1);
        var raider = game.Raider!;
        var hunter = game.GroupOf(Trade.Hunter).workers[0].worker_Hunter;
        // Picked as the hunter's foe, but not yet reached: the raider goes on with its workers.
        hunter.m_TargetEnemy = hunter.m_ObjectCommand.targetBeast = raider;

        game.RunUntil(() => !Raids.isAggBeastOnMap, 120);

        // The raider left alive after hurting everyone, so the hunter's targets must be cleared by
        // the raid's end and not by a kill.
        Assert.False(raider.m_IsDead);
        Assert.All(game.GroupOf(Woodcutter).workers, worker => Assert.True(worker.IsHurt));
        Assert.Null(hunter.targetEnemy);
        Assert.Null(hunter.m_ObjectCommand.targetBeast);
    }

    [Fact]
    public void A_raider_sent_out_again_goes_only_after_the_workers_of_its_new_raid()
    {
        using var game = VillageAboutToBeRaided();
        game.RunUntil(() => Raids.isAggBeastOnMap, 1);
        var raider = game.Raider!;
        var bubble = raider.aggressive_Beast!.objScareBeast;
        for (int taps = 0; taps < raider.maxHp; taps++)
            game.TapInWorld(bubble.Get<Kit_Bubble>()!.Tap);
        game.RunUntil(() => game.Raider == null);
        var harvesters = game.GroupOf(Harvester);
        // With the woodcutters out of the list, the second raid has to choose the harvesters.
        King.Instance.worker_Groups.Remove(game.GroupOf(Woodcutter));

        Raids.ForceSpawn();

        Assert.Same(raider, game.Raider);
        // Compares the whole list, so woodcutters left over from the first raid would make it too
        // long and fail.
        Assert.Equal(harvesters.workers.Select(worker => worker.worker_Hurt), raider.aggressive_Beast.m_WorkerHurts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Idle_hunters_fight_the_raider_and_then_ask_for_work_again(int seed)
    {
        using var game = VillageAboutToBeRaided(hunters: 2, seed);
        // Widens the range in which idle hunters come to help, so that they join in without being
        // ordered.
        game.Holder.game_Settings.hunterHelpRange = 50;
        game.RunUntil(() => Raids.isAggBeastOnMap, 1);
        var raider = game.Raider!;

        game.RunUntil(() => !Raids.isAggBeastOnMap, 120);

        // Being off the map is not enough, since a raider that simply left would be too; it must
        // have been killed.
        Assert.True(raider.m_IsDead);
        game.RunUntil(() => game.GroupOf(Trade.Hunter).worker_Group_Hover.IsBubbleEnable);
        game.RunUntil(() => game.GroupOf(Woodcutter).worker_Group_Hover.IsBubbleEnable, 180);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_first_raiders_attack_points_the_finger_at_it_once_in_a_save(int hint, bool isPointedAt)
    {
        using var game = VillageAboutToBeRaided();
        // 0 means the finger has not been shown, 1 that it has, and 2 that the hint is finished.
        // Both rows end the first attack at 1 and the raid at 2.
        game.Save.aggBeastTutorial = hint;
        game.RunUntil(() => Raids.isAggBeastOnMap, 1);
        var raider = game.Raider!;

        game.RunUntil(() => raider.aggressive_Beast!.m_WorkerHurts[0].IsHurted, 60);
        var finger = Tutorial_Tap_Hint.Instance;
        // All three conditions are needed, because the finger could be active for another target
        // or point without following.
        Assert.Equal(isPointedAt, finger.objMain.ActiveSelf && finger.target == raider.Node && finger.isFollow);
        Assert.Equal(1, game.Save.aggBeastTutorial);
        // The finger is expected seven units from the raider along the ground, with 0.2 of slack
        // as it follows a moving beast.
        if (isPointedAt)
            Assert.InRange(Vector3.Distance(raider.Position + Maths.OnGround(0, 7), finger.Node.Position), 0, 0.2f);

        game.RunUntil(() => game.Raider == null, 120);
        Assert.False(finger.objMain.ActiveSelf);
        Assert.Equal(2, game.Save.aggBeastTutorial);
    }

    [Fact]
    public void A_finished_finger_never_points_at_a_raider_again()
    {
        using var game = VillageAboutToBeRaided();
        game.Save.aggBeastTutorial = 2;
        game.RunUntil(() => Raids.isAggBeastOnMap, 1);
        var raider = game.Raider!;

        game.RunUntil(() => raider.aggressive_Beast!.m_WorkerHurts[0].IsHurted, 60);

        Assert.False(Tutorial_Tap_Hint.Instance.objMain.ActiveSelf);
        Assert.Equal(2, game.Save.aggBeastTutorial);
    }

    [Fact]
    public void The_countdown_to_a_raid_goes_on_while_away_and_holds_through_a_cutscene()
    {
        using var game = VillageAboutToBeRaided();
        game.World.aggressiveBeastTimer = 600;

        game.Minimise();
        game.Restore(after: 200.Seconds());
        float left = game.World.aggressiveBeastTimer;
        // 600 less the 200 seconds away gives 400; the slack of 5 covers time that runs around
        // leaving and returning.
        Assert.InRange(left, 395, 400);

        // Set by hand to hold the countdown, which must not move at all. It is a static flag, so
        // it has to be cleared before the countdown is measured again.
        Cutscene.isUsing = true;
        game.Run(2);
        Assert.Equal(left, game.World.aggressiveBeastTimer);
        Cutscene.isUsing = false;
        game.Run(2);
        Assert.InRange(left - game.World.aggressiveBeastTimer, 1.9f, 2.1f);
    }

    [Fact]
    public void The_first_raid_waits_for_a_village_big_enough_and_then_comes_at_once()
    {
        using var game = Play.NewVillage(prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.boar));
        // Leaves the number of workers as the one condition under test.
        game.Tuning.aggBeastHouseCondition = false;
        game.Tuning.aggBeastWorkerCondition = true;
        int workers = King.Instance.GetCurrentWorkersCount;
        game.Tuning.aggBeastWorkerCount = workers + 1;

        game.SayYesTo(game.GroupOf(Harvester));
        // No time is run between accepting work and this check, so the condition is tested on the
        // acceptance itself. One worker too few must neither bring the raid nor mark the first one
        // as past.
        Assert.False(Raids.isAggBeastOnMap || game.Save.isFirstAggressiveBeastPass);

        game.Tuning.aggBeastWorkerCount = workers;
        game.SayYesTo(game.GroupOf(Woodcutter));
        Assert.True(Raids.isAggBeastOnMap && game.Save.isFirstAggressiveBeastPass);
    }

    [Fact]
    public void Where_nothing_is_explored_the_roll_lets_no_raid_come()
    {
        using var game = VillageAboutToBeRaided();
        game.Tuning.aggBeastDiscoveryCondition = true;
        game.World.fog_Of_War_Inventory.datas.Clear();

        game.Run(1);

        Assert.Null(game.Raider);
        // The skipped raid starts the countdown afresh: it fell due after 0.1 of the 1 second, so
        // about 0.9 has been counted off the full timer since.
        Assert.InRange(game.Tuning.aggressiveBeastSpawnTimer - game.World.aggressiveBeastTimer, 0.5f, 1);
    }

    [Fact]
    public void A_raid_with_nowhere_to_come_from_is_skipped()
    {
        using var game = VillageAboutToBeRaided();
        // With no resources and no beasts on the map, no place is left for a raider to come from.
        // The raid is dropped and the full countdown starts again.
        King.Instance.allCutterResource.Clear();
        King.Instance.allBeast.Clear();

        game.Run(1);

        Assert.Null(game.Raider);
        Assert.InRange(game.Tuning.aggressiveBeastSpawnTimer - game.World.aggressiveBeastTimer, 0.5f, 1);
    }
}
