/*
 * Follows crews, mostly woodcutters, through injury, tiredness and rest. The tests force a state,
 * by a blow of 9999 or a low stamina record, and then run the village until the group asks again.
 * A hurt or resting member leaves its group for a temporary one, and Accept gives the yes by
 * tapping the bubble and then the panel's button. SentToRest builds on Accept for a whole tired
 * crew. Tests that close the game look Crew() up again afterwards instead of keeping the old
 * group. The rest check saved skins, stamina tiers and hit points.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class HurtAndStaminaTests
{
    [Fact]
    public void A_worker_hurt_with_a_load_asks_for_a_heal_and_delivers_afterwards()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        var group = Crew();
        game.RunUntil(group.IsAsking);
        var trees = group.OrderOntoNearest(2);
        var victim = group.workers[0];
        game.RunUntil(() => victim.IsCarrying);

        victim.worker_Hurt.TakeDamage(null, 9999);
        // Has to be read after the blow, which moves the victim at once into a temporary group of
        // its own; before it, this would be the woodcutters' group.
        var ward = victim.m_WorkerGroup;
        Assert.Equal("Temporary Group for " + victim.Node.Name, ward.Node.Name);
        // Waits for both groups, so the other woodcutter has finished its share before the victim
        // is sent to heal.
        game.RunUntil(() => ward.IsAsking() && group.IsAsking(), 200);
        Assert.True(ward.worker_Group_Hover.objHoverHeal.ActiveSelf);

        Accept(game, ward, Request_Panel.Instance.btnHealingYes);
        game.RunUntil(() => group.workers.Count == 2 && !victim.HasHaul && group.IsAsking(), 200);

        // The variable held a live group a moment ago and is not reassigned, so this can be true
        // only through an overloaded ==, which reports the temporary group as gone.
        Assert.True(ward == null);
        // The floor must hold the reward of both trees, so the load the victim was carrying when
        // it fell is neither lost nor counted twice.
        Assert.Equal(WorkETA.GetTotalRewardAmount(trees), game.Floor(Currency_Type.Wood));
    }

    [Fact]
    public void A_job_ends_when_the_last_one_at_work_is_hurt()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        var group = Crew();
        game.RunUntil(group.IsAsking);
        var (first, last) = (group.workers[0], group.workers[1]);
        group.OrderOntoNearest(2);
        game.RunUntil(() => last.IsCarrying);
        // Holds the last worker where it stands, load in hand, so that it stays the one unfinished
        // member while the first completes its order.
        last.m_ObjectMovement.ForceStopMoving();
        last.m_ObjectState.state = Object_State.State.Walk;
        game.RunUntil(() => !group.IsCurrentWorkNotFinished && first.IsOrderFinished(), 120);
        // Only the held worker keeps the job open now. When it falls, the group has to notice by
        // itself that nobody is left at work.
        Assert.False(group.IsJobOver);

        last.worker_Hurt.TakeDamage(null, 9999);

        game.RunUntil(group.IsAsking, 30);
    }

    [Fact]
    public void A_lone_worker_hurt_mid_job_takes_it_up_again_after_its_heal_and_delivers_it_all()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        var group = Crew();
        game.RunUntil(group.IsAsking);
        var trees = group.OrderOntoNearest(2);
        var worker = group.workers[0];
        game.RunUntil(() => worker.IsCarrying);

        worker.worker_Hurt.TakeDamage(null, 9999);
        var ward = worker.m_WorkerGroup;
        Assert.Empty(group.workers);
        // The group is empty but its job stays open, waiting for the worker to come back. This
        // differs from a job whose other members have already finished, which ends with the
        // injury.
        Assert.False(group.IsJobOver);
        game.RunUntil(() => ward.IsAsking(), 200);

        Accept(game, ward, Request_Panel.Instance.btnHealingYes);
        game.RunUntil(() => group.workers.Count == 1 && !worker.HasHaul && group.IsAsking(), 400);

        // Every tree has lost its mark and no work is left in the save, so the job taken up again
        // was closed as fully as an undisturbed one.
        Assert.All(trees, tree => Assert.False(tree.m_IsMarked));
        Assert.Empty(game.World.save_Work_Lists.datas);
        Assert.Equal(WorkETA.GetTotalRewardAmount(trees), game.Floor(Currency_Type.Wood));
    }

    [Fact]
    public void Stamina_is_spent_after_the_free_requests_and_a_rest_brings_everyone_back_fresh()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        var group = Crew();
        var record = group.stamina.m_StaminaInventory!;
        game.RunUntil(group.IsAsking);
        (game.World.freeStaminaRequest, record.stamina) = (1, 2);

        var left = new List<int>();
        // Starting from one free request and two boxes, the first request uses up the free one and
        // leaves 2. The next two take a box each, leaving 1 and 0, and the fourth stays at 0
        // instead of going below.
        for (var request = 0; request < 4; request++)
        {
            group.ShowWorkersStamina(isFromLogin: false);
            left.Add(record.stamina);
        }
        Assert.Equal([2, 1, 0, 0], left);
        Assert.All(group.workers, worker => Assert.True(worker.saveData.isTire));

        group.CheckIsReadyToOrder(true, false);
        Assert.True(group.worker_Group_Hover.objHoverRest.ActiveSelf);
        Accept(game, group, Request_Panel.Instance.btnHealingYes);
        // Resting members are away in temporary groups, so the count of 2 is what tells that both
        // have returned.
        game.RunUntil(() => group.workers.Count == 2 && group.IsAsking(), 300);

        Assert.Equal(group.stamina.m_MaxStamina, record.stamina);
        Assert.DoesNotContain(group.workers, worker => worker.saveData.isTire);
        Assert.True(group.worker_Group_Hover.objHoverWood.ActiveSelf);
    }

    [Fact]
    public void A_group_sent_to_rest_shows_the_accepted_marker_once_for_all_its_members()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 3));
        var group = SentToRest(game);

        // Each member rests in a temporary group of its own, so three members give three links,
        // and the marker must be up on just one of them.
        var markers = group.temporary_Groups.ConvertAll(link =>
            link.worker_Group.worker_Group_Request_Accept_Hover.toMove.ActiveSelf
        );
        Assert.Equal(3, markers.Count);
        Assert.Single(markers, isShown => isShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Requests_cost_stamina_only_once_stamina_is_unlocked(bool isUnlocked)
    {
        using var game = Village(
            1,
            save =>
            {
                // Both cases start from the same save; the locked one has the feature taken out
                // before the village is played.
                var row = Scriptable_Object_Holder.Instance.m_UnlockList.GetData(Unlock_List.Unlock_Type.stamina)!;
                if (!isUnlocked)
                    save.unlockedFeatures.Remove(row.unlockFeature);
            },
            (Trade.Woodcutter, 2)
        );
        var group = Crew();
        game.RunUntil(group.IsAsking);
        var record = group.stamina.m_StaminaInventory!;
        // With a free request left, the unlocked case would spend nothing either and the two cases
        // could not be told apart.
        game.World.freeStaminaRequest = 0;

        group.ShowWorkersStamina(isFromLogin: false);

        Assert.Equal(isUnlocked, record.stamina < group.stamina.m_MaxStamina);
    }

    [Fact]
    public void A_new_day_brings_a_spent_group_back_fresh_without_a_rest()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        game.RunUntil(Crew().IsAsking);
        (game.World.freeStaminaRequest, Crew().stamina.m_StaminaInventory!.stamina) = (0, 1);
        // No free request and a single box are left, so one request empties the stamina and tires
        // the whole crew.
        Crew().ShowWorkersStamina(isFromLogin: false);
        Assert.All(Crew().workers, worker => Assert.True(worker.saveData.isTire));

        game.ComeBack(1.Days());

        Assert.Equal(Crew().stamina.m_MaxStamina, Crew().stamina.m_StaminaInventory!.stamina);
        Assert.DoesNotContain(game.World.save_Workers.datas, worker => worker.isTire || worker.isHurt);
    }

    [Fact]
    public void A_group_that_rests_out_its_time_while_the_game_is_closed_comes_back_fresh()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        SentToRest(game);
        // Waits until each saved worker has a running timer, so that the game closes during the
        // rest and not on the walk to it.
        game.RunUntil(() => game.World.save_Workers.datas.TrueForAll(worker => worker.healTimer > 0), 60);

        game.ComeBack(1.Hours());

        Assert.Equal(Crew().stamina.m_MaxStamina, Crew().stamina.m_StaminaInventory!.stamina);
        Assert.DoesNotContain(game.World.save_Workers.datas, worker => worker.isTire || worker.healTimer > 0);
    }

    [Fact]
    public void A_saved_worker_wears_its_saved_skin()
    {
        using var game = Village(
            1,
            save => save.GetWorldData().save_Workers.datas[0].colorCode = "B88E74",
            (Trade.Miner, 1)
        );

        // The save keeps the six digits without the # that the expected colour is written with.
        Assert.Equal(Color.Hex("#B88E74"), Crew().workers[0].folk_Rig.head.Color);
    }

    [Fact]
    public void A_saved_worker_whose_skin_does_not_read_is_drawn_white()
    {
        using var game = Village(
            1,
            save => save.GetWorldData().save_Workers.datas[0].colorCode = "not a colour",
            (Trade.Miner, 1)
        );

        Assert.Equal(Color.White, Crew().workers[0].folk_Rig.head.Color);
    }

    /// <summary>
    /// GetData picks the lowest bound that is not below the fill. With bounds 1, 0.6, 0.4 and 0, a
    /// fill of 0.3 goes to 0.4, tier 3, and a fill right on a bound belongs to that bound's tier. A
    /// fill above all bounds, such as 1.5, gets the last tier and not the first, so callers that
    /// add to a fill need to cap it at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.3f, 3)]
    [InlineData(0.4f + 0.2f, 2)]
    [InlineData(0f, 4)]
    [InlineData(1.5f, 4)]
    public void A_fill_belongs_to_the_emptiest_tier_that_holds_it(float fill, int tier)
    {
        float[] bounds = [1, 0.6f, 0.4f, 0];
        var rules = new Stamina_List
        {
            datas = [.. bounds.Select((bound, i) => new Stamina_List.Data { staminaId = i + 1, percent = bound })],
        };

        Assert.Equal(tier, rules.GetData(fill).staminaId);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0, true)]
    public void A_worker_falls_when_a_hit_leaves_it_no_hit_points(float hitPointsLeft, bool isHurt)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        var hurt = Crew().workers[0].worker_Hurt;

        // Sized from the current hit points to leave exactly 0.5 or 0, so the boundary itself is
        // tested: zero floors the worker, half a point does not.
        hurt.TakeDamage(null, hurt.hp - hitPointsLeft);

        // The worker is reached through its Worker_Hurt because a floored worker is no longer in
        // the group's list.
        Assert.Equal(isHurt, Crew().workers.Count == 0 && hurt.worker.IsHurt);
    }

    [Fact]
    public void A_healed_worker_stands_the_next_hit()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        var worker = Crew().workers[0];
        worker.worker_Hurt.TakeDamage(null, 9999);
        Assert.True(worker.IsHurt);

        worker.worker_Hurt.Heal();
        // Had Heal cleared the hurt flag but left the hit points at zero, this blow of 1 would
        // floor the worker again.
        worker.worker_Hurt.TakeDamage(null, 1);

        Assert.False(worker.IsHurt);
        Assert.False(game.World.save_Workers.datas[0].isHurt);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.25f)]
    public void A_rest_is_shortened_by_the_share_of_stamina_the_group_has_left(float fill)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        var rules = game.Holder.m_StaminaList;
        rules.isDynamicRestTimeCost = true;
        var group = Crew();
        game.RunUntil(group.IsAsking);
        // The cast cuts down to whole boxes, so the real fill can lie a little under the one asked
        // for. That is why it is compared within 0.05 and why the expected timer uses the fill
        // read back.
        group.stamina.m_StaminaInventory!.stamina = (int)(fill * group.stamina.m_MaxStamina);
        var left = group.stamina.GetStaminaLeftFillAmount;
        Assert.Equal(fill, left, 0.05f);
        var hurt = group.workers[0].worker_Hurt;
        var house = game.FreeHouse;

        hurt.GoToHealing(house, null);

        // The timer is the house's value times 60, less the share of stamina left. A value of 4
        // would give 240 for an empty group and 180 for one a quarter full.
        Assert.Equal(rules.GetHealTimer(house) * 60 * (1 - left), hurt.healTimer, 0.01f);
        // The full length must be the shortened one too, or the rest would seem partly done at its
        // start.
        Assert.Equal(hurt.healTimer, hurt.maxTimer);
    }

    /// <summary>
    /// Says yes the way a player does: a tap on the group's bubble, then on the button once the
    /// panel lets it be tapped. The yes has taken hold when the group has a job, or when its
    /// members have left for temporary groups, as they do for a rest.
    /// </summary>
    static void Accept(Play game, Worker_Group group, Button yes)
    {
        game.Run(0.5f);
        game.TapInWorld(group.worker_Group_Hover.objTapListener);
        game.RunUntil(() => game.CanTap(yes), 10);
        game.Run(0.6f);
        game.Tap(yes);
        game.RunUntil(() => !group.IsJobOver || group.workers.Count == 0, 10);
    }

    // The replay after a restart takes up a job that was paid for already, so it costs nothing more.
    [Fact]
    public void A_job_taken_up_again_after_a_restart_costs_no_more_stamina()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 2));
        game.World.freeStaminaRequest = 0;
        var name = Crew().Node.Name;
        // Looks the record up by the group's name in the current world at each call, so it still
        // reads the right one after the restart.
        int Boxes() => game.World.stamina_Inventory.GetData(name)!.stamina;
        var full = Boxes();
        game.SayYesTo(Crew());
        var spent = Boxes();
        // If the order had cost nothing, the equality at the end would hold without proving
        // anything.
        Assert.True(spent < full);

        game.CloseAndComeBack(Close_Kind.Quit, TimeSpan.FromSeconds(10));
        game.RunUntil(() => !Crew().IsJobOver, 30);
        // The job is already running again; these two seconds give a late second charge the chance
        // to show.
        game.Run(2);

        Assert.Equal(spent, Boxes());
    }

    // The slowing of a tired group lags a fifth of the bar behind its tint: it comes from the tier a fifth higher.
    [Fact]
    public void The_speed_penalty_comes_from_the_tier_a_fifth_of_the_bar_higher()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        var rules = game.Database.stamina_List;
        var record = Crew().stamina.m_StaminaInventory!;
        var max = Crew().stamina.m_MaxStamina;
        // Finds the first box count whose tier differs from the tier a fifth higher, since
        // otherwise both checks would accept the same row. With bounds 1, 0.6, 0.4 and 0 and ten
        // boxes, zero would do: fill 0 is in tier 4 and 0.2 in tier 3. The cast avoids integer
        // division, and the cap at 1 keeps a full bar out of the last tier.
        var boxes = Enumerable
            .Range(0, max)
            .First(left => rules.GetData(left / (float)max) != rules.GetData(Math.Min(left / (float)max + 0.2f, 1)));
        record.stamina = boxes;

        Crew().RefreshStaminaData();

        Assert.Same(rules.GetData(boxes / (float)max), Crew().staminaData);
        Assert.Same(rules.GetData(Math.Min(boxes / (float)max + 0.2f, 1)), Crew().staminaDataPreviously);
    }

    // A crew that has spent its stamina asks to rest and is sent to.
    static Worker_Group SentToRest(Play game)
    {
        var group = Crew();
        game.RunUntil(group.IsAsking);
        (game.World.freeStaminaRequest, group.stamina.m_StaminaInventory!.stamina) = (0, 1);
        // This spends the last box, and only then does the readiness check put up the rest bubble
        // that Accept taps.
        group.ShowWorkersStamina(isFromLogin: false);
        group.CheckIsReadyToOrder(true, false);
        Accept(game, group, Request_Panel.Instance.btnHealingYes);
        return group;
    }
}
