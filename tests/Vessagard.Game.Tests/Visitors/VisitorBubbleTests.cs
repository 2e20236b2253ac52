/*
 * Checks the bubble over visitors who wait near the King: which taps it answers, when it shows and
 * leaves, what faces it carries and how its timer drains. Visitor and AutomaticCase bring the
 * wanted kind of visitor into a fresh village, and the tests then tap the bubble or let time run.
 * Bubbles are pooled, so one that has gone is recognised by its pooled node being inactive.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class VisitorBubbleTests
{
    /// <summary>
    /// Climbs from a tap target to the bubble that holds it; the node must lie under a bubble, or
    /// the result is null.
    /// </summary>
    static Wandering_Worker_Bubble BubbleOf(Node face) => face.GetInParent<Wandering_Worker_Bubble>()!;

    /// <summary>Brings the visitor of one face to the village, and gives his bubble, its tap and the panel it opens.</summary>
    static (Node Face, Action Tap, Base_Panel? Panel) Visitor(Play game, string face)
    {
        // Each case waits until its visitor's tap target is there before returning. The tap is
        // handed back as a delegate, so a caller can change the village first and tap afterwards.
        switch (face)
        {
            case "hire":
            {
                var tap = game.AwaitNewcomer();
                // The panel is null because a newcomer opens the shared Request_Panel, not one of
                // his own; callers have to allow for that.
                return (tap, () => BubbleOf(tap).OnNewWorkerBtnTap(), null);
            }
            case "seller":
            {
                var bubble = game.MeetSeller();
                return (bubble.objIAPTapListener, bubble.OnNewWorkerIAPBtnTap, Scene.Find<IAP_Starter_Pack_Panel>());
            }
            case "gift":
            {
                Wiseman_Controller.Instance.ForceSpawnWiseman();
                var tap = game.AwaitVisitor(bubble => bubble.objWisemanTapListener);
                return (tap, BubbleOf(tap).OnWisemanBtnTap, Scene.Find<Wiseman_Panel>());
            }
            case "healer":
            {
                var tap = game.CallHealerFor(Trade.Harvester);
                return (tap, BubbleOf(tap).OnWisemanHealBtnTap, Scene.Find<Wiseman_Healer_Panel>());
            }
            // Catches any other name, so a misspelt face would quietly bring the speed wiseman.
            default:
            {
                Scene.Find<Wiseman_Speed_Controller>()!.SpawnWisemanSpeed();
                var tap = game.AwaitVisitor(bubble => bubble.objWisemanSpeedTapListener);
                return (tap, BubbleOf(tap).OnWisemanSpeedBtnTap, Scene.Find<Wiseman_Speed_Panel>());
            }
        }
    }

    [Theory]
    [InlineData("hire")]
    [InlineData("seller")]
    [InlineData("gift")]
    [InlineData("healer")]
    [InlineData("speed")]
    public void No_visitor_answers_a_tap_while_a_request_is_being_answered(string face)
    {
        using var game = Play.NewVillage();
        var (tap, tapBubble, panel) = Visitor(game, face);
        // The request is opened once the visitor is already waiting, and its group is kept to show
        // that the tap does not put another in its place.
        var asking = game.OpenRequest(Trade.Woodcutter).worker_Group;

        tapBubble();
        game.Run(1);

        Assert.True(tap.ActiveInScene);
        Assert.Same(asking, Request_Panel.Instance.worker_Group);
        Assert.True(Request_Panel.Instance.IsShow);
        // A newcomer has no panel of his own, so the null counts as closed; for him the unchanged
        // group above is the real check.
        Assert.False(panel?.IsShow ?? false);
    }

    [Theory]
    [InlineData("seller")]
    [InlineData("hire")]
    public void A_tap_on_a_waiting_visitor_himself_answers_as_one_on_his_bubble(string face)
    {
        using var game = Play.NewVillage();
        var (tap, _, panel) = Visitor(game, face);
        // A second visitor of another kind waits at the same time, so the tap has to be matched to
        // the right one of two bubbles.
        var (other, _, _) = Visitor(game, face == "seller" ? "hire" : "seller");
        // The tap listener sits on the visitor's body, below the worker's node, and is separate
        // from the one on the bubble.
        var body = BubbleOf(tap).m_FirstWorker!.Node.GetInChildren<Worker_Group_Hover_Tap_From_Worker>()!.Node;

        game.TapInWorld(body);
        game.Run(1);

        // For a newcomer the fallback is Request_Panel, the panel his hire opens.
        Assert.True((panel ?? Request_Panel.Instance).IsShow);
        Assert.False(tap.ActiveInScene);
        Assert.True(other.ActiveInScene);
    }

    [Fact]
    public void A_bubble_that_comes_up_during_the_world_switch_zoom_shows_once_the_zoom_is_over()
    {
        using var game = Play.NewVillage();
        var bubble = BubbleOf(game.AwaitNewcomer());

        // The flag is static and is needed only while the refresh runs. It is cleared at once,
        // which shows that the bubble remembers to come up later by itself.
        Play_Scene_Controller.isCameraZoomWorldSwitching = true;
        bubble.RefreshNewWorkerBubble(true);
        Play_Scene_Controller.isCameraZoomWorldSwitching = false;
        game.Run(5);
        // The bubble is still hidden after 5 seconds and must be up by 6.5, so the postponement
        // ends somewhere between the two.
        Assert.False(bubble.IsBubbleEnable);
        game.Run(1.5f);

        Assert.True(bubble.IsBubbleEnable);
    }

    /// <summary>A visitor's bubble that automatic ordering may be asked to tap.</summary>
    static Wandering_Worker_Bubble AutomaticCase(string visitor, out Play game)
    {
        // The explorer is unlocked and his tutorial marked as done in every case; this matters to
        // the explorer case, where he has to come without a lesson.
        game = Play.NewVillage(prepare: save =>
        {
            Play.Unlock(save, Unlock_List.Unlock_Type.explorer);
            save.explorerTutorial = Tutorial.HintDone;
        });
        if (visitor == "seller")
            return game.MeetSeller();
        if (visitor == "explorer")
        {
            // Revealing a special location is what sends an explorer to the village; he then needs
            // time to walk in, hence the wait of up to 60 seconds below.
            King.Instance.king_Explorer_Worker_Holder.OnSpecialLocationRevealed();
            Wandering_Worker_Bubble? Explorers() =>
                Scene
                    .FindAll<Wandering_Worker_Bubble>()
                    .Find(bubble => bubble.IsBubbleEnable && bubble.m_FirstWorker?.worker_Explorer.isUse == true);
            game.RunUntil(() => Explorers() != null, 60);
            return Explorers()!;
        }
        var newcomers = BubbleOf(game.AwaitNewcomer());
        if (visitor == "full village")
        {
            // Filling the village adds many workers, and with the usual milestones that would
            // ready announcements in the middle of the case.
            game.Tuning.explorerUnlockAtWorkerCount = game.Tuning.workerCountNeedToShowIAPShopButton = 99;
            while (!King.Instance.IsWorkersFull)
                King.Instance.AddWorker(Trade.Woodcutter);
        }
        if (visitor == "hidden")
            newcomers.objBubble.SetActive(false);
        return newcomers;
    }

    [Theory]
    [InlineData("newcomers", true)]
    [InlineData("full village", false)]
    [InlineData("explorer", false)]
    [InlineData("seller", false)]
    [InlineData("hidden", false)]
    public void Automatic_ordering_hires_only_newcomers_that_show_and_fit(string visitor, bool isHired)
    {
        var bubble = AutomaticCase(visitor, out var game);
        using var _ = game;
        // The game is disposed through the discard-like variable above, since it comes out of the
        // helper and cannot be declared with using there.
        game.Tuning.isAutomaticOrder = true;

        bubble.OnNewWorkerBtnTap(isAutoOrder: true);
        game.Run(1);

        // A hire sends the bubble back to the pool, so its node is active exactly when nobody was
        // hired.
        Assert.Equal(!isHired, bubble.pooling_Returner.Node.ActiveSelf);
        // Automatic ordering must stay silent, even when refused for lack of room: neither the
        // request panel nor the popup may open.
        Assert.False(Request_Panel.Instance.IsShow);
        Assert.False(Not_Enough_Cost.Instance.objPopUp.ActiveInScene);
    }

    [Theory]
    [InlineData("gift")]
    [InlineData("healer")]
    [InlineData("speed")]
    public void A_wisemans_bubble_drains_over_his_own_stay(string face)
    {
        // The two stays differ, so a bar that used the other visitor's duration would show the
        // wrong share.
        const float GiftStay = 6;
        const float HealerStay = 9;
        using var game = Play.NewVillage();
        // Both durations are set before the visitor is brought, so that his timer starts from
        // them.
        game.Tuning.wisemanTimeOut = GiftStay;
        game.Database.stamina_List.wisemanTimerPerSpawn = HealerStay;
        var bubble = BubbleOf(Visitor(game, face).Face);

        game.Run(1);

        var (fill, stay) = face switch
        {
            "gift" => (bubble.imgWisemanFill, GiftStay),
            "healer" => (bubble.imgWisemanHealerFill, HealerStay),
            _ => (bubble.imgWisemanSpeedFill, GiftStay),
        };
        // The timer counts down from the full stay, so after a second at least 0.9 must be gone:
        // the gift's bubble may show 5.1 at most, the healer's 8.1.
        Assert.InRange(bubble.selfTimer, 1, stay - 0.9f);
        // With 4.5 of 6 seconds left, for example, the bar has to stand at 0.75.
        Assert.Equal(bubble.selfTimer / stay, fill.FillAmount, 0.01f);
    }

    [Fact]
    public void An_explorer_comes_untinted_to_a_full_village_and_can_still_be_sent()
    {
        var newcomers = AutomaticCase("full village", out var game);
        using var _ = game;
        King.Instance.king_Explorer_Worker_Holder.OnSpecialLocationRevealed();
        Wandering_Worker_Bubble? Explorers() =>
            Scene
                .FindAll<Wandering_Worker_Bubble>()
                .Find(bubble => bubble.IsBubbleEnable && bubble.m_FirstWorker?.worker_Explorer.isUse == true);
        game.RunUntil(() => Explorers() != null, 60);
        var explorer = Explorers()!;
        Assert.Equal(Color.White, explorer.workerIcon.Color);
        // The newcomers wear the red tint because the village has no room for them, while the
        // explorer beside them stays white: a full village does not hold him back.
        Assert.Equal(newcomers.redTint, newcomers.workerIcon.Color);

        game.TapInWorld(explorer.objNormalTapListener);

        Assert.True(Request_Panel.Instance.IsShow);
        Assert.False(Not_Enough_Cost.Instance.objPopUp.ActiveInScene);
    }

    [Fact]
    public void The_sellers_bubble_goes_when_his_offer_runs_out()
    {
        using var game = Play.NewVillage();
        var bubble = game.MeetSeller();
        // The bubble's life hangs on the offer in the save, found by the bubble's iapUID, so
        // shortening the offer is enough to send it away.
        game.Save.iap_Inventory.GetData(bubble.iapUID)!.timeLeft = 2;

        game.Run(4);

        Assert.False(bubble.pooling_Returner.Node.ActiveSelf);
    }

    [Fact]
    public void A_seller_who_leaves_unpaid_sets_the_next_one_a_minute_off()
    {
        using var game = Play.NewVillage();
        var bubble = game.MeetSeller();
        var seller = bubble.m_FirstWorker!;
        game.Save.iap_Inventory.GetData(bubble.iapUID)!.timeLeft = 2;

        // The variable is not assigned again, so this can come true only because a worker removed
        // from the scene compares equal to null. The wait covers the seller's walk out of the
        // village.
        game.RunUntil(() => seller == null, 120);

        var next = game.World.merchant_Inventory.GetData("merchant");
        Assert.NotNull(next);
        // The next seller is set 60 seconds off; the lower bound leaves room for the time that
        // passes before the check.
        Assert.InRange(next.timeLeft, 55, 60);
    }

    /// <summary>
    /// Lists the sprite names of the faces that are switched on, in the bubble's order; unused face
    /// slots are inactive and left out.
    /// </summary>
    static List<string> FacesOn(Wandering_Worker_Bubble bubble) =>
        [.. bubble.imgNewWorkerFaces.Where(face => face.Node.ActiveSelf).Select(face => face.Sprite!.Name)];

    /// <summary>
    /// Trade.Null as the second value stands for a newcomer who comes alone.
    /// </summary>
    [Theory]
    [InlineData(Trade.Harvester, Trade.Hunter)]
    [InlineData(Trade.Builder, Trade.Hunter)]
    [InlineData(Trade.Hunter, Trade.Null)]
    [InlineData(Trade.Woodcutter, Trade.Null)]
    public void A_hire_bubble_shows_the_face_of_each_trade_that_comes(Trade first, Trade second)
    {
        using var game = Play.NewVillage();
        var bubble = game.SendNewcomers(first, second);
        Trade[] coming = second == Trade.Null ? [first] : [first, second];

        // Order counts here: the first face belongs to the first newcomer, and a lone one must
        // leave no second face showing.
        Assert.Equal([.. coming.Select(Theme.FaceOf)], FacesOn(bubble));
        game.TapInWorld(bubble.objNormalTapListener);
        // The request that the tap opens has to offer the same trades in the same order as the
        // faces promised.
        Assert.Equal(coming, Request_Panel.Instance.allWanderingWorker.Select(newcomer => newcomer.worker_Group_Type));
    }

    [Fact]
    public void An_explorers_bubble_shows_the_explorers_face()
    {
        var bubble = AutomaticCase("explorer", out var game);
        using var _ = game;

        Assert.Equal([Theme.FaceOf(Trade.Explorer)], FacesOn(bubble));
    }
}
