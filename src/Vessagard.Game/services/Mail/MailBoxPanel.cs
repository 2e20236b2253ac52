/*
 * Lists the unclaimed mails and keeps the badge count current. Both fetches go through
 * Mail_Controller: OpenPanel shows the sheet once the answer arrives, and GetMailListInitialize
 * merely rebuilds the rows. Rebuild spawns a row for each mail not yet claimed, and a claim
 * removes its row again. Either way the new row count is announced through onMailCountRefresh.
 */
using Quorvin.MailService;

namespace Vessagard.Game;

/// <summary>The list of unclaimed mails.</summary>
public class MailBoxPanel : Sheet_Panel
{
    const float AnswerBlockSeconds = 0.1f;

    public static MailBoxPanel Instance = null!;

    public Label txtMailCount = null!;
    public Node objHadMail = null!;
    public Node objNotHadMail = null!;
    public Func<Node> rowTemplate = null!;
    public Node objMailItemParentTo = null!;
    public List<MailBoxItem> allContent = [];

    public delegate void OnMailCountRefresh(int count);

    public static event OnMailCountRefresh? onMailCountRefresh;
    public static event Action? onMailLoaded;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        btnClose.Clicked += OnCloseButtonTap;
        MailBoxItem.onMailClaim += MailBoxItem_onMailClaim;
    }

    /// <summary>
    /// Nothing opens until the mails arrive, and without a network the callback does not come at
    /// all.
    /// </summary>
    public void OpenPanel() => Mail_Controller.Instance.GetMailList(OpenWith);

    /// <summary>Fetches in the background, for the badge.</summary>
    public void GetMailListInitialize() =>
        Mail_Controller.Instance.GetMailList(mails =>
        {
            Rebuild(mails);
            onMailLoaded?.Invoke();
        });

    public void OnCloseButtonTap() => SlideAway();

    void OpenWith(List<MailInfo> mails)
    {
        // Replaces the long block that the mailbox button laid while the fetch ran.
        BlockPanelTaps(AnswerBlockSeconds);
        onMailLoaded?.Invoke();
        Rebuild(mails);
        ShowPanel(SfxOpen);
    }

    void Rebuild(List<MailInfo> mails)
    {
        m_Save.mail_Box_Inventory.mailCount = mails.Count;
        if (mails.Count > 0)
        {
            // The old rows are destroyed and the list renewed before new ones are added, so no
            // mail is listed twice after a second fetch.
            allContent.ForEach(row => row.Node.Destroy());
            allContent = [];
            mails.ForEach(ListOrRemove);
        }

        AnnounceCount();
        objHadMail.SetActive(allContent.Count > 0);
        objNotHadMail.SetActive(allContent.Count == 0);
    }

    void ListOrRemove(MailInfo mail)
    {
        // A mail the save knows as claimed can still come back from the service. It gets no row,
        // and its removal is requested again.
        if (m_Save.mail_Box_Inventory.claimed.Contains(mail.MailId))
        {
            MailService.Instance.RemoveMail(mail.ServerMailId, null);
            return;
        }

        var row = Scene.Spawn(rowTemplate, objMailItemParentTo).Get<MailBoxItem>()!;
        allContent.Add(row);
        row.Initialize(mail);
    }

    void MailBoxItem_onMailClaim(MailInfo mail)
    {
        var row = allContent.FindLast(item => item.m_MailInfo == mail);
        // The mail may have no row here; the count is announced all the same.
        if (row != null)
        {
            MailService.Instance.RemoveMail(mail.ServerMailId, null);
            OnCloseButtonTap();
            row.Node.Destroy();
            allContent.Remove(row);
        }
        AnnounceCount();
    }

    void AnnounceCount()
    {
        // The limit of 30 is text and does not cap the list.
        txtMailCount.Text = allContent.Count + "/30";
        onMailCountRefresh?.Invoke(allContent.Count);
    }
}
