/*
 * Runs the quiz as a routine over three screens, of which one is shown at a time. Play starts
 * AskAll, which waits for Ask on each question, keeps the score and ends on the result screen. Ask
 * polls the toggles each frame and hands its verdict back through wasCorrect.
 */
namespace Vessagard.Game;

/// <summary>Asks the questions in order, until the winning streak is reached or none is left.</summary>
public class QuizGameController : Component
{
    public QuizData data = null!;
    public Node startScreen = null!;
    public Node gameScreen = null!;
    public Node resultScreen = null!;
    public Label questionText = null!;
    public Label timeLimitText = null!;
    public Label[] answerTexts = [];
    public Toggle[] answerButtons = [];
    public Label outcome = null!;
    public Label results = null!;

    Routine? game;
    /// <summary>
    /// Ask's result, kept in a field because an iterator cannot return a value; AskAll reads it
    /// right after the wait.
    /// </summary>
    bool wasCorrect;

    protected override void OnStart() => ShowOnly(startScreen);

    public void Play()
    {
        ShowOnly(gameScreen);
        RestartRoutine(ref game, AskAll());
    }

    IEnumerator<Wait> AskAll()
    {
        int correct = 0,
            wrong = 0,
            streak = 0,
            bestStreak = 0;
        foreach (var question in data.questions)
        {
            yield return Wait.For(Ask(question));
            correct += wasCorrect ? 1 : 0;
            wrong += wasCorrect ? 0 : 1;
            // Any wrong answer resets the run: right, right, wrong, right gives streaks of 1, 2,
            // 0, 1 and a best of 2.
            streak = wasCorrect ? streak + 1 : 0;
            bestStreak = Math.Max(bestStreak, streak);
            results.Text = $"Correct Answers: {correct}\nWrongAnswers: {wrong}\nBest Streak: {bestStreak}";
            if (streak >= data.winningStreak)
            {
                End("Congratulations! You Win.");
                yield break;
            }
        }
        End("Game Over. Try Again?");
    }

    IEnumerator<Wait> Ask(Question question)
    {
        // Show switches the toggles off before the first poll; otherwise the choice made for the
        // last question would answer this one.
        Show(question);
        // Stays false when the time runs out, so an unanswered question counts as wrong.
        wasCorrect = false;
        for (float left = data.answerTimeout; left > 0; left -= Time.Delta)
        {
            int chosen = Array.FindIndex(answerButtons, button => button.IsOn);
            if (chosen >= 0)
            {
                // The toggle's index is also the answer's, since Show fills the slots in list
                // order and hides those without an answer.
                wasCorrect = question.answers[chosen].correct;
                yield break;
            }
            timeLimitText.Text = $"Time Left: {Maths.RoundToInt(left)}s";
            yield return Wait.Frame;
        }
    }

    void Show(Question question)
    {
        questionText.Text = question.name;
        for (int slot = 0; slot < answerTexts.Length; slot++)
        {
            // Gives null past the last answer, which blanks and hides the slot. Answers beyond the
            // number of slots are not shown.
            var answer = question.answers.ElementAtOrDefault(slot);
            answerTexts[slot].Text = answer?.name ?? "";
            answerButtons[slot].IsOn = false;
            answerButtons[slot].Node.SetActive(answer != null);
        }
    }

    void End(string text)
    {
        ShowOnly(resultScreen);
        outcome.Text = text;
    }

    void ShowOnly(Node shown)
    {
        foreach (var screen in new[] { startScreen, gameScreen, resultScreen })
            screen.SetActive(screen == shown);
    }
}
