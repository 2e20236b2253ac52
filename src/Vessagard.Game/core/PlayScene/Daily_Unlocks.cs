namespace Vessagard.Game;

/// <summary>Hands the features whose day has come to the daily announcer.</summary>
public static class Daily_Unlocks
{
    public static void ReadyWhatIsDue(params Unlock_List.Unlock_Type[] features)
    {
        if (Dailyman_Controller.Instance == null)
            return;
        var holder = Scriptable_Object_Holder.Instance;
        foreach (var feature in features)
        {
            // The museum is filled by explorers, so it waits for them.
            if (
                feature == Unlock_List.Unlock_Type.museum
                && !Feature_Gate.IsUnlocked(holder, Unlock_List.Unlock_Type.explorer)
            )
                continue;
            if (holder.m_UnlockList.GetData(feature) is { } row && IsDue(row, holder.save))
                Dailyman_Controller.Instance.ReadyToUnlock(row.unlockFeature);
        }
    }

    static bool IsDue(Unlock_List.Data row, Save save) =>
        save.dayStackForDaily >= row.m_UnlockDay
        && !save.readyToUnlockedFeatures.Contains(row.unlockFeature)
        && !save.unlockedFeatures.Contains(row.unlockFeature);
}
