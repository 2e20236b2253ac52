/*
 * Shows one mail and pays it out when its button is tapped. Initialize writes the texts and icon
 * from the mail, using its first reward for the amount and picture. A tap announces the claim, to
 * which MailBoxPanel responds by removing the row, then records the mail's id in the save and pays
 * each reward. Reward types are plain strings, which two maps turn into a currency or a worker
 * trade.
 */
using Quorvin.MailService;
using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

/// <summary>One mail in the list. A tap claims it and pays its rewards.</summary>
public class MailBoxItem : Base_Item
{
    /// <summary>The service's number is not trusted: a vast one would hang the game while it spawns workers.</summary>
    const int MostWorkersPerReward = 100;

    public Label txtReward = null!;

    /// <summary>
    /// Set by Initialize, which must run before the button can be tapped.
    /// </summary>
    MailInfo mailInfo = null!;

    public delegate void OnMailClaim(MailInfo mailInfo);

    public static event OnMailClaim? onMailClaim;
    public static event OnFly? onFly;

    public MailInfo m_MailInfo => mailInfo;

    protected override void OnCreate() => btn.Clicked += OnButtonTap;

    public void Initialize(MailInfo mailInfo)
    {
        this.mailInfo = mailInfo;
        var first = mailInfo.RewardList.FirstOrDefault();
        // Stays empty when there is no reward or its value is not positive, which makes RewardText
        // choose the wording without a number.
        string amount = first is { RewardValue: > 0 } ? $"{first.RewardValue}" : "";

        txt.Text = Worded(mailInfo.Title, amount);
        txtReward.Text = mailInfo.Message == "" ? RewardText(amount) : Worded(mailInfo.Message, amount);
        // An unknown reward type leaves the picture that the template gave the row.
        if (first != null && IconOf(first.RewardType) is { } icon)
            img.Sprite = icon;
    }

    /// <summary>
    /// A mail of the game's own names a term, written in the language of the moment; one kept from an earlier version
    /// holds the words of the language of its day, and is known by them. A service's mail is its words.
    /// </summary>
    static string Worded(string text, string amount)
    {
        if (Localization.HasTerm(text))
            return string.Format(Localization.Translate(text), amount);
        // Each known term is formatted in each language and compared with the stored words. If a
        // term reads "Take {0}" in one language and the amount is 50, the text "Take 50" finds it
        // and is shown in the current language.
        var languages = Enumerable.Range(0, Localization.LanguageCodes.Count);
        foreach (var term in Built_In_Service.MailTerms)
            if (languages.Any(language => string.Format(Localization.GetTranslation(term, language), amount) == text))
                return string.Format(Localization.Translate(term), amount);
        // Returned without formatting, so braces in a service's own text are shown as they are.
        return text;
    }

    static string RewardText(string amount) =>
        amount.Length > 0
            ? string.Format(Localization.Translate("mail_reward_amount"), amount)
            : Localization.Translate("mail_reward");

    public void OnButtonTap()
    {
        Tap_Blocker.Instance.BlockNow(MailBoxPanel.Instance.m_Animator.Node);
        onMailClaim?.Invoke(mailInfo);
        // The id is saved before the rewards are paid.
        m_Save.mail_Box_Inventory.Claim(mailInfo.MailId);
        // Negative values are skipped. A type that neither map knows pays nothing.
        foreach (var reward in mailInfo.RewardList.Where(reward => reward.RewardValue >= 0))
        {
            if (CurrencyOf(reward.RewardType) is { } currency)
                Pay(reward.RewardValue, currency);
            else if (TradeOf(reward.RewardType) is { } trade)
                AddWorkers(reward.RewardValue, trade);
        }
    }

    void Pay(long value, Currency_Type currency)
    {
        var inventory = m_WorldData.inventory;
        // Caps the payment at the room left below int.MaxValue: with 10 left, a reward of 50 pays
        // 10. The sum is done in long so that the subtraction cannot overflow.
        int amount = (int)Math.Min(value, (long)int.MaxValue - inventory.GetStorageAmount(currency));
        inventory.StoreResourcesInStorage(amount, currency);
        onFly?.Invoke(new(Node.Rect.ScreenPosition, amount, currency));
    }

    static void AddWorkers(long count, Worker_Group_Type trade)
    {
        // A count of 250 adds 100 workers.
        for (int i = 0; i < Math.Min(count, MostWorkersPerReward); i++)
            Gifted_Worker.Add(trade);
    }

    Sprite? IconOf(string rewardType)
    {
        if (CurrencyOf(rewardType) is { } currency)
            return Reward_Icons.Of(currency, IconElement.IconWeight.icon_20px);
        return TradeOf(rewardType) is { } trade
            ? Reward_Icons.Of(m_Database.GetWorkerByType(trade), IconElement.IconWeight.icon_20px)
            : null;
    }

    /// <summary>
    /// Matches the exact spelling, case included; null lets the caller try TradeOf next.
    /// </summary>
    static Currency_Type? CurrencyOf(string rewardType) =>
        rewardType switch
        {
            MailRewardType.RewardGem => Currency_Type.Gem,
            "food" => Currency_Type.Food,
            "wood" => Currency_Type.Wood,
            "stone" => Currency_Type.Stone,
            "marble" => Currency_Type.Marble,
            _ => null,
        };

    static Worker_Group_Type? TradeOf(string rewardType) =>
        rewardType switch
        {
            "harvester" => Worker_Group_Type.Harvester,
            "woodcutter" => Worker_Group_Type.Woodcutter,
            "miner" => Worker_Group_Type.Miner,
            "builder" => Worker_Group_Type.Builder,
            "farmer" => Worker_Group_Type.Farmer,
            "hunter" => Worker_Group_Type.Hunter,
            _ => null,
        };
}
