namespace Vessagard.Game;

/// <summary>The result of an invite, with the recipients' ids as an array.</summary>
public class FacebookInviteFriendsDataIOS
{
    public string[] to = [];
    public string? request;
    public string? callback_id;
}
