namespace Vessagard.Game;

/// <summary>Where the shop and the merchant ask about, and ready, the features that they depend on.</summary>
public static class Feature_Gate
{
    public static bool IsShopUnlocked => IsUnlocked(Scriptable_Object_Holder.Instance, Unlock_List.Unlock_Type.iap);

    public static bool IsUnlocked(Scriptable_Object_Holder holder, Unlock_List.Unlock_Type feature) =>
        holder.m_UnlockList.GetData(feature) is { } row && holder.save.unlockedFeatures.Contains(row.unlockFeature);

    /// <summary>Lets the daily announcer offer the shop, once its day has come.</summary>
    public static void ReadyShop()
    {
        var holder = Scriptable_Object_Holder.Instance;
        if (holder.m_UnlockList.GetData(Unlock_List.Unlock_Type.iap) is not { } row)
            return;

        var save = holder.save;
        bool isKnown =
            save.readyToUnlockedFeatures.Contains(row.unlockFeature)
            || save.unlockedFeatures.Contains(row.unlockFeature);
        if (!isKnown && save.dayStackForDaily >= row.m_UnlockDay)
            Dailyman_Controller.Instance.ReadyToUnlock(row.unlockFeature);
    }
}
