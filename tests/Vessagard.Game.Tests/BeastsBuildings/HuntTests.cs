/*
 * Plays hunts, beast deaths and respawns, boss succession and projectile flight through a whole
 * running game rather than isolated classes. Each test builds its own game first, because
 * King.Instance, Scene.Find and Request_Panel.Instance are then read for that game's objects, and
 * the using variable disposes it at the end. Tests give orders through the game object or act on a
 * beast directly, advance time with Run, RunUntil or Finish, and then read the state left behind.
 * ComeBack stands for closing and loading again, so beasts and bosses are looked up anew after it.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class HuntTests
{
    [Fact]
    public void A_hunt_is_fought_both_ways_and_its_meat_reaches_the_king()
    {
        using var game = Play.VillageWith(Trade.Hunter, 1);
        var hunters = game.GroupOf(Trade.Hunter);
        var fighter = hunters.workers[0].worker_Hunter;

        game.SayYesTo(hunters);
        // One hunter's accepted hunt marks exactly one beast; Single throws if none or several are
        // marked.
        var prey = King.Instance.allBeast.Single(beast => beast.isMarked);
        // Waiting for both to be hurt proves that the beast strikes back, and stops in mid-fight,
        // while the health bar still has a part-filled value to compare.
        game.RunUntil(() => fighter.hp < fighter.maxHp && prey.hp < prey.maxHp);
        Assert.True(prey.beast_HUD.objHpHUD.ActiveSelf);
        Assert.Equal(prey.hp / prey.maxHp, prey.beast_HUD.imgHpFill.FillAmount);

        // The group's bubble coming back is the sign that the hunt is over. The food is read
        // straight afterwards, so the meat must have been delivered by then.
        game.RunUntil(() => hunters.worker_Group_Hover.IsBubbleEnable, 120);
        Assert.True(prey.m_IsDead);
        Assert.DoesNotContain(prey.limbRenderers, limb => limb.Enabled);
        Assert.Equal(prey.beast_Data.maxDrop, game.Floor(Currency_Type.Food));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_hunt_shows_the_very_beast_that_it_names(int level)
    {
        using var game = Play.VillageWith(Trade.Hunter, 1);
        var hover = game.GroupOf(Trade.Hunter).worker_Group_Hover;
        game.RunUntil(() => hover.IsBubbleEnable);
        var spawn = Scene.Find<Beast_Spawn>()!;
        var kind = game.Database.beast_Data.First(beast => beast.level == level);
        // Puts a beast of the wanted level into the world, so that the altered request below has
        // one to find whatever the village brought out by itself.
        Scene.Spawn(
            game.Database.GetBeastPrefabByUID(kind.uid)!(),
            spawn.toParent,
            spawn.GetRandomSpawnPointTransform(level)
        );
        // Takes the group's own request and changes the beast level alone, so the rest of the
        // offer stays as the game made it.
        game.TapOffer(game.RequestOf(hover.worker_Group) with { beastLv = level });

        var panel = Request_Panel.Instance;
        var beast = panel.beasts[0].beast_Data;
        Assert.Equal(level, beast.level);
        Assert.Contains(beast.title, panel.txtsRequestReward[0].Text);
        Assert.All(panel.imgTarget, row => Assert.Same(beast.GetIcon(0, IconElement.IconWeight.icon_20px), row.Sprite));
    }

    // A start brings out as many more first beasts as there are hunts to take up again, so that those find prey.
    [Fact]
    public void A_start_with_a_hunt_to_take_up_brings_out_more_first_beasts()
    {
        using var game = Play.VillageWith(Trade.Hunter, 1);
        int Standing() => King.Instance.allBeast.Count(beast => beast.beast_Data.level == 1 && !beast.m_IsDead);
        // The baseline is also counted after a reload, so both counts follow the same kind of
        // start and differ by the pending hunt alone. Standing reads King.Instance on each call
        // and so sees the reloaded beasts.
        game.ComeBack(1.Seconds());
        int usual = Standing();

        game.SayYesTo(game.GroupOf(Trade.Hunter));
        game.ComeBack(1.Seconds());

        // One hunt to take up adds the usual number once more: 4 beasts at a plain start would
        // become 8.
        Assert.Equal(2 * usual, Standing());
    }

    [Fact]
    public void Hunters_never_run_out_of_prey()
    {
        using var game = Play.VillageWith(Trade.Hunter, 3, seed: 2);
        game.Give(1000, Currency_Type.Food);
        game.World.freeStaminaRequest = 100;
        game.Tuning.L2P = game.Tuning.L3P = 1;
        var hunters = game.GroupOf(Trade.Hunter);
        const int Hunts = 5;

        for (int hunt = 0; hunt < Hunts; hunt++)
            game.SayYesTo(hunters);
        game.Finish(hunters);

        // Five hunts by three hunters make 15 kills, each expected to yield the drop of a level 1
        // beast. The 1000 food given at the start is not part of this sum.
        Assert.Equal(Hunts * 3 * game.Database.GetBeastDropCountByLv(1), game.Floor(Currency_Type.Food));
    }

    [Fact]
    public void A_hunt_ordered_while_meat_waits_to_be_fetched_is_fought_and_both_loads_arrive()
    {
        using var game = Play.VillageWith(Trade.Hunter, 1);
        var hunters = game.GroupOf(Trade.Hunter);
        var hunter = hunters.workers[0];
        game.SayYesTo(hunters);
        var first = King.Instance.allBeast.Single(beast => beast.isMarked);
        // A filled pickUpDatas means that the first beast's meat is waiting and the hunter has yet
        // to fetch it, which is the moment the second order has to arrive.
        game.RunUntil(() => hunter.pickUpDatas.Count > 0, 120);

        var second = King.Instance.allBeast.First(beast => !beast.m_IsDead && !beast.m_IsBoss && beast != first);
        // Queues the hunt on the group directly, since going through the offer would not let the
        // test choose the beast.
        hunters.AddQueueList(Trade.Hunter, [second]);
        game.Finish(hunters);

        Assert.True(second.m_IsDead);
        Assert.Equal(first.beast_Data.maxDrop + second.beast_Data.maxDrop, game.Floor(Currency_Type.Food));
    }

    [Fact]
    public void A_hunter_knocked_out_in_a_fight_fetches_its_earlier_meat_once_healed()
    {
        using var game = Play.VillageWith(Trade.Hunter, 1);
        var hunters = game.GroupOf(Trade.Hunter);
        var hunter = hunters.workers[0];
        game.SayYesTo(hunters);
        var prey = King.Instance.allBeast.Single(beast => beast.isMarked);
        game.RunUntil(() => hunter.pickUpDatas.Count > 0, 120);

        // Another beast picks a fight before the meat is fetched, and the hunter falls in it.
        var bully = King.Instance.allBeast.First(beast => !beast.m_IsDead && !beast.m_IsBoss);
        // A light hit comes first so that the hunter turns on the bully; the blow that takes all
        // hit points then lands during a fight.
        hunter.worker_Hunter.TakeDamage(1, bully, null);
        Assert.Equal(bully, hunter.worker_Hunter.targetEnemy);
        hunter.worker_Hurt.TakeDamage(bully, Hunter.AllHitPoints);
        // The group is read from the hunter again because being hurt moves it out of the hunters'
        // group; the request accepted here belongs to the group it is in now.
        game.SayYesTo(hunter.m_WorkerGroup);

        // Healing alone is not enough: the hunter must also be back among the hunters before its
        // old load can be waited for.
        game.RunUntil(() => !hunter.IsHurt && hunter.m_WorkerGroup == hunters, 600);
        game.RunUntil(() => !hunter.HasHaul, 120);
        Assert.Equal(prey.beast_Data.maxDrop, game.Floor(Currency_Type.Food));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_killed_beast_comes_back_whole_under_its_first_key(bool isFogOn)
    {
        using var game = Play.NewVillage();
        game.Holder.game_Settings.isUseFogOfWar = isFogOn;
        var beast = King.Instance.allBeast.First(beast => !beast.m_IsBoss);
        string key = beast.m_UID;
        var spot = Maths.OnGround(3, -3);

        beast.Dead(null, isNoDrop: true);
        // Without force, a respawn asked for right after death is ignored. The same call succeeds
        // once 1.1 seconds have run.
        beast.beast_Respawn!.RespawnNoTimer(spot, isForce: false);
        Assert.True(beast.m_IsDead);

        game.Run(1.1f);
        beast.beast_Respawn.RespawnNoTimer(spot, isForce: false);
        // The key still equals the one read before death, although the beast now stands at another
        // spot.
        Assert.Equal((beast.maxHp, spot, key), (beast.hp, beast.Position, beast.m_UID));
        Assert.DoesNotContain("(Dead)", beast.Node.Name);
        game.RunUntil(() => beast.spriteRenderer.Enabled && beast.limbRenderers.All(limb => limb.Enabled));
    }

    [Theory]
    [InlineData(12.7f, -3.2f, "BEAST_12_0_-3")]
    [InlineData(-0.9f, 0.9f, "BEAST_0_0_0")]
    public void A_beasts_save_key_is_where_it_first_stood_in_whole_units(float x, float z, string key)
    {
        using var game = Play.NewVillage();
        var beast = Scene.Spawn(Beast_Template.Actor(Beast_Kinds.Raider), null, Maths.OnGround(x, z)).Get<Beast>()!;

        Assert.Equal(key, beast.m_UID);
        // Moving the beast must leave the key alone, as a save entry could not be matched to it
        // otherwise.
        beast.Node.Position = Maths.OnGround(x + 5, z + 5);
        Assert.Equal(key, beast.m_UID);
    }

    [Fact]
    public void A_beast_far_off_the_ground_keeps_idling_where_it_is()
    {
        using var game = Play.NewVillage();
        var nowhere = Maths.OnGround(5000, 5000);
        var beast = Scene.Spawn(Beast_Template.Actor("BEAST_CHICKEN"), null, nowhere).Get<Beast>()!;

        game.Run(20);

        Assert.Equal(nowhere, beast.Position);
        Assert.True(beast.idleTimer > 0);
    }

    [Fact]
    public void A_wild_beast_under_the_fog_waits_to_be_seen_before_it_wanders()
    {
        using var game = Play.NewVillage();
        var spawn = Scene.Find<Beast_Spawn>()!;
        var kind = Beast_Kinds.Wild.Last();
        var beast = Scene
            .Spawn(Beast_Template.Of(kind), spawn.toParent, spawn.GetRandomSpawnPointTransform(kind.level))
            .Get<Beast>()!;
        game.Step();
        var start = beast.Position;

        // Runs past the longest idle time of this kind, so a beast free to wander would have set
        // off by now. The wait after the reveal has the same limit.
        game.Run(kind.idleTimerMinMax.Y + 5);
        Assert.False(beast.spriteRenderer.Enabled);
        Assert.Equal(start, beast.Position);

        beast.fog_Of_War_Object_SetActive!.SetRendererActive(true);
        game.RunUntil(() => beast.Position != start, kind.idleTimerMinMax.Y + 5);
    }

    [Fact]
    public void A_revealed_boss_is_offered_past_a_tenth_of_the_world_and_the_next_one_follows()
    {
        using var game = Play.VillageWith(Trade.Hunter, 4);
        game.Give(1000, Currency_Type.Food);
        var bosses = Scene.Find<Map_Boss>()!.boss;
        var hunters = game.GroupOf(Trade.Hunter);
        game.RunUntil(() => hunters.worker_Group_Hover.IsBubbleEnable);
        game.Tuning.dinosaurP = 0;
        bosses[0].fog_Of_War_Object_SetActive!.SetRendererActive(true);
        // A ninth of the resources is enough to pass the tenth: with 900 of them, 100 are revealed
        // where 90 make a tenth.
        foreach (var resource in King.Instance.allCutterResource.Take(World_Controller.maxResources / 9))
            resource.fog_Of_War_Object_SetActive.SetRendererActive(true);
        // Raises the ready event by hand, so that the offer is made again with the boss and the
        // resources now revealed.
        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(hunters, true);

        game.SayYesTo(hunters);
        // However many hunters go, a boss hunt is after the one boss alone.
        Assert.Equal([bosses[0]], Request_Panel.Instance.beasts);
        game.RunUntil(() => bosses[0].m_IsDead, 120);
        Assert.False(bosses[1].Node.ActiveSelf);
        game.Run(4.1f);
        Assert.True(bosses[1].Node.ActiveSelf);
        game.RunUntil(() => game.Floor(Currency_Type.Food) == bosses[0].beast_Data.maxDrop, 400);

        game.ComeBack(1.Minutes());
        Assert.Equal(
            [false, true, false, false, false],
            Scene.Find<Map_Boss>()!.boss.Select(boss => boss.Node.ActiveSelf)
        );
    }

    [Fact]
    public void A_boss_hit_and_left_standing_at_closing_counts_as_beaten_at_the_next_load()
    {
        using var game = Play.NewVillage();
        var first = Scene.Find<Map_Boss>()!.boss[0];
        Assert.True(first.Node.ActiveSelf);
        // One point of damage leaves the boss alive but touched, and that alone makes the next
        // load count it as beaten, without any meat on the floor.
        first.TakeDamage(1, null, null);

        game.ComeBack(1.Minutes());
        var bosses = Scene.Find<Map_Boss>()!.boss;
        Assert.True(bosses[0].m_IsDead);
        Assert.Equal(0, game.Floor(Currency_Type.Food));
        game.Run(4.1f);
        Assert.True(bosses[1].Node.ActiveSelf);
    }

    [Fact]
    public void A_world_whose_bosses_are_all_beaten_shows_none_at_the_next_load()
    {
        using var game = Play.NewVillage();
        int bosses = Scene.Find<Map_Boss>()!.boss.Length;
        // bossIndex is the index of the boss to face next, so a value equal to the number of
        // bosses lies past the last one and means that all are beaten.
        game.World.map_Boss_Inventory.datas.Add(new() { worldIndex = game.Save.currentWorld, bossIndex = bosses });

        game.ComeBack(1.Minutes());

        Assert.DoesNotContain(Scene.Find<Map_Boss>()!.boss, boss => boss.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_worlds_last_boss_beaten_is_counted_for_that_world_and_none_follows(int world)
    {
        using var game = Play.NewVillage(prepare: save => save.currentWorld = world);
        int count = Scene.Find<Map_Boss>()!.boss.Length;
        // Leaves only the last boss to face: with 5 bosses the index is 4, and beating that one
        // must raise it to 5.
        game.World.map_Boss_Inventory.datas.Add(new() { worldIndex = world, bossIndex = count - 1 });
        game.ComeBack(1.Minutes());
        var bosses = Scene.Find<Map_Boss>()!.boss;
        Assert.True(bosses[^1].Node.ActiveSelf);

        bosses[^1].Dead(null, isNoDrop: true);
        game.Run(5);

        Assert.Equal(count, game.World.map_Boss_Inventory.GetData(world)!.bossIndex);
        // The beaten boss may still be active as a corpse, so only living ones count against the
        // test.
        Assert.DoesNotContain(bosses, boss => boss.Node.ActiveSelf && !boss.m_IsDead);
    }

    [Fact]
    public void The_next_boss_comes_four_real_seconds_after_the_last_at_any_game_speed()
    {
        using var game = Play.NewVillage();
        var bosses = Scene.Find<Map_Boss>()!.boss;
        var wild = King.Instance.allBeast.First(beast => !beast.m_IsBoss);
        Debugger.SetSpeedMultiplier(1);

        wild.Dead(null, isNoDrop: true);
        game.Run(5);
        // The death of an ordinary beast must neither create a boss entry nor bring out the second
        // boss.
        Assert.Null(game.World.map_Boss_Inventory.GetData(game.Save.currentWorld));
        Assert.Equal([true, false], bosses.Take(2).Select(boss => boss.Node.ActiveSelf));

        bosses[0].Dead(null, isNoDrop: true);
        // The entry is written at the moment of death, before the next boss appears, so closing
        // the game during the wait does not lose the win.
        var entry = game.World.map_Boss_Inventory.GetData(game.Save.currentWorld)!;
        Assert.Equal((game.Save.currentWorld, 1), (entry.worldIndex, entry.bossIndex));
        // The two runs add up to 4.1 seconds, which pins the delay between 3.5 and 4.1.
        game.Run(3.5f);
        Assert.False(bosses[1].Node.ActiveSelf);
        game.Run(0.6f);
        Assert.True(bosses[1].Node.ActiveSelf);
    }

    [Fact]
    public void A_flat_shot_keeps_to_the_straight_line_between_its_ends()
    {
        using var game = Play.NewVillage();
        var shot = Scene.Spawn(Projectile_Template.Arrow).Get<Beast_Projectile>()!;

        shot.Fire(Vector3.Zero, Maths.OnGround(10, -4), 10, true, null, 0.3f);
        game.RunUntil(() => shot.Position.X >= 5, 3);

        // Halfway to (10, -4) the straight line is at -2, and the shot is expected 0.1 above it.
        // The tolerance accepts -2.0 to -1.8.
        Assert.Equal(-2 + 0.1f, shot.Position.Z, 0.1f);
    }

    [Theory]
    [InlineData(10, 0, false, 2)]
    [InlineData(10, 0, true, 0.1f)]
    [InlineData(3, 0, false, 0.1f)]
    [InlineData(0, -6, false, 0)]
    public void A_shot_arcs_only_over_a_long_way_and_always_lands(float x, float z, bool isFlat, float highest)
    {
        using var game = Play.NewVillage();
        var shot = Scene.Spawn(Projectile_Template.Arrow).Get<Beast_Projectile>()!;
        bool hasLanded = false;
        float top = 0;

        shot.Fire(Vector3.Zero, Maths.OnGround(x, z), 10, isFlat, _ => hasLanded = true, 0.3f);
        // top starts at 0 and never falls, so the comparison is always false. It is there to
        // record the height at each check, and the landing callback ends the wait.
        game.RunUntil(() => (top = Math.Max(top, shot.Position.Z)) < 0 || hasLanded, 3);

        Assert.Equal(highest, top, 0.01f);
    }
}
