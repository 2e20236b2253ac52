using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>
/// Mends values that no play can reach, after a load: a hand-edited or damaged file must neither hang the start nor
/// carry nonsense into the next write. It tells how many values it mended, so that a copy that needed it gives way to
/// a whole one.
/// </summary>
public static class Save_Repair
{
    /// <summary>
    /// A pack brings at most a few workers, and each one placed at the start costs a spawn. No history of purchases
    /// comes near this, and the start stays short.
    /// </summary>
    public const int MostBoughtWorkersPending = 100;

    /// <summary>The running request number starts here and only rises.</summary>
    const int FirstRequest = 1;

    /// <summary>Mends the record, and gives the number of values mended.</summary>
    public static int Run(Save save)
    {
        var mends = new Mends();
        save.gem = mends.NotNegative(save.gem);
        save.portalToken = mends.NotNegative(save.portalToken);
        save.loginCount = mends.NotNegative(save.loginCount);
        save.dayStackForDaily = mends.NotNegative(save.dayStackForDaily);
        save.requestOrder = mends.Of(save.requestOrder, Math.Max(FirstRequest, save.requestOrder));
        save.passiveIncomeSecondStack = mends.Of(
            save.passiveIncomeSecondStack,
            Math.Clamp(save.passiveIncomeSecondStack, 0, Play_Scene_Controller.MaxPassiveIncomeSeconds)
        );
        ClearUnreadableStamps(save.save_Time_Inventory, mends);
        foreach (var world in save.datas)
            RepairWorld(world, mends);
        // A timer that is not a number never runs out, and one that is infinite never does either.
        return mends.count + Record_Fields.MendNonFinite(save);
    }

    static void RepairWorld(Save.Data world, Mends mends)
    {
        var goods = world.inventory;
        foreach (
            var record in new Inventory.Data[]
            {
                goods.wood_Inventory,
                goods.stone_Inventory,
                goods.food_Inventory,
                goods.gem_Inventory,
                goods.key_Inventory,
                goods.copper_Inventory,
            }
        )
        {
            record.onTheFloorAmount = mends.NotNegative(record.onTheFloorAmount);
            record.storageAmount = mends.NotNegative(record.storageAmount);
        }
        RepairPiles(world.save_Piles, mends);
        KeepKnownAndSingle(world.save_Workers, mends);
        KeepKnownAndSingle(world.explorerWorkers, mends);

        var bought = world.iapWorkersToSpawn;
        mends.count += bought.RemoveAll(trade => !Enum.IsDefined(trade));
        if (bought.Count > MostBoughtWorkersPending)
        {
            mends.count++;
            bought.RemoveRange(MostBoughtWorkersPending, bought.Count - MostBoughtWorkersPending);
        }
        // Zones are only ever added, and a world without its first ones has no ground to build the village on.
        world.lastEnabledZone = mends.Of(world.lastEnabledZone, Math.Max(world.lastEnabledZone, Save.Data.FirstZones));
        world.lastChooseType = mends.Of(world.lastChooseType, Known(world.lastChooseType));
        world.lastNotChooseType = mends.Of(world.lastNotChooseType, Known(world.lastNotChooseType));
    }

    static void RepairPiles(Save_Piles piles, Mends mends)
    {
        piles.tomato = mends.NotNegative(piles.tomato);
        piles.carrot = mends.NotNegative(piles.carrot);
        piles.meat = mends.NotNegative(piles.meat);
        piles.stone = mends.NotNegative(piles.stone);
        piles.wood = mends.NotNegative(piles.wood);
        piles.copper = mends.NotNegative(piles.copper);
    }

    /// <summary>A worker of a trade the game does not know has no body to spawn, and one uid is one worker.</summary>
    static void KeepKnownAndSingle(Save_Workers workers, Mends mends)
    {
        HashSet<string> seen = [];
        mends.count += workers.datas.RemoveAll(worker =>
            !Enum.IsDefined(worker.worker_Group_Type) || !seen.Add(worker.uid)
        );
    }

    /// <summary>
    /// Every reader takes an unreadable stamp for a missing one, so it is not written again. That reading is the
    /// game's own rule for such a stamp, so clearing it is not counted as a mend.
    /// </summary>
    static void ClearUnreadableStamps(Save_Time_Inventory times, Mends mends)
    {
        times.dtOnFirstTimeInstall = Readable(times.dtOnFirstTimeInstall);
        times.dtOnEnterGame = Readable(times.dtOnEnterGame);
        times.dtOnUnfocusGame = Readable(times.dtOnUnfocusGame);
        times.dtOnSave = Readable(times.dtOnSave);
        times.dtOnNewDay = Readable(times.dtOnNewDay);
        times.totalSecondPassedStack = mends.NotNegative(times.totalSecondPassedStack);
    }

    static string Readable(string stamp) => Date_Stamp.Read(stamp) != null ? stamp : "";

    static Trade Known(Trade trade) => Enum.IsDefined(trade) ? trade : Trade.Null;

    /// <summary>Counts the values that come out of a mend other than they went in.</summary>
    sealed class Mends
    {
        public int count;

        public T Of<T>(T was, T mended)
        {
            if (!EqualityComparer<T>.Default.Equals(was, mended))
                count++;
            return mended;
        }

        public int NotNegative(int amount) => Of(amount, Math.Max(0, amount));
    }
}
