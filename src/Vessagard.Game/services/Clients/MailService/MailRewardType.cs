/*
 * Names reward kinds as a mail's JSON spells them.
 */
namespace Quorvin.MailService;

public static class MailRewardType
{
    public const string RewardCoin = "coin";
    public const string RewardGem = "gem";
}
