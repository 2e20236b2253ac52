/*
 * Names the countdowns by uid and passes their ticks and expiries on to static events, once the
 * base class has handled them. Listeners need no reference to an inventory, but must check the uid
 * themselves where it matters.
 */
namespace Vessagard.Game;

/// <summary>One world's saved countdowns to the next visit of each kind of wiseman.</summary>
public class Wiseman_Inventory : Base_Timer_Inventory
{
    public const string GiftTimer = "wiseman";
    public const string GiftStayTimer = "wiseman_time_out";
    public const string SpeedTimer = "wisemanSpeedTimer";

    public delegate void OnWisemanTimeChange(string uid);

    public static event OnWisemanTimeChange? onTimeChanged;
    public static event Action<Data>? onTimeOut;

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
