/*
 * Carries one mail to the readers of the mail list, built by UserServerMail.ToInfo with its
 * rewards already parsed and settable only at creation.
 */
namespace Quorvin.MailService;

/// <summary>One received mail.</summary>
public class MailInfo
{
    public int MailId { get; init; }
    public int ServerMailId { get; init; }
    public string Title { get; init; } = "";
    public string Message { get; init; } = "";
    public string MailType { get; init; } = "";
    public string DisplayIcon { get; init; } = "";
    public string SenderInfo { get; init; } = "";
    public List<MailRewardInfo> RewardList { get; init; } = [];
}
