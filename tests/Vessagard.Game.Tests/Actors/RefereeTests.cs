/*
 * Plays short games with a Referee attached and checks what gathers in its Strandings: paid wood
 * that never reached the piles, or a group idle at its place with nothing shown. Each test
 * advances the game itself, and runs it long enough for a complaint to be raised before it
 * asserts. Order of construction matters where a Stepped handler is used: it is added before the
 * Referee is built, so that it acts on the piles ahead of the referee's look at them.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class RefereeTests
{
    [Fact]
    public void A_paid_job_is_judged_by_what_reaches_the_piles_across_a_restart()
    {
        using var game = Play.Court();
        var referee = new Referee(game, new Bot(game));
        var woodcutters = game.Order(Trade.Woodcutter);
        game.RunUntil(() => game.Floor(Currency_Type.Wood) > 0, 240);
        game.ComeBack(5.Seconds());
        // Looked up again after the restart, so that Finish acts on a group of the running game
        // and not on a reference taken before it.
        woodcutters = game.GroupOf(Trade.Woodcutter);
        game.Finish(woodcutters);
        game.Collect();
        game.Run(400);
        Assert.Empty(referee.Strandings);

        // A job that is dropped as soon as it is paid for, as a lost one would be.
        woodcutters = game.Order(Trade.Woodcutter);
        woodcutters.ClearWorkersJobs();
        woodcutters.ClearWork(isForceDelete: true, isFromDead: false, isFromAutomaticAfterCleanStump: false);
        game.Run(600);
        Assert.Contains(referee.Strandings, stall => stall.Contains($"\"{woodcutters.Node.Name}\" has not delivered"));
    }

    [Fact]
    public void A_job_found_short_does_not_pass_its_shortfall_on_to_the_next()
    {
        using var game = Play.Court();
        var isLost = false;
        // Listening before the referee, this takes away the first logs delivered before the referee sees them.
        game.Stepped += () =>
        {
            // The pattern tests the amount and captures it at once, so exactly what lies there is
            // taken; isLost limits the loss to one delivery.
            if (!isLost && game.IsPlaying && game.Floor(Currency_Type.Wood) is > 0 and var logs)
            {
                game.World.inventory.UseResources(logs, Currency_Type.Wood);
                isLost = true;
            }
        };
        var referee = new Referee(game, new Bot(game));
        game.Finish(game.Order(Trade.Woodcutter));
        game.RunUntil(() => referee.Strandings.Any(), 600);

        game.Finish(game.Order(Trade.Woodcutter));
        game.Collect();
        game.Run(600);

        // The first job accounts for the one entry. A shortfall carried over would make the
        // second, fully delivered job add another.
        Assert.Single(referee.Strandings);
    }

    [Fact]
    public void A_delivery_collected_in_the_frame_it_lands_counts()
    {
        using var game = Play.Court();
        var king = King.Instance.Node.Get<King_Tap>()!;
        // Listening before the referee, this taps the King between a delivery and the referee's look at the piles.
        game.Stepped += () =>
        {
            if (game.IsPlaying && game.Floor(Currency_Type.Wood) > 0)
                king.OnTap();
        };
        var referee = new Referee(game, new Bot(game));

        game.Finish(game.Order(Trade.Woodcutter));
        game.Run(600);

        Assert.True(game.Stored(Currency_Type.Wood) > 0);
        Assert.Empty(referee.Strandings);
    }

    [Fact]
    public void A_group_may_wait_in_line_unseen_but_not_stand_at_its_place_with_nothing_shown()
    {
        using var game = SevenGroupsForSixPlaces(seed: 1);
        var referee = new Referee(game, new Bot(game));
        var hunters = game.GroupOf(Trade.Hunter);
        game.Run(120);
        // Without a place the hunters are the group in line, so the empty list below shows that
        // their wait is excused.
        Assert.Null(hunters.king_Idle_Positions);
        Assert.Empty(referee.Strandings);

        var miners = game.GroupOf(Trade.Miner);
        miners.worker_Group_Hover.TurnOffHover();
        game.Run(90);
        Assert.Contains(referee.Strandings, stall => stall.Contains($"\"{miners.Node.Name}\" stands idle"));
    }
}
