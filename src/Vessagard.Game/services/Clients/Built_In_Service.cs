using System.Text.Json.Nodes;
using Quorvin;
using Quorvin.MailService;

namespace Vessagard.Game;

/// <summary>
/// Answers the mail and event clients, in the services' own format, when no address is set. It has one welcome mail
/// and no events. It keeps no state: the save remembers that the mail was claimed.
/// </summary>
public static class Built_In_Service
{
    public const string GetMailUrl = "built-in:get-mail";
    public const string RemoveMailUrl = "built-in:remove-mail";
    public const string EventsUrl = "built-in:events";
    public const int WelcomeGems = 50;
    public const string WelcomeTitleTerm = "mail_welcome_title";
    public const string WelcomeMessageTerm = "mail_welcome_message";

    /// <summary>The terms of the mails it sends.</summary>
    public static readonly string[] MailTerms = [WelcomeTitleTerm, WelcomeMessageTerm];

    // Below every id of a real service but its first, so that one set up later still delivers its mails.
    const int WelcomeMailId = 1;

    /// <summary>The address in a setting, or the built-in one when the setting is empty.</summary>
    public static string AddressIn(string setting, string builtIn) =>
        Settings.Get(setting) is { Length: > 0 } url ? url : builtIn;

    /// <summary>Answers requests to the built-in addresses and sends all others over HTTP.</summary>
    public static void Transport(string url, string body, Action<HttpReply> onDone)
    {
        if (!url.StartsWith("built-in:", StringComparison.Ordinal))
        {
            ServiceCall.OverHttp(url, body, onDone);
            return;
        }

        var reply = new JsonObject { ["error_code"] = 0 };
        if (url.StartsWith(GetMailUrl, StringComparison.Ordinal))
            reply["data"] = MailsAfter(ServiceCall.Unwrap(body)?.Int("mail_id") ?? 0);
        else if (url.StartsWith(EventsUrl, StringComparison.Ordinal))
            reply["data"] = NoEvents();
        App.Post(() => onDone(HttpReply.Ok(reply.ToJsonString())));
    }

    static JsonArray MailsAfter(int newestKnown) => newestKnown < WelcomeMailId ? [WelcomeMail()] : [];

    static JsonObject WelcomeMail() =>
        new()
        {
            ["mail_id"] = WelcomeMailId,
            // Terms rather than words: the mail client keeps a mail, and the player may change the language after.
            ["title"] = WelcomeTitleTerm,
            ["message"] = WelcomeMessageTerm,
            ["mail_type"] = "gift",
            ["display_icon"] = MailRewardType.RewardGem,
            ["sender_info"] = "Vessagard",
            ["reward_detail"] = new JsonArray(
                new JsonObject
                {
                    ["type"] = MailRewardType.RewardGem,
                    ["value"] = WelcomeGems,
                    ["icon"] = MailRewardType.RewardGem,
                }
            ),
        };

    static JsonObject NoEvents() =>
        new()
        {
            ["server_time"] = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds,
            ["event_list"] = new JsonArray(),
        };
}
