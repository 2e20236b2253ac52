namespace Vessagard.Game;

using static Unlock_List;

/// <summary>
/// The hub of feature unlocks. A feature goes from locked to ready when some part of the game says it is due, and
/// from ready to unlocked when the player confirms its announcement. Both states live only in the save.
/// </summary>
public class Dailyman_Controller : Game_Component
{
    const int FirstDayThatWaits = 2;

    public static Dailyman_Controller Instance = null!;

    /// <summary>Carries the key that became ready, or null for the reminder at world-ready.</summary>
    public static event Action<string?>? onReadyToUnlock;

    public delegate void OnUnlock(string unlockFeature);

    public delegate void OnUnlockedType();

    public static event OnUnlock? onUnlock;
    public static event OnUnlockedType? onUnlockExplorer;
    public static event OnUnlockedType? onUnlockStamina;
    public static event OnUnlockedType? onUnlockIAP;
    public static event OnUnlockedType? onUnlockMuseum;
    public static event OnUnlockedType? onUnlockDungeon;
    public static event OnUnlockedType? onUnlockMiner;
    public static event OnUnlockedType? onUnlockBoar;
    public static event OnUnlockedType? onUnlockPortal;

    /// <summary>The oldest ready feature that is not unlocked yet.</summary>
    public string? m_UnlockFeature => m_Save.readyToUnlockedFeatures.Find(key => !IsUnlocked(key));

    public bool IsAnyFeaturePending => m_Save.unlockedFeatures.Count < m_Save.readyToUnlockedFeatures.Count;

    Unlock_List Table => m_ScriptableObjectHolder.m_UnlockList;

    protected override void OnCreate()
    {
        Instance = this;
        World_Controller.onInit += World_Controller_onInit;
        King.onWorkerCapacityChange += King_onWorkerCapacityChange;
    }

    public void ReadyToUnlock(string? unlockFeature)
    {
        if (string.IsNullOrEmpty(unlockFeature) || Table.GetData(unlockFeature) is not { isUse: true } row)
            return;
        if (IsWaitingForPreviousDay(row.m_UnlockDay) || m_Save.readyToUnlockedFeatures.Contains(unlockFeature))
            return;
        m_Save.readyToUnlockedFeatures.Add(unlockFeature);
        onReadyToUnlock?.Invoke(unlockFeature);
    }

    /// <summary>Marks a feature ready, provided that it is still locked and its day has come.</summary>
    public void ReadyToUnlockWhenDue(Unlock_Type type)
    {
        if (Table.GetData(type) is not { } row)
            return;
        if (!IsUnlocked(row.unlockFeature) && m_Save.dayStackForDaily >= row.m_UnlockDay)
            ReadyToUnlock(row.unlockFeature);
    }

    public void Unlock()
    {
        string? key = m_UnlockFeature;
        if (string.IsNullOrWhiteSpace(key))
            return;
        m_Save.unlockedFeatures.Add(key);
        onUnlock?.Invoke(key);
        TypedEventOf(key)?.Invoke();
    }

    /// <summary>The other way to earn stamina, by a first house. The game uses the first builder instead.</summary>
    public void Building_Built_onBuilt()
    {
        if (m_ScriptableObjectHolder.houseBuiltCount > 0)
            ReadyToUnlockWhenDue(Unlock_Type.stamina);
    }

    void World_Controller_onInit()
    {
        if (IsAnyFeaturePending)
            onReadyToUnlock?.Invoke(null);
    }

    void King_onWorkerCapacityChange(bool isFull)
    {
        var workers = m_WorldData.save_Workers;
        if (workers.GetWorkerCount >= m_Tuning.explorerUnlockAtWorkerCount)
            ReadyToUnlockWhenDue(Unlock_Type.explorer);
        if (workers.GetWorkerCountByType(Worker_Group.Worker_Group_Type.Builder, true) > 0)
            ReadyToUnlockWhenDue(Unlock_Type.stamina);
    }

    bool IsUnlocked(string key) => m_Save.unlockedFeatures.Contains(key);

    bool IsWaitingForPreviousDay(int day) =>
        day >= FirstDayThatWaits
        && Table.GetData(day) is { } today
        && Table.GetData(day - 1) is { } previous
        && !IsEarnedByPlay(today.unlockFeature)
        && !IsUnlocked(previous.unlockFeature);

    // These become due through what the player does, so they never queue behind the calendar.
    bool IsEarnedByPlay(string key) =>
        TypeOf(key) is Unlock_Type.portal or Unlock_Type.museum or Unlock_Type.explorer or Unlock_Type.stamina;

    OnUnlockedType? TypedEventOf(string key) =>
        TypeOf(key) switch
        {
            Unlock_Type.explorer => onUnlockExplorer,
            Unlock_Type.stamina => onUnlockStamina,
            Unlock_Type.iap => onUnlockIAP,
            Unlock_Type.museum => onUnlockMuseum,
            Unlock_Type.dungeon => onUnlockDungeon,
            Unlock_Type.miner => onUnlockMiner,
            Unlock_Type.boar => onUnlockBoar,
            Unlock_Type.portal => onUnlockPortal,
            _ => null,
        };

    Unlock_Type? TypeOf(string key)
    {
        foreach (var type in Enum.GetValues<Unlock_Type>())
        {
            if (Table.GetData(type)?.unlockFeature == key)
                return type;
        }
        return null;
    }
}
