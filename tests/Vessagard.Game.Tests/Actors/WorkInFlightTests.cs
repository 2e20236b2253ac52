/*
 * Checks that work under way when the game closes is taken up again and paid exactly once. A test
 * gets a job running by accepting a request, or writes one into save_Work_Lists, then closes the
 * game, comes back, and compares the stored goods or the resumed targets. Pay from the
 * offline-income panel is counted apart by CollectAll and subtracted, since it is not part of the
 * job. After a return the groups and their targets are fetched anew, and older objects serve only
 * for their uids.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class WorkInFlightTests
{
    /// <summary>
    /// CloseAndComeBack turns each value into a series of calls. Cases lists the values by
    /// reflection, so a new one joins the theory by itself, but without its own branch in that
    /// switch the game would simply run on without closing.
    /// </summary>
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

    /// <summary>
    /// Also serves as the saved eta in the hunting test, so a change here affects both the waiting
    /// limit and that job.
    /// </summary>
    const float JobTimeout = 600;
    /// <summary>
    /// Has to match the text the game logs after a backup; if the two drift apart, the wait in
    /// CloseAndComeBack never sees a new backup.
    /// </summary>
    const string BackupWritten = "[Save]Done backup saving:";

    // Three hunters go for three beasts, so that one is still standing when the first meat is carried home.
    static readonly (Trade Trade, Currency_Type Currency, int Size)[] Trades =
    [
        (Trade.Woodcutter, Currency_Type.Wood, 2),
        (Trade.Harvester, Currency_Type.Food, 2),
        (Trade.Miner, Currency_Type.Stone, 2),
        (Trade.Hunter, Currency_Type.Food, 3),
    ];

    /// <summary>
    /// Four trades, two moments, two absences and four ways to close make 64 cases, each with a
    /// village of its own. Farmers are left to the harvest tests.
    /// </summary>
    public static TheoryData<Trade, Currency_Type, int, Moment, int, Close> Cases()
    {
        var cases = new TheoryData<Trade, Currency_Type, int, Moment, int, Close>();
        foreach (var (trade, currency, size) in Trades)
        foreach (var moment in Enum.GetValues<Moment>())
        foreach (var away in new[] { 10, 600 })
        foreach (var close in Enum.GetValues<Close>())
            cases.Add(trade, currency, size, moment, away, close);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_paid_job_delivers_what_its_panel_promised_once_however_the_game_closes(
        Trade trade,
        Currency_Type currency,
        int size,
        Moment moment,
        int secondsAway,
        Close close
    )
    {
        using var game = Village(seed: 3, (trade, size));
        var panel = game.OpenRequest(trade);
        // Only an ordinary job is wanted here, so a panel that offers stump clearing or healing
        // ends the case early.
        Assert.False(panel.isCleanUpStump || panel.isHealing);
        int promised = int.Parse(panel.rewardAmount);
        game.Accept();
        // Read after accepting, so whatever accepting does to the store is already in the
        // baseline.
        int stored = game.Stored(currency);
        Assert.True(promised > 0);

        game.RunUntil(() => moment == Moment.FirstHit ? HasFirstHitLanded(Crew()) : IsCarrying(Crew()), 120);
        CloseAndComeBack(game, close, secondsAway.Seconds());
        int offlineIncome = CollectAll(game, currency);
        game.RunUntil(() => IsAllDelivered(game, Crew()), JobTimeout);
        // Income may turn up during the wait as well as at the return, so both amounts are taken
        // off. With 100 stored, 20 promised and 5 of income, the store reads 125 and the check
        // compares 120 with 120.
        offlineIncome += CollectAll(game, currency);

        Assert.Equal(stored + promised, game.Stored(currency) - offlineIncome);
        // A second payment could arrive after the first check, so the game runs on and the sum is
        // compared again.
        game.Run(30);
        CollectAll(game, currency);
        Assert.Equal(stored + promised, game.Stored(currency) - offlineIncome);
    }

    /// <summary>A farm grows back whole at every start, so a harvest cut short must not be paid from its plots twice.</summary>
    [Theory]
    [InlineData(10, Close.Quit)]
    [InlineData(600, Close.Quit)]
    [InlineData(10, Close.KillAfterBackup)]
    [InlineData(10, Close.MinimiseAndRestore)]
    [InlineData(600, Close.MinimiseAndRestore)]
    public void A_harvest_cut_short_by_a_close_delivers_its_promised_crop_once(int secondsAway, Close close)
    {
        using var game = Play.VillageWith(Trade.Farmer, 1);
        var (promised, stored) = AcceptHarvest(game);

        game.RunUntil(() => HasFirstHitLanded(game.GroupOf(Trade.Farmer)), 120);
        CloseAndComeBack(game, close, secondsAway.Seconds());

        Assert.Equal(stored + promised, StoredOnceHarvested(game));
    }

    /// <summary>
    /// The plots that the time away did not reach are taken up again, and the rest of the grown-back farm must stay
    /// untouched: the backup before a crash may be written when any number of plots has begun to drop.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_harvest_cut_short_by_a_crash_delivers_its_promised_crop_once_however_far_it_got(int plotsBegun)
    {
        using var game = Play.VillageWith(Trade.Farmer, 1);
        var (promised, stored) = AcceptHarvest(game);
        var plots = game.GroupOf(Trade.Farmer).worker_Group_Work_Holder.object_Resources;
        // At least one plot more than plotsBegun must exist, or the crash could not fall in the
        // middle of the harvest.
        Assert.True(plots.Count > plotsBegun);

        // Several plots may begin to drop within one step, so the count is compared with "at
        // least" and not with "equal".
        game.RunUntil(() => plots.Count(plot => plot.currentDropped > 0) >= plotsBegun, 120);
        // This is the method of Play with its own Close_Kind, not the static helper below that
        // takes a Close.
        game.CloseAndComeBack(Close_Kind.KillAfterBackup, 10.Seconds());
        var resumed = game.GroupOf(Trade.Farmer).worker_Group_Work_Holder.object_Resources.ToList();
        Assert.NotEmpty(resumed);
        // The farm's plots that are not in the resumed job. Any damage on them later would mean
        // that crop already settled was harvested again. The copy made by ToList above keeps this
        // set fixed while the job runs.
        var paidWhileAway = resumed[0].object_Resources_Group!.resources.Except(resumed).ToList();

        Assert.Equal(stored + promised, StoredOnceHarvested(game));
        Assert.All(paidWhileAway, plot => Assert.Equal(0, plot.damage));
    }

    /// <summary>
    /// The saved job is rewritten to three chosen plots, so that the two left to resume lie as far
    /// apart as possible. Workers who took up plots between or around them would leave damage on
    /// the others.
    /// </summary>
    [Fact]
    public void A_harvest_taken_up_again_on_plots_far_apart_leaves_the_rest_of_the_farm_alone()
    {
        using var game = Play.VillageWith(Trade.Farmer, 1);
        AcceptHarvest(game);
        var plots = game.GroupOf(Trade.Farmer).worker_Group_Work_Holder.object_Resources;
        var (near, far) = (plots[0], plots.MaxBy(plot => Vector3.Distance(plot.Position, plots[0].Position))!);
        // Single throws unless exactly one farmer's job is saved, so a missing or doubled entry
        // fails here.
        var job = game.World.save_Work_Lists.datas.Single(work => work.worker_Group_Type == Trade.Farmer);
        // The time away finishes the first plot of the job, and leaves the two far apart to be taken up again.
        var spent = plots.Find(plot => plot != near && plot != far)!;
        // The saved entries are picked out and reordered, not built anew, so each keeps the data
        // stored for its plot. The spent plot leads because the time away is charged to the first.
        job.resourceDatas =
        [
            .. new[] { spent, near, far }.Select(plot => job.resourceDatas.Single(target => target.uid == plot.m_UID)),
        ];

        game.CloseAndComeBack(Close_Kind.KillAfterBackup, TimeSpan.Zero);
        var resumed = game.GroupOf(Trade.Farmer).worker_Group_Work_Holder.object_Resources.ToList();
        // Compared by uid, as near and far belong to the world before the close, and sorted
        // because the order of resumption does not matter.
        Assert.Equal(new[] { near.m_UID, far.m_UID }.Order(), resumed.Select(plot => plot.m_UID).Order());
        var others = resumed[0].object_Resources_Group!.resources.Except(resumed).ToList();
        game.RunUntil(() => IsAllDelivered(game, game.GroupOf(Trade.Farmer)), JobTimeout);

        Assert.All(others, plot => Assert.Equal(0, plot.damage));
    }

    /// <summary>Builds a farm, accepts its farmer's harvest; gives the crop promised and the food stored before it.</summary>
    static (int Promised, int Stored) AcceptHarvest(Play game)
    {
        // The steps build on each other: wood is handed out and a site cleared before the builders
        // are sent, and the farmers' bubble is awaited only once the site is finished.
        game.Give(500, Currency_Type.Wood);
        var site = game.ClearNearestSite(site => site.IsFarmSite());
        game.ReserveForBuilders(site);
        game.SayYesTo(game.GroupOf(Trade.Builder));
        game.RunUntil(() => !site.m_IsAlive, 400);
        var farmers = game.GroupOf(Trade.Farmer);
        game.RunUntil(() => farmers.worker_Group_Hover.IsBubbleEnable && !farmers.worker_Group_Hover.isRedIconUsing);
        var panel = game.OpenRequest(Trade.Farmer);
        int promised = int.Parse(panel.rewardAmount);
        game.Accept();
        // Clears what is already waiting before the baseline is read, so that older food cannot
        // pass for crop. The income returned is ignored because it is in the baseline too.
        CollectAll(game, Currency_Type.Food);
        return (promised, game.Stored(Currency_Type.Food));
    }

    /// <summary>Lets the harvest end and collects it; gives the food stored, less what the offline-income panel paid.</summary>
    static int StoredOnceHarvested(Play game)
    {
        var farmers = game.GroupOf(Trade.Farmer);
        int offlineIncome = CollectAll(game, Currency_Type.Food);
        game.RunUntil(() => IsAllDelivered(game, farmers), JobTimeout);
        // The extra time lets a second payment arrive, so that it would show in the result.
        game.Run(30);
        offlineIncome += CollectAll(game, Currency_Type.Food);
        return game.Stored(Currency_Type.Food) - offlineIncome;
    }

    /// <summary>
    /// The job is written with an eta of 1 and the absence is 3 seconds, so the estimate has run
    /// out on return. The job must still hold the same tree, neither dropped nor moved to another.
    /// </summary>
    [Fact]
    public void A_job_whose_estimate_ran_out_while_its_tree_still_stands_goes_on_with_that_tree()
    {
        using var game = Play.NewVillage();
        var woodcutters = game.GroupOf(Trade.Woodcutter);
        game.BubbleOf(Trade.Woodcutter);
        // A tree with more than 20 maxHp is not felled in the few seconds before the check.
        var tree = game.NearestWild(Trade.Woodcutter, tree => tree.maxHp > 20);
        var target = new Save_Work_Lists.WorkData.ResourceData { uid = tree.m_UID, maxHP = tree.maxHp };
        target.PromiseDropsOf(tree);
        game.World.save_Work_Lists.datas.Add(
            new()
            {
                uid = tree.m_UID,
                workerUID = woodcutters.workers[0].saveData.uid,
                worker_Group_Type = Trade.Woodcutter,
                eta = 1,
                resourceDatas = [target],
            }
        );

        // Loading the world takes a few seconds more, still far from felling the tree.
        game.ComeBack(3.Seconds());

        var resumed = game.GroupOf(Trade.Woodcutter).worker_Group_Work_Holder.object_Resources;
        Assert.Equal([tree.m_UID], resumed.Select(res => res.m_UID));
    }

    /// <summary>
    /// Bushes are gathered down to stumps first, so that the request offered is a clearing. After
    /// the return the targets must come from those stumps; an ordinary harvest would pick other
    /// bushes.
    /// </summary>
    [Fact]
    public void A_stump_clearing_cut_short_by_a_close_is_taken_up_again_as_a_stump_clearing()
    {
        using var game = Village(seed: 1, (Trade.Harvester, 1));
        game.Tuning.isBuilderCanCyclingRequest = false;
        var stumps = Crew().NearestTargets(8);
        stumps.ForEach(bush => bush.Gathering(9999, null));
        game.RunUntil(Crew().IsAsking);
        game.Tuning.stumpP = -1;
        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(Crew(), true);
        Assert.True(game.OpenRequest(Trade.Harvester).isCleanUpStump);
        game.Accept();
        game.RunUntil(() => HasFirstHitLanded(Crew()), 120);

        game.ComeBack(1.Seconds());

        var resumed = Crew().worker_Group_Work_Holder.object_Resources;
        Assert.NotEmpty(resumed);
        // Checks that the targets are among the stumps and not that they are all of them, since
        // some may have been cleared already.
        Assert.All(resumed, target => Assert.Contains(target.m_UID, stumps.Select(stump => stump.m_UID)));
    }

    /// <summary>
    /// The saved job names a beast whose uid is made up, so the hunters must resume with whatever
    /// prey they find. The whole debt of 500 still has to reach the store.
    /// </summary>
    [Fact]
    public void A_resumed_hunt_that_finds_less_prey_than_it_owed_pays_the_rest()
    {
        const int Owed = 500;
        using var game = Play.VillageWith(Trade.Hunter, 1);
        var hunters = game.GroupOf(Trade.Hunter);
        game.BubbleOf(Trade.Hunter);
        var beast = new Save_Work_Lists.WorkData.ResourceData
        {
            uid = "BEAST_GONE",
            rewardAmount = Owed,
            currency_Type = Currency_Type.Food,
            drop_Type = Drop_Type.meat,
        };
        game.World.save_Work_Lists.datas.Add(
            new()
            {
                uid = beast.uid,
                workerUID = hunters.workers[0].saveData.uid,
                worker_Group_Type = Trade.Hunter,
                eta = JobTimeout,
                resourceDatas = [beast],
            }
        );
        CollectAll(game, Currency_Type.Food);
        int stored = game.Stored(Currency_Type.Food);

        game.ComeBack(3.Seconds());
        hunters = game.GroupOf(Trade.Hunter);
        Assert.NotEmpty(hunters.worker_Group_Work_Holder.beasts);
        int offlineIncome = CollectAll(game, Currency_Type.Food);
        game.RunUntil(() => IsAllDelivered(game, hunters), JobTimeout);
        offlineIncome += CollectAll(game, Currency_Type.Food);

        Assert.Equal(stored + Owed, game.Stored(Currency_Type.Food) - offlineIncome);
    }

    /// <summary>
    /// Harm is kept in opposite ways: damage on a resource rises from 0, while the hp of a beast
    /// falls from maxHp. Checking both lists lets one method serve gatherers and hunters alike.
    /// </summary>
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
                // Counted before the wait, so that only a backup written from now on ends it and
                // an earlier log line does not.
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
                // A short second absence: a job already paid at the first return would be paid
                // again here if it were still on the books.
                game.Restore(1.Seconds());
                game.Step();
                break;
        }
    }

    static int BackupCount(Play game) => game.LogLines.Count(line => line.Contains(BackupWritten));

    /// <summary>
    /// The end of the job alone is not enough, as a worker may still have a haul and dropped goods
    /// may still lie in the world. Goods handed to the King still need CollectAll before they count
    /// as stored.
    /// </summary>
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
            // Read while the panel is still showing, before the button is pressed. Any currency
            // but wood and stone counts as food, so a new one needs its own arm.
            paid = currency switch
            {
                Currency_Type.Wood => income.woodReward,
                Currency_Type.Stone => income.stoneReward,
                _ => income.foodReward,
            };
            game.Press(income.btnCollect);
            // Collects once more after the panel has been dealt with, so that nothing is left
            // waiting for the King.
            game.Collect();
        }
        return paid;
    }
}
