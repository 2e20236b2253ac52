/*
 * Checks how beasts fight: whom they turn on, where they stand, when blows and shots land, what a
 * kill drops and how fast hunters walk. Tests spawn beasts, step the game once, give orders
 * through Fight and then run until health, state or the projectile lists show the outcome. A shot
 * moves between its shooter's projectileInUse and projectileNotUsed, which is how the tests follow
 * it in flight. Workers who hunt take the same orders and keep the same targetEnemy as beasts, so
 * they are tested here too.
 */
namespace Vessagard.Game.Tests;

public class FightTests
{
    // Boars do not wander, so a boar that moves has been sent somewhere by the fight.
    static Beast Boar(float x) =>
        Scene.Spawn(Beast_Template.Actor(Beast_Kinds.Raider), null, Maths.OnGround(x, -3)).Get<Beast>()!;

    /// <summary>
    /// The order goes one way. The target gets none and answers, if at all, by its own rules once
    /// it is hit, so a fight picked by both sides takes two calls.
    /// </summary>
    static void Fight(Beast fighter, Beast target) => fighter.m_ObjectCommand.OrderToAction(target, null);

    [Fact]
    public void Two_beasts_that_pick_each_other_trade_blows_from_where_they_stand()
    {
        using var game = Play.NewVillage();
        var (left, right) = (Boar(-4), Boar(4));
        // Taken before the first step, so that any movement at all, even in that step, would show
        // in the last assertion.
        var stands = (left.Position, right.Position);
        game.Step();

        Fight(left, right);
        Fight(right, left);
        game.RunUntil(() => left.hp < left.maxHp && right.hp < right.maxHp, 10);

        // Without this the test would prove little: standing still matters only because the two
        // are further apart than the attack range. Beasts that have picked each other strike
        // across that gap, while a lone attacker has to close in first.
        Assert.True(Vector3.Distance(left.Position, right.Position) > left.m_AtkRange);
        Assert.Equal(stands, (left.Position, right.Position));
    }

    [Fact]
    public void A_beast_turns_to_shoot_from_the_side_of_its_target_and_brings_that_out_of_the_fog()
    {
        using var game = Play.NewVillage();
        var spawn = Scene.Find<Beast_Spawn>()!;
        var kind = Beast_Kinds.Wild.Last();
        var hidden = Scene
            .Spawn(Beast_Template.Of(kind), spawn.toParent, spawn.GetRandomSpawnPointTransform(kind.level))
            .Get<Beast>()!;
        // The shooter stands 1.5 to the right of its target, so it has to turn left, and the shot
        // has to start at a smaller x than the shooter's own.
        var shooter = Scene
            .Spawn(Beast_Template.Actor(Beast_Kinds.Raider), null, hidden.Position + Maths.OnGround(1.5f, 0))
            .Get<Beast>()!;
        game.Step();
        // The target has to be hidden before the fight, or its being visible afterwards would show
        // nothing.
        Assert.False(hidden.spriteRenderer.Enabled);

        Fight(shooter, hidden);
        game.RunUntil(() => shooter.projectileInUse.Count == 1, 10);

        Assert.True(hidden.spriteRenderer.Enabled);
        Assert.True(shooter.projectileInUse[0].startPos.X < shooter.Position.X);
    }

    [Fact]
    public void A_beast_out_of_range_closes_in_before_it_strikes()
    {
        using var game = Play.NewVillage();
        var (hunter, prey) = (Boar(-4), Boar(4));
        game.Step();

        Fight(hunter, prey);
        game.RunUntil(() => prey.hp < prey.maxHp, 20);

        Assert.InRange(Vector3.Distance(hunter.Position, prey.Position), 0, hunter.m_AtkRange);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Blows_come_a_swing_and_a_cooldown_apart_and_both_shrink_with_game_speed(float speed)
    {
        using var game = Play.NewVillage();
        var (left, right) = (Boar(-1), Boar(1));
        game.Step();
        Debugger.speedChange = speed;
        var blows = new List<double>();
        float hp = right.hp;
        // Notes the simulated time of each step in which the target's health has changed. Two
        // blows within one step would count as one, and a time is only as fine as a step, which
        // the tolerance of 0.1 allows for.
        game.Stepped += () =>
        {
            if (right.hp == hp)
                return;
            hp = right.hp;
            blows.Add(game.SimulatedSeconds);
        };

        Fight(left, right);
        game.RunUntil(() => blows.Count == 3, 20);

        // The cooldown is shortened by the speed and then counted down at that speed.
        double expected = left.m_ActionSpeed / speed + left.beast_Data.atkCd / speed / speed;
        // The gap between the second and third blows is measured because the first also contains
        // the time taken to begin the fight. For a swing of 1 second and a cooldown of 2, speed 2
        // would give 0.5 + 0.5 = 1 second in place of 3.
        Assert.Equal(expected, blows[2] - blows[1], 0.1);
    }

    [Fact]
    public void A_shot_that_lands_after_its_shooter_or_its_target_fell_does_no_harm_and_comes_back()
    {
        using var game = Play.NewVillage();
        var (shooter, target, bystander) = (Boar(-1.5f), Boar(1.5f), Boar(-1.5f));
        game.Step();

        Fight(shooter, target);
        game.RunUntil(() => shooter.projectileInUse.Count == 1, 10);
        var shot = shooter.projectileInUse[0];
        // The shooter falls with its shot in the air. The shot must do no harm, be switched off
        // and return to the shooter's unused list, although its owner is dead.
        shooter.Dead(null, isNoDrop: true);
        game.Run(2);
        Assert.Equal(target.maxHp, target.hp);
        Assert.False(shot.Node.ActiveSelf);
        Assert.Equal([shot], shooter.projectileNotUsed);

        Fight(bystander, target);
        game.RunUntil(() => bystander.projectileInUse.Count == 1, 10);
        // Now the target falls first. Its health has to stay at 0 and not drop below, and the shot
        // has to leave the list of those in use.
        target.Dead(null, isNoDrop: true);
        game.Run(2);
        Assert.Equal(0, target.hp);
        Assert.Empty(bystander.projectileInUse);
    }

    // Between its own blows a beast hit by two may turn on either; mid-swing it keeps to the one it fights.
    [Fact]
    public void A_beast_hit_by_two_changes_foe_only_while_cooling_down_and_forgets_a_fallen_one()
    {
        using var game = Play.NewVillage();
        var (first, prey, second) = (Boar(-1.5f), Boar(0), Boar(1.5f));
        game.Step();
        // Health is raised far above what these blows can take, so that nobody falls before the
        // test decides it.
        foreach (var boar in new[] { first, prey, second })
            boar.hp = boar.maxHp = 1000;
        Fight(first, prey);
        // The second one's blows are dealt by hand, so that the test chooses when they land.
        second.m_TargetEnemy = prey;
        bool IsIn(Object_State.State state) => prey.targetEnemy == first && prey.m_ObjectState.m_State == state;

        game.RunUntil(() => IsIn(Object_State.State.Action), 10);
        // In mid-swing a single blow from the second boar must not change the foe.
        prey.TakeDamage(1, second, null);
        Assert.Same(first, prey.targetEnemy);

        game.RunUntil(() => IsIn(Object_State.State.Cooldown), 10);
        // Turning on the other attacker is a possibility and not a certainty, so up to twenty
        // blows are dealt and the loop ends at the first change. No step is played between them,
        // so the prey stays in its cooldown throughout.
        for (int blow = 0; blow < 20 && prey.targetEnemy == first; blow++)
            prey.TakeDamage(1, second, null);
        Assert.Same(second, prey.targetEnemy);

        first.Dead(null, isNoDrop: true);
        // It is the next hit that brings the list up to date, so one more is dealt after the first
        // boar's death. Only the second may remain.
        prey.TakeDamage(1, second, null);
        Assert.Equal([second], prey.attackBackLists);
    }

    [Fact]
    public void Healing_stops_at_full_health()
    {
        using var game = Play.NewVillage();
        var boar = Boar(0);
        game.Step();
        boar.TakeDamage(2, null, null);

        // Only 2 points are missing, so healing 100 has to stop at maxHp, and the bar has to read
        // exactly full.
        boar.Heal(100);

        Assert.Equal((boar.maxHp, 1f), (boar.hp, boar.beast_HUD.imgHpFill.FillAmount));
    }

    [Fact]
    public void A_shot_flies_faster_at_a_higher_game_speed()
    {
        using var game = Play.NewVillage();
        var shot = Scene.Spawn(Projectile_Template.Arrow).Get<Beast_Projectile>()!;
        bool hasLanded = false;
        Debugger.speedChange = 2;

        // A way of 40 at speed 20 takes 2 seconds, and 1 second at double game speed: still flying
        // after 0.9, landed by 1.1.
        shot.Fire(Vector3.Zero, Maths.OnGround(40, 0), 20, true, _ => hasLanded = true, 0.3f);
        game.Run(0.9f);
        Assert.False(hasLanded);
        game.Run(0.2f);
        Assert.True(hasLanded);
    }

    [Fact]
    public void A_killed_beasts_drops_land_on_free_ground_a_step_apart()
    {
        using var game = Play.NewVillage();
        var beast = King.Instance.allBeast.First(beast => !beast.m_IsBoss);
        beast.maxDrop = 6;

        beast.Dead(null, isNoDrop: false);

        var spots = beast.dropPositions;
        Assert.Equal(6, spots.Count);
        Assert.Equal(beast.Position, spots[0]);
        Assert.All(spots, spot => Assert.True(Ground_Search.IsFree(spot)));
        // The inner loop starts after i, so each pair is compared once and no spot with itself: 6
        // spots make 15 pairs.
        for (int i = 0; i < spots.Count; i++)
        for (int j = i + 1; j < spots.Count; j++)
            Assert.InRange(Vector3.Distance(spots[i], spots[j]), 1, float.MaxValue);
    }

    [Fact]
    public void Only_a_hunter_walks_faster_for_a_buff_and_slower_for_a_tired_group()
    {
        using var game = Play.VillageWith(Worker_Group.Worker_Group_Type.Hunter, 1);
        var hunter = game.GroupOf(Worker_Group.Worker_Group_Type.Hunter).workers[0];
        var wild = King.Instance.allBeast.First(beast => !beast.m_IsBoss);
        // Both get the same buff, so the difference in the results comes from being a hunter and
        // not from the numbers.
        hunter.m_ObjectBuff.AddMoveSpeedBuff(0.5f, 100);
        wild.m_ObjectBuff.AddMoveSpeedBuff(0.5f, 100);
        hunter.m_WorkerGroup!.staminaDataPreviously = new() { moveSpeedPenalty = 25 };
        var (hunterLegs, wildLegs) = (hunter.Get<Beast_Movement>()!, wild.Get<Beast_Movement>()!);

        // A buff of 0.5 makes the multiplier 1.5. A penalty of 25 brings a speed of 5 down to 4,
        // which is 5 / 1.25 and not the 3.75 that taking off a quarter would give.
        Assert.Equal((1.5f, 4f), (hunterLegs.MoveSpeedMultiplier, hunterLegs.MoveSpeedStaminaPenaltyCalculate(5)));
        Assert.Equal((1f, 5f), (wildLegs.MoveSpeedMultiplier, wildLegs.MoveSpeedStaminaPenaltyCalculate(5)));
    }

    // A boss is attacked from a spot in front of it, kept for the rest of the fight by all but the one it faces.
    [Fact]
    public void A_beast_fighting_a_boss_strikes_every_blow_from_the_spot_it_walked_to()
    {
        using var game = Play.NewVillage();
        var boss = Scene.Find<Map_Boss>()!.boss[0];
        boss.beast_Data.isNotAttackBack = true;
        Beast Near(float x) =>
            Scene
                .Spawn(Beast_Template.Actor(Beast_Kinds.Raider), null, boss.Position + Maths.OnGround(x, 0))
                .Get<Beast>()!;
        var (faced, other) = (Near(4), Near(-4));
        game.Step();
        // The order matters: this one has to land the first blow, so that the boss turns to it,
        // before the other is sent in. Only the beast that the boss does not face is expected to
        // keep its spot.
        Fight(faced, boss);
        game.RunUntil(() => boss.hp < boss.maxHp, 20);

        Fight(other, boss);
        game.RunUntil(() => other.m_ObjectState.m_State == Object_State.State.Action, 20);
        // Read once the first swing has begun, when the walk to the spot is over. Fifteen more
        // seconds then give it time for further blows.
        var spot = other.Position;
        game.Run(15);

        Assert.Same(faced, boss.targetEnemy);
        // This boss only turns to the one that hit it, and never strikes back.
        Assert.Equal(faced.maxHp, faced.hp);
        Assert.Equal(spot, other.Position);
        Assert.True(spot.Z < boss.Position.Z);
    }

    [Fact]
    public void A_hunter_hit_by_a_second_beast_keeps_to_the_one_it_was_fighting()
    {
        using var game = Play.VillageWith(Worker_Group.Worker_Group_Type.Hunter, 1);
        var hunter = game.GroupOf(Worker_Group.Worker_Group_Type.Hunter).workers[0].worker_Hunter;
        var (prey, intruder) = (Boar(-2), Boar(2));
        game.Step();
        Fight(hunter, prey);

        intruder.m_ObjectCommand.OrderToAction(hunter, null);
        // The check waits until the hunter has been harmed, because being hit is what might make
        // it change its target.
        game.RunUntil(() => hunter.hp < hunter.maxHp, 10);

        Assert.Same(prey, hunter.targetEnemy);
    }

    // A hunter's legs are a beast's, but its clips are still the worker's: laden, and new to the village.
    [Fact]
    public void A_hunter_walks_laden_only_with_a_load_and_as_a_newcomer_only_while_it_is_one()
    {
        using var game = Play.VillageWith(Worker_Group.Worker_Group_Type.Hunter, 1);
        var hunter = game.GroupOf(Worker_Group.Worker_Group_Type.Hunter).workers[0];
        var animator = hunter.Get<Beast_Animation>()!.m_Animator;
        var start = hunter.Position;
        // Puts the hunter back at its start before each walk of 3, so that every reading is taken
        // 0.3 seconds into the same journey, while it is still under way. The load and the
        // newcomer flag have to be set before the call. The load is emptied again for the last
        // case, so that the flag alone decides the clip.
        int WalkingKey()
        {
            hunter.Node.Position = start;
            hunter.m_ObjectMovement.Move(start + Maths.OnGround(3, 0), null, 0.5f);
            game.Run(0.3f);
            return animator.GetInt(Animation_Key.Parameter);
        }

        Assert.Equal(Animation_Key.Walk, WalkingKey());
        hunter.object_Inventory.currentResources = 1;
        Assert.Equal(Animation_Key.WalkCarry, WalkingKey());
        (hunter.object_Inventory.currentResources, hunter.isWanderingWorker) = (0, true);
        Assert.Equal(Animation_Key.WalkNewcomer, WalkingKey());
    }
}
