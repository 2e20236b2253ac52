/*
 * Drives the game through simulated pointer presses, drags, wheel turns and time steps, and checks
 * which tap events fire and where the camera and the edge arrows end up. Nearly all the tests
 * start a game through Play and then work on shared statics such as Camera.Main, Physics, Pointer
 * and the camera singletons, so the game has to exist before those are read. Input goes in as
 * screen points, mostly worked out from world points through the main camera. Results are read
 * only after time has been run, because pans, zooms, coasting and panels need it. The zoom limit
 * theory is the exception: it builds a Touch_Camera by itself and starts no game.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class TapAndCameraTests
{
    static readonly Vector3 Clearing = Maths.OnGround(6, -11);

    /// <summary>
    /// Worked out again on each read, because the screen point of a fixed spot changes as soon as
    /// the camera moves or zooms. A value stored once would go stale after the first pan.
    /// </summary>
    static Vector2 ClearingOnScreen => Camera.Main.WorldToScreen(Clearing);

    /// <summary>
    /// Pins both the order of tags and the distance at which a press stops being a tap. Tap areas
    /// pile up on one node and are not taken away, so each later check also has the earlier, lower
    /// tags under the pointer.
    /// </summary>
    [Fact]
    public void A_tap_goes_once_to_the_highest_tag_and_a_drag_to_none()
    {
        using var game = Play.NewVillage();
        var heard = new List<string>();
        Touch_Tap.onAnyTap += _ => heard.Add("any");
        Touch_Tap.onRepairBubbleTap += _ => heard.Add("repair");
        Touch_Tap.onWorkerTap += _ => heard.Add("worker");
        var spot = Scene.Spawn(new Node("Spot"), at: Clearing);
        // Clears and returns the one shared list, so a result has to be checked before the next
        // call. The press starts on the clearing and moves straight along y by the given number of
        // pixels.
        List<string> Hear(float dragged)
        {
            heard.Clear();
            game.Drag(ClearingOnScreen, ClearingOnScreen + Vector2.UnitY * dragged, frames: 40);
            return heard;
        }

        spot.AddTapArea("WorkerTap", new Vector2(8));
        // 49 pixels of movement still count as a tap and 51 do not, so the limit lies between the
        // two. Past it not even onAnyTap is raised.
        Assert.Equal(["any", "worker"], Hear(49));
        Assert.Empty(Hear(51));
        // This tag outranks WorkerTap but has no event of its own in Ranks. It therefore silences
        // the worker event and leaves just "any".
        spot.AddTapArea("DailymanBubble", new Vector2(8));
        Assert.Equal(["any"], Hear(0));
        spot.AddTapArea("Repair", new Vector2(8));
        Assert.Equal(["any", "repair"], Hear(0));
    }

    /// <summary>Every tag that a tap can name, from the lowest rank to the highest, with the event it raises.</summary>
    static readonly (string Tag, Action<Touch_Tap.OnTap>? Listen)[] Ranks =
    [
        ("DecorationBonusBubble", heard => Touch_Tap.onDecorationBonusBubbleTap += heard),
        ("DecorationBonus", heard => Touch_Tap.onDecorationBonusTap += heard),
        ("Dungeon", heard => Touch_Tap.onDungeonTap += heard),
        ("TreasureHole", heard => Touch_Tap.onTreasureHoleTap += heard),
        ("WorkerTap", heard => Touch_Tap.onWorkerTap += heard),
        ("Landmark", heard => Touch_Tap.onLandmarkTap += heard),
        ("Portal", heard => Touch_Tap.onPortalTap += heard),
        ("King", heard => Touch_Tap.onKingTap += heard),
        ("WorkerGroupBubble", heard => Touch_Tap.onWorkerGroupBubbleTap += heard),
        ("WanderingWorkerBubble", heard => Touch_Tap.onWanderingWorkerBubbleTap += heard),
        ("IAPWorkerBubble", heard => Touch_Tap.onIAPWorkerBubbleTap += heard),
        ("ExplorerWorkerBubble", heard => Touch_Tap.onExplorerWorkerBubbleTap += heard),
        ("MerchantWorkerBubble", null),
        ("HouseHealingUpgradeBubble", heard => Touch_Tap.onHouseHealingUpgradeBubbleTap += heard),
        ("WisemanWorkerBubble", heard => Touch_Tap.onWisemanWorkerBubbleTap += heard),
        ("WisemanHealBubble", heard => Touch_Tap.onWisemanHealBubbleTap += heard),
        ("DailymanBubble", null),
        ("Repair", heard => Touch_Tap.onRepairBubbleTap += heard),
        ("Museum", heard => Touch_Tap.onMuseumBubbleTap += heard),
        ("ScareBeast", heard => Touch_Tap.onScareBeastBubbleTap += heard),
        ("DailyTextBubble", heard => Touch_Tap.onDailyTextBubbleTap += heard),
        ("MuseumPan", heard => Touch_Tap.onMuseumPanBubbleTap += heard),
        ("MuseumExit", heard => Touch_Tap.onMuseumExitBubbleTap += heard),
        ("MuseumTakedown", heard => Touch_Tap.onMuseumTakedownBubbleTap += heard),
        ("WisemanSpeedBubble", heard => Touch_Tap.onWisemanSpeedBubbleTap += heard),
        ("PortalEntrance", heard => Touch_Tap.onPortalEntranceTap += heard),
        ("MuseumRoomSwitch", heard => Touch_Tap.onMuseumRoomSwitchTap += heard),
        ("ReviewmanBubble", heard => Touch_Tap.onReviewmanTap += heard),
        ("HotspringBubble", heard => Touch_Tap.onHotspringTap += heard),
    ];

    /// <summary>
    /// Walks Ranks from the bottom up and adds one more area to the same node each time, so the
    /// newest tag must beat all those before it. A new tag has to be put in the table at its true
    /// rank, or the rounds after it fail.
    /// </summary>
    [Fact]
    public void Of_everything_stacked_under_a_tap_only_the_highest_ranked_kind_hears_it()
    {
        using var game = Play.NewVillage();
        var heard = new List<string>();
        // All listeners are attached before the first tap, so an event raised by a lower tag as
        // well shows up as an extra entry. Entries with a null listener are skipped.
        foreach (var (tag, listen) in Ranks)
            listen?.Invoke(obj => heard.Add(obj.Tag));
        var spot = Scene.Spawn(new Node("Spot"), at: Clearing);

        foreach (var (tag, listen) in Ranks)
        {
            spot.AddTapArea(tag, new Vector2(8));
            heard.Clear();
            game.TapAt(ClearingOnScreen);
            // A tag without an event must still win the tap, so nothing at all may be heard, not
            // even from the tags ranked below it.
            List<string> expected = listen == null ? [] : [tag];
            Assert.Equal(expected, heard);
            // Some kinds open a panel, which would take the next tap.
            foreach (var panel in Scene.FindAll<Base_Panel>().FindAll(panel => panel.IsShow))
                panel.HidePanel(isForceHide: true, isNotSendEvent: true);
        }
    }

    /// <summary>
    /// Rank cannot decide between two areas with the same tag, so the order of the ray's hits does.
    /// </summary>
    [Fact]
    public void Of_two_stacked_of_one_kind_the_first_the_ray_meets_hears_the_tap()
    {
        using var game = Play.NewVillage();
        var heard = new List<Node>();
        Touch_Tap.onWorkerTap += heard.Add;
        foreach (var name in new[] { "Near", "Far" })
            Scene.Spawn(new Node(name), at: Clearing).AddTapArea("WorkerTap", new Vector2(8));
        // Both nodes stand on the same point despite their names, so the expected winner is read
        // from the raycast and not assumed from the order of spawning. The count makes sure that
        // there really are two candidates.
        var met = Physics.RaycastAll(ClearingOnScreen).FindAll(hit => hit.Tag == "WorkerTap");
        Assert.Equal(2, met.Count);

        game.TapAt(ClearingOnScreen);

        Assert.Equal([met[0].Node], heard);
    }

    /// <summary>
    /// Presses on the king, moves the camera so that a worker area comes under the unmoved pointer,
    /// and then releases. The target must be the one found at the press.
    /// </summary>
    [Fact]
    public void A_tap_goes_to_what_was_under_the_pointer_when_it_went_down()
    {
        using var game = Play.NewVillage();
        var heard = new List<string>();
        Touch_Tap.onAnyTap += _ => heard.Add("any");
        Touch_Tap.onKingTap += _ => heard.Add("king");
        Touch_Tap.onWorkerTap += _ => heard.Add("worker");
        var king = King.Instance.Node.Children.First(child => child.Tag == "King");
        Scene.Spawn(new Node("Spot"), at: Clearing).AddTapArea("WorkerTap", new Vector2(8));
        var atKing = Camera.Main.WorldToScreen(king.Position);

        // The press gets a frame of its own, so that it is handled while the king is still under
        // the pointer.
        Pointer.ReportButton(atKing, isDown: true);
        game.Step();
        // The view slides under the held pointer, as it does while it follows a group.
        Camera_Lerp_To_Target.Instance.ForceSetPositionTo(Clearing);
        game.Step();
        // Without this check the test could pass just because the worker area never came under the
        // pointer.
        Assert.Contains(Physics.RaycastAll(atKing), hit => hit.Tag == "WorkerTap");
        Pointer.ReportButton(atKing, isDown: false);
        game.Step();

        Assert.Equal(["any", "king"], heard);
    }

    [Fact]
    public void Only_the_first_accepted_requests_take_the_camera_along()
    {
        using var game = Play.Court(moreWorkers: Trade.Hunter);
        var follow = Camera_Follow_Target.Instance;
        // Fewer than the workbook's, so that three trades go past it.
        follow.onRequestFollowTimes = 2;
        // Reads the target first and drops the follow afterwards, so that a target left from one
        // order cannot count for the next.
        bool Followed(Worker_Group group)
        {
            var isFollowed = group.workers.Exists(worker => worker.Node == follow.target);
            follow.UnfollowTarget();
            return isFollowed;
        }

        var followed = new List<bool>();
        foreach (var trade in new[] { Trade.Woodcutter, Trade.Harvester, Trade.Hunter })
            followed.Add(Followed(game.Order(trade)));

        // With a limit of 2, the first and second accepted orders move the camera and the third
        // leaves it alone.
        Assert.Equal([true, true, false], followed);
    }

    /// <summary>Each way the player takes the view from a follow, with what it does on screen.</summary>
    public static TheoryData<string> Takeovers =>
        ["tap on open ground", "drag", "short drag from the followed worker", "wheel"];

    /// <summary>
    /// Each takeover must end the follow and leave the view still enough for a bubble's screen
    /// point, taken earlier, to be good for a tap two seconds later.
    /// </summary>
    [Theory]
    [MemberData(nameof(Takeovers))]
    public void The_players_hand_ends_a_follow_at_once_and_the_next_tap_hits_what_it_was_aimed_at(string takeover)
    {
        using var game = Play.Court(moreWorkers: Trade.Hunter);
        var follow = Camera_Follow_Target.Instance;
        var woodcutter = game.Order(Trade.Woodcutter).m_FirstWorkers!;
        game.Run(1);
        // Makes sure that a follow is under way, since otherwise there would be nothing for the
        // takeover to end.
        Assert.Equal(woodcutter.Node, follow.target);
        var body = woodcutter.Node.GetAllInChildren<Collider>().Find(collider => collider.Tag == "WorkerTap")!;
        var onBody = Camera.Main.WorldToScreen(body.Bounds.Center.OnGround());
        switch (takeover)
        {
            case "tap on open ground":
                game.TapAt(new Vector2(4, Screen.Height * 0.2f));
                break;
            case "drag":
                // 120 pixels is well past the tap limit of about 50, so this is purely a drag.
                game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(0, 120));
                break;
            case "short drag from the followed worker":
                // Short enough to count as a tap on the worker too, which asks to follow him again.
                game.Drag(onBody, onBody + new Vector2(30, 0));
                break;
            default:
                game.Wheel(-2);
                break;
        }
        // A drag goes on coasting after the release, so the view gets time to settle before its
        // position is noted.
        game.Run(2);

        var harvesters = game.GroupOf(Trade.Harvester);
        var bubble = harvesters.worker_Group_Hover.objTapListener.GetAllInChildren<Collider>()[0];
        // The camera position and the bubble's screen point are taken at the same moment. If
        // anything moved the view during the next run, the position check would fail and the tap
        // could land beside the bubble.
        var (held, seen) = (Camera.Main.Position, Camera.Main.WorldToScreen(bubble.Bounds.Center.OnGround()));
        game.Run(2);
        Assert.Null(follow.target);
        Assert.Equal(held, Camera.Main.Position);
        game.TapAt(seen);
        game.Run(0.5f);
        Assert.True(game.Request.IsShow);
        Assert.Equal(harvesters, game.Request.worker_Group);
    }

    /// <summary>
    /// Covers the two settings, the force flag that overrides them, and automatic play, which
    /// overrides even the force flag.
    /// </summary>
    [Fact]
    public void A_follow_asks_leave_of_the_settings_unless_forced_and_never_in_automatic_play()
    {
        using var game = Play.NewVillage();
        var follow = Camera_Follow_Target.Instance;
        // Zero does not forbid following here: the call made as from an accepted request still
        // takes the camera along.
        follow.onRequestFollowTimes = 0;
        (game.Tuning.cameraFollowWorker, game.Tuning.cameraFollowOnRequestAccepted) = (false, true);
        var walker = Scene.Spawn(new Node("Walker"), at: Clearing);
        // Unfollows first, so that a true result can only come from this call. The follow it
        // starts is left running when it returns.
        bool Follows(bool isFromRequestAccepted = false, bool isForce = false)
        {
            follow.UnfollowTarget();
            follow.LerpToAndFollowTarget(walker, isFromRequestAccepted, isForce);
            return follow.target == walker;
        }

        Assert.False(Follows());
        Assert.True(Follows(isFromRequestAccepted: true));
        Assert.True(Follows(isForce: true));
        game.Tuning.isAutomaticOrder = true;
        // The forced follow from the line above is still active, so this step shows that automatic
        // play also drops a follow already begun, besides refusing new ones.
        game.Step();
        Assert.Null(follow.target);
        Assert.False(Follows(isForce: true));
    }

    /// <summary>
    /// Holds the button down for a second during a follow. The view must freeze at the press, so
    /// that the release still lands on the bubble that was aimed at.
    /// </summary>
    [Fact]
    public void A_bubble_pressed_while_the_camera_follows_a_yes_holds_the_view_and_opens_its_own_request()
    {
        using var game = Play.Court(moreWorkers: Trade.Hunter);
        var woodcutter = game.Order(Trade.Woodcutter).m_FirstWorkers!;
        game.Run(1);
        Assert.Equal(woodcutter.Node, Camera_Follow_Target.Instance.target);
        var harvesters = game.GroupOf(Trade.Harvester);
        var bubble = harvesters.worker_Group_Hover.objTapListener.GetAllInChildren<Collider>()[0];
        var at = Camera.Main.WorldToScreen(bubble.Bounds.Center.OnGround());

        Pointer.ReportButton(at, isDown: true);
        game.Step();
        // Taken after the frame that handles the press, so it is the position at which the view
        // must stay frozen.
        var pressedOver = Camera.Main.Position;
        // A slow press, long enough for a follow to carry another group's bubble under the pointer.
        game.Run(1);
        Assert.Equal(pressedOver, Camera.Main.Position);
        Pointer.ReportButton(at, isDown: false);
        game.Run(0.5f);

        Assert.True(game.Request.IsShow);
        Assert.Equal(harvesters, game.Request.worker_Group);
    }

    /// <summary>
    /// Follows one drag through its stages: the ground sticks to the pointer, the camera coasts on
    /// after the release, comes fully to rest, and finally meets the edge of the world.
    /// </summary>
    [Fact]
    public void A_drag_holds_the_ground_under_the_pointer_then_coasts_and_stays_in_bounds()
    {
        using var game = Play.NewVillage();
        var (from, to) = (new Vector2(150, 300), new Vector2(350, 300));
        var grabbed = Camera.Main.ScreenToWorld(from);
        game.Drag(from, to);
        // The pointer goes 200 pixels to the right, and the ground point grabbed at the start must
        // now lie under its new place, within 0.7 units in x.
        Assert.Equal(grabbed.X, Camera.Main.ScreenToWorld(to).X, 0.7);

        var released = Camera.Main.Position.X;
        game.Run(2);
        var rested = Camera.Main.Position.X;
        // Dragging right moves the camera towards lower x, so released minus rested is positive
        // when it coasts on in the same direction.
        Assert.InRange(released - rested, 2, 15);
        game.Run(1);
        Assert.Equal(rested, Camera.Main.Position.X);

        for (var i = 0; i < 25; i++)
            game.Drag(from, to);
        // The lower end is the bound, 18 units for each enabled zone, and -30 proves that the
        // drags went far enough to test it. The range needs at least two enabled zones: with two
        // it runs from -36 to -30.
        Assert.InRange(Camera.Main.Position.X, -game.World.lastEnabledZone * 18, -30);
    }

    /// <summary>
    /// The cases fit one rule: raise the written value to at least min, add 2, and cap the result
    /// at 40. So 20 gives 22, 5 is raised to 8 and gives 10, and 9999 gives 40.
    /// </summary>
    [Theory]
    [InlineData(8, 20, 22)]
    [InlineData(8, 5, 10)]
    [InlineData(8, -3, 10)]
    [InlineData(8, 38, 40)]
    [InlineData(8, 9999, 40)]
    [InlineData(4, 9999, 40)]
    public void A_written_zoom_limit_keeps_above_the_closest_zoom_and_below_the_cap(
        float min,
        float written,
        float kept
    )
    {
        // Object initializers run in the order written, so camZoomMin is already set when
        // CamZoomMax is assigned.
        var touch = new Touch_Camera(null!, firstZoomMax: 0) { camZoomMin = min, CamZoomMax = written };
        Assert.Equal(kept, touch.CamZoomMax);
    }

    [Fact]
    public void The_wheel_zooms_within_a_range_and_a_cutscene_takes_all_control_away()
    {
        using var game = Play.NewVillage();
        // Positive notches zoom in and make Size smaller, negative ones zoom out. The two seconds
        // let the zoom finish before Size is read.
        float ZoomAfter(float notches)
        {
            game.Wheel(notches);
            game.Run(2);
            return Camera.Main.Size;
        }
        Assert.Equal(8, ZoomAfter(40));
        Assert.InRange(ZoomAfter(-40), 19, 21);
        Touch_Camera.Instance.InitZoom(isCheat: true);
        Assert.Equal(40, ZoomAfter(-40));

        var before = Camera.Main.Position;
        Cutscene.isUsing = true;
        game.Drag(new Vector2(150, 300), new Vector2(350, 300));
        // Five notches inwards would shrink a size of 40 if the wheel worked, so an unchanged 40
        // is due to the cutscene and not to the cap.
        Assert.Equal(40, ZoomAfter(5));
        Assert.Equal(before, Camera.Main.Position);
    }

    /// <summary>Every state in which the game, not the player, holds the camera.</summary>
    public static TheoryData<string> Blockers => ["museum", "world switch"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void While_the_game_holds_the_camera_a_drag_and_the_wheel_do_nothing(string blocker)
    {
        using var game = Play.NewVillage();
        var (position, size) = (Camera.Main.Position, Camera.Main.Size);
        if (blocker == "museum")
            Museum.isUsing = true;
        else
            Play_Scene_Controller.isCameraZoomWorldSwitching = true;

        game.Drag(new Vector2(150, 300), new Vector2(350, 300));
        game.Wheel(-10);
        // Time is run before comparing, so that a late coast or a gradual zoom would be caught
        // too.
        game.Run(1);

        Assert.Equal(position, Camera.Main.Position);
        Assert.Equal(size, Camera.Main.Size);
    }

    /// <summary>
    /// Placing the camera by code is not held to the bounds that limit a drag, and a drag must
    /// neither pull it back nor push it on.
    /// </summary>
    [Fact]
    public void A_camera_led_out_of_bounds_stays_there_but_a_drag_takes_it_no_further()
    {
        using var game = Play.NewVillage();
        var outside = Maths.OnGround(-80, 0);
        Camera_Lerp_To_Target.Instance.ForceSetPositionTo(outside);
        game.Step();

        // A drag to the right moves the camera towards lower x, which from x = -80 is further out.
        game.Drag(new Vector2(150, 300), new Vector2(350, 300));
        game.Run(2);

        Assert.Equal(outside.Length(), Camera.Main.Position.Flat().Length(), 0.5);
    }

    /// <summary>
    /// Uses a speed of 2 to show that pans and zooms speed up, and then 0.1 to show that a follow
    /// keeps its own pace.
    /// </summary>
    [Fact]
    public void Game_speed_hastens_pans_and_zooms_but_not_the_follow()
    {
        using var game = Play.NewVillage();
        var height = Camera.Main.Position.Y;
        Debugger.speedChange = 2;
        var spot = Maths.OnGround(9, 9);
        Camera_Lerp_To_Target.Instance.LerpTo(spot, 1);
        Camera_Lerp_Zoom.Instance.Zoom(10, 1);
        // At double speed a one second pan or zoom is over after 0.5 seconds, so 0.6 is enough. At
        // normal speed both would still be on their way.
        game.Run(0.6f);
        Assert.Equal(0, Vector3.Distance(spot, Camera.Main.Position with { Y = 0 }), 0.001);
        Assert.Equal(10, Camera.Main.Size, 0.001);

        // A bird above the ground: the camera goes over it, not down to it.
        Debugger.speedChange = 0.1f;
        var bird = Scene.Spawn(new Node("Bird"), at: Clearing with { Y = 3 });
        Camera_Follow_Target.Instance.LerpToAndFollowTarget(bird, isForce: true);
        game.Run(1.5f);
        // A follow rests one unit further along z than its target, unlike LerpTo, which ends on
        // the point itself. Slowed to a tenth, 1.5 seconds would count as only 0.15.
        var goal = Clearing + new Vector3(0, 0, 1);
        Assert.Equal(0, Vector2.Distance(goal.Flat(), Camera.Main.Position.Flat()), 0.05);
        Assert.Equal(height, Camera.Main.Position.Y);
    }

    [Fact]
    public void After_the_intro_the_camera_is_home_at_the_play_zoom_widened_for_a_narrow_screen()
    {
        using var game = Play.Launch();
        game.AcceptTerms();
        game.Resize(480, 960);
        var height = Camera.Main.Position.Y;
        // Moves the camera away first, so that being home afterwards has to be the work of the
        // intro's end.
        Camera_Lerp_To_Target.Instance.ForceSetPositionTo(Clearing);

        game.SkipIntro();

        Assert.Equal(new Vector3(0, height, 1.5f), Camera.Main.Position);
        // On this 480 by 960 screen the zoom of 17 is widened by 1.125, which gives 19.125. The
        // stored initial zoom stays at the plain 17.
        Assert.Equal(19.125, Camera.Main.Size, 0.001);
        Assert.Equal(17, Camera_Lerp_Zoom.Instance.m_InitialCameraZoom);
    }

    [Fact]
    public void The_zoom_limit_grows_with_the_share_of_the_world_discovered()
    {
        using var game = Play.NewVillage();
        // A straight line from (0, 0) to (1, 1) returns its input, so the discovered share enters
        // the sum unchanged. It has to be in place before InitZoom works out the limit.
        Camera_ZoomRange.Instance.camZoomCurve = Curve.Linear((0, 0), (1, 1));
        var discovered = King.Instance.m_KingDiscovery.GetDiscoveryPercentage;
        // A share of zero would drop camZoomRange out of the sum and prove nothing about it.
        Assert.InRange(discovered, 0.01f, 0.9f);

        Touch_Camera.Instance.InitZoom();
        var touch = Touch_Camera.Instance;
        // A share of one half would add half of camZoomRange to the closest zoom, and then the
        // same 2 as for a written limit. The equality holds only while the sum stays under the cap
        // of 40.
        Assert.Equal(touch.camZoomMin + discovered * touch.camZoomRange + 2, touch.CamZoomMax, 0.001);
    }

    [Fact]
    public void A_hint_pan_stops_the_follow_before_it_moves_the_camera()
    {
        using var game = Play.VillageWith(Trade.Farmer, 1);
        var farmers = game.GroupOf(Trade.Farmer);
        game.BubbleOf(Trade.Farmer);
        var follow = Camera_Follow_Target.Instance;
        // Followed from beside the bubble, so that tapping it needs no pan of the harness's own.
        var walker = Scene.Spawn(new Node("Walker"), at: farmers.worker_Group_Hover.pivotHover.Position);
        follow.LerpToAndFollowTarget(walker, isForce: true);
        game.Run(1);
        // Starts as null, so that a value later on proves that the hint event was raised. It then
        // holds the point at which the camera must arrive.
        Vector3? pointed = null;
        Request_Panel.onHintArea += (center, _, _) => pointed = center;

        // A refused request points at its remedy with the event alone, and no unfollow of its own.
        game.TapOffer(
            game.RequestOf(farmers) with
            {
                farmTier = Deck_Step_Runner.NoFarmTier,
                hint = "bubble_need_more_farm",
            }
        );
        game.Run(1.5f);

        Assert.NotNull(pointed);
        Assert.Null(follow.target);
        // The tolerance of 0.01 also tells a pan from a follow, which would rest one unit off in
        // z.
        Assert.Equal(pointed.Value.X, Camera.Main.Position.X, 0.01);
        Assert.Equal(pointed.Value.Z, Camera.Main.Position.Z, 0.01);
    }

    [Fact]
    public void Pans_replace_each_other_a_shake_ends_at_rest_and_a_narrow_screen_zooms_further_out()
    {
        using var game = Play.NewVillage();
        var arrivals = new List<int>();
        Camera_Lerp_To_Target.Instance.LerpTo(Maths.OnGround(9, 9), 1, () => arrivals.Add(1));
        game.Run(0.5f);
        Camera_Lerp_To_Target.Instance.LerpTo(Clearing, 1, () => arrivals.Add(2));
        game.Run(1.2f);
        // The first pan is replaced halfway, at 0.5 of its 1 second. Its callback must never run,
        // although enough time passes for both pans to have ended.
        Assert.Equal([2], arrivals);

        foreach (var shakeType in new[] { 0, 1 })
        {
            Camera_Shake.Shake(0.3f, 1, shakeType);
            // Looks for the camera to leave its place first, since a shake that moved nothing
            // would also end at rest.
            game.RunUntil(() => Vector3.Distance(Camera.Main.Position, Clearing) > 0.2f, 0.3f);
            game.Run(0.6f);
            Assert.Equal(0, Vector3.Distance(Camera.Main.Position, Clearing), 0.001);
        }

        game.Resize(480, 960);
        // A duration of 0 takes effect at once, so the size is checked without running a frame. It
        // is again 17 times 1.125.
        Camera_Lerp_Zoom.Instance.Zoom(17, 0);
        Assert.Equal(19.125, Camera.Main.Size, 0.001);
    }

    /// <summary>
    /// Puts a raider off the right edge, then off the left, then right again, and taps the arrow to
    /// bring the camera to it.
    /// </summary>
    [Fact]
    public void The_edge_arrow_points_at_its_target_and_a_tap_on_it_goes_there()
    {
        using var game = Play.NewVillage();
        // An unforced follow is refused while this setting is off.
        game.Tuning.cameraFollowWorker = true;
        var raider = Scene.Spawn(new Node("Raider"), at: Maths.OnGround(40, 0));
        TargetIndicatorController.Instance.AddTargetIndicator(raider);
        var indicator = TargetIndicatorController.Instance.targetIndicators[0];
        game.Run(0.5f);
        Assert.Equal(Screen.Width - indicator.OutOfSightOffset, indicator.rectTransform.ScreenPosition.X, 0.5);
        // The arrow points up at 0 and turns counterclockwise as the angle grows, so -90 points
        // right and 90 points left.
        Assert.Equal(-90, indicator.OffScreenTargetIndicator.Node.LocalRotation, 5.0);
        // The paw inside the arrow stays upright whichever way the arrow turns.
        var paw = indicator.StaticImage.World;
        // The angle is taken from the world matrix, where M11 and M12 hold the cosine and sine of
        // the turn. The local rotation would not show whether the arrow's own turn is cancelled
        // out.
        Assert.Equal(0, MathF.Atan2(paw.M12, paw.M11), 0.01);

        raider.Position = Maths.OnGround(-40, 0);
        game.Step();
        Assert.Equal(indicator.OutOfSightOffset, indicator.rectTransform.ScreenPosition.X, 0.5);
        Assert.Equal(90, indicator.OffScreenTargetIndicator.Node.LocalRotation, 5.0);
        Assert.False(indicator.TargetIndicatorImage.Enabled);
        raider.Position = Maths.OnGround(40, 0);
        game.Step();

        game.Tap(indicator.btnAlert);
        game.Run(3);
        // The raider stands at (40, 0), and the camera rests one unit beyond it in z, as it does
        // after a follow.
        Assert.Equal(0, Vector3.Distance(Maths.OnGround(40, 1), Camera.Main.Position), 0.05);
        Assert.True(indicator.TargetIndicatorImage.Enabled);
        Assert.False(indicator.OffScreenTargetIndicator.Node.ActiveSelf);
    }

    /// <summary>
    /// The open view ends at m_height, below the top of the screen, so a target can be on the
    /// screen and still count as out of view.
    /// </summary>
    [Fact]
    public void A_target_under_the_top_strip_is_out_of_view_and_every_arrow_goes_with_the_raid()
    {
        using var game = Play.NewVillage();
        var controller = TargetIndicatorController.Instance;
        var raider = Scene.Spawn(new Node("Raider"));
        controller.AddTargetIndicator(raider);
        // The same raider is added twice, so that the removal at the end has more than one arrow
        // to clear.
        controller.AddTargetIndicator(raider);
        var indicator = controller.targetIndicators[0];
        var scale = indicator.canvasRect.CanvasScale;
        // Sizes in canvas units are multiplied by the canvas scale to get pixels, which is what
        // Screen and ScreenToWorld work in.
        var open = new Vector2(indicator.canvasRect.Size.X, indicator.m_height) * scale;
        Assert.InRange(open.Y, 0, Screen.Height - 20);

        // Halfway between the top of the open view and the top of the screen. With 900 and 1000
        // pixels, for example, the raider would stand at 950.
        raider.Position = Camera.Main.ScreenToWorld(new Vector2(open.X / 2, (open.Y + Screen.Height) / 2));
        game.Step();
        Assert.True(indicator.OffScreenTargetIndicator.Node.ActiveSelf);
        Assert.False(indicator.TargetIndicatorImage.Enabled);
        var at = indicator.rectTransform.ScreenPosition;
        Assert.Equal(open.X / 2, at.X, 0.5);
        // The arrow stays inside the open view, its offset below the strip, and points straight up
        // because the raider is directly above it.
        Assert.Equal(open.Y - indicator.OutOfSightOffset * scale, at.Y, 0.5);
        Assert.Equal(0, indicator.OffScreenTargetIndicator.Node.LocalRotation, 1.0);

        controller.RemoveTarget();
        game.Step();
        // Inactive nodes are searched as well, so an arrow that was merely hidden would still fail
        // the test.
        Assert.Empty(Scene.FindAll<TargetIndicator>(includeInactive: true));
    }
}
