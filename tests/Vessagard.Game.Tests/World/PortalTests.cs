/*
 * Follows the portal from its discovery under the fog, through its paid exploration and the token
 * this earns, to the world map and the warp into another world and back. Most tests start from a
 * village whose save is made ready for portals, drive it with taps and simulated time, and then
 * read the save, the panels and the scene. The warp tests also watch the loading screen, the cover
 * and the camera, and check that worlds left behind are freed. The last two test the inventory
 * classes alone, without a game.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vessagard.Game.Tests;

public class PortalTests
{
    static string Toast => Not_Enough_Cost.Instance.txtDescription.Text;

    /// <summary>
    /// The save is changed before the village starts from it, so the tokens are in place from the
    /// first step.
    /// </summary>
    static Play Village(int tokens = 0) =>
        Play.NewVillage(prepare: save =>
        {
            Play.ReadyForPortals(save);
            save.portalToken = tokens;
        });

    [Fact]
    public void Exploring_the_portal_costs_its_fee_once_and_gives_one_token_the_next_day()
    {
        using var game = Village();
        var (fee, panel) = (game.Tuning.portalEntranceTakeDownCost, Portal_Entrance_Panel.Instance);
        game.TapPortal();
        Assert.False(panel.IsShow, "A portal under the fog takes no taps.");

        game.Scout(game.Portal.Position);
        game.TapPortal();
        // Without the fee in store the panel is answered through its other button, and agreeing
        // there must not start the work.
        game.TapAndSettle(panel.btnYesNotEnough);
        Assert.False(game.Portal.IsWorking);

        // Read before the fee is handed over, so an equal amount after paying means that exactly
        // the fee was taken.
        var food = game.Stored(Currency_Type.Food);
        game.Give(fee, Currency_Type.Food);
        game.TapPortal();
        game.TapAndSettle(panel.btnYes);
        Assert.Equal(food, game.Stored(Currency_Type.Food));
        game.TapPortal();
        Assert.Equal("Wait for tomorrow!", Toast);

        game.ComeBack(1.Minutes());
        game.RunUntil(() => game.Portal.isAttacking, 30);
        // While the explorer is at work the portal asks only to wait, not to be explored again.
        Assert.Equal((true, false), (game.Portal.objTomorrow.ActiveSelf, game.Portal.objTakedown.ActiveSelf));
        game.ComeBack(24.Hours());
        game.ComeBack(1.Minutes());

        Assert.Equal(1, game.Save.portalToken);
        Assert.True(game.Portal.objUnlocked.ActiveSelf && game.Portal.objPortal.ActiveSelf);
    }

    [Fact]
    public void An_explored_portal_shows_no_bubble_until_announced_then_leads_to_a_map_where_its_world_still_takes_a_token()
    {
        // Writes world 1 into the save as already explored, which spares the test the fee and the
        // day of waiting.
        using var game = Play.NewVillage(prepare: save =>
        {
            Play.ReadyForPortals(save);
            save.portal_Inventory.AddData(1);
            (save.portal_Inventory.GetData(1)!.isUnlockedFake, save.portal_Inventory.GetData(1)!.isComplete) = (
                true,
                true
            );
        });
        game.Scout(game.Portal.Position);
        // Takes back the portal feature, so the restart finds a portal that is explored but not
        // yet announced.
        game.Save.unlockedFeatures.Remove(
            game.Holder.m_UnlockList.GetData(Unlock_List.Unlock_Type.portal)!.unlockFeature
        );
        game.ComeBack(1.Minutes());

        Assert.True(game.Portal.objUnlocked.ActiveSelf);
        Assert.False(game.Portal.objPortal.ActiveSelf);

        game.RunUntil(() => game.IsHeraldWaiting, 30);
        game.Run(1);
        // The okay button may not take taps yet; pressing the panel first brings it within reach.
        if (!game.CanTap(Dailyman_Panel.Instance.btnOkay))
            game.Press(Dailyman_Panel.Instance.btnTapToPopPanel);
        game.Press(Dailyman_Panel.Instance.btnOkay);
        Assert.True(game.Portal.objPortal.ActiveSelf);
        game.RunUntil(() => game.IsKingSpeaking, 10);
        game.HearTheKingOut();
        game.OpenWorldMap();
        Assert.True(game.WorldMap.IsShow);

        // Exploring opens the way, but the world itself still takes a token.
        var explored = game.WorldMap.portal_Items[1];
        Assert.True(explored.objLocked.ActiveSelf);
        game.TapAndSettle(explored.btn);
        Assert.True(game.WorldMap.objUnlockPanel.ActiveSelf);
        Assert.Equal(0, game.Save.currentWorld);
    }

    [Fact]
    public void The_map_says_why_a_world_cannot_be_entered()
    {
        using var game = Village();
        game.OpenWorldMap();
        var map = game.WorldMap;

        game.TapAndSettle(map.portal_Items[0].btn);
        Assert.Equal("That is current world!", Toast);
        // The last item on the map stands for a world that cannot be opened, whatever the tokens.
        game.TapAndSettle(map.portal_Items[^1].btn);
        Assert.Equal("Coming soon!", Toast);
        // Village gave no tokens, so the unlock panel opens but its button only names the price.
        game.TapAndSettle(map.portal_Items[1].btn);
        game.TapAndSettle(map.btnUnlock);
        Assert.Equal("Need 1 token!", Toast);

        // The unlock panel is still open over the map, so it is closed before the map itself.
        game.TapAndSettle(map.btnUnlockClose);
        game.TapAndSettle(map.btnMinimapClose);
        Assert.False(map.IsShow);
        Assert.Equal(0, game.Save.currentWorld);
    }

    [Fact]
    public void The_map_calls_a_world_never_played_new_and_gives_only_the_home_world_its_share_in_whole_percent()
    {
        using var game = Village();
        // World 1 is unlocked but was never entered, which is what earns it the mark of a new
        // world.
        game.Save.portal_Inventory.AddData(1);
        game.Save.portal_Inventory.Unlock(1);

        game.OpenWorldMap();

        var texts = game.VisibleTexts();
        // The discovery is a fraction, so 0.37 shows as 37%. The comparison below takes the whole
        // list, so a share shown for a second world would fail it.
        var share = Math.Round(game.World.discoveryPercentage * 100);
        Assert.Equal([$"{share}%"], texts.Where(text => text.EndsWith('%')));
        Assert.True(game.WorldMap.portal_Items[1].objNew.ActiveInScene);
        Assert.False(game.WorldMap.portal_Items[0].objNew.ActiveInScene);
    }

    [Fact]
    public void A_token_opens_a_world_and_home_is_as_it_was_on_return()
    {
        using var game = Village(tokens: 1);
        var glade = Maths.OnGround(24, -6);
        game.Scout(glade);
        // Kept from home before leaving: the wood in store and the fog pixels around the glade, to
        // be compared after the return.
        var (wood, fog) = (game.Stored(Currency_Type.Wood), game.TileAt(glade).lastTex2D!.Pixels);

        game.OpenWorldMap();
        game.WarpTo(1);
        // Entering world 1 for the first time spends the single token.
        Assert.Equal((1, 0), (game.Save.currentWorld, game.Save.portalToken));
        Assert.Equal(game.Tuning.initialFood, game.Stored(Currency_Type.Food));
        // The same spot was scouted at home, so zero clarity here shows that each world has its
        // own fog.
        Assert.Equal(0, game.ClarityAt(glade));
        // A new world gives the settlers their full quiet before the first raid and the first seller.
        Assert.InRange(
            game.World.aggressiveBeastTimer,
            game.Tuning.aggressiveBeastSpawnTimer - 30,
            game.Tuning.aggressiveBeastSpawnTimer
        );
        Assert.InRange(game.World.iapWorkerTimer, game.Tuning.iapWorkersTimer - 30, game.Tuning.iapWorkersTimer);

        game.OpenWorldMap();
        game.WarpTo(0);
        Assert.Equal(wood, game.Stored(Currency_Type.Wood));
        Assert.Equal(Play.FirstWorkers.Length, game.World.save_Workers.datas.Count);
        // First is the pixel now and Second the one before leaving: ground may have become clearer
        // on return, but none of it darker.
        Assert.All(game.TileAt(glade).lastTex2D!.Pixels.Zip(fog), pixel => Assert.True(pixel.First >= pixel.Second));

        // This world's portal leads somewhere unlocked now, but it is still under the fog.
        game.OpenWorldMap();
        Assert.True(game.WorldMap.IsShow && !game.Portal.m_IsSeen);

        // Once found, the world button leads the camera to it instead.
        game.TapAndSettle(game.WorldMap.btnMinimapClose);
        game.Scout(game.Portal.Position);
        game.ShowHud();
        game.TapAndSettle(Scene.Find<Portal_UI>()!.btn);
        game.Run(1.5f);
        Assert.False(game.WorldMap.IsShow);
        // Only the distance over the ground counts, as the camera hangs above it.
        Assert.True(Vector2.Distance(Camera.Main.Position.Flat(), game.Portal.Position.Flat()) < 1);
    }

    // The new world shows itself only once the King has landed: a blue cover, a close camera, then his jump.
    [Fact]
    public void A_warp_arrives_under_a_blue_cover_that_lifts_as_the_king_lands()
    {
        using var game = Village(tokens: 1);
        game.OpenWorldMap();
        // Taps through the warp by hand, because WarpTo returns only after the arrival, when the
        // cover is black again, and this test has to look in the middle of it.
        game.Tap(game.WorldMap.portal_Items[1].btn);
        game.Run(0.7f);
        game.Tap(game.WorldMap.btnUnlock);
        game.RunUntil(() => !game.IsPlaying, 5);
        game.WaitForWorld();

        var cover = Fade_Screen.Instance;
        Assert.True(Play_Scene_Controller.isCameraZoomWorldSwitching);
        Assert.Equal(Hue(cover.colorBlue), Hue(cover.imgFadeScreen.Color));
        Assert.True(
            cover.imgFadeScreen.Alpha > 0 && Camera.Main.Size < 14,
            "The cover and the close view wait for the King."
        );

        // The jump must be seen first; the flag for the arrival drops only after it, with the
        // cover clear and the camera drawn back from below 14 to 15.
        game.RunUntil(() => King.Instance.kingAnimator.StateName == "King Fall And Jump To Throne", 3);
        game.RunUntil(() => !Play_Scene_Controller.isCameraZoomWorldSwitching, 6);
        Assert.Equal((Hue(cover.colorBlack), 0f), (Hue(cover.imgFadeScreen.Color), cover.imgFadeScreen.Alpha));
        Assert.Equal(15, Camera.Main.Size, 0.01f);
    }

    // Only the start that a warp leads to shows the arrival; the next start of the game is an ordinary one.
    [Fact]
    public void A_start_after_the_arrival_shows_no_arrival_again()
    {
        using var game = Village(tokens: 1);
        game.OpenWorldMap();
        game.WarpTo(1);
        Assert.Equal(1, game.Save.currentWorld);

        // A restart in the same process would keep a static flag, so the check below shows that
        // the arrival does not leave it raised.
        game.ComeBack(1.Minutes());

        Assert.False(Play_Scene_Controller.isCameraZoomWorldSwitching);
    }

    /// <summary>
    /// Leaves out alpha, since the cover changes its transparency while its colour is compared.
    /// </summary>
    static (float, float, float) Hue(Color color) => (color.R, color.G, color.B);

    // A warp goes back through the loading screen, which shows the portal's look instead of the title's.
    [Fact]
    public void A_warp_loads_behind_the_portal_look()
    {
        using var game = Village(tokens: 1);
        var looks = new List<(bool isPortal, bool isTitle)>();
        void Seen()
        {
            var loading = Load_Scene_Controller.Instance;
            looks.Add((loading.objPortalWarp.ActiveSelf, loading.objsVSG.Any(title => title.ActiveSelf)));
        }
        // Subscribes once the village is running, so its own first load is not recorded. The event
        // is static and would carry the handler into later tests, hence the finally.
        Load_Scene_Controller.onLoadScene += Seen;
        try
        {
            game.OpenWorldMap();
            game.WarpTo(1);
        }
        finally
        {
            Load_Scene_Controller.onLoadScene -= Seen;
        }
        // One entry means the warp passed through the loading screen exactly once.
        Assert.Equal([(true, false)], looks);
    }

    [Fact]
    public void A_warp_arrives_under_a_blue_cover_and_leaves_the_cover_black()
    {
        using var game = Village(tokens: 1);
        // Sets alpha to 0 on both sides of each comparison, so only the colour decides.
        static Color Tint(Fade_Screen cover) => cover.imgFadeScreen.Color with { A = 0 };
        var coverTints = new HashSet<Color>();
        game.Stepped += () =>
        {
            // Samples only while the arrival is on and the cover is practically opaque, when its
            // colour is what the player sees. The set keeps each tint once, so a single black
            // frame would show up as a second entry.
            if (Play_Scene_Controller.isCameraZoomWorldSwitching && Fade_Screen.Instance is { } cover)
                if (cover.imgFadeScreen.Enabled && cover.imgFadeScreen.Alpha > 0.99f)
                    coverTints.Add(Tint(cover));
        };
        game.OpenWorldMap();
        game.WarpTo(1);
        var arrived = Fade_Screen.Instance;
        Assert.Equal([arrived.colorBlue with { A = 0 }], coverTints);
        Assert.Equal(arrived.colorBlack with { A = 0 }, Tint(arrived));
    }

    [Fact]
    public void Ten_warps_leave_nothing_of_the_worlds_behind()
    {
        // The two tokens pay for the first entries into worlds 1 and 2; later visits cost nothing,
        // so ten warps get by on them.
        using var game = Village(tokens: 2);
        List<WeakReference> left = [];
        List<int> listenersInWorld1 = [];
        // Goes round the worlds as 1, 2, 0, 1 and so on. Listeners are counted at warps 4, 7 and
        // 10, which all arrive in world 1, so the counts can be compared; the first visit is left
        // out.
        for (var warp = 1; warp <= 10; warp++)
        {
            // Taken before the warp, so the list holds each world that was left, but not the one
            // still running at the end.
            left.Add(WatchWorld());
            game.OpenWorldMap();
            game.WarpTo(warp % 3);
            if (warp % 3 == 1 && warp > 1)
                listenersInWorld1.Add(StaticListeners());
        }

        GC.Collect();
        Assert.DoesNotContain(left, world => world.IsAlive);
        Assert.Single(listenersInWorld1.Distinct());

        // Without inlining, the strong reference to the node stays in this method's own frame and
        // cannot keep the world alive when the collection runs.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference WatchWorld() => new(World_Controller.Instance.Node);
    }

    // Handlers that outlive their world pile up here, one set for every visit.
    static int StaticListeners()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        return typeof(Portal)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetEvents(Statics))
            .Select(e => e.DeclaringType!.GetField(e.Name, Statics)?.GetValue(null) as Delegate)
            .Sum(listeners => listeners?.GetInvocationList().Length ?? 0);
    }

    [Fact]
    public void A_new_day_finishes_one_exploration_the_first_begun()
    {
        var portals = new Portal_Inventory();
        foreach (var world in new[] { 1, 2 })
        {
            portals.AddData(world);
            portals.GetData(world)!.isWorking = true;
        }

        // Each call finishes one exploration, in the order they were added, and returns whether
        // there was one: with two at work the answers are true, true and false.
        Assert.True(portals.CompleteWorking());
        Assert.Equal([true, false], portals.datas.Select(data => data.isComplete));
        Assert.True(portals.CompleteWorking());
        Assert.False(portals.CompleteWorking());
        Assert.All(portals.datas, data => Assert.True(data.m_IsUnlocked && !data.isWorking));
    }

    [Fact]
    public void A_fragment_is_complete_with_its_third_distinct_resource()
    {
        var fragments = new Portal_Fragment();
        // Three reports but only two different resources, as the repeated one counts once; the
        // third distinct one completes the gate.
        foreach (var resource in new[] { "a", "a", "b" })
            fragments.FragmentCleaned("gate", resource);
        Assert.False(fragments.IsFragmentComplete("gate"));

        fragments.FragmentCleaned("gate", "c");
        Assert.True(fragments.IsFragmentComplete("gate"));
    }
}
