using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class BubbleSpacingTests
{
    /// <summary>Newcomers, a wiseman and every group asking at once, all by the King.</summary>
    static Play CrowdByTheKing(int width, int height)
    {
        var game = Crews.SevenGroupsForSixPlaces(seed: 1);
        game.Resize(width, height);
        foreach (var trade in new[] { Trade.Woodcutter, Trade.Harvester, Trade.Builder, Trade.Miner })
            game.BubbleOf(trade);
        Wiseman_Controller.Instance.ForceSpawnWiseman();
        game.AwaitVisitor(bubble => bubble.objWisemanTapListener);
        game.Run(1);
        return game;
    }

    /// <remarks>
    /// With <paramref name="atTheEdge"/>, the camera has put bubbles half over the screen's edge, where the part that
    /// takes the tap may lie outside it: those are only checked to stand clear.
    /// </remarks>
    /// <param name="isTapped">False while a cut scene holds the screen, which takes no tap on the world.</param>
    static void AssertEachSeenAndTappable(Play game, bool atTheEdge = false, bool isTapped = true)
    {
        game.Step(2);
        var bubbles = game.ShownBubbles;
        var hud = game.HudRects();
        var overlaps =
            from a in bubbles
            from b in bubbles
            where a != b && !Play.OnScreen(a).Intersection(Play.OnScreen(b)).IsEmpty
            select $"{a.Node.Path} on {b.Node.Path}";
        var underHud =
            from bubble in bubbles
            from rect in hud
            where !Play.OnScreen(bubble).Intersection(rect).IsEmpty
            select $"{bubble.Node.Path} under the HUD at {rect}";

        var onTimers =
            from bubble in bubbles
            from timer in Action_Timer.shown
            where timer.Node.ActiveInScene && !Play.OnScreen(bubble).Intersection(timer.m_OnScreen).IsEmpty
            select $"{bubble.Node.Path} on the bar of {timer.Node.Path}";

        Assert.Empty(overlaps);
        Assert.Empty(underHud);
        Assert.Empty(onTimers);
        if (!isTapped)
            return;
        Assert.All(
            bubbles.Where(bubble =>
                bubble.Tap != null
                && (!atTheEdge || Screen.Bounds.Intersection(Play.OnScreen(bubble)) == Play.OnScreen(bubble))
            ),
            bubble => Assert.True(game.CanTap(bubble.Tap), $"{bubble.Node.Path} takes no tap.")
        );
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void Bubbles_round_the_King_stand_apart_clear_of_the_HUD_and_each_takes_its_tap(int width, int height)
    {
        using var game = CrowdByTheKing(width, height);
        var offer = game.OfferVideoBy(game.GroupOf(Trade.Builder));
        Assert.True(game.ShownBubbles.Count >= 6);
        Assert.Contains(offer, game.ShownBubbles);
        AssertEachSeenAndTappable(game);

        // The thumbs-up of a yes, over a worker setting off from among them.
        var marker = game.Order(Trade.Woodcutter)
            .worker_Group_Request_Accept_Hover.objHover.GetInChildren<Kit_Bubble>()!;
        // The camera goes after the woodcutters; the player brings it back to the King.
        game.CentreOn(King.Instance.Position);
        Assert.Contains(marker, game.ShownBubbles);
        AssertEachSeenAndTappable(game);

        // A countdown bar, as over a house whose round of healing runs, just where the builders ask.
        var bar = Action_Timer_Pooling.Instance.GetUnusedObject!;
        bar.Position = offer.Node.Position + Maths.OnGround(0, 1.5f);
        bar.SetActive(true);
        AssertEachSeenAndTappable(game);

        // The village under the counters, with the list of more currencies open.
        game.OpenCurrencyList();
        game.CentreOn(King.Instance.Position - Maths.OnGround(0, Camera.Main.Size * 0.75f));
        AssertEachSeenAndTappable(game);
    }

    /// <summary>The folk of the intro speak and pull faces side by side: each bubble keeps clear of the others.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void The_speech_and_faces_of_the_intro_folk_keep_clear_of_one_another(int width, int height)
    {
        using var game = Play.NewVillage(prepare: save => save.cutSceneWatched.Remove(Save.IntroCutsceneId));
        game.Resize(width, height);
        var spoken = new HashSet<Kit_Bubble>();
        for (var waited = 0f; Cutscene.isUsing && waited < LongestIntroSeconds; waited += IntroLookSeconds)
        {
            game.Run(IntroLookSeconds);
            var speaking = Scene
                .FindAll<Message_Bubble>()
                .Where(message => message.Node.ActiveInScene)
                .Select(message => message.Get<Kit_Bubble>()!)
                .ToList();
            if (speaking.Count == 0)
                continue;
            Assert.All(speaking, speech => Assert.Contains(speech, game.ShownBubbles));
            spoken.UnionWith(speaking);
            AssertEachSeenAndTappable(game, isTapped: false);
        }
        Assert.NotEmpty(spoken);
    }

    const float LongestIntroSeconds = 180;
    const float IntroLookSeconds = 0.5f;

    /// <summary>
    /// The crowd dragged up to the counters from below and across: every bubble comes out from under the row of
    /// counters, which is drawn in many pieces, and from the buttons beside them.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void Bubbles_dragged_up_under_the_counters_come_out_from_under_them(int width, int height)
    {
        using var game = CrowdByTheKing(width, height);
        foreach (var down in new[] { 0.95f, 1f, 1.1f })
        foreach (var across in new[] { -0.5f, 0f, 0.3f })
        {
            game.CentreOn(King.Instance.Position - Maths.OnGround(across, down) * Camera.Main.Size);
            AssertEachSeenAndTappable(game, atTheEdge: true);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void The_sad_face_of_a_newcomer_turned_away_keeps_clear_of_the_bubbles_by_the_King(int width, int height)
    {
        using var game = Play.NewVillage();
        game.Resize(width, height);
        foreach (var trade in new[] { Trade.Woodcutter, Trade.Harvester })
            game.BubbleOf(trade);
        game.SendNewcomers(Trade.Hunter, Trade.Harvester);

        game.Hire(right: false);
        game.CentreOn(King.Instance.Position);

        var face = Scene.FindAll<Emoji_Bubble>().Single(emoji => emoji.Node.ActiveInScene).Get<Kit_Bubble>()!;
        Assert.Contains(face, game.ShownBubbles);
        AssertEachSeenAndTappable(game);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void A_treasure_holes_bubble_comes_out_from_under_the_open_currency_list_and_the_mound_still_answers(
        int width,
        int height
    )
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        game.Resize(width, height);
        var hole = Scene.Find<Treasure_Hole>()!;
        game.Discover(hole.object_Resources);
        var mound = hole.objMoundTap.Position;
        game.OpenCurrencyList();
        var bubble = hole.objDiscoveryWorldUI.Get<Kit_Bubble>()!;
        game.ShowAt(bubble.Frame.Node.Position, game.CounterOnScreen(Currency_Type.Key).Center);
        AssertEachSeenAndTappable(game);
        Assert.Contains(bubble, game.ShownBubbles);

        // The mound stays on the hole, whichever way its bubble went, and a tap on it still sends an explorer.
        Assert.NotEqual(Vector2.Zero, bubble.m_Shift);
        Assert.Equal(mound, hole.objMoundTap.Position);
        game.SendExplorerBy(hole.objMoundTap);
        Assert.Null(King.Instance.king_Explorer_Worker_Holder.GetIdleExplorer);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void The_bubbles_by_the_King_make_way_for_his_speech_which_keeps_its_place(int width, int height)
    {
        using var game = Play.NewVillage(prepare: save =>
            (save.readyToUnlockedFeatures, save.unlockedFeatures) = ([], [])
        );
        game.ComeBack(1.Seconds());
        game.ConfirmAnnouncement();
        game.ComeBack(2.Hours());
        game.Resize(width, height);
        game.AwaitNewcomer();

        var speech = Dailyman_Text_Hint.Instance.objTextBubbleOnKing.Get<Kit_Bubble>()!;
        Assert.True(game.IsKingSpeaking);
        Assert.Contains(speech, game.ShownBubbles);
        Assert.True(game.ShownBubbles.Count >= 2);
        AssertEachSeenAndTappable(game);
        Assert.Equal(Vector2.Zero, speech.m_Shift);
    }
}
