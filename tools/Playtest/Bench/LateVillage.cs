using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

/// <summary>The village that the bench measures: every zone of the world open, and groups of workers kept at work.</summary>
public static class LateVillage
{
    public const int Workers = 100;
    const int GroupSize = 4;

    static readonly Trade[] Trades = [Trade.Woodcutter, Trade.Woodcutter, Trade.Harvester, Trade.Miner];

    public static Play Open(int workers = Workers, HostOptions? options = null)
    {
        var groups = Enumerable.Range(0, workers / GroupSize).Select(i => (Trades[i % Trades.Length], GroupSize));
        var game = Crews.Village(seed: 1, null, options, [.. groups]);
        var world = World_Controller.Instance;
        game.RunUntil(
            () =>
            {
                world.King_onNeedMoreZone();
                return world.zones.TrueForAll(zone => zone.isSpawned && !zone.m_IsSpawning);
            },
            timeoutSeconds: 600
        );
        return game;
    }

    /// <summary>Gives each idle group its next targets, as a player would. Not part of what is measured.</summary>
    public static void KeepEveryoneBusy()
    {
        foreach (var group in King.Instance.worker_Groups)
        {
            if (group.IsJobOver && group.NearestTargets(1).Count > 0)
                group.OrderOntoNearest(GroupSize);
        }
    }

    /// <summary>Steps with everyone busy until the village has settled into its work.</summary>
    public static void Settle(Play game, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            KeepEveryoneBusy();
            game.Step();
        }
    }
}
