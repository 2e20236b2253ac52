/*
 * Ties the game to the ISocialNetwork held in the network field, which must be set before OnCreate
 * runs. OnCreate starts the network, or carries straight on if it is already running, and both
 * paths meet in EnterGame, which activates the app and logs the first event. A login goes out
 * through Login and comes back in LoginCallback, which writes the outcome to the save before it
 * tells listeners. Watched reward videos are logged as app events too.
 */
namespace Vessagard.Game;

/// <summary>The game's side of the social network: its start, app events and login.</summary>
public partial class FacebookController : Game_Component
{
    public static FacebookController Instance = null!;

    public ISocialNetwork network = null!;

    /// <summary>
    /// Waits here until a login succeeds. A cancelled attempt leaves it in place, so a later
    /// success still runs it.
    /// </summary>
    Action? loginCallback;

    public static event Action? onLoginSuccess;
    public static event Action? onNeedLogin;

    protected override void OnCreate()
    {
        Log.Info("FacebookController >> Awake");
        Ads.onVideoAdsCallback += Ads_onVideoAdsCallback;
        Instance = this;
        // While the network reports the game as hidden, the time scale is 0, so whatever must move
        // then needs real time.
        if (network.IsInitialised)
            EnterGame("open_app_event");
        else
            network.Initialise(InitCallback, isGameShown => Time.Scale = isGameShown ? 1 : 0);
    }

    public bool IsLogin() => network.IsLoggedIn;

    public void RequestLogin()
    {
        if (IsLogin())
            Log.Info("Already login.");
        else
            Login(null);
    }

    public void Login(Action? callback)
    {
        Log.Info("FacebookController >> Login");
        // A null callback, as RequestLogin passes, keeps the one still waiting from an earlier
        // attempt.
        loginCallback = callback ?? loginCallback;
        network.LogIn(["public_profile", "email"], LoginCallback);
    }

    public void Logout()
    {
        if (IsLogin())
            network.LogOut();
        else
            Log.Info("Already logout");
    }

    public void LogEvent(FacebookEventName.EventName eventName, string ContentID, string Description, bool isSuccess)
    {
        Log.Info(
            $"FacebookController >> LogEvent >> eventName: {eventName}, ContentID: {ContentID}, "
                + $"Description: {Description}, isSuccess: {isSuccess}"
        );
        var parameters = new Dictionary<string, string>
        {
            ["fb_content_id"] = ContentID,
            ["fb_description"] = Description,
            ["fb_success"] = isSuccess ? "1" : "0",
        };
        network.LogAppEvent(FacebookEventName.Of(eventName), parameters);
    }

    void InitCallback()
    {
        if (network.IsInitialised)
            EnterGame("open_app_inapp_event");
        else
            Log.Info("Failed to Initialize the Facebook SDK");
    }

    void EnterGame(string contentId)
    {
        network.ActivateApp();
        LogEvent(FacebookEventName.EventName.EnterGame, contentId, "Enter game events.", true);
        Log.Info("FacebookController >> Initialize success");
    }

    void LoginCallback(SocialResult? result)
    {
        Log.Info("FacebookController >> LoginCallback");
        m_Save.facebookInventory ??= new FacebookInventory();
        // The network's session decides, not the result argument, so cancelling while still logged
        // in takes the success path.
        m_Save.facebookInventory.isLogin = IsLogin();
        if (!IsLogin())
        {
            Log.Info("User cancelled login");
            return;
        }

        foreach (string permission in network.GrantedPermissions)
            Log.Info("Permission grant: " + permission);
        onLoginSuccess?.Invoke();
        loginCallback?.Invoke();
        loginCallback = null;
    }

    void Ads_onVideoAdsCallback(bool isSuccess)
    {
        if (isSuccess)
            LogEvent(
                FacebookEventName.EventName.VideoWatched,
                "video_watched_inapp_event",
                "Rewarded video watched",
                true
            );
    }
}
