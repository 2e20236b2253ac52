/*
 * Builds the invite sheet and its HUD button. Panel creates the InviteFriendsPanel first and fills
 * its fields as each part is laid out: two medallions, the progress bar, the scrolling tiles and
 * the invite button. The tiles get their fixed parts here, while their rewards, numbers and
 * claimed state are written later by InviteFriendsItem.Refresh.
 */
namespace Vessagard.Game;

public static class Invite_Friends_Template
{
    /// <summary>
    /// InviteFriendsPanel reads items 19 and 29 directly, so fewer than 30 would break its refresh.
    /// </summary>
    const int Milestones = 30;
    const float TileHeight = 126;

    public static Node Panel()
    {
        var panel = new InviteFriendsPanel();
        var ui = Sheet_Template.Panel(panel, "invite_title", 730, Tone.Blue);
        var body = ui.Body;

        body.AddText("invite_pitch", Text_Style.Body, 190, 110).WithSize(18).Aligned(TextAlign.Left).FromTop(4, -108);
        panel.imgGolden20 = Highlight(body, 20, 46);
        panel.imgGolden30 = Highlight(body, 30, 154);

        var bar = body.AddBar(Theme.BodyWidth, 30, Tone.Green).FromTop(130);
        (panel.imgInviteAmountFill, panel.txtInviteAmount) = (bar.Fill, bar.Caption);

        var scroll = body.AddScrollList(478).FromTop(172);
        panel.autoScroll = scroll.Node.Add(new Auto_Scroll { scrollRect = scroll });
        // Tile receives 1 to 30, while the panel refreshes the same items by index 0 to 29, so the
        // order must be kept.
        panel.inviteFriendsItems = Sheet_Template.AddTiles(
            scroll.Content,
            Enumerable.Range(1, Milestones),
            TileHeight,
            Tile
        );
        panel.btnInvite = body.AddButton("invite_button", Tone.Green, 300, icon: "icons/friends").FromBottom(0);
        return ui.Root;
    }

    public static void AddHudButton(Hud_Layout hud, Node alwaysActive)
    {
        // Starts hidden. The condition that holds the button's node sits on alwaysActive, outside
        // the button.
        var button = hud.AddLowerButton(new InviteFriendsUI(), "invite_hud", "icons/friends", 1).Hidden();
        button.Node.AddAlert(new InviteFriendsAlert());
        alwaysActive.Add(new InviteFriendsButtonCondition { objButton = button.Node });
    }

    /// <summary>
    /// Returns the empty picture inside the medallion, not the ring, since the panel later sets its
    /// sprite, size and place. The number in the pill is fixed here.
    /// </summary>
    static Image Highlight(Node body, int invites, float x)
    {
        var ring = body.AddIcon("ui/medallion", 102).FromTop(2, x).Node;
        var picture = ring.AddScaled(0.62f, -3.5f, -18).AddIcon(null);
        ring.AddPill(52, 28, dark: true)
            .FromBottom(-16)
            .AddText(null, Text_Style.Outlined, 48, 26)
            .WithSize(17)
            .Saying($"{invites}");
        return picture;
    }

    static InviteFriendsItem Tile(Node row, int invites)
    {
        var card = row.AddCard(TileHeight, Sheet_Template.TileWidth);
        // The gold card and its rays share one node, which the item switches on for 20 and 30 and
        // off for the others when it is created.
        var golden = card.AddPicture("shop/card_gold", Sheet_Template.TileWidth, TileHeight).Node;
        golden.AddRays(116);

        // The picture hangs below the node that carries the idle animator, so a worker's portrait
        // can move without the card, the number or the amount.
        var sway = card.Ui("Reward").Sized(0, 0).At(0, -6);
        var picture = sway.AddScaled(0.38f, -9.5f).AddIcon(null);
        var number = card.AddPill(40, 28, dark: true)
            .FromTop(8, -35)
            .AddText(null, Text_Style.Outlined, 36, 26)
            .WithSize(16);
        return card.Add(
            new InviteFriendsItem
            {
                obj = card,
                txt = number,
                imgReward = picture,
                txtRewardAmount = card.AddText(null, Text_Style.Outlined, 110, 28).WithSize(20).FromBottom(8),
                objsClaimed = [card.AddIcon("icons/check", 44).At(34, 34).Node],
                rewardColors = [Color.White, Color.White.WithAlpha(0.4f)],
                objGolden = golden,
                isGolden = invites is 20 or 30,
                workerAnimator = Portrait_Idle.AddTo(sway),
            }
        );
    }
}
