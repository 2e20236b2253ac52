namespace Vessagard.Game;

/// <summary>One world's merchant timers.</summary>
public class Merchant_Inventory : Base_Timer_Inventory
{
    const float SecondsBetweenVisits = 60;

    public delegate void OnMerchantTimeChange(string uid);

    public static event OnMerchantTimeChange? onTimeChanged;
    public static event Action<Data>? onTimeOut;

    /// <summary>After a sale: drops the seller's stay timer and starts the wait for the next visit.</summary>
    public void EndVisit(string stayTimerUid)
    {
        DeleteTimeOut(stayTimerUid);
        AddTimeOut(
            "merchant",
            SecondsBetweenVisits,
            isRenewable: true,
            isRenewWhenTimeOutOnly: false,
            isOfflineTimerNotCount: false
        );
    }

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
