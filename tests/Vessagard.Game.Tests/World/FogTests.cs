/*
 * Checks how the fog clears, what shows through it and what of that lasts. Most tests start a
 * village, move a scout, camera or temporary light, let game time run, and then read ClarityAt,
 * where 0 is full fog and 1 is open ground, or whether an object's renderer is enabled. Lasting
 * reveals must come back after a restart, while temporary lights must leave nothing behind. The
 * last tests work on the brush and the alpha blending directly, pixel by pixel.
 */
using static Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class FogTests
{
    /// <summary>
    /// Both spots start under fog. The test of damaged masks relies on East lying in the tile saved
    /// as FOW_18_0_18 and West in FOW_-18_0_18.
    /// </summary>
    static readonly Vector3 East = Maths.OnGround(27, 9);
    static readonly Vector3 West = Maths.OnGround(-27, 9);

    [Fact]
    public void A_walker_cuts_a_soft_hole_that_outlasts_a_restart()
    {
        using var game = Play.NewVillage();
        var tree = game.WildObjects.MinBy(res => Vector3.Distance(res.Position, East))!;
        var tiles = Scene.FindAll<RenderTextureToTexture2D>(true);
        // Compared as sets, so the order of the tiles doesn't matter, but a tile missing from the
        // controller's list fails.
        Assert.Equal(tiles.ToHashSet(), Scene.Find<Play_Scene_Controller>()!.fows.ToHashSet());
        Assert.Equal((1, 0), (game.ClarityAt(Vector3.Zero), game.ClarityAt(East)));
        Assert.False(tree.spriteRenderer.Enabled);

        game.Scout(East);
        Assert.True(tree.spriteRenderer.Enabled);
        var rim = Rim();
        Assert.True(
            rim.Count(clarity => clarity is > 0.1f and < 0.9f) >= 5,
            $"The edge is hard: {string.Join(' ', rim)}"
        );
        Assert.True(game.World.farestDistance > East.Length());

        game.Run(10);
        game.ComeBack(1.Minutes());

        // The samples must match exactly, so saving and loading may not alter the mask's soft
        // edge.
        Assert.Equal(rim, Rim());
        Assert.True(game.ResourceByUid(tree.uid)!.spriteRenderer.Enabled);

        // Samples 50 points at steps of 0.25, from East itself to 12.25 further along x, which
        // takes the line across the edge of the hole.
        List<float> Rim() =>
            [.. Enumerable.Range(0, 50).Select(step => game.ClarityAt(East + Maths.OnGround(step * 0.25f, 0)))];
    }

    // The fog's pictures are taken for the normal copy only; a crash after a later backup must still keep the ground
    // revealed since, as well as what the normal copy holds.
    [Fact]
    public void Ground_revealed_after_the_last_normal_save_stays_revealed_after_a_crash_that_follows_a_backup()
    {
        using var game = Play.NewVillage();
        var east = game.WildObjects.MinBy(res => Vector3.Distance(res.Position, East))!;
        var west = game.WildObjects.MinBy(res => Vector3.Distance(res.Position, West))!;
        game.Scout(East);
        // Going to the background makes the normal save here. East is cleared before it and West
        // after it, so each find depends on a different copy.
        game.Minimise();
        game.Restore();
        game.Scout(West);
        Assert.True(west.spriteRenderer.Enabled);

        game.CloseAndComeBack(Close_Kind.KillAfterBackup, 1.Minutes());

        Assert.True(game.ResourceByUid(east.uid)!.spriteRenderer.Enabled);
        Assert.True(game.ResourceByUid(west.uid)!.spriteRenderer.Enabled);
    }

    [Fact]
    public void A_tile_goes_on_clearing_behind_a_worker_inside_it_after_the_camera_has_left()
    {
        using var game = Play.NewVillage();
        var (scout, further) = (new Node("Scout"), East + Maths.OnGround(6, 0));
        scout.AddWalkerRevealer(isRevealable: true);
        // The scout is spawned after the village has started, so its revealer's start-up handler
        // is called by hand.
        Scene.Spawn(scout, at: East).GetInChildren<Fog_Of_War_Revealer>()!.World_Controller_onInit();
        game.LookAt(East);
        game.Run(1.05f);

        game.LookAt(West);
        game.Run(1.05f);
        // The scout moves only once the camera is over West, so the new ground can clear only if
        // the tile keeps working out of view.
        scout.Position = further;
        game.Run(2.1f);

        Assert.Equal(1, game.ClarityAt(further));
    }

    // A tile heeds only the first worker to enter it; a later one clears it while the player looks on.
    [Fact]
    public void A_tile_looked_at_again_clears_behind_a_worker_who_came_in_while_it_was_off_screen()
    {
        using var game = Play.NewVillage();
        var (outside, further) = (Maths.OnGround(50, 9), Maths.OnGround(56, 9));
        var first = Walker(outside);
        game.LookAt(outside);
        game.Run(1.05f);
        // The first walker leaves before the second comes, so nobody else could clear the spot at
        // x 56.
        first.Position = Maths.OnGround(-50, 9);
        game.LookAt(West);
        game.Run(1.05f);

        Walker(further);
        game.Run(2.1f);
        // Shows that the fog was still there before the camera came back; otherwise the last check
        // would prove nothing about looking again.
        Assert.True(game.ClarityAt(further) < 1);
        game.LookAt(outside);
        game.Run(2.1f);
        Assert.Equal(1, game.ClarityAt(further));

        static Node Walker(Vector3 at)
        {
            var walker = new Node("Scout");
            walker.AddWalkerRevealer(isRevealable: true);
            Scene.Spawn(walker, at: at).GetInChildren<Fog_Of_War_Revealer>()!.World_Controller_onInit();
            return walker;
        }
    }

    [Fact]
    public void The_known_world_reaches_as_far_as_the_farthest_find_and_no_nearer_find_shrinks_it()
    {
        using var game = Play.NewVillage();
        // About 20.6 from the centre, against about 28.5 for East.
        var nearer = Maths.OnGround(-20, 5);
        game.Scout(East);
        var reach = game.World.farestDistance;
        Assert.True(reach > East.Length());

        var found = game.World.fog_Of_War_Inventory.datas.Count;
        game.Scout(nearer);

        // Makes sure that the nearer trip did find something, so that an unchanged reach means it
        // was not shrunk.
        Assert.True(game.World.fog_Of_War_Inventory.datas.Count > found);
        Assert.Equal(reach, game.World.farestDistance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_mask_costs_only_its_tile(bool isUnreadable)
    {
        var solid = new AlphaImage(Fog_Template.TilePixels, Fog_Template.TilePixels);
        Array.Fill(solid.Pixels, byte.MaxValue);
        // The masks are put into the save before the village loads it. One case holds bytes that
        // are no picture, the other a readable picture of the wrong size. Either way East falls
        // back to full fog, while West's sound mask still loads.
        using var game = Play.NewVillage(prepare: save =>
        {
            var fog = save.GetWorldData().fog_Of_War_Inventory;
            fog.UpdateFoWSaveData("FOW_18_0_18", isUnreadable ? [1, 2, 3] : new AlphaImage(16, 16).ToPng());
            fog.UpdateFoWSaveData("FOW_-18_0_18", solid.ToPng());
        });

        Assert.Equal((0, 1), (game.ClarityAt(East), game.ClarityAt(West)));
        Assert.Equal(1, game.ClarityAt(Maths.OnGround(3, 3)));
    }

    // A stump cleared under the fog is gone: the first passer-by must not bring it back, nor its silhouette.
    [Fact]
    public void What_was_cleared_away_under_the_fog_stays_unseen_when_the_fog_lifts()
    {
        using var game = Play.NewVillage();
        var tree = game.WildObjects.MinBy(res => Vector3.Distance(res.Position, East))!;
        // Taken before the tree is cleared away, since its renderers are checked afterwards.
        var fog = tree.fog_Of_War_Object_SetActive;
        tree.Gathering(999);
        tree.Cleaning(999);

        game.Scout(East);

        // The fog must really have lifted here, or the renderers would be off for that reason
        // alone.
        Assert.True(game.ClarityAt(tree.Position) > 0.9f);
        Assert.All(fog.spriteRenderers, renderer => Assert.False(renderer.Enabled));
        // The pattern also passes when there is no silhouette.
        Assert.False(fog.silhouette is { Enabled: true });
    }

    // A ring streamed in during play comes after the world's start: each of its objects must find its reveal by itself.
    [Fact]
    public void An_object_of_a_ring_streamed_in_later_shows_as_it_was_saved()
    {
        using var game = Play.NewVillage();
        var next = World_Controller.Instance.zones.First(zone => !zone.isSpawned);
        var revealed = next.Node.GetAllInChildren<Map_Marker>().Select(marker => marker.m_UID).ToList();
        // Assert.All passes on an empty list, so an outer ring without markers would make this
        // test check nothing.
        Assert.NotEmpty(revealed);
        foreach (var uid in revealed)
            game.World.fog_Of_War_Inventory.datas.TryAdd(uid, false);

        Scene.Find<Worker>()!.m_ObjectCommand.OrderToMove(Maths.OnGround(70, 0), null);
        game.RunUntil(() => next.isSpawned, 2);
        game.Run(1);

        Assert.All(revealed, uid => Assert.True(game.ResourceByUid(uid)!.fog_Of_War_Object_SetActive.m_IsActive, uid));
    }

    [Fact]
    public void A_beast_that_comes_out_on_open_ground_is_seen_at_once()
    {
        using var game = Play.NewVillage();
        var inTheOpen = Scene.FindAll<Beast>().FindAll(beast => !beast.m_IsDead && game.ClarityAt(beast.Position) == 1);

        Assert.NotEmpty(inTheOpen);
        Assert.All(inTheOpen, beast => Assert.True(beast.fog_Of_War_Object_SetActive!.m_IsActive, beast.Node.Name));
    }

    [Fact]
    public void A_passer_by_lights_his_way_and_leaves_no_trace()
    {
        using var game = Play.NewVillage();
        // A tree more than 30 from the centre is still under fog, so only the visitor's light can
        // show it.
        var tree = game.NearestWild(Woodcutter, res => res.Position.Length() > 30);
        var visitor = Scene.Spawn(new Node("Visitor"), at: tree.Position);

        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(visitor, true, 100, true);
        game.Run(0.8f);
        Assert.True(tree.spriteRenderer.Enabled);
        Assert.Equal(1, game.ClarityAt(tree.Position));

        visitor.Destroy();
        game.Run(0.2f);
        Assert.False(tree.spriteRenderer.Enabled);
        Assert.Equal(0, game.ClarityAt(tree.Position));
        // Hiding the tree again is not enough: a record left in the inventory would reveal it for
        // good after a restart.
        Assert.False(game.World.fog_Of_War_Inventory.IsHadData(tree.m_UID));
    }

    [Fact]
    public void A_light_that_goes_out_hides_what_either_of_its_brushes_showed()
    {
        using var game = Play.NewVillage();
        var first = game.NearestWild(Woodcutter, res => res.Position.Length() > 30);
        var second = game.NearestWild(
            Woodcutter,
            res => res.Position.Length() > 30 && Vector3.Distance(res.Position, first.Position) > 6
        );
        var visitor = Scene.Spawn(new Node("Visitor"), at: first.Position);

        // The second brush takes its turn at the visitor's new place on the fifth tick.
        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(visitor, true, 100, true);
        game.Run(3.5f);
        // The move comes at 3.5 s and the light goes out after 4.3 s, so the second brush has
        // drawn at the new place by then.
        visitor.Position = second.Position;
        game.Run(0.8f);
        Assert.True(second.spriteRenderer.Enabled);

        visitor.Destroy();
        game.Run(0.2f);
        Assert.False(second.spriteRenderer.Enabled);
    }

    [Fact]
    public void A_light_that_stays_still_keeps_what_it_shows_until_it_is_put_out()
    {
        using var game = Play.NewVillage();
        var tree = game.NearestWild(Woodcutter, res => res.Position.Length() > 30);
        var healer = Scene.Spawn(new Node("Healer"), at: tree.Position);
        healer.Add(new Fog_Of_War_Temporary_Revealer_Container { isStayStill = true, scale = 100 });

        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(healer, true, isNotTurnOffObjsRevealer: true);
        // Looks every quarter of a second for 10 s, so a short flicker between two redraws is
        // caught too.
        for (var moment = 0; moment < 40; moment++)
        {
            game.Run(0.25f);
            Assert.True(tree.spriteRenderer.Enabled, $"Hidden after {moment * 0.25f} s");
        }

        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(healer, false);
        // No time runs between putting the light out and this check, so the tree must be hidden
        // within the call itself.
        Assert.False(tree.spriteRenderer.Enabled);
    }

    [Fact]
    public void A_returning_raider_does_not_take_back_a_revealer_that_a_visitor_now_has()
    {
        using var game = Play.NewVillage();
        var (raider, visitor) = (Scene.Spawn(new Node("Raider")), Scene.Spawn(new Node("Visitor")));

        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(raider, true);
        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(raider, false);
        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(visitor, true);
        // The raider gave up its revealer and the visitor took one since. If the raider still held
        // on to the old one, this pair of calls would take over the visitor's light and then
        // switch it off.
        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(raider, true);
        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(raider, false);

        var light = visitor.Get<Fog_Of_War_Temporary_Revealer_Container>()!.fog_Of_War_Temporary_Revealer!;
        Assert.True(light.Node.ActiveSelf);
        Assert.Same(visitor, light.followObj);
    }

    [Fact]
    public void A_brush_draws_nothing_where_the_fog_is_already_gone()
    {
        using var game = Play.NewVillage();
        var camera = Scene.Spawn(new Node("Camera"), at: East).Add(new Fog_Camera { span = Fog_Template.TileSpan });
        var clear = new AlphaImage(Fog_Template.TilePixels, Fog_Template.TilePixels);
        for (var i = 0; i < clear.Pixels.Length; i++)
            clear.Pixels[i] = i % 3 == 0 ? byte.MaxValue : (byte)(i % 200);
        var (plain, skipping) = (new AlphaImage(clear.Width, clear.Height), new AlphaImage(clear.Width, clear.Height));
        var centre = East.Flat() + new Vector2(1.3f, -0.7f);

        camera.Paint(plain, centre, radius: 6.6f);
        camera.Paint(skipping, centre, radius: 6.6f, clear.Pixels);

        // The plain stroke must hold both full and partial alpha, so that the comparison below
        // covers the brush's core and its soft edge.
        Assert.Contains(byte.MaxValue, plain.Pixels);
        Assert.Contains(plain.Pixels, alpha => alpha is > 0 and < byte.MaxValue);
        // Pixels already at 255 stay 0 in the new stroke; the others must be the same as without
        // the mask.
        for (var i = 0; i < clear.Pixels.Length; i++)
            Assert.Equal(clear.Pixels[i] == byte.MaxValue ? 0 : plain.Pixels[i], skipping.Pixels[i]);
    }

    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(100, 255, 255)]
    [InlineData(128, 128, 192)]
    public void Masks_blend_by_alpha(byte bottom, byte top, byte blended)
    {
        Assert.Equal(blended, ImageHelpers.AlphaBlend(Dot(bottom), Dot(top)).Pixels[0]);
        // Pictures of different sizes are refused instead of being cropped or stretched.
        Assert.Throws<InvalidOperationException>(() => ImageHelpers.AlphaBlend(Dot(bottom), new AlphaImage(1, 2)));

        static AlphaImage Dot(byte alpha) => new(1, 1) { Pixels = { [0] = alpha } };
    }
}
