using System.Text.Json.Nodes;

namespace Quorvin.MailService;

/// <summary>A mail as the local table holds it, with its rewards still as the JSON that the service sent.</summary>
public sealed record UserServerMail(
    int MailId,
    int ServerMailId,
    string Title,
    string Message,
    string MailType,
    string DisplayIcon,
    string SenderInfo,
    string Reward
)
{
    const string RewardDetail = "reward_detail";

    /// <summary>Null for a mail without a readable id. Any other missing member reads as empty.</summary>
    public static UserServerMail? FromReply(JsonObject mail)
    {
        if (mail.Int("mail_id") is not { } id)
            return null;

        var reward = new JsonObject { [RewardDetail] = mail[RewardDetail]?.DeepClone() ?? new JsonArray() };
        return new UserServerMail(
            id,
            id,
            mail.Text("title") ?? "",
            mail.Text("message") ?? "",
            mail.Text("mail_type") ?? "",
            mail.Text("display_icon") ?? "",
            mail.Text("sender_info") ?? "",
            reward.ToJsonString()
        );
    }

    public MailInfo ToInfo() =>
        new()
        {
            MailId = MailId,
            ServerMailId = ServerMailId,
            Title = Title,
            Message = Message,
            MailType = MailType,
            DisplayIcon = DisplayIcon,
            SenderInfo = SenderInfo,
            RewardList = [.. ReadableRewards()],
        };

    IEnumerable<MailRewardInfo> ReadableRewards()
    {
        foreach (var reward in JsonReply.ParseObject(Reward)?.Objects(RewardDetail) ?? [])
        {
            if (reward.Text("type") is { } type && reward.Long("value") is { } value)
                yield return new MailRewardInfo(type, value, reward.Text("icon") ?? "");
        }
    }
}
