using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

/// <summary>Villages made for watching workers, and orders given to groups without the request panel.</summary>
public static class Crews
{
    /// <summary>A village with one group for each entry and no other workers, where no news or raider comes.</summary>
    public static Play Village(int seed, params (Trade Trade, int Size)[] groups) => Village(seed, null, groups);

    public static Play Village(int seed, Action<Save>? prepare, params (Trade Trade, int Size)[] groups) =>
        Village(seed, prepare, null, groups);

    public static Play Village(
        int seed,
        Action<Save>? prepare,
        HostOptions? options,
        params (Trade Trade, int Size)[] groups
    )
    {
        // Saved workers join the first group of their trade that has room, so the limit is set before they load.
        return Play.NewVillage(
            seed,
            save =>
            {
                var settings = Scriptable_Object_Holder.Instance.game_Settings;
                settings.gameSettingData.maxWorkerPerGroup = groups.Max(group => group.Size);
                settings.isUseAggressiveBeast = settings.isUseExplorer = false;
                Play.Unlock(save, Enum.GetValues<Unlock_List.Unlock_Type>());
                save.GetWorldData().save_Workers.datas.Clear();
                for (var index = 0; index < groups.Length; index++)
                for (var member = 0; member < groups[index].Size; member++)
                    Play.AddWorker(save, groups[index].Trade, index);
                prepare?.Invoke(save);
            },
            options
        );
    }

    /// <summary>
    /// Seven groups for the six places by the King, the hunters last: a builder, then two of each gathering trade.
    /// </summary>
    public static Play SevenGroupsForSixPlaces(int seed) =>
        Village(
            seed,
            (Trade.Builder, 1),
            (Trade.Woodcutter, 3),
            (Trade.Harvester, 3),
            (Trade.Miner, 3),
            (Trade.Woodcutter, 3),
            (Trade.Harvester, 3),
            (Trade.Hunter, 3)
        );

    public static Worker_Group Crew(int index = 0) => King.Instance.worker_Groups[index];

    /// <summary>The unclaimed trees, rocks or bushes of the group's trade that are nearest to the King.</summary>
    public static List<Object_Resources> NearestTargets(this Worker_Group group, int count) =>
        [
            .. King
                .Instance.allCutterResource.Where(target =>
                    target.worker_Group_Type == group.worker_Group_Type
                    && target is { m_IsAlive: true, m_IsMarked: false, isCopper: false }
                )
                .OrderBy(target => target.Position.Length())
                .Take(count),
        ];

    public static List<Object_Resources> OrderOntoNearest(this Worker_Group group, int count)
    {
        var targets = group.NearestTargets(count);
        group.AddQueueList(group.worker_Group_Type, [.. targets]);
        return targets;
    }

    public static bool IsAsking(this Worker_Group group) => group.IsJobOver && group.worker_Group_Hover.IsBubbleEnable;
}
