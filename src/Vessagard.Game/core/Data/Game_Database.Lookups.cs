/*
 * Finds design records by uid, trade, currency, drop or position. The uid lookups share FindByUID,
 * which searches one table and logs a miss. The switch lookups return a field of the database and
 * end in NotInGame for a value they do not cover. Beast templates are matched through KindOf,
 * which remembers its answers in beastKinds. The artifact counts go over one table, and
 * GetCurrentArtifactCount also reads the save, which must be set before the call.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// A lookup that misses gives null, mostly with a line in the log. None throws.
public partial class Game_Database
{
    /// <summary>
    /// Keyed by the template delegate itself. A null answer is stored too, so a template that
    /// builds no Beast is not built again.
    /// </summary>
    readonly Dictionary<Func<Node>, string?> beastKinds = [];

    public Resources_Drop_Data? GetResourcesDrop(string? uid) =>
        string.IsNullOrEmpty(uid) ? null : FindByUID(resources_Drop_Datas, uid, nameof(GetResourcesDrop));

    public Func<Node>? GetDropPrefabFromUID(string? uid) =>
        string.IsNullOrEmpty(uid) ? null : FindByUID(resources_Drop_Datas, uid, nameof(GetDropPrefabFromUID))?.objDrop;

    /// <summary>
    /// A trade without an arm here is logged and gives null in spite of the return type, so test
    /// the result as GetTargetResourcesDataByWorkerGroupType does.
    /// </summary>
    public Worker_Data GetWorkerByType(Trade worker_Group_Type) =>
        worker_Group_Type switch
        {
            Trade.Miner => miner,
            Trade.Woodcutter => woodcutter,
            Trade.Harvester => harvester,
            Trade.Builder => builder,
            Trade.Farmer => farmer,
            Trade.Hunter => hunter,
            Trade.Explorer => explorerWorker,
            Trade.Merchant => merchantWorker,
            Trade.IAP => iapWorker01,
            Trade.Wiseman => wisemanWorker,
            Trade.Dailyman => dailymanWorker,
            _ => NotInGame<Worker_Data>($"GetWorkerByType >> worker_Group_Type: {worker_Group_Type}"),
        };

    /// <summary>
    /// Letter case is ignored. An unknown word is logged and becomes Woodcutter: asking NotInGame
    /// for Trade? makes its default null, which lets the fallback after it apply. With plain Trade
    /// the default would be the enum's zero value and the fallback could not apply.
    /// </summary>
    public Trade GetWorkerByTypeString(string typeName) =>
        typeName.ToLowerInvariant() switch
        {
            "builder" => Trade.Builder,
            "farmer" => Trade.Farmer,
            "harvester" or "havester" => Trade.Harvester,
            "miner" => Trade.Miner,
            "woodcutter" => Trade.Woodcutter,
            "hunter" => Trade.Hunter,
            "iap" => Trade.IAP,
            "explorer" => Trade.Explorer,
            "merchant" => Trade.Merchant,
            "wiseman" => Trade.Wiseman,
            "dailyman" => Trade.Dailyman,
            _ => NotInGame<Trade?>($"GetWorkerByType >> worker_Group_Type: {typeName}") ?? Trade.Woodcutter,
        };

    /// <summary>The record that pictures what a trade works on, or what it brings back.</summary>
    public Base_Scriptable_Object? GetTargetResourcesDataByWorkerGroupType(
        Trade worker_Group_Type,
        bool isTarget,
        int resourcesState = 0
    )
    {
        if (GetWorkerByType(worker_Group_Type) is not { } worker)
            return null;
        // An index outside the list, even a negative one, gives null instead of an exception.
        return (isTarget ? worker.targetResourcesIconData : worker.rewardResourcesData).ElementAtOrDefault(
            resourcesState
        );
    }

    /// <summary>
    /// Key, Collectable and TreasureHole share one record. WatchAd, NewWorkerIconOnly and None have
    /// none and give null.
    /// </summary>
    public Resources_Data GetResourcesDataByCurrencyType(Currency_Type currency_Type) =>
        currency_Type switch
        {
            Currency_Type.Wood => woodData,
            Currency_Type.Stone => stoneData,
            Currency_Type.Food => foodData,
            Currency_Type.Gem => gemData,
            Currency_Type.Marble => copperData,
            Currency_Type.Key or Currency_Type.Collectable or Currency_Type.TreasureHole => treasureHoleData,
            _ => NotInGame<Resources_Data>($"GetResourcesDataByCurrencyType >> currency_Type: {currency_Type}"),
        };

    public Resources_Data GetResourcesDataByDropType(Drop_Type drop_Type) =>
        drop_Type switch
        {
            Drop_Type.tomato or Drop_Type.carrot or Drop_Type.meat => foodData,
            Drop_Type.stone => stoneData,
            Drop_Type.wood => woodData,
            Drop_Type.copper => copperData,
            _ => NotInGame<Resources_Data>($"GetResourcesDataByDropType >> drop_Type: {drop_Type}"),
        };

    /// <summary>
    /// Builds templates in array order until one matches, skipping the build for those already in
    /// beastKinds. A miss is not logged.
    /// </summary>
    public Func<Node>? GetBeastPrefabByUID(string uid) => Array.Find(beastPrefabs, template => KindOf(template) == uid);

    /// <summary>
    /// The first match in table order decides, and a level with no wandering beast that is not a
    /// worker gives 0.
    /// </summary>
    public int GetBeastDropCountByLv(int lv) =>
        Array.Find(beast_Data, beast => beast.isWandering && !beast.isWorker && beast.level == lv)?.maxDrop ?? 0;

    public IAP_Hiring_Board_Data? GetIAPHiringBoardData(string uid) =>
        FindByUID(iap_Hiring_Board_Datas, uid, nameof(GetIAPHiringBoardData));

    public IAP_Pack_Data? GetIAPPackData(string uid) => FindByUID(iap_Pack_Datas, uid, nameof(GetIAPPackData));

    public IAP_Gem_Data? GetIAPGemData(string uid) => FindByUID(iap_Gem_Datas, uid, nameof(GetIAPGemData));

    public IAP_Other_Data? GetIAPOtherData(string uid) => FindByUID(iap_Other_Datas, uid, nameof(GetIAPOtherData));

    /// <summary>
    /// Tries the four tables in turn. A uid found only among the gem records logs two misses before
    /// it gets its answer, so those lines do not mean that the lookup failed.
    /// </summary>
    public float GetIAPShowTimerByUID(string uid) =>
        GetIAPHiringBoardData(uid)?.showTimer
        ?? GetIAPPackData(uid)?.showTimer
        ?? GetIAPGemData(uid)?.showTimer
        ?? GetIAPOtherData(uid)?.showTimer
        ?? 0;

    public Portal_Data? GetPortalData(string uid) => FindByUID(portal_Datas, uid, nameof(GetPortalData));

    public Portal_Data? GetPortalDataByIndex(int index) => portal_Datas.ElementAtOrDefault(index);

    public Artifact_Data? GetArtifactData(string uid) => FindByUID(artifact_Datas, uid, nameof(GetArtifactData));

    public int GetMaxArtifactCount(int worldIndex) =>
        artifact_Datas.Count(artifact => artifact.worldIndex == worldIndex);

    public int GetCurrentArtifactCount(int worldIndex)
    {
        var museum = save.GetWorldData().museum_Inventory;
        // An artifact in both the seen and the held list counts once, because the count runs over
        // the design records and not over the lists.
        return artifact_Datas.Count(artifact =>
            artifact.worldIndex == worldIndex
            && (museum.seenArtifactUIDs.Contains(artifact.uid) || museum.artifactUIDs.Contains(artifact.uid))
        );
    }

    /// <summary>A template tells its kind only by being built, so each is built once for the answer.</summary>
    string? KindOf(Func<Node> beastTemplate)
    {
        if (!beastKinds.TryGetValue(beastTemplate, out string? uid))
            beastKinds[beastTemplate] = uid = beastTemplate().Get<Beast>()?.beast_Data.uid;
        return uid;
    }

    /// <summary>
    /// Compares uids exactly, including letter case, and the first of two equal uids wins. The
    /// operation name serves only the log line.
    /// </summary>
    static T? FindByUID<T>(T[] table, string uid, string operation)
        where T : Base_Scriptable_Object
    {
        var record = Array.Find(table, record => record.uid == uid);
        if (record == null)
            Log.Info($"{operation} >> uid: {uid} is null.");
        return record;
    }

    /// <summary>
    /// The default is null for records and nullable types, which is what callers test for.
    /// </summary>
    static T NotInGame<T>(string lookup)
    {
        Log.Info($"{lookup} is not had in this game.");
        return default!;
    }
}
