namespace Vessagard.Game;

/// <summary>The result of an invite, with the recipients' ids as one comma-separated text.</summary>
public class FacebookInviteFriendsData
{
    public string? to;
    public string? request;
    public string? callback_id;
}
