/*
 * Sends friend invitations and reports the recipients in one of two forms, a comma-separated text
 * or an array. Each InviteFriends overload checks the login, stores its callback and calls
 * RequestFriends; the answer comes back to InviteFriendsCallback, which keeps the result in both
 * forms and calls the callback of the form asked for. A missing result, an empty raw answer or an
 * error ends in the log without a callback, so callers must not wait for one.
 */
using System.Text.Json.Nodes;

namespace Vessagard.Game;

public partial class FacebookController
{
    const int MostRecipients = 5;

    public FacebookInviteFriendsData? facebookInviteFriendsData;
    public FacebookInviteFriendsDataIOS? facebookInviteFriendsDataIOS;

    /// <summary>
    /// One callback is kept for each form, and a new request of the same form replaces it.
    /// </summary>
    Action<bool, string?>? facebookInviteCallback;
    Action<bool, string[]?>? facebookInviteIOSCallback;

    /// <summary>Answers with the recipients' ids as one comma-separated text.</summary>
    public void InviteFriends(Action<bool, string?> callback)
    {
        if (!CanInvite())
        {
            onNeedLogin?.Invoke();
            return;
        }
        facebookInviteCallback = callback;
        RequestFriends(answersWithArray: false);
    }

    /// <summary>Answers with the recipients' ids as an array.</summary>
    public void InviteFriends(Action<bool, string[]?> callback)
    {
        // Without a login this form just returns, whereas the text form raises onNeedLogin.
        if (!CanInvite())
            return;
        facebookInviteIOSCallback = callback;
        RequestFriends(answersWithArray: true);
    }

    bool CanInvite()
    {
        Log.Info("FacebookController >> InviteFriends");
        if (!IsLogin())
            Log.Info("FacebookController >> InviteFriends >> Need Facebook login");
        return IsLogin();
    }

    void RequestFriends(bool answersWithArray) =>
        network.RequestFriends(
            Localization.Translate("social_invite_message"),
            Localization.Translate("social_invite_title"),
            MostRecipients,
            result => InviteFriendsCallback(result, answersWithArray)
        );

    // The answer takes the form that was asked for, whatever the platform.
    void InviteFriendsCallback(SocialResult? result, bool answersWithArray)
    {
        if (result == null)
        {
            Log.Info("InviteFriendsCallback >> result null.");
            return;
        }
        if (!IsInviteAnswered(result))
            return;

        // A cancelled invitation still reaches the callback, with false.
        bool isSuccess = !result.IsCancelled;
        Log.Info(isSuccess ? "Invite success" : "Invite cancelled");
        if (isSuccess)
            KeepInviteResult(result.Members);

        // Having no recipients is passed on as null, never as an empty text or array.
        if (answersWithArray)
            facebookInviteIOSCallback?.Invoke(
                isSuccess,
                facebookInviteFriendsDataIOS?.to is { Length: > 0 } ids ? ids : null
            );
        else
            facebookInviteCallback?.Invoke(
                isSuccess,
                facebookInviteFriendsData?.to is { Length: > 0 } ids ? ids : null
            );
    }

    static bool IsInviteAnswered(SocialResult result)
    {
        if (string.IsNullOrEmpty(result.RawResult))
        {
            Log.Info("InviteFriendsCallback >> result.RawResult null.");
            return false;
        }

        Log.Info("Invite Result: " + result.RawResult);
        if (result.Error != null)
            Log.Info("Invite error: " + result.Error);
        return result.Error == null;
    }

    void KeepInviteResult(JsonObject result)
    {
        // The network may give the recipients as a JSON array or as one text: ["12","34"] and
        // "12,34" both yield two ids. Dropping empty entries matters when "to" is missing, because
        // splitting an empty text would otherwise yield one empty id.
        string[] ids = result["to"] is JsonArray array
            ? [.. array.Select(id => $"{id}")]
            : (result.Text("to") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        string? request = result.Text("request");
        string? callbackId = result.Text("callback_id");

        // Both forms are filled from the same ids, so they agree whichever one the caller asked
        // for.
        facebookInviteFriendsData = new()
        {
            to = string.Join(',', ids),
            request = request,
            callback_id = callbackId,
        };
        facebookInviteFriendsDataIOS = new()
        {
            to = ids,
            request = request,
            callback_id = callbackId,
        };
    }
}
