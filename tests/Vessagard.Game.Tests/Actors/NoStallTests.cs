/*
 * Looks for villages that come to a standstill. The first test stirs a crowded village with
 * injuries and raids, then demands that its groups get back to asking. The other two check the
 * Referee, which is attached to a game before it runs and must tell slow work from a stall and
 * time how long a trade is idle. The two Describe methods build the text shown when a group does
 * not recover.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class NoStallTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(16)]
    [InlineData(20)]
    [InlineData(32)]
    public void A_busy_village_with_injuries_and_raids_always_comes_back_to_asking(int seed)
    {
        using var game = Village(
            seed,
            (Trade.Woodcutter, 3),
            (Trade.Harvester, 3),
            (Trade.Hunter, 3),
            (Trade.Builder, 1),
            (Trade.Miner, 2),
            (Trade.Hunter, 1),
            (Trade.Woodcutter, 1),
            (Trade.Farmer, 1)
        );
        game.Give(100_000, Currency_Type.Food);
        game.Give(100_000, Currency_Type.Wood);
        game.Tuning.isAutomaticOrder = game.Holder.game_Settings.isUseAggressiveBeast = true;
        game.Tuning.maxWorkerInitial = 0;
        game.Holder.m_StaminaList.restTimeFormula1 = game.Holder.m_StaminaList.restTimeFormula2 = 0.1f;

        // Twelve rounds of 20 to 40 seconds make 240 to 480 in all, with one worker floored at the
        // end of each.
        for (var round = 0; round < 12; round++)
        {
            game.Run(Rng.Range(20f, 40f));
            // Gathered anew each round, because injuries and heals keep moving workers between
            // groups.
            var victims = King.Instance.worker_Groups.SelectMany(group => group.workers).ToList();
            Rng.Pick(victims).worker_Hurt.TakeDamage(null, 9999);
        }

        // Raids stop here so that no new fight can reopen what the waits below are meant to see
        // settled.
        game.Holder.game_Settings.isUseAggressiveBeast = false;
        // A copy: the roster changes while the village runs.
        var groups = King.Instance.worker_Groups.ToArray();
        // Waits for healing members first, since one that comes back may take up its part of the
        // job again. TryRunUntil returns false instead of ending the test, which lets the
        // assertion describe the group that is stuck.
        foreach (var group in groups)
        {
            var isWhole = game.TryRunUntil(() => group.temporary_Groups.Count == 0, 600);
            var isDone = game.TryRunUntil(() => group.IsJobOver, 400);
            Assert.True(isWhole && isDone, Describe(group));
        }
        foreach (var group in groups)
            Assert.True(game.TryRunUntil(group.IsAsking, 400), Describe(group));
    }

    [Fact]
    public void The_referee_takes_the_long_haul_of_two_bosses_for_progress()
    {
        using var game = Play.VillageWith(Trade.Hunter, 1);
        var referee = new Referee(game, new Bot(game));
        var hunters = game.GroupOf(Trade.Hunter);
        var hunter = hunters.workers[0];
        var bosses = Scene.Find<Map_Boss>()!.boss.Take(2).ToList();
        bosses.ForEach(boss => boss.Node.SetActive(true));
        hunters.AddQueueList(Trade.Hunter, bosses);
        // Felling both bosses at once gives the single hunter more than one load to fetch, which
        // makes the long haul the test needs.
        foreach (var boss in bosses)
            boss.TakeDamage(boss.hp, hunter.worker_Hunter, hunter);
        Assert.True(hunter.pickUpDatas.Count > 1);

        game.RunUntil(() => hunters.IsJobOver, 1200);
        Assert.Empty(referee.Stalls);
    }

    [Fact]
    public void The_referee_times_how_long_a_hired_trade_has_nothing_to_do()
    {
        // No farm stands yet, so the farmer can be asked for nothing; the woodcutter and the harvester can.
        using var game = Play.VillageWith(Trade.Farmer, 1);
        var referee = new Referee(game, new Bot(game));

        game.Run(120);

        // The time cannot exceed the 120 seconds run, and the lower bound allows 20 seconds before
        // the farmer counts as idle.
        Assert.InRange(referee.LongestIdleSeconds["Farmer"], 100, 120);
        foreach (var asking in new[] { Trade.Woodcutter, Trade.Harvester })
        {
            // Shows that the trade has a group, so its absence from the idle times is not for want
            // of workers.
            Assert.NotNull(game.GroupOf(asking));
            Assert.DoesNotContain(asking.ToString(), referee.LongestIdleSeconds.Keys);
        }
    }

    /// <summary>
    /// Calls itself for the temporary groups, so hurt members are listed under the group they left;
    /// it ends at groups that have none.
    /// </summary>
    static string Describe(Worker_Group group) =>
        $"{group.Node.Name} ({group.worker_Group_Type}) at {group.m_KingIdlePositions.Node.Name}, "
        + $"job over: {group.IsJobOver}, targets left: {group.worker_Group_Work_Holder.GetCurrentWorkCount}, "
        + $"healing: {group.isHealing}, bubble: {group.worker_Group_Hover.IsBubbleEnable}"
        + string.Concat(group.workers.Select(Describe))
        + string.Concat(group.temporary_Groups.Select(link => "\n" + Describe(link.worker_Group)));

    /// <summary>
    /// Lists what can hold a worker up: movement, an injury, a load, sleep, a rest or a wait for a
    /// bed. A claim is named after its beast, or after its resource when it has no beast.
    /// </summary>
    static string Describe(Worker worker) =>
        $"\n  {worker.Node.Name} {worker.m_ObjectState.state} at {worker.Position}, moving: "
        + $"{worker.m_ObjectMovement.isMoving}, hurt: {worker.IsHurt}, haul: {worker.HasHaul}, asleep: {worker.isSleep}, "
        + $"rest left: {worker.worker_Hurt.healTimer}, waiting for a bed: {Healing_No_House_Queue.Instance.IsWorkerWaiting(worker)}"
        + string.Concat(
            worker.pickUpDatas.Select(claim =>
                $" [claim of {claim.beast?.Node.Name ?? claim.object_Resources?.Node.Name}, on way: {claim.isUsed}]"
            )
        )
        + (
            worker.worker_Hunter?.targetEnemy is { } prey
                ? $" fighting {prey.Node.Name} (down: {prey.m_IsDead}, shown: {prey.Node.ActiveSelf})"
                : ""
        );
}
