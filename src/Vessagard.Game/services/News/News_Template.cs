/*
 * Builds three dialogs and fills the fields of the panel classes that run them. Each public method
 * creates its panel, lets Kit lay the frame around it, adds the content and returns the root node.
 * The click handlers are not attached here, so each button must reach its panel's field. The
 * private methods build the parts that repeat within a dialog.
 */
namespace Vessagard.Game;

/// <summary>The what's-new, more-games and follow panels.</summary>
public static class News_Template
{
    public static Node WhatsNew()
    {
        var panel = new WhatNewPanel();
        var ui = Kit.Panel(panel, "news_title", 536, close: true, tone: Tone.Coral);
        var body = ui.Body;
        panel.btnClose = ui.Close;

        var notes = body.AddInset(232).FromTop(0);
        panel.txtVersion = notes.AddText(null, Text_Style.Accent).FromTop(8);
        // The notes stand 60 apart, a little more than the 54 height of their text.
        AddNote(notes, "icons/map", "news_worlds", 44);
        AddNote(notes, "icons/chest", "news_treasure", 104);
        AddNote(notes, "icons/sleep", "news_away", 164);

        body.AddText("news_follow", Text_Style.Heading).WithSize(20).FromTop(242);
        (panel.btnTwitter, panel.objTwitterBubbleReward) = Follow(body, Social_Code.Twitter, "icons/bird", -140, panel);
        (panel.btnInstagram, panel.objInstagramBubbleReward) = Follow(
            body,
            Social_Code.Instagram,
            "icons/camera",
            0,
            panel
        );
        (panel.btnFacebook, panel.objFacebookBubbleReward) = Follow(
            body,
            Social_Code.Facebook,
            "icons/friends",
            140,
            panel
        );

        body.AddDivider().FromTop(440);
        // Two buttons 202 wide, placed 107 to either side of the middle, leave a gap of 12.
        panel.btnQuorvin = body.AddButton("more_games_title", Tone.Purple, 202, 62, "icons/gamepad")
            .FromBottom(0, -107);
        panel.btnPatchNotes = body.AddButton("news_patch_notes", Tone.Blue, 202, 62, "icons/scroll").FromBottom(0, 107);
        panel.btnQuorvin.Node.GetInChildren<Label>(true)!.FontSize = 19;
        panel.btnPatchNotes.Node.GetInChildren<Label>(true)!.FontSize = 19;
        return ui.Root;
    }

    public static Node MoreGames()
    {
        var panel = new MoreGamesPanel();
        var ui = Kit.Panel(panel, "more_games_title", 396, close: true, tone: Tone.Purple);
        panel.btnClose = ui.Close;
        ui.Body.AddText("more_games_pitch", height: 56).FromTop(0);

        var shelf = ui.Body.AddColumn(334).FromBottom(0);
        // The buttons come back in the order of their numbers. That order matters: MoreGamesPanel
        // gives the first field the address of game 1, so the name and picture on a tile must
        // belong to the same number.
        var games = Sheet_Template.AddTiles(shelf, Enumerable.Range(1, 6), 160, Game);
        (panel.btnGame1, panel.btnGame2, panel.btnGame3) = (games[0], games[1], games[2]);
        (panel.btnGame4, panel.btnGame5, panel.btnGame6) = (games[3], games[4], games[5]);
        return ui.Root;
    }

    public static Node FollowForReward()
    {
        var panel = new Social_Media_Panel();
        // The title stays empty because Social_Media_Panel writes the network's name into it.
        var ui = Kit.Panel(panel, null, 290, "icons/heart", close: true);
        (panel.txtHeader, panel.btnClose) = (ui.Title, ui.Close);

        panel.objFollowPanel = RewardPage(ui.Body, "Follow", "icons/gift", out panel.txtDescription);
        panel.btnFollow = panel.objFollowPanel.AddButton("follow_button", Tone.Blue, 240).FromBottom(0);
        // Both pages lie in the same body, so this one starts inactive; the panel switches between
        // them.
        panel.objCollectPanel = RewardPage(ui.Body, "Collect", "shop/gems_2", out panel.txtDescriptionCollect)
            .Inactive();
        panel.btnCollect = panel.objCollectPanel.AddButton("common_collect", Tone.Green, 240).FromBottom(0);
        return ui.Root;
    }

    /// <summary>
    /// Icon and text share a middle line: with down at 44, the icon covers 48 to 94 and the text 44
    /// to 98, both centred on 71.
    /// </summary>
    static void AddNote(Node notes, string icon, string term, float down)
    {
        notes.AddIcon(icon, 46).FromTop(down + 4, -168);
        notes.AddText(term, Text_Style.Body, 326, 54).WithSize(18).Aligned(TextAlign.Left).FromTop(down, 32);
    }

    /// <summary>
    /// Builds one network's button with its floating reward bubble, and returns both so that the
    /// panel can reach them separately. The bubble ends at 322, just above the button at 328.
    /// </summary>
    static (Button, Node) Follow(Node body, int code, string icon, float x, WhatNewPanel panel)
    {
        // The code must be one that Social_Code names, as an unknown one gives null.
        string name = Social_Code.NameOf(code)!;
        var button = body.AddTileButton(null, icon, 124, 100).Saying(name).Named("News " + name).FromTop(328, x);
        var bubble = body.AddPill(92, 36).FromTop(286, x).Bobbing(4);
        // The price is read from the panel while the dialog is built; a later change to
        // rewardAmount would not alter this text.
        bubble
            .AddPrice(Theme.IconOf(panel.rewardType), 74, 26)
            .Saying($"{panel.rewardAmount}")
            .At(4, 1)
            .Amount.WithSize(19);
        return (button, bubble);
    }

    static Button Game(Node row, int number)
    {
        var tile = row.AddBlankButton($"Game {number}", Tone.Cream, Sheet_Template.TileWidth, 160);
        tile.Content.AddIcon($"services/game_{number}", 98).FromTop(14);
        var name = tile.Content.AddText(null, Text_Style.Heading, 114, 40).WithSize(15).FromBottom(8);
        // A missing or empty name falls back to a translated term, so the tile is never blank.
        if (Settings.Get($"nameGame{number}") is { Length: > 0 } given)
            name.Text = given;
        else
            name.Term = "more_games_unnamed";
        return tile;
    }

    /// <summary>
    /// Returns the page and hands its text out separately, as the panel fills it in later. The
    /// caller adds the button, which differs between the two pages.
    /// </summary>
    static Node RewardPage(Node body, string name, string picture, out Label text)
    {
        var page = body.AddPage(name);
        page.AddRays(160).At(0, -2);
        page.AddIcon(picture, 96).At(0, -2);
        text = page.AddText(null, Text_Style.Heading, height: 72).FromTop(0);
        return page;
    }
}
