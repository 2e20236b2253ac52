/*
 * Checks the text of the countdown widget taken from the pool: how its dots advance with game
 * speed, and that its wording follows a change of language. Both tests first wait until the crew
 * asks, then set the text or term, activate the widget and read its label as the game runs.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class ActionTimerTests
{
    // The dots count up to three and start again, one step a game second; without dots the bare text stays.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_timers_dots_step_once_a_game_second(float speed, bool isNotUsingDot)
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        Debugger.speedChange = speed;
        var widget = Action_Timer_Pooling.Instance.GetUnusedObject;
        widget.SetActive(false);
        var timer = widget.Get<Action_Timer>()!;
        timer.SetText("Resting", isNotUsingDot);
        widget.SetActive(true);

        var labels = new List<string>();
        for (var step = 0; step < 5; step++)
        {
            // Two halves of 0.5 / speed make one game second, 0.5 real seconds at speed 2. Reading
            // between them samples mid-second, at 0.5, 1.5 and so on, away from the moment the
            // dots change.
            game.Run(0.5f / speed);
            labels.Add(timer.txt.Text);
            game.Run(0.5f / speed);
        }

        string[] dotted = ["", ".", "..", "...", ""];
        Assert.Equal(dotted.Select(dots => isNotUsingDot ? "Resting" : $"Resting<size=150%>{dots}</size>"), labels);
    }

    [Fact]
    public void A_timers_work_is_named_in_the_language_chosen_while_it_runs()
    {
        using var game = Village(seed: 1, (Trade.Woodcutter, 1));
        game.RunUntil(Crew().IsAsking);
        var widget = Action_Timer_Pooling.Instance.GetUnusedObject;
        var timer = widget.Get<Action_Timer>()!;
        timer.SetTerm("worker_resting");
        widget.SetActive(true);
        game.Run(1.5f);
        Assert.StartsWith("Resting", timer.txt.Text);

        game.ChooseLanguage("es");
        game.Run(1);

        // SetTerm is not called again, so the running timer itself must look the term up anew.
        // Only the start is compared because dots may follow.
        Assert.StartsWith(Localization.GetTranslation("worker_resting", 1), timer.txt.Text);
    }
}
