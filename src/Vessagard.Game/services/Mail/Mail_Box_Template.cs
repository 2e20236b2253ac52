/*
 * Lays out the mailbox sheet and the row for a single mail. Panel hands Row to MailBoxPanel as a
 * method, and the panel calls it for each mail it lists. The texts are left empty here and written
 * by MailBoxItem.Initialize.
 */
namespace Vessagard.Game;

public static class Mail_Box_Template
{
    const float ListHeight = 400;

    public static Node Panel()
    {
        var panel = new MailBoxPanel { rowTemplate = Row };
        // The extra 52 leaves room above the 400 high list for the mail counter.
        var ui = Sheet_Template.Panel(panel, "mail_title", ListHeight + 52, Tone.Blue);

        var counter = ui.Body.AddPill(130).FromTop(2);
        counter.AddIcon("icons/mail", 34).FromLeft(12, 1);
        panel.txtMailCount = counter.AddText(null, Text_Style.Heading, 76, 30).WithSize(19).FromRight(8, 1);

        // The list and the empty notice fill the same place; MailBoxPanel.Rebuild shows one and
        // hides the other.
        panel.objHadMail = ui.Body.AddInset(ListHeight).FromBottom(0);
        panel.objMailItemParentTo = panel.objHadMail.AddScrollList(ListHeight - 20).Content;

        panel.objNotHadMail = ui.Body.AddInset(ListHeight).FromBottom(0);
        panel.objNotHadMail.AddIcon("services/mailbox", 220).At(0, 50);
        panel.objNotHadMail.AddText("mail_empty", Text_Style.Heading, 380).At(0, -90);
        panel.objNotHadMail.AddText("mail_empty_hint", Text_Style.Small, 360, 48).At(0, -132);
        return ui.Root;
    }

    static Node Row()
    {
        var row = Node.NewUi("Mail").Sized(Sheet_Template.RowWidth, 176);
        row.AddImage("ui/card");
        // The fields are filled before the item joins the node, because its OnCreate subscribes to
        // btn. The gift icon remains when a mail's reward has no icon of its own.
        row.Add(
            new MailBoxItem
            {
                obj = row,
                img = row.AddInset(92, 92).FromTop(14, -138).AddIcon("icons/gift", 64),
                txt = row.AddText(null, Text_Style.Heading, 264, 32)
                    .WithSize(20)
                    .Aligned(TextAlign.Left)
                    .FromTop(12, 52),
                txtReward = row.AddText(null, Text_Style.Small, 264, 68).Aligned(TextAlign.Left).FromTop(42, 52),
                btn = row.AddButton("common_collect", Tone.Green, 170, 52).Named("Claim Mail").FromBottom(12, 100),
            }
        );
        return row;
    }
}
