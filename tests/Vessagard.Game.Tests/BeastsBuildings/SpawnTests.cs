/*
 * Tests which beasts the spawner adds, how many, and where. Generate in this class opens or closes
 * levels 2 to 5 through the database rows, calls the spawner and counts only what is new, so the
 * beasts of the first fill don't appear in its result. A level and amount of 0 ask for a general
 * top-up, whereas other values stand for hunters short of prey.
 */
namespace Vessagard.Game.Tests;

public class SpawnTests
{
    const string Chicken = "BEAST_CHICKEN";
    const string Goat = "BEAST_GOAT";
    const string Wolf = "BEAST_WOLF";

    static Beast_Spawn Spawner => Scene.Find<Beast_Spawn>()!;

    /// <summary>Asks the spawner for beasts, with levels 2 to 5 open only where the row says so, and tells what came.</summary>
    static Dictionary<string, int> Generate(Play game, bool[] isLevelOpen, int lv, int needAmount)
    {
        var rows = game.Database.m_BeastSpawnList.datas;
        // Row level - 1 holds the level and flag level - 2 opens it, so [false, true, true, false]
        // opens levels 3 and 4. A threshold of -1 is always met, and 1000 is out of reach for a
        // percentage.
        for (int level = 2; level <= 5; level++)
            rows[level - 1].targetedExplorePercentage = isLevelOpen[level - 2] ? -1 : 1000;
        var before = Spawner.toParent.Children.ToHashSet();

        Spawner.Generate(lv, needAmount);

        // A kind that gained nothing has no key here, so indexing the result for it would throw.
        return Spawner
            .toParent.Children.Where(beast => !before.Contains(beast))
            .GroupBy(beast => beast.Get<Beast>()!.beast_Data.uid)
            .ToDictionary(kind => kind.Key, kind => kind.Count());
    }

    [Fact]
    public void The_world_is_topped_up_with_the_kinds_of_every_open_level_and_no_more()
    {
        using var game = Play.NewVillage();
        var spawner = Spawner;

        var added = Generate(game, [false, true, true, false], 0, 0);

        // The chickens of the first fill are all there already, and the rabbits' level is still under the fog.
        Assert.Equal(
            new Dictionary<string, int>
            {
                [Goat] = spawner.lv3InitialSpawnMaxAmount,
                [Wolf] = spawner.lv4InitialSpawnMaxAmount,
            },
            added
        );
        game.Step(1);
        Assert.Empty(Generate(game, [false, true, true, false], 0, 0));
    }

    [Fact]
    public void Each_hunt_to_be_taken_up_again_after_a_restart_wants_a_full_flock_of_the_first_kind()
    {
        using var game = Play.NewVillage();
        var hunt = new ReLogin_ReOrder.Data { worker_Group_Type = Worker_Group.Worker_Group_Type.Hunter };
        // The same hunt listed twice counts as two. The call then adds three full flocks of
        // chickens, where the call without waiting hunts in the test above adds none.
        ReLogin_ReOrder.Instance.datas.AddRange([hunt, hunt]);

        var added = Generate(game, [false, false, false, false], 0, 0);

        Assert.Equal(3 * Spawner.lv1InitialSpawnMaxAmount, added[Chicken]);
    }

    [Fact]
    public void An_accepted_hunt_tops_the_world_up_with_a_level_opened_since_it_was_filled()
    {
        using var game = Play.VillageWith(Worker_Group.Worker_Group_Type.Hunter, 1);
        var hunters = game.GroupOf(Worker_Group.Worker_Group_Type.Hunter);
        var hover = hunters.worker_Group_Hover;
        game.RunUntil(() => hover.IsBubbleEnable && !hover.isRedIconUsing, 120);
        // A local function, so each use counts anew.
        int Goats() => King.Instance.GetBeastCount(Goat);
        Assert.Equal(0, Goats());

        // Row 2 is level 3, the goats' level; it opens only now, after the world was filled
        // without them.
        game.Database.m_BeastSpawnList.datas[2].targetedExplorePercentage = -1;
        game.SayYesTo(hunters);
        game.Step();

        Assert.Equal(Spawner.lv3InitialSpawnMaxAmount, Goats());
    }

    [Theory]
    [InlineData(true, new[] { Chicken, Goat })]
    [InlineData(false, new[] { Chicken })]
    public void Hunters_short_of_prey_get_that_many_of_the_first_kinds_and_of_their_level_once_it_is_open(
        bool isLevelOpen,
        string[] kinds
    )
    {
        using var game = Play.NewVillage();

        // Level 2 is open as well but was not asked for, so its kind must stay out: two chickens,
        // and two goats only if level 3 is open.
        var added = Generate(game, [true, isLevelOpen, true, true], 3, 2);

        Assert.Equal(kinds.ToDictionary(kind => kind, _ => 2), added);
    }

    [Fact]
    public void A_kind_listed_on_two_open_levels_comes_once_per_call()
    {
        using var game = Play.NewVillage();
        // Chickens now stand on levels 1 and 2; counting them for each level would bring 4 instead
        // of 2.
        game.Database.m_BeastSpawnList.datas[1].huntedMob1 = Chicken;

        var added = Generate(game, [true, false, false, false], 2, 2);

        Assert.Equal(2, added[Chicken]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void Beasts_appear_on_free_ground_within_the_ring_of_their_level(int level)
    {
        using var game = Play.NewVillage();
        var spawner = Spawner;
        var (min, max) = level switch
        {
            2 => (spawner.minRangeLv2, spawner.maxRangeLv2),
            5 => (spawner.minRangeLv5, spawner.maxRangeLv5),
            _ => (spawner.minRangeLv1, spawner.maxRangeLv1),
        };

        // The points are random, so a single draw could fall inside the ring by luck.
        for (int draw = 0; draw < 20; draw++)
        {
            var point = spawner.GetRandomSpawnPointTransform(level);
            Assert.InRange(point.Length(), min, float.MaxValue);
            // The inner bound is a circle but the outer one a square: with a maximum of 10, the
            // corner (10, 10) is allowed although it lies about 14.1 away.
            Assert.InRange(Math.Max(Math.Abs(point.X), Math.Abs(point.Z)), 0, max);
            Assert.True(Ground_Search.IsFree(point));
        }
    }
}
