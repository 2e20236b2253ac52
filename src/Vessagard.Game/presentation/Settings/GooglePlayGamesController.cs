/*
 * Passes a sign-in request to the IGameServices it was given and shows a toast when the player
 * ends up signed in. Callers reach it through the static Instance, and services must be assigned
 * before Login runs.
 */
namespace Vessagard.Game;

/// <summary>Signs the player in to the platform's game services.</summary>
public class GooglePlayGamesController : Component
{
    public static GooglePlayGamesController Instance = null!;

    public IGameServices services = null!;

    protected override void OnCreate() => Instance = this;

    public void Login()
    {
        Log.Info("Login >> Start.");
        if (services.IsSignedIn)
        {
            Log.Info("Login >> Already login.");
            Report(isSignedIn: true);
        }
        else
        {
            Log.Info("Login >> Call Google login now.");
            services.SignIn(Report);
        }
        Log.Info("Login >> End.");
    }

    /// <summary>
    /// A refusal arrives as false and shows nothing.
    /// </summary>
    static void Report(bool isSignedIn)
    {
        if (isSignedIn)
            Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("sign_in_done"));
    }
}
