/*
 * Plays small simulated villages to check whom a hunter fights and how it gets out of a fight. The
 * help-call tests start mostly from IdleHunterAboutToBeCalled, which returns a game with its raid
 * about to fall due, and then read m_ObjectCommand.targetBeast to see whom the hunter serves. The
 * hunt tests give orders through SayYesTo or AddQueueList, or only ask WorkETA for a time. Each
 * test disposes its own game, though much of what it reads hangs on statics such as King.Instance.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class HunterTests
{
    /// <summary>An idle hunter, woodcutters at work, and a raid that falls due in a moment.</summary>
    static Play IdleHunterAboutToBeCalled(float earshot)
    {
        var game = Play.VillageWith(
            Trade.Hunter,
            1,
            prepare: save =>
            {
                Play.Unlock(save, Unlock_List.Unlock_Type.boar);
                save.isFirstAggressiveBeastPass = true;
            }
        );
        game.Tuning.aggBeastWorkerCondition = false;
        game.Holder.game_Settings.hunterHelpRange = earshot;
        game.RunUntil(() => game.GroupOf(Trade.Hunter).IsAsking());
        game.SayYesTo(game.GroupOf(Trade.Woodcutter));
        // Shortened last: a raid that fell due before the hunter was asking and the woodcutters
        // had their order would spoil the scene.
        game.World.aggressiveBeastTimer = 0.1f;
        return game;
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(0.5f, false)]
    public void An_idle_hunter_answers_a_call_for_help_only_from_within_earshot(float earshot, bool isAnswering)
    {
        using var game = IdleHunterAboutToBeCalled(earshot);
        var hunter = game.GroupOf(Trade.Hunter).workers[0];
        var answered = false;
        // The |= keeps an answer once seen, even if the hunter drops the target a step later.
        // Without the null check, a hunter with no target would match a raider that has not come
        // yet.
        game.Stepped += () => answered |= game.Raider != null && hunter.m_ObjectCommand.targetBeast == game.Raider;
        double? called = null;
        Worker_Hurt.onCallForHelp += _ => called ??= game.SimulatedSeconds;

        // While called is null the comparison is false, so time can end the wait only after a
        // first call. A call at second 10 gives the hunter until second 12; later calls do not
        // move that, because ??= keeps the first.
        game.RunUntil(() => answered || game.SimulatedSeconds > called + 2, 120);

        Assert.Equal(isAnswering, answered);
    }

    [Fact]
    public void A_hunter_carrying_home_its_kill_does_not_answer_a_call_for_help()
    {
        using var game = Play.VillageWith(Trade.Hunter, 1);
        // With so wide a range, distance cannot be what keeps the hunter from answering.
        game.Holder.game_Settings.hunterHelpRange = 1000;
        var hunter = game.GroupOf(Trade.Hunter).workers[0];
        game.SayYesTo(game.GroupOf(Trade.Hunter));
        game.RunUntil(() => hunter.HasHaul, 120);
        // The attacker must not be the hunter's own target, or the last check would fail without
        // any call having been answered.
        var attacker = King.Instance.allBeast.First(beast =>
            beast != hunter.m_ObjectCommand.targetBeast && !beast.m_IsDead && beast.beast_Data.level == 1
        );

        // No time is run between this blow and the check, so the test covers an answer given
        // within the TakeDamage call itself.
        game.GroupOf(Trade.Woodcutter).workers[0].worker_Hurt.TakeDamage(attacker, 0.1f);

        Assert.NotSame(attacker, hunter.m_ObjectCommand.targetBeast);
    }

    [Fact]
    public void A_hunter_knocked_out_in_a_help_fight_stays_in_its_bed_when_the_fight_ends()
    {
        using var game = IdleHunterAboutToBeCalled(earshot: 1000);
        var hunter = game.GroupOf(Trade.Hunter).workers[0];
        game.RunUntil(() => game.Raider != null && hunter.m_ObjectCommand.targetBeast == game.Raider, 120);

        // The raider floors the hunter, which is put to bed while its help order is still open.
        hunter.worker_Hunter.TakeDamage(Hunter.AllHitPoints, game.Raider!, null);
        // Read after the blow, when m_WorkerGroup is the hunter's temporary group, the one that
        // has to be told yes before it goes to heal.
        game.SayYesTo(hunter.m_WorkerGroup!);
        // Both conditions are needed: the position is the bed only once the rest has begun and the
        // walk has ended.
        game.RunUntil(() => hunter.worker_Hurt.healTimer > 0 && !hunter.m_ObjectMovement.m_IsMoving, 60);
        var bed = hunter.Position;

        // The help order ends the way the fight loop ends it once the raider is gone.
        hunter.m_ObjectCommand.RepeatCurrentWork();
        // Gives a hunter that wrongly took up work again the time to move; with no step in
        // between, the position could not have changed.
        game.Run(1);

        Assert.True(hunter.IsHurt);
        Assert.False(hunter.m_ObjectMovement.m_IsMoving);
        Assert.Equal(bed, hunter.Position);
    }

    [Fact]
    public void A_hunter_that_answers_hides_its_bubble_and_walks_back_once_the_raider_leaves()
    {
        using var game = IdleHunterAboutToBeCalled(earshot: 1000);
        var hunters = game.GroupOf(Trade.Hunter);
        var hunter = hunters.workers[0];
        game.RunUntil(() => game.Raider != null && hunter.m_ObjectCommand.targetBeast == game.Raider, 120);
        var raider = game.Raider!;
        Assert.False(hunters.worker_Group_Hover.IsBubbleEnable);

        // Neither can floor the other, so only the raider's leaving, as it does once its victims are down, ends the fight.
        raider.hp = raider.maxHp = hunter.worker_Hunter.hp = hunter.worker_Hunter.maxHp = 1e6f;
        hunter.worker_Hunter.Aggressive_Beast_Controller_onBeastGoneWithParam(raider);

        // An emptied target shows the fight is over, and an asking group shows the hunter has come
        // back rather than merely stopped.
        game.RunUntil(() => hunter.m_ObjectCommand.targetBeast == null && hunters.IsAsking(), 30);
        Assert.Contains(hunter, hunters.workers);
    }

    // Each beast of a hunt first gets its share of hunters, at most its kind's attacker limit; the rest join the nearest.
    [Fact]
    public void A_hunt_of_two_beasts_sends_each_its_share_of_hunters()
    {
        using var game = Play.VillageWith(
            Trade.Hunter,
            5,
            prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.boar)
        );
        var hunters = game.GroupOf(Trade.Hunter);
        game.RunUntil(() => hunters.IsAsking());
        var prey = King
            .Instance.allBeast.Where(beast => !beast.m_IsBoss && !beast.m_IsDead)
            .OrderBy(beast => beast.Position.Length())
            .Take(2)
            .ToList();
        // Two beasts at a limit of 2 take four of the five hunters, and the fifth joins one of
        // them. The shares are therefore 3 and 2 in either order, which is why each is checked for
        // 2 to 3 and the sum for 5.
        prey.ForEach(beast => beast.beast_Data.maxAttackerInit = 2);

        hunters.AddQueueList(Trade.Hunter, prey);

        var shares = prey.ConvertAll(beast =>
            hunters.workers.Count(hunter => hunter.m_ObjectCommand.targetBeast == beast)
        );
        Assert.Equal(5, shares.Sum());
        Assert.All(shares, share => Assert.InRange(share, 2, 3));
    }

    // A hunt is timed by the hunter's own blows, here made stronger than the worker's, which they match as shipped.
    [Fact]
    public void The_expected_time_of_a_hunt_counts_the_hunters_blows()
    {
        using var game = Play.VillageWith(
            Trade.Hunter,
            1,
            prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.boar)
        );
        var hunters = game.GroupOf(Trade.Hunter);
        game.RunUntil(() => hunters.IsAsking());
        var hunter = hunters.workers[0];
        hunter.worker_Hunter.beast_Data.atkDmg = 3;
        var prey = King.Instance.allBeast.First(beast => !beast.m_IsBoss && !beast.m_IsDead);
        // Computed afresh at each call from the current state. Nothing but the prey's hit points
        // changes between the two calls, so the walk and the carrying home cancel out in the
        // difference.
        float Eta() =>
            WorkETA.GetHunterETA(
                [prey],
                hunters.workers,
                hunter.m_ObjectMovement.m_Agent,
                game.Tuning.workerCarrySpeedMultiplier,
                game.Holder.game_Settings.dropOffDistance
            );

        var hp = prey.hp;
        var whole = Eta();
        prey.hp = hp * 2;
        var doubled = Eta();

        // Doubling the hit points adds hp more to strike off, at 3 a blow. A beast of 30 would
        // need 10 more blows, each lasting one action. Blows are not rounded up to whole ones, or
        // the tolerance of 0.01 would not hold for every hp.
        var blows = hp / 3;
        Assert.Equal(blows * hunter.m_ActionSpeedWithoutStaminaPenalty, doubled - whole, 0.01);
    }
}
