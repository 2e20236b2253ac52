namespace Vessagard.Game;

/// <summary>How the last login attempt ended. The session itself stays with the social network.</summary>
public class FacebookInventory
{
    public bool isLogin;
}
