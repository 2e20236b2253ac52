using static Vessagard.Game.Currency_Type;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class HelperTests
{
    [Theory]
    [InlineData("Food", Food)]
    [InlineData("carrot", Food)]
    [InlineData("MARBLE", Marble)]
    [InlineData("copper", Marble)]
    [InlineData("Grass", Wood)]
    [InlineData("coin", Gem)]
    [InlineData("Stone", Stone)]
    [InlineData("key", Food)]
    [InlineData("", Food)]
    [InlineData(null, Food)]
    public void A_sheets_cost_word_names_its_currency_in_any_case(string? word, Currency_Type currency) =>
        Assert.Equal(currency, Currency_Type_Helper.GetCurrencyTypeFromSpreadSheetsItemType(word));

    [Fact]
    public void Miners_bring_stone_woodcutters_wood_and_every_other_trade_food()
    {
        Trade[] trades = [Trade.Miner, Trade.Woodcutter, Trade.Harvester, Trade.Builder];
        Assert.Equal([Stone, Wood, Food, Food], trades.Select(Currency_Type_Helper.GetCurrencyTypeFromWorkerGroupType));
    }

    // A group stands in a ring on the ground whatever the height of its centre, and a missing member still counts.
    [Fact]
    public void A_ring_starts_on_the_right_and_its_centre_counts_every_member()
    {
        Node[] nodes = [new("a"), new("b"), new("c"), new("d")];
        Set_Point_Around_Center_Point.SetPoint(new Vector3(10, 5, 10), nodes, 2);

        Assert.Equal(
            [(12, 0, 10), (10, 0, 12), (8, 0, 10), (10, 0, 8)],
            nodes.Select(node => (MathF.Round(node.Position.X), node.Position.Y, MathF.Round(node.Position.Z)))
        );
        Assert.Equal(new Vector3(20, 0, 20) / 3, Center_Point_Group.GetCenterPoint([nodes[0], null!, nodes[2]]));
    }

    // Expected times are built from these lengths: a walk is never shorter than the straight line, and an agent
    // that cannot search takes the straight line.
    [Fact]
    public void A_walk_measures_its_turns_to_the_target_or_the_straight_line_without_a_search()
    {
        using var game = Play.NewVillage();
        var agent = King.Instance.worker_Groups[0].workers[0].m_ObjectMovement.agent;
        var (from, to) = (agent.Position, King.Instance.Position + Maths.OnGround(0, -6));
        float straight = Vector3.Distance(from, to);

        Assert.InRange(Nav_Path_Length.CalculatePathLength(to, from, agent), straight - 0.01f, straight * 2);
        agent.Enabled = false;
        Assert.Equal(straight, Nav_Path_Length.CalculatePathLength(to, from, agent), 0.001f);
    }

    // An object that appears grows once from nothing in game time: a call while it grows changes nothing, and once
    // grown it stands at full size and can grow again.
    [Fact]
    public void An_appearing_object_grows_once_to_full_size_and_can_grow_again()
    {
        var grow = new Resource_Scale_Animation { animationLength = 1 };
        using var bench = new Bench(node => node.Add(grow));
        bench.Step();
        Debugger.speedChange = 1;
        Debugger.SetSpeedMultiplier(0);
        float Scale() => grow.Node.LocalScale.X;

        grow.PlaySpawn();
        bench.Run(0.5f);
        Assert.InRange(Scale(), 0.4f, 0.6f);
        grow.PlaySpawn();
        bench.Run(0.25f);
        Assert.InRange(Scale(), 0.65f, 0.85f);
        bench.Run(0.5f);
        Assert.Equal((1f, false), (Scale(), grow.isPlaying));

        grow.PlaySpawn();
        bench.Run(0.1f);
        Assert.InRange(Scale(), 0.05f, 0.2f);
    }

    // Behind the loading screen, or with the fast-kill cheat, nobody would see an object grow.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_object_that_appears_unseen_stands_at_full_size_at_once(bool isLoading, bool isFastKilling)
    {
        var grow = new Resource_Scale_Animation { animationLength = 1 };
        using var bench = new Bench(node => node.Add(grow));
        bench.Step();
        (Loading_Screen_Dont_Destroy.isStillOnLoadingScreen, Debugger.isCheatFastKillingResource) = (
            isLoading,
            isFastKilling
        );

        grow.PlaySpawn();
        bench.Run(0.1f);

        Assert.Equal((1f, false), (grow.Node.LocalScale.X, grow.isPlaying));
    }

    // The fog hides an object while it may still be growing; it comes back at full size, not stuck part grown.
    [Fact]
    public void An_object_hidden_while_it_grows_comes_back_at_full_size()
    {
        var grow = new Resource_Scale_Animation { animationLength = 1 };
        using var bench = new Bench(node => node.Add(grow));
        bench.Step();
        Debugger.speedChange = 1;
        Debugger.SetSpeedMultiplier(0);

        grow.PlaySpawn();
        bench.Run(0.3f);
        grow.Node.SetActive(false);
        bench.Step();
        grow.Node.SetActive(true);
        bench.Run(1.5f);

        Assert.Equal((1f, false), (grow.Node.LocalScale.X, grow.isPlaying));
    }
}
