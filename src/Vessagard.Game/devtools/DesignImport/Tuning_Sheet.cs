using System.Reflection;

namespace Vessagard.Game;

/// <summary>
/// Fills the tuning record from the Game_Settings sheet. A row feeds the field that its key names, read as that
/// field's type, so a new knob needs only its field and its row. The tables below hold the rest: keys that the
/// designers wrote out in words, cells read otherwise than their field's type, and the fields that no row feeds.
/// </summary>
public static class Tuning_Sheet
{
    const int PileTiers = 5;

    const string UnknownKey = "is no field of the tuning record";

    static readonly Dictionary<string, string> KeysInWords = new()
    {
        [nameof(GameSettingData.isRewardedRequestTimerRestartInstantly)] = "Rewarded Request Timer Restart Instantly",
        [nameof(GameSettingData.rewardedRequestMinimumCost)] = "Rewarded Request Minimum Cost",
        [nameof(GameSettingData.firstRewardedRequest)] = "First Rewarded Request Cooldown",
        [nameof(GameSettingData.rewardedRequestTimeOut)] = "Rewarded Request Time Out",
        [nameof(GameSettingData.rewardedRequestChance)] = "Rewarded Request Chance",
        [nameof(GameSettingData.rewardedRequestPerGame)] = "Rewarded Request Per Game",
        [nameof(GameSettingData.secondAndLaterRewardedRequest)] = "Second And Later Rewarded Request Cooldown",
        [nameof(GameSettingData.reviewManStayTimer)] = "Reviewman Stay Timer",
        [nameof(GameSettingData.reviewManTimeToSpawn)] = "Reviewman Cooldown",
        [nameof(GameSettingData.chanceToBuildStoneOrMarbleDecoration)] = "Chance To Build Stone Or Marble Decoration",
        [nameof(GameSettingData.maxWorkerPerGroup)] = "Max Worker Group Size",
        [nameof(GameSettingData.maxFarmerPerGroup)] = "Max Farmer Group Size",
        [nameof(GameSettingData.isFarmerCleanUpSpace)] = "Is Farmer Clean Up",
        [nameof(GameSettingData.workerBaseSpeed)] = "Worker Base Speed",
        [nameof(GameSettingData.workerRandomSpeed)] = "Worker Random Speed",
        [nameof(GameSettingData.workerCarrySpeedMultiplier)] = "Worker Carry Speed",
        [nameof(GameSettingData.workerDamageMultiplier)] = "Worker Damage Multiplyer",
        [nameof(GameSettingData.workerMaxInventoryMultiplierBuilder)] = "Worker Max Inventory Multiplier (Builder)",
        [nameof(GameSettingData.workerMaxInventoryMultiplierFarmer)] = "Worker Max Inventory Multiplier (Farmer)",
        [nameof(GameSettingData.workerMaxInventoryMultiplierHarvester)] = "Worker Max Inventory Multiplier (Food)",
        [nameof(GameSettingData.workerMaxInventoryMultiplierHunter)] = "Worker Max Inventory Multiplier (Hunter)",
        [nameof(GameSettingData.workerMaxInventoryMultiplierMiner)] = "Worker Max Inventory Multiplier (Stone)",
        [nameof(GameSettingData.workerMaxInventoryMultiplierWoodcutter)] = "Worker Max Inventory Multiplier (Wood)",
        [nameof(GameSettingData.workerMaxInventoryMultiplierExplorer)] = "Worker Max Inventory Multiplier (Explorer)",
        [nameof(GameSettingData.workerPickupCountPerLap)] = "Worker Pickup Count per Lap",
        [nameof(GameSettingData.isReturnToKingWhenClearedZone)] = "Is Return to King When Cleared Zone",
        [nameof(GameSettingData.minDropRange)] = "Min Drop Range",
        [nameof(GameSettingData.maxDropRange)] = "Max Drop Range",
        [nameof(GameSettingData.initialFood)] = "Initial Food",
        [nameof(GameSettingData.stoneBuild_discoveryPercentage)] = "Stone Build Discovery Percentage",
        [nameof(GameSettingData.marbleBuild_discoveryPercentage)] = "Marble Build Discovery Percentage",
        [nameof(GameSettingData.houseUpgradeChance)] = "House Upgrade Chance",
        [nameof(GameSettingData.uncuttableTreePercentage)] = "Uncuttable Tree Percentage",
        [nameof(GameSettingData.markCuttableTreeChance)] = "Chance To Cuttable",
        [nameof(GameSettingData.timeToHideMenu)] = "Timer to Hide Panel",
        [nameof(GameSettingData.cameraFollowWorker)] = "Camara Follow Worker",
        [nameof(GameSettingData.cameraFollowOnRequest)] = "Camera Follow on Request",
        [nameof(GameSettingData.cameraFollowOnRequestAccepted)] = "Camera Follow on Accepted Request",
        [nameof(GameSettingData.cameraFollowOnRequestTimes)] = "Camera Follow on Request X Times",
    };

    static readonly HashSet<string> Percents =
    [
        nameof(GameSettingData.rewardedRequestChance),
        nameof(GameSettingData.chanceToBuildStoneOrMarbleDecoration),
    ];

    /// <summary>The game uses these as whole numbers, so a fraction in their cells is a fault rather than a value.</summary>
    static readonly HashSet<string> WholeNumbers =
    [
        nameof(GameSettingData.wisemanSuperSpeedMultiplier),
        nameof(GameSettingData.wisemanSuperSpeedTimer),
    ];

    /// <summary>Set by the code, the debug panel or the tests: no designer tunes them.</summary>
    static readonly HashSet<string> NotInSheet =
    [
        nameof(GameSettingData.healingTimer),
        nameof(GameSettingData.facingDistanceCheck),
        nameof(GameSettingData.minSpawnDistance),
        nameof(GameSettingData.isAutomaticOrder),
        nameof(GameSettingData.isAutomaticDelIdleWorker),
        nameof(GameSettingData.cheatBuildAllDelay),
        nameof(GameSettingData.cheatDeadAllInTimer),
        // A list, of one row a tier: see PileKey.
        nameof(GameSettingData.totalResourcesAmountTiers),
    ];

    static readonly Dictionary<Type, Func<Key_Value_Rows, string, object>> ReadAs = new()
    {
        [typeof(bool)] = (rows, key) => rows.Bool(key),
        [typeof(int)] = (rows, key) => rows.Int(key),
        [typeof(float)] = (rows, key) => rows.Float(key),
        [typeof(string)] = (rows, key) => rows.Text(key),
    };

    static readonly FieldInfo[] BoundFields =
    [
        .. typeof(GameSettingData)
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !NotInSheet.Contains(field.Name)),
    ];

    /// <summary>Every key that some field takes, with what it fills.</summary>
    static readonly (string Key, string Fills)[] Wanted =
    [
        .. BoundFields.Select(field => (KeyOf(field), $"the tuning field \"{field.Name}\"")),
        .. Enumerable
            .Range(1, PileTiers)
            .Select(tier => (PileKey(tier), $"tier {tier} of \"{nameof(GameSettingData.totalResourcesAmountTiers)}\"")),
    ];

    static IReadOnlySet<string> Keys { get; } =
        new HashSet<string>(Wanted.Select(wanted => wanted.Key), StringComparer.Ordinal);

    /// <summary>
    /// Notes each row that no field takes and each field that no row fills, then fills every field. A field without its
    /// row still stops the import, once all of them are named.
    /// </summary>
    public static void Fill(Key_Value_Rows rows, GameSettingData tuning)
    {
        rows.NoteKeysOutside(Keys, UnknownKey);
        rows.NoteKeysMissing(Wanted);
        foreach (var field in BoundFields)
            field.SetValue(tuning, Read(rows, field));
        tuning.totalResourcesAmountTiers = [.. Enumerable.Range(1, PileTiers).Select(tier => rows.Int(PileKey(tier)))];
    }

    static string KeyOf(FieldInfo field) => KeysInWords.GetValueOrDefault(field.Name, field.Name);

    static string PileKey(int tier) => $"Pile Resource Amount Tier {tier}";

    static object Read(Key_Value_Rows rows, FieldInfo field)
    {
        string key = KeyOf(field);
        if (Percents.Contains(field.Name))
            return rows.Percent(key);
        if (WholeNumbers.Contains(field.Name))
            return (float)rows.Int(key);
        return ReadAs.TryGetValue(field.FieldType, out var read)
            ? read(rows, key)
            : throw new InvalidDataException(
                $"The tuning field \"{field.Name}\" is a {field.FieldType.Name}, which no row of the sheet can be read as."
            );
    }
}
