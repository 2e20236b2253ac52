/*
 * Reads a quiz from two sheets, "Settings" and "Questions", when the sheet reader's Sync calls
 * Parse. If either sheet is missing, the lookup throws, and Sync keeps the message in Failure.
 */
using Zarnow.Gdd;

namespace Vessagard.Game;

/// <summary>The smallest use of the sheet reader: a quiz's settings and questions.</summary>
public class QuizData : Worksheet
{
    public float answerTimeout;
    public int winningStreak;
    public List<Question> questions = [];

    public override void Parse(Dictionary<string, Sheet> sheets)
    {
        ParseSettings(sheets["Settings"]);
        ParseQuestions(sheets["Questions"]);
    }

    void ParseSettings(Sheet sheet)
    {
        answerTimeout = sheet.RowWhere("Name", "AnswerTimeout")?.ParseFloat("Value") ?? 0;
        winningStreak = sheet.RowWhere("Name", "WinningStreak")?.ParseInt("Value") ?? 0;
    }

    void ParseQuestions(Sheet sheet)
    {
        // Parsing again replaces the questions instead of appending to them.
        questions.Clear();
        foreach (var block in sheet.GetBlocks("Question"))
        {
            // The block includes its first row, so the row that names the question also holds its
            // first answer; rows below with an empty Question cell add the others.
            var answers = block.Select(row => new Answer
            {
                name = row.ParseString("Answer"),
                correct = row.ParseBool("Correct"),
            });
            questions.Add(new Question { name = block.ParseString("Question"), answers = [.. answers] });
        }
    }
}
