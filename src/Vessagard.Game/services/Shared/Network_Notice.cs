namespace Vessagard.Game;

public static class Network_Notice
{
    /// <summary>Whether the network can be reached. When it cannot, the player is told.</summary>
    public static bool Require()
    {
        if (NetworkStatus.IsNetworkOkay)
            return true;
        Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("toast_check_network"));
        return false;
    }
}
