namespace Vessagard.Engine;

/// <summary>A social network. Callbacks arrive on the main thread, and the session never leaves it.</summary>
public interface ISocialNetwork
{
    bool IsInitialised { get; }
    bool IsLoggedIn { get; }
    IReadOnlyList<string> GrantedPermissions { get; }

    /// <param name="onAppShown">Told false while the network's own screens hide the app, and true afterwards.</param>
    void Initialise(Action onInitialised, Action<bool> onAppShown);
    void ActivateApp();
    void LogAppEvent(string name, IReadOnlyDictionary<string, string> parameters);
    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult?> onResult);
    void LogOut();
    void RequestFriends(string message, string title, int maxRecipients, Action<SocialResult?> onResult);
    void ShareLink(string url, string title, string description, Action<SocialResult?> onResult);
    void Query(string path, Action<SocialResult?> onResult);
}
