namespace Vessagard.Game;

/// <summary>Tells whether the device is online, on request and every few seconds.</summary>
public class NetworkStatus : Component
{
    public float checkingEverySecond = 4;

    public delegate void OnInternetStatusChange(bool isOkay);

    // Nothing listens: what needs the network asks IsNetworkOkay at the moment it needs it.
    public static event OnInternetStatusChange? onInternetOkay;

    public static bool IsNetworkOkay => App.IsReachable;

    protected override void OnStart() => Check();

    void Check()
    {
        CallLater(Check, checkingEverySecond);
        onInternetOkay?.Invoke(IsNetworkOkay);
    }
}
