namespace Vessagard.Game;

/// <summary>The saved countdown to the rating visitor's next visit.</summary>
public class ReviewManInventory : Base_Timer_Inventory
{
    public const string SpawnTimer = "reviewManSpawn";

    public delegate void OnTimeChange(Data data);

    // Nothing listens to either yet: the rate-us panel is reached from the settings instead.
    public static event OnTimeChange? onTimeChange;
    public static event Action<Data>? onTimeOut;

    public override void OnTimeChangeEventFire(Data data)
    {
        base.OnTimeChangeEventFire(data);
        onTimeChange?.Invoke(data);
    }

    public override void OnTimeOutEventFire(Data data)
    {
        base.OnTimeOutEventFire(data);
        onTimeOut?.Invoke(data);
    }
}
