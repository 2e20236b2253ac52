/*
 * Builds the world map's nodes and fills in the panel's fields: the chart with an island for each
 * world in the database, the token purse and the unlock view. The unlock view hangs beside the map
 * card rather than inside it, because the panel switches the two on and off separately. Both views
 * are animated by the same helper, whose "key" values must match the panel's KeyIn and KeyOut.
 */
namespace Vessagard.Game;

public static class Portal_Panel_Template
{
    const float MapHeight = 680;
    const float IslandWidth = 216;
    const float IslandHeight = 178;

    /// <summary>
    /// Even worlds stand to the left and odd ones to the right, rising in equal steps between the
    /// two heights below. With five spots a step is 464 / 4 = 116, so world 0 stands at (-92,
    /// -232), world 1 at (92, -116) and world 4 at (-92, 232).
    /// </summary>
    const float IslandX = 92;
    const float LowestIslandY = -232;
    const float HighestIslandY = 232;

    /// <summary>One island for each world, and one for the world still to come.</summary>
    public static int IslandSpotCount => World_Layout.Names.Count + 1;

    // From the first world, at the bottom, zigzagging up the route that the sea chart shows.
    static Vector2 IslandSpot(int world) =>
        new(
            world % 2 == 0 ? -IslandX : IslandX,
            LowestIslandY + (HighestIslandY - LowestIslandY) * world / (IslandSpotCount - 1)
        );

    public static Node Create()
    {
        var panel = new Portal_Panel();
        var ui = Kit.Panel(panel, "portal_map_title", MapHeight, close: true);
        panel.animBackground = panel.backPanel!;
        panel.objMiniMapPanel = ui.Card;
        panel.btnMinimapClose = ui.Close;

        var chart = ui.Body.AddPicture("portals/chart", Theme.BodyWidth, MapHeight).Node;
        // The width starts at its full value, so the chart unrolls in height only.
        panel.animScroll = chart.Add(InAndOut(chart, from: new Vector2(1, 0.7f)));
        var worlds = Scriptable_Object_Holder.Instance.game_Database.portal_Datas;
        // Islands are placed by worldIndex and not by list order. The spacing comes from the
        // number of world names, so an index above IslandSpotCount - 1 would land beyond the
        // highest spot.
        panel.portal_Items = [.. worlds.Select(world => AddIsland(chart, world))];

        var purse = chart.AddPill(104, 44).FromTop(16, -142);
        purse.AddIcon("portals/token", 48).FromLeft(-4);
        panel.txtTokens = purse.AddText(null, Text_Style.Heading, 52, 36).At(16, 0);

        AddUnlockView(panel, ui.Card.Parent!);
        return ui.Root;
    }

    static Portal_Item AddIsland(Node chart, Portal_Data world)
    {
        var spot = IslandSpot(world.worldIndex);
        var island = chart.Ui($"World {world.worldIndex}").Sized(IslandWidth, IslandHeight).At(spot.X, spot.Y);
        // The pictures and marks sit on a child of their own, so that scaling them leaves the
        // island node, which holds the button, at its own size.
        var art = island.Ui("Art").Stretched();
        var picture = art.Ui("Picture").Stretched().Add(new Image { Sprite = world.mapIllustration });
        var sign = art.Ui("Sign").Sized(190, 42).FromBottom(-6);
        sign.Add(new Image { Sprite = world.mapSignIllustration });

        var button = island.Add<Button>();
        // Pressed is tested before hovered, so an island held down under the pointer shrinks to
        // 0.97 instead of growing to 1.05.
        button.StateChanged += () =>
            art.LocalScale = new Vector2(
                button.IsPressed ? 0.97f
                : button.IsHovered ? 1.05f
                : 1
            );

        var item = new Portal_Item
        {
            portalData = world,
            obj = island,
            img = picture,
            txt = sign.AddText($"world_name_{world.worldIndex}", Text_Style.Outlined, 172, 32).WithSize(18).At(0, 1),
            btn = button,
            objLocked = art.AddIcon("icons/lock", 56).At(66, -24).Node,
            objNew = art.AddText("portal_new", Text_Style.Outlined, 96, 34)
                .Tinted(Theme.Gold)
                .At(62, -22)
                .Node.Pulsing(),
            objUnlocked = art.AddPage("Unlocked"),
            objCurrentWorld = art.AddPage("Current"),
        };
        item.objCurrentWorld.AddIcon("icons/crown", 52).At(-70, 52).Node.Bobbing(6);
        // The unlocked and current marks each carry a percentage label. Refresh writes to both,
        // and the one on the active mark is seen.
        item.txtsDiscoveryPercentage = [AddDiscovery(item.objUnlocked), AddDiscovery(item.objCurrentWorld)];
        return island.Add(item);
    }

    static Label AddDiscovery(Node mark) =>
        mark.AddPill(70, 32).At(64, -30).AddText(null, Text_Style.Heading, 64, 28).WithSize(18);

    static void AddUnlockView(Portal_Panel panel, Node stage)
    {
        // Starts inactive, since the map is the view that opens first.
        var card = stage.AddPicture("ui/panel", Theme.PanelWidth, 520).Named("Unlock View").Node.Inactive();
        card.AddRibbon("portal_unlock_title", Tone.Purple).Node.Parent!.FromTop(-16);
        card.AddRays(290).At(0, 76);
        panel.imgTargetWorld = card.AddPicture(null, 280, 230).FromTop(62);
        panel.txtTargetUnlockWorldName = card.AddText(null, Text_Style.Heading, 290, 70).FromTop(304);
        panel.objUnlockNotEnough = card.AddText("portal_no_token", Text_Style.Small, Theme.BodyWidth, 46)
            .Tinted(Theme.Red)
            .FromTop(372)
            .Node;
        panel.btnUnlockClose = card.AddButton("portal_back", Tone.Coral).FromBottom(30, -105);
        panel.btnUnlock = card.AddButton("portal_unlock", icon: "portals/token").FromBottom(30, 105);
        panel.objUnlockPanel = card;
        // Both axes start at 0.8, so the card grows evenly, unlike the chart.
        panel.animBuyPanel = card.Add(InAndOut(card, from: new Vector2(0.8f)));
    }

    static Animator InAndOut(Node node, Vector2 from)
    {
        // Curve times are shares of the clip. The height overshoots to 1.02 at 0.7, about 0.21
        // seconds in, and settles at 1; the fade is done at 0.4, or 0.12 seconds.
        var enter = new Clip("In", 0.3f)
            .Scale(node, Curve.Of((0, from.X), (1, 1)), Curve.Of((0, from.Y), (0.7f, 1.02f), (1, 1)))
            .Fade(node.Add<UiGroup>(), Curve.Linear((0, 0), (0.4f, 1), (1, 1)));
        // Real time keeps the views moving even if game time is slowed or stopped. The way out is
        // the entrance reversed, so a change to the entrance alters both.
        return new Animator { UsesRealTime = true }
            .State(enter)
            .State(enter.Reversed("Out"))
            .When("key", 0, "In")
            .When("key", 1, "Out");
    }
}
