using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>
/// Mends values that no play can reach, after a load: a hand-edited or damaged file must neither hang the start nor
/// carry nonsense into the next write.
/// </summary>
public static class Save_Repair
{
    /// <summary>
    /// A pack brings at most a few workers, and each one placed at the start costs a spawn. No history of purchases
    /// comes near this, and the start stays short.
    /// </summary>
    public const int MostBoughtWorkersPending = 100;

    public static void Run(Save save)
    {
        save.gem = NotNegative(save.gem);
        save.portalToken = NotNegative(save.portalToken);
        save.loginCount = NotNegative(save.loginCount);
        ClearUnreadableStamps(save.save_Time_Inventory);
        foreach (var world in save.datas)
            RepairWorld(world);
    }

    static void RepairWorld(Save.Data world)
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
            record.onTheFloorAmount = NotNegative(record.onTheFloorAmount);
            record.storageAmount = NotNegative(record.storageAmount);
        }
        RepairPiles(world.save_Piles);
        KeepKnownAndSingle(world.save_Workers);
        KeepKnownAndSingle(world.explorerWorkers);

        var bought = world.iapWorkersToSpawn;
        bought.RemoveAll(trade => !Enum.IsDefined(trade));
        if (bought.Count > MostBoughtWorkersPending)
            bought.RemoveRange(MostBoughtWorkersPending, bought.Count - MostBoughtWorkersPending);
        // Zones are only ever added, and a world without its first ones has no ground to build the village on.
        world.lastEnabledZone = Math.Max(world.lastEnabledZone, Save.Data.FirstZones);
        if (!Enum.IsDefined(world.lastChooseType))
            world.lastChooseType = Trade.Null;
        if (!Enum.IsDefined(world.lastNotChooseType))
            world.lastNotChooseType = Trade.Null;
    }

    static void RepairPiles(Save_Piles piles)
    {
        piles.tomato = NotNegative(piles.tomato);
        piles.carrot = NotNegative(piles.carrot);
        piles.meat = NotNegative(piles.meat);
        piles.stone = NotNegative(piles.stone);
        piles.wood = NotNegative(piles.wood);
        piles.copper = NotNegative(piles.copper);
    }

    /// <summary>A worker of a trade the game does not know has no body to spawn, and one uid is one worker.</summary>
    static void KeepKnownAndSingle(Save_Workers workers)
    {
        HashSet<string> seen = [];
        workers.datas.RemoveAll(worker => !Enum.IsDefined(worker.worker_Group_Type) || !seen.Add(worker.uid));
    }

    /// <summary>Every reader takes an unreadable stamp for a missing one, so it is not written again.</summary>
    static void ClearUnreadableStamps(Save_Time_Inventory times)
    {
        times.dtOnFirstTimeInstall = Readable(times.dtOnFirstTimeInstall);
        times.dtOnEnterGame = Readable(times.dtOnEnterGame);
        times.dtOnUnfocusGame = Readable(times.dtOnUnfocusGame);
        times.dtOnSave = Readable(times.dtOnSave);
        times.dtOnNewDay = Readable(times.dtOnNewDay);
        times.totalSecondPassedStack = NotNegative(times.totalSecondPassedStack);
    }

    static string Readable(string stamp) => Date_Stamp.Read(stamp) != null ? stamp : "";

    static int NotNegative(int amount) => Math.Max(0, amount);
}
