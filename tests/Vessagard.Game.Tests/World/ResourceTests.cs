/*
 * Tests the objects that workers gather, from trees, bushes and rocks to treasure holes and
 * portals, and the sites they stand on. An object takes damage through Gathering until it is
 * felled, then its stump is worn away through Cleaning; both are kept in the save under the
 * object's key and must survive a restart or time spent minimised. Sites watch the objects on
 * their ground and open once these are gone. The last tests check how each world is wired and that
 * the content rule reports damaged templates.
 */
using static Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class ResourceTests
{
    /// <summary>
    /// Truncation drops the fraction: -7.9 becomes -7, where rounding down would give -8, and -0.9
    /// becomes a plain 0 without a sign. A hidden building gets an extra B, so it does not share a
    /// key with a resource on the same spot.
    /// </summary>
    [Theory]
    [InlineData(12.7f, -7.9f, false, "RES_Woodcutter_12_0_-7")]
    [InlineData(-0.9f, 5.99f, false, "RES_Woodcutter_0_0_5")]
    [InlineData(-0.5f, 3.2f, true, "RES_Woodcutter_B_0_0_3")]
    public void Keys_truncate_toward_zero(float x, float z, bool isHiddenBuild, string key) =>
        Assert.Equal(key, Position_Key.OfResource(Woodcutter, Maths.OnGround(x, z), isHiddenBuild));

    [Fact]
    public void A_stump_is_listed_once_whatever_the_trade_and_clearing_it_is_announced_once()
    {
        var stumps = new Stump_Inventory();
        var cleaned = 0;
        // The event is static, so the handler is taken off in the finally, or it would go on
        // counting for other tests.
        Stump_Inventory.onCleaned += OnCleaned;
        try
        {
            stumps.AddData("RES_Woodcutter_3_0_4", Woodcutter);
            // The key is already listed for the woodcutter, so this second entry is dropped and
            // the miner has no stump to clear.
            stumps.AddData("RES_Woodcutter_3_0_4", Miner);
            Assert.False(stumps.IsHadUncleanStumpSpecificType(Miner));

            // An unknown key must change nothing and stay silent.
            stumps.Clean("RES_Miner_9_0_9");
            Assert.Equal((0, true), (cleaned, stumps.IsHadUncleanStump));
            stumps.Clean("RES_Woodcutter_3_0_4");
            Assert.Equal(1, cleaned);
            Assert.False(stumps.IsHadUncleanStump);
        }
        finally
        {
            Stump_Inventory.onCleaned -= OnCleaned;
        }

        void OnCleaned() => cleaned++;
    }

    [Fact]
    public void A_new_world_s_objects_start_at_drawn_stages_are_saved_and_are_filed_with_the_King_once()
    {
        using var game = Play.NewVillage();

        // A few start worn; the protected border ignores its draw but is saved all the same.
        var wild = game.WildObjects;
        Assert.Contains(wild, res => res.damage > 0 && res.damage < res.maxHp);
        Assert.All(wild.FindAll(res => res.isCannotBeAttack), res => Assert.Equal(0, res.damage));
        // Save and scene have to agree from the start, or a restart would bring back other stages
        // than those drawn.
        Assert.All(wild, res => Assert.Equal(res.damage, res.m_SaveData!.damage));

        // The marker spawns its object before the world's own resources-init call reaches it.
        var filed = King.Instance.allCutterResource.Concat(King.Instance.buildingsAndFarmBuilding).ToList();
        Assert.Contains(filed, res => res.Node.Parent == World_Controller.Instance.zones[0].Node);
        Assert.Equal(filed.Count, filed.Distinct().Count());
    }

    [Fact]
    public void A_tree_wears_down_drops_its_logs_and_leaves_a_stump_that_can_be_cleared()
    {
        using var game = Play.NewVillage();
        var tree = game.NearestWild(Woodcutter);
        var worker = Scene.Find<Worker>()!;
        // With a radius this small the search finds only the ground right under the tree, which
        // the tree's obstacle has cut out.
        Assert.False(Navigation.Sample(tree.Position, 0.01f, out _));

        // A hit of 0 does no damage but still plays the shake, so the scale is off after a few
        // steps while the tree is as whole as before.
        tree.Gathering(0, worker);
        game.Step(3);
        Assert.NotEqual(Vector2.One, tree.take_Damage_Animation!.Node.LocalScale);

        List<string> looks = [];
        // One point at a time, so no look is skipped. The last part of the sprite's name tells the
        // look, and Distinct keeps the order of first appearance, so the comparison below also
        // checks the sequence.
        while (tree.m_IsAlive)
        {
            tree.Gathering(1, worker);
            looks.Add(tree.spriteRenderer.Sprite!.Name.Split('_')[^1]);
        }

        Assert.Equal(["whole", "worn", "spent", "stump"], looks.Distinct());
        var logs = game.World.resources_Drop_Inventory.datas;
        Assert.Equal(tree.object_Resources_Data.m_MaxDrop, logs.Count);
        // Logs are filed by position, so each needs a spot of its own.
        Assert.Distinct(logs.Select(log => log.GetPosDictName));
        Assert.NotNull(game.World.stump_Inventory.GetData(tree.m_UID, Woodcutter));
        // The felled tree no longer stands in the way.
        Assert.True(Navigation.Sample(tree.Position, 0.01f, out _));

        // Cleaning by the full amount in one go hides the stump and takes it off the list of
        // stumps.
        tree.Cleaning(tree.m_MaxCleanHp);
        Assert.False(tree.spriteRenderer.Enabled);
        Assert.Null(game.World.stump_Inventory.GetData(tree.m_UID, Woodcutter));
        Assert.True(Navigation.Sample(tree.Position, 0.01f, out _));
    }

    [Fact]
    public void A_hit_on_a_portal_or_a_treasure_hole_fills_its_bar_under_its_own_words()
    {
        using var game = Play.NewVillage();
        var places = new[]
        {
            (Place: Scene.Find<Treasure_Hole>()!.object_Resources, Term: "retriving"),
            (Place: Portal_Entrance.Instance.portal!.object_Resources, Term: "exploring"),
        };
        foreach (var (place, term) in places)
        {
            // A quarter of the full points should fill a quarter of the bar; only the start of the
            // text is compared, as more may follow the word.
            place.Gathering(place.maxHp / 4);
            game.Step();

            Assert.True(place.m_ObjActionTimer!.ActiveSelf);
            Assert.StartsWith(Localization.Translate(term), place.m_ActionTimer!.txt.Text);
            Assert.Equal(0.25f, place.m_ActionTimer.imgFillAmount.FillAmount, 0.01f);
        }
    }

    [Fact]
    public void Damage_stumps_and_cleared_ground_survive_a_restart()
    {
        using var game = Play.NewVillage();
        // One object for each state to be kept: damaged but standing, felled with its stump partly
        // cleared, and cleared altogether. 999 serves as more than enough to finish an object in
        // one call.
        var (worn, felled, cleared) = (
            game.NearestWild(Miner),
            game.NearestWild(Woodcutter),
            game.NearestWild(Harvester)
        );
        worn.Gathering(4);
        felled.Gathering(999);
        felled.Cleaning(1);
        cleared.Gathering(999);
        cleared.Cleaning(999);

        game.ComeBack(1.Minutes());

        // The restart builds the scene anew, so objects are looked up again by key; the old
        // references serve only as the expected values.
        Assert.Equal(4, game.ResourceByUid(worn.uid)!.damage);
        Assert.Equal(worn.sprites[worn.currentSpriteSector], game.ResourceByUid(worn.uid)!.spriteRenderer.Sprite);
        Assert.EndsWith("stump", game.ResourceByUid(felled.uid)!.spriteRenderer.Sprite!.Name);
        Assert.Equal(1, game.ResourceByUid(felled.uid)!.damage_cleaning);
        // A fully cleared object does not come back at all, not even as a hidden one.
        Assert.Null(game.ResourceByUid(cleared.uid));
    }

    [Fact]
    public void Work_done_while_minimised_shows_the_right_look_and_leaves_no_invisible_wall()
    {
        using var game = Play.NewVillage();
        var giant = game.NearestWild(Woodcutter, tree => tree.sprites.Length > 4);
        var bush = game.NearestWild(Harvester);
        // A copy, because a change made inside the array would otherwise alter both sides of the
        // comparison.
        var looksBefore = giant.sprites.ToArray();

        game.Minimise();
        // Writes only to the save, as work during an absence does; the objects in the scene learn
        // of it when the game is restored.
        giant.m_SaveData!.damage = giant.maxHp;
        (bush.m_SaveData!.damage, bush.m_SaveData.damageCleaning) = (bush.maxHp, bush.m_MaxCleanHp);
        game.Restore(1.Minutes());
        game.Step();

        Assert.Equal(looksBefore, giant.sprites);
        Assert.EndsWith("stump", giant.spriteRenderer.Sprite!.Name);
        Assert.True(bush.isClean);
        Assert.True(Navigation.Sample(bush.Position, 0.01f, out _));
    }

    [Fact]
    public void A_treasure_hole_dug_past_its_end_while_away_is_left_its_last_spadeful_for_the_explorer()
    {
        using var game = Play.NewVillage();
        var hole = Scene.Find<Treasure_Hole>()!.object_Resources;

        game.Minimise();
        game.World.save_Damaged_Resources.StoreDamagedResources(hole.m_UID, hole.maxHp + 3, 0);
        game.Restore(1.Minutes());
        game.Step();

        // Stored damage of maxHp + 3 is brought back to maxHp - 1, so the hole stays alive and the
        // explorer's next hit finishes it.
        Assert.Equal(hole.maxHp - 1, hole.damage);
        Assert.True(hole.m_IsAlive);
    }

    [Fact]
    public void Marble_opens_with_the_last_guard_even_when_one_was_already_a_stump()
    {
        using var game = Play.NewVillage();
        // Fells one guard before the restart, so the new scene starts with a stump among them and
        // must count it as done.
        Scene.Find<Map_Copper_Gatherable>()!.objResources[0].Gathering(999);
        game.ComeBack(1.Minutes());

        foreach (var guard in Scene.Find<Map_Copper_Gatherable>()!.objResources.FindAll(res => res.m_IsAlive))
        {
            // Checked before each blow, the last one included, so marble may open only with the
            // final guard.
            Assert.False(Map_Copper_Gatherable.isMarbleGatherable);
            guard.Gathering(999);
        }
        Assert.True(Map_Copper_Gatherable.isMarbleGatherable);
    }

    [Fact]
    public void Clearing_the_guards_opens_marble_while_the_copper_rocks_still_stand()
    {
        using var game = Play.NewVillage();
        // Collected beforehand, to show that felling the required objects leaves the copper rocks
        // alone.
        var copper = Scene.FindAll<Object_Resources>().FindAll(res => res.isCopper);
        Assert.NotEmpty(copper);

        Scene.Find<Map_Copper_Gatherable>()!.KillAllRequired();

        Assert.True(Map_Copper_Gatherable.isMarbleGatherable);
        Assert.All(copper, rock => Assert.True(rock.m_IsAlive, rock.m_UID));
    }

    [Fact]
    public void A_site_is_ready_to_clean_when_all_on_it_is_felled_and_clean_when_the_stumps_are_gone()
    {
        using var game = Play.NewVillage();
        // Needs at least two stumps, or the test could not tell all of them from just one.
        var site = Scene
            .FindAll<Object_Resources_Clean_Detector>()
            .First(detector => detector.GetAllStumpRemaining.Count > 1);
        List<string> announcements = [];
        site.onCleaned += () => announcements.Add("site");
        Object_Resources_Clean_Detector.onCleanedStatic += OnAnySiteCleaned;

        Assert.False(site.m_IsReadyToClean);
        site.stumps.ForEach(res => res.Gathering(999));
        // Ready means that all is felled while stumps remain; once these are cleared, the site is
        // clean and no longer ready, so the two states exclude each other.
        Assert.True(site.m_IsReadyToClean && !site.m_IsCleaned);
        site.stumps.ForEach(res => res.Cleaning(999));
        Object_Resources_Clean_Detector.onCleanedStatic -= OnAnySiteCleaned;
        Assert.True(site.m_IsCleaned && !site.m_IsReadyToClean);
        Assert.Equal(["site", "any"], announcements);

        // The group bubbles hear of it after the site's own objects, and withdraw an offer to clear stumps.
        void OnAnySiteCleaned() => announcements.Add("any");
    }

    // The layout keeps the ground of these places free, so the test plants what might grow there.
    [Fact]
    public void A_portal_a_dungeon_and_a_hotspring_clear_their_ground_at_once_but_leave_a_site_beside_them()
    {
        using var game = Play.NewVillage();
        var sites = Scene
            .FindAll<Object_Resources_Clean_Detector>()
            .FindAll(site =>
                site.detector != null
                && (
                    site.object_Resources.portal != null
                    || site.object_Resources.dungeon != null
                    || site.Get<Hotspring>() != null
                )
            );
        // One site each for the portal, the dungeon and the hotspring; the pairing below gives
        // each of them an object of a different trade.
        Assert.Equal(3, sites.Count);
        var home = Scene.FindAll<Object_Resources>().Find(res => res.IsHouse() && res.m_IsAlive)!;
        var planted = new[] { Woodcutter, Harvester, Miner }
            .Zip(sites, (trade, site) => (Wild: game.NearestWild(trade), site))
            .ToList();
        foreach (var (wild, site) in planted)
        {
            wild.Node.Position = site.detector!.Position;
            // The site has already made its pass at the start of the game; lowering the flag lets
            // OnSaveDataLoaded search the ground again and find what was just planted.
            site.isInit = false;
        }
        // A house half a unit from the middle lies well on the first site's ground, yet it must be
        // spared, because only wild growth is cleared.
        home.Node.Position = sites[0].detector!.Position + Maths.OnGround(0.5f, 0);

        sites.ForEach(site => site.OnSaveDataLoaded());

        Assert.All(planted, plant => Assert.True(plant.Wild is { m_IsAlive: false, isClean: true }, plant.Wild.m_UID));
        Assert.True(home.m_IsAlive);
        // The pass is done again, but clearing the ground at once does not mark the site itself as
        // cleaned.
        Assert.All(sites, site => Assert.True(site.isInit && !site.isCleaned));
    }

    [Fact]
    public void A_building_site_with_nothing_on_it_shows_at_once()
    {
        using var game = Play.NewVillage();
        // Building sites that have a detector but found nothing to clear. No cleaning will ever
        // announce them, so their parts have to be switched on by the pass itself.
        var bare = Scene
            .FindAll<Object_Resources_Clean_Detector>()
            .FindAll(site =>
                site.detector != null
                && site.object_Resources.worker_Group_Type == Builder
                && site.stumps.Count == 0
                && site.object_Resources.m_IsAlive
            )
            .SelectMany(site => site.object_Resources.object_Resources_Enable_After_Cleaned_Up.objToEnable)
            .ToList();

        Assert.NotEmpty(bare);
        Assert.All(bare, part => Assert.True(part.ActiveSelf, part.Path));
    }

    // A pass runs again in the same way while part of its site waits for a zone that has not spawned yet, and
    // records what it finds afresh.
    [Fact]
    public void A_site_opens_what_stands_on_it_to_workers_unless_it_is_a_decoration()
    {
        using var game = Play.NewVillage();
        var sites = Scene
            .FindAll<Object_Resources_Clean_Detector>()
            .Where(site => site.stumps.Count > 0)
            .ToLookup(site => site.object_Resources.object_Resources_Priority_Container!.m_IsDecoration);
        Assert.NotEmpty(sites[true]);
        Assert.NotEmpty(sites[false]);

        foreach (var site in sites[true].Concat(sites[false]))
        {
            // A copy, since the pass fills the site's list afresh and the two are compared
            // afterwards.
            List<Object_Resources> found = [.. site.stumps];
            // Locks every object first, so that any found open below was opened by the pass; those
            // on decorations must stay locked.
            site.stumps.ForEach(stump => stump.isCannotBeAttack = true);
            site.isInit = false;
            site.OnSaveDataLoaded();
            Assert.Equal(found, site.stumps);
        }

        Assert.All(sites[true].SelectMany(site => site.stumps), stump => Assert.True(stump.isCannotBeAttack));
        Assert.All(sites[false].SelectMany(site => site.stumps), stump => Assert.False(stump.isCannotBeAttack));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_place_is_built_and_every_object_is_wired_as_the_scans_expect(int world)
    {
        using var game = Play.NewVillage(prepare: save => save.currentWorld = world);
        // A point by the throne from which workers must be able to walk to every slot.
        var court = Maths.OnGround(0, -5);

        Assert.All(Enum.GetValues<Place_Kind>(), kind => Assert.True(World_Places.IsProvided(kind), $"{kind}"));
        // Includes inactive objects, as the save files each by this key and two with the same one
        // would share a state.
        Assert.Distinct(Scene.FindAll<Object_Resources>(true).Select(res => res.m_UID));
        Assert.All(
            Scene.FindAll<Object_Resources>(),
            res =>
            {
                // The fog finds an object by one collider on the hider layer, placed on a direct
                // child; none or a second one fails the Single below.
                var bodies = res
                    .Node.Children.SelectMany(child => child.GetAll<Collider>())
                    .Where(body => body.Node.Layer == Fog_Template.HiderLayer);
                Assert.NotNull(Assert.Single(bodies).Get<Fog_Of_War_Object_SetActive>());
                Assert.DoesNotContain(
                    res.Node.GetAllInChildren<Collider>(true),
                    body => body.Tag == Fog_Template.RevealingTag
                );
                // Checked before the slots themselves, because the test over all of them would
                // pass on an empty list.
                Assert.NotEmpty(res.object_Resources_Action_Position.actionPositions);
                Assert.True(res.object_Resources_Clean_Detector.isInit, res.m_UID);
                Assert.All(
                    res.object_Resources_Action_Position.actionPositions,
                    slot => Assert.True(Navigation.IsReachable(court, slot.Position), res.m_UID)
                );
            }
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Wild_objects_wear_the_looks_of_their_world_and_block_ground_by_their_level(int world)
    {
        using var game = Play.NewVillage(prepare: save => save.currentWorld = world);
        var looks = $"wild/{World_Layout.Names[world]}/";

        Assert.All(
            game.WildObjects,
            res =>
            {
                Assert.StartsWith(looks, res.spriteRenderer.Sprite!.Name);
                var obstacle = res.object_Resources_Obstacle;
                // Levels count from 1 and the sizes from 0, so a level 3 object reads entry 2.
                var footprint = obstacle.allLevelSize[res.object_Resources_Data.level - 1];
                Assert.Equal(footprint.Radius, obstacle.navMeshObstacles[0].Radius);
            }
        );
        // At least three levels must occur, or matching sizes would say little about the choice by
        // level.
        Assert.True(game.WildObjects.Select(res => res.object_Resources_Data.level).Distinct().Count() > 2);
    }

    [Fact]
    public void The_content_check_finds_templates_that_the_scans_would_miss_or_that_would_flood_the_map()
    {
        using var game = Play.NewVillage();
        // The intact templates give no fault, so each one reported below comes from the damage
        // done here.
        Assert.Empty(new Resource_Template_Rule().Faults(null!));

        // Adds a second body on the hider layer, where exactly one is allowed.
        var doubled = Broken(res => res.Node.Child("Shadow").OnLayer(Fog_Template.HiderLayer).Add<CircleCollider>());
        var flooding = Broken(res =>
            res.Node.Child("Sight").Child("Volume").Tagged(Fog_Template.RevealingTag).Add<CircleCollider>()
        );
        // Detaches the hider and adopts it again after a new revealer, so the revealer comes first
        // among the children and runs before it.
        var late = Broken(res =>
        {
            var hider = res.fog_Of_War_Object_SetActive.Node;
            hider.SetParent(null);
            res.Node.Adopt(new Node("Revealer")).Add(res.fog_Of_War_Revealer = new Fog_Of_War_Revealer());
            res.Node.Adopt(hider);
        });

        Assert.Equal(["needs exactly one body"], Fault(doubled));
        Assert.Equal(["has a volume tagged"], Fault(flooding));
        Assert.Equal(["runs its revealer before"], Fault(late));

        // Builds a fresh tree for each kind of damage, so the faults do not mix.
        static Object_Resources Broken(Action<Object_Resources> damage)
        {
            var res = Resource_Template.Tree().Get<Object_Resources>()!;
            damage(res);
            return res;
        }

        // Drops the first word of each message and keeps the next four, enough to tell the faults
        // apart without fixing their full wording.
        static List<string> Fault(Object_Resources res) =>
            [.. Resource_Template_Rule.Faults(res).Select(fault => string.Join(' ', fault.Split(' ').Skip(1).Take(4)))];
    }
}
