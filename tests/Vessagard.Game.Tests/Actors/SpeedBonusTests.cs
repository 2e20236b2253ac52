/*
 * Checks that timed walking bonuses on a worker add up and expire in game time, by sampling their
 * sum after each simulated step.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class SpeedBonusTests
{
    // Bonuses add up, and each runs out after its own game seconds, on the frame that uses them up.
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Speed_bonuses_add_up_and_each_runs_out_after_its_game_seconds(float speed)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        var bonuses = Crew().workers[0].m_ObjectBuff;
        Debugger.speedChange = speed;
        bonuses.AddMoveSpeedBuff(0.2f, 1);
        bonuses.AddMoveSpeedBuff(0.3f, 2);
        var start = game.SimulatedSeconds;
        var sums = new List<(double At, float Sum)>();
        // Simulated seconds times speed gives game seconds: at speed 2 the run lasts 1.1 simulated
        // seconds but covers 2.2 game seconds, past the end of both bonuses.
        game.Stepped += () => sums.Add(((game.SimulatedSeconds - start) * speed, bonuses.GetMoveSpeedBuff));

        game.Run(2.2f / speed);

        // Takes the latest sample not after the given moment, so 1.1 reads the sum once the 0.2
        // bonus has gone.
        float SumAt(double gameSeconds) => sums.Last(entry => entry.At <= gameSeconds).Sum;
        Assert.Equal(0.5f, SumAt(0.9), 3);
        Assert.Equal(0.3f, SumAt(1.1), 3);
        Assert.Equal(0f, SumAt(2.1), 3);
        Assert.Empty(bonuses.buffs);
    }
}
