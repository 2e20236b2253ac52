namespace Vessagard.Game;

/// <summary>The saved countdown and purchase mark of every offer, by offer uid. One store serves all worlds.</summary>
public class IAP_Inventory : Base_Timer_Inventory
{
    public delegate void OnIAPTimeChange(string uid);

    public static event OnIAPTimeChange? onTimeChanged;
    public static event Action<Data>? onTimeOut;

    public bool IsBought(string uid) => GetData(uid) is { isBought: true };

    /// <summary>Whether the offer has been bought or has run out. Both are final.</summary>
    public bool IsOver(string uid) => GetData(uid) is { } entry && (entry.isBought || entry.isTimeOut);

    /// <summary>Whether the starter pack is still to be handed out.</summary>
    public bool IsHadIAPToBought() => !IsRewarded(Offer_Uid.StarterPack);

    /// <summary>Starts an offer's countdown. An offer gets one chance: an existing countdown is left alone.</summary>
    public void StartOffer(string uid, float showTime) =>
        AddTimeOut(uid, showTime, isRenewable: false, isRenewWhenTimeOutOnly: false, isOfflineTimerNotCount: false);

    public override void OnTimeChangeEventFire(Data data)
    {
        base.OnTimeChangeEventFire(data);
        onTimeChanged?.Invoke(data.uid);
    }

    public override void OnTimeOutEventFire(Data data)
    {
        base.OnTimeOutEventFire(data);
        onTimeOut?.Invoke(data);
    }
}
