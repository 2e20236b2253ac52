using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class HunterTests
{
    [Theory]
    [InlineData(1000, true)]
    [InlineData(0.5f, false)]
    public void An_idle_hunter_answers_a_call_for_help_only_from_within_earshot(float earshot, bool isAnswering)
    {
        using var game = Play.VillageWith(
            Trade.Hunter,
            1,
            prepare: save =>
            {
                Play.Unlock(save, Unlock_List.Unlock_Type.boar);
                save.isFirstAggressiveBeastPass = true;
            }
        );
        game.Tuning.aggBeastWorkerCondition = false;
        game.Holder.game_Settings.hunterHelpRange = earshot;
        var hunter = game.GroupOf(Trade.Hunter).workers[0];
        game.RunUntil(() => game.GroupOf(Trade.Hunter).IsAsking());
        game.SayYesTo(game.GroupOf(Trade.Woodcutter));
        game.World.aggressiveBeastTimer = 0.1f;
        var answered = false;
        game.Stepped += () => answered |= game.Raider != null && hunter.m_ObjectCommand.targetBeast == game.Raider;
        double? called = null;
        Worker_Hurt.onCallForHelp += _ => called ??= game.SimulatedSeconds;

        game.RunUntil(() => answered || game.SimulatedSeconds > called + 2, 120);

        Assert.Equal(isAnswering, answered);
    }
}
