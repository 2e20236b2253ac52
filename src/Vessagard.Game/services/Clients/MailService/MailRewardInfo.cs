namespace Quorvin.MailService;

/// <summary>One reward of a mail: its kind, such as "gem" or "hunter", and its amount.</summary>
public sealed record MailRewardInfo(string RewardType, long RewardValue, string RewardIcon);
