using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class WorkInFlightTests
{
    public enum Close
    {
        Quit,
        SaveOnPauseThenDie,
        KillAfterBackup,
        MinimiseAndRestore,
    }

    /// <summary>When the game closes: as the first hit lands, or once a load is on its way to the King.</summary>
    public enum Moment
    {
        FirstHit,
        Carrying,
    }

    const float JobTimeout = 600;
    const string BackupWritten = "[Save]Done backup saving:";

    static readonly (Trade Trade, Currency_Type Currency)[] Trades =
    [
        (Trade.Woodcutter, Currency_Type.Wood),
        (Trade.Harvester, Currency_Type.Food),
        (Trade.Miner, Currency_Type.Stone),
        (Trade.Hunter, Currency_Type.Food),
    ];

    public static TheoryData<Trade, Currency_Type, Moment, int, Close> Cases()
    {
        var cases = new TheoryData<Trade, Currency_Type, Moment, int, Close>();
        foreach (var (trade, currency) in Trades)
        foreach (var moment in Enum.GetValues<Moment>())
        foreach (var away in new[] { 10, 600 })
        foreach (var close in Enum.GetValues<Close>())
            cases.Add(trade, currency, moment, away, close);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_paid_job_delivers_what_its_panel_promised_once_however_the_game_closes(
        Trade trade,
        Currency_Type currency,
        Moment moment,
        int secondsAway,
        Close close
    )
    {
        using var game = Village(seed: 3, (trade, 2));
        var panel = game.OpenRequest(trade);
        Assert.False(panel.isCleanUpStump || panel.isHealing);
        int promised = int.Parse(panel.rewardAmount);
        game.Accept();
        int stored = game.Stored(currency);
        Assert.True(promised > 0);

        game.RunUntil(() => moment == Moment.FirstHit ? HasFirstHitLanded(Crew()) : IsCarrying(Crew()), 120);
        CloseAndComeBack(game, close, secondsAway.Seconds());
        int offlineIncome = CollectAll(game, currency);
        game.RunUntil(() => IsAllDelivered(game, Crew()), JobTimeout);
        offlineIncome += CollectAll(game, currency);

        Assert.Equal(stored + promised, game.Stored(currency) - offlineIncome);
        game.Run(30);
        CollectAll(game, currency);
        Assert.Equal(stored + promised, game.Stored(currency) - offlineIncome);
    }

    static bool HasFirstHitLanded(Worker_Group group)
    {
        var holder = group.worker_Group_Work_Holder;
        return holder.object_Resources.Exists(target => target.damage > 0)
            || holder.beasts.Exists(beast => beast.hp < beast.maxHp);
    }

    static bool IsCarrying(Worker_Group group) => group.workers.Exists(worker => worker.IsCarrying);

    static void CloseAndComeBack(Play game, Close close, TimeSpan away)
    {
        switch (close)
        {
            case Close.Quit:
                game.ComeBack(away);
                break;
            case Close.SaveOnPauseThenDie:
                game.Minimise();
                game.Kill();
                game.ComeBack(away);
                break;
            case Close.KillAfterBackup:
                int backups = BackupCount(game);
                game.RunUntil(() => BackupCount(game) > backups, 200);
                game.Kill();
                game.ComeBack(away);
                break;
            case Close.MinimiseAndRestore:
                // Twice, as the job may well still run after the first return.
                game.Minimise();
                game.Restore(away);
                game.Step();
                game.Minimise();
                game.Restore(1.Seconds());
                game.Step();
                break;
        }
    }

    static int BackupCount(Play game) => game.LogLines.Count(line => line.Contains(BackupWritten));

    static bool IsAllDelivered(Play game, Worker_Group group) =>
        group.IsJobOver
        && !group.workers.Exists(worker => worker.HasHaul)
        && game.World.resources_Drop_Inventory.datas.Count == 0;

    /// <summary>Taps the King until nothing is left to collect; gives what the offline-income panel paid.</summary>
    static int CollectAll(Play game, Currency_Type currency)
    {
        var income = Passive_Income_Panel.Instance;
        int paid = 0;
        game.Collect();
        if (income.IsShow)
        {
            paid = currency switch
            {
                Currency_Type.Wood => income.woodReward,
                Currency_Type.Stone => income.stoneReward,
                _ => income.foodReward,
            };
            game.Press(income.btnCollect);
            game.Collect();
        }
        return paid;
    }
}
