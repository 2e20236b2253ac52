/*
 * Builds the connect panel as two pages in one body: the question, and the confirmation, which
 * starts inactive. FacebookConnectPanel receives pages and buttons through its fields and swaps
 * the pages.
 */
namespace Vessagard.Game;

public static class Connect_Template
{
    public static Node Panel()
    {
        // The panel's OnCreate subscribes to all three buttons, so it must not run before this
        // method has assigned them.
        var panel = new FacebookConnectPanel();
        var ui = Kit.Panel(panel, "connect_title", 270, "icons/friends");

        var ask = panel.objFacebookConnect = ui.Body.AddPage("Connect");
        ask.AddText("connect_pitch", height: 84).FromTop(0);
        var gift = ask.AddInset(92).FromTop(94).AddRow(92, 28);
        foreach (string icon in new[] { "icons/link", "icons/arrow_right", "icons/gift" })
            gift.AddIcon(icon, 60);
        panel.btnCancel = ask.AddButton("common_cancel", Tone.Coral, 170).FromBottom(0, -123);
        panel.btnConnect = ask.AddButton("connect_button", Tone.Green, 232).FromBottom(0, 92);

        var done = panel.objFacebookConnected = ui.Body.AddPage("Connected").Inactive();
        done.AddRays(170).At(0, 20);
        done.AddIcon("icons/check", 88).At(0, 20).Node.Popping();
        done.AddText("connect_done", Text_Style.Heading).FromTop(4);
        panel.btnOkay = done.AddButton("common_ok", Tone.Green, 232).FromBottom(0);
        return ui.Root;
    }
}
