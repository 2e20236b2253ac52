/*
 * Checks how a job ends and when the group may ask for the next one. A group back home goes
 * through CheckIsReadyToOrder and a short wait held in waitABitRoutine before its bubble shows. A
 * hunt can end with the prey down or with every hunter fallen, and either way the group must be
 * left ready for new work. The tests order the work or force the state, then run the game until
 * IsJobOver or IsAsking.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class JobEndTests
{
    [Theory]
    [InlineData(2f)]
    [InlineData(0.1f)]
    public void A_group_back_home_waits_a_second_of_game_time_before_it_asks(float speed)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        Debugger.speedChange = speed;

        // Cleared so that the next non-null value marks the start of a new wait, which is the
        // moment the time is taken from.
        Crew().waitABitRoutine = null;
        Crew().CheckIsReadyToOrder(false, false);
        Assert.False(Crew().worker_Group_Hover.IsBubbleEnable);
        game.RunUntil(() => Crew().waitABitRoutine != null, 10);
        var home = game.SimulatedSeconds;
        game.RunUntil(Crew().IsAsking, 30);

        // One second of game time takes 1 / speed simulated seconds: 0.5 at speed 2 and 10 at
        // speed 0.1.
        Assert.Equal(1 / speed, game.SimulatedSeconds - home, 0.05);
    }

    [Fact]
    public void A_group_parked_away_from_the_King_shows_its_bubble_but_asks_for_nothing()
    {
        using var game = Village(seed: 1, [.. Enumerable.Repeat((Trade.Woodcutter, 1), 14)]);
        game.Run(20);
        var parked = King.Instance.worker_Groups.First(group => group.m_KingIdlePositions.IsSleepingSpot);
        var seated = King.Instance.worker_Groups.First(group => group.IsAsking());
        var asked = new List<Worker_Group>();
        Worker_Group.onReadyToOrder += (group, _) => asked.Add(group);

        parked.CheckIsReadyToOrder(true, false);
        parked.ForceRequestReadyToOrder();
        // The seated group is the control: its entry proves that the event does fire, so the
        // parked group's absence means something.
        seated.ForceRequestReadyToOrder();

        Assert.Equal([seated], asked);
    }

    [Fact]
    public void A_hunt_whose_every_hunter_falls_is_given_up_and_its_prey_let_go()
    {
        using var game = Play.VillageWith(Trade.Hunter, 1);
        var hunters = game.GroupOf(Trade.Hunter);
        var hunter = hunters.workers[0];
        game.SayYesTo(hunters);
        var prey = King.Instance.allBeast.Single(beast => beast.isMarked);
        game.RunUntil(() => hunter.worker_Hunter.targetEnemy == prey, 120);

        hunter.worker_Hunter.TakeDamage(Hunter.AllHitPoints, prey, null);
        game.RunUntil(() => hunters.IsJobOver, 30);

        // The beast is still marked from the order, and the job is still in the save, until the
        // hunt is given up; both must be cleared together.
        Assert.False(prey.isMarked);
        Assert.Empty(game.World.save_Work_Lists.datas);
    }

    [Fact]
    public void Hunters_come_home_from_a_hunt_whole_and_with_their_health_bars_down()
    {
        using var game = Play.VillageWith(Trade.Hunter, 1);
        var hunters = game.GroupOf(Trade.Hunter);
        var fighter = hunters.workers[0].worker_Hunter;
        game.SayYesTo(hunters);
        // The hunter must have lost health and be showing its bar first, or the checks at the end
        // would pass for one that was never hit.
        game.RunUntil(() => fighter.hp < fighter.maxHp && fighter.beast_HUD.objHpHUD.ActiveSelf, 120);

        game.RunUntil(() => hunters.IsJobOver, 120);

        Assert.Equal(fighter.maxHp, fighter.hp);
        Assert.False(fighter.beast_HUD.objHpHUD.ActiveSelf);
    }

    [Fact]
    public void A_house_the_builders_have_just_raised_can_be_asked_for_next_as_an_upgrade()
    {
        using var game = Village(seed: 1, (Trade.Builder, 1));
        game.Give(500, Currency_Type.Wood);
        game.RunUntil(Crew().IsAsking);
        var site = game.ClearNearestSite(site => site.IsHouse());

        Crew().AddQueueList(Trade.Builder, [site]);
        game.RunUntil(Crew().IsAsking, 300);

        // m_IsAlive turns false once the house stands, and the same site then offers its upgrade.
        Assert.False(site.m_IsAlive);
        Assert.True(site.building_Upgrade!.m_IsNeedUpgrade);
    }
}
