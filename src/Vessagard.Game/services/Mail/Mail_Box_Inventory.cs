namespace Vessagard.Game;

/// <summary>The saved part of the mailbox: which mails have been claimed, so that none pays twice.</summary>
public class Mail_Box_Inventory
{
    public List<int> claimed = [];

    /// <summary>The length of the last fetched list, claimed mails included.</summary>
    public int mailCount;

    public void Claim(int mailId)
    {
        if (!claimed.Contains(mailId))
            claimed.Add(mailId);
    }
}
