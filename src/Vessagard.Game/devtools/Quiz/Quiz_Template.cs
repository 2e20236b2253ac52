/*
 * Builds the quiz scene in code: camera, canvas and card, then the workbook's data, then the three
 * pages. Each page method creates its widgets and stores them in the controller's fields, so the
 * controller works only once all three have run. Both buttons call the controller's Play.
 */
namespace Vessagard.Game;

/// <summary>The quiz sample's scene. Its workbook is content/quiz, unless the setting "quizWorkbook" names another.</summary>
public static class Quiz_Template
{
    /// <summary>
    /// A question's fifth and later answers have no slot and cannot be chosen.
    /// </summary>
    const int AnswerSlots = 4;

    public static Node Build()
    {
        var scene = new Node("Quiz");
        scene.Child("Camera").Add(new Camera { Background = Theme.Blue });
        var canvas = scene.Child("Quiz Canvas");
        canvas.Add<Canvas>();
        canvas.Add<Developer_Screen>();
        var card = canvas.AddPicture("ui/panel", Theme.PanelWidth, 580).Node;
        card.AddRibbon(null, Tone.Gold).Saying("Village Quiz").Node.Parent!.FromTop(-16);

        var data = new QuizData { orlevSheet = Settings.Get("quizWorkbook", "quiz"), IsDesignTime = true };
        // Must run before the start screen is built, which writes the winning streak into its
        // text. Sync catches its own errors, so the scene is built even when the workbook cannot
        // be read.
        Zarnow.Gdd.API.Sync(data);
        var quiz = new QuizGameController { data = data };
        AddStartScreen(card, quiz);
        AddGameScreen(card, quiz);
        AddResultScreen(card, quiz);
        // Added last, when the pages have set the screens that OnStart switches between.
        card.Add(quiz);
        return scene;
    }

    static void AddStartScreen(Node card, QuizGameController quiz)
    {
        var screen = quiz.startScreen = card.AddPage("Start");
        screen.AddMedallion("icons/question").Node.Parent!.FromTop(110);
        string rule = $"Answer {quiz.data.winningStreak} questions in a row correctly to win.";
        // A failed import shows its error message in place of the rule.
        screen.AddText(height: 100).Saying(quiz.data.Failure ?? rule).FromTop(310);
        screen.AddButton(null).Saying("Play").FromBottom(50).Clicked += quiz.Play;
    }

    static void AddGameScreen(Node card, QuizGameController quiz)
    {
        var screen = quiz.gameScreen = card.AddPage("Game");
        quiz.questionText = screen.AddText(null, Text_Style.Heading, height: 110).FromTop(60);
        quiz.timeLimitText = screen.AddText(null, Text_Style.Accent).FromTop(175);
        var column = screen.AddColumn(310).FromBottom(40);
        // The list is needed because the slots are walked twice, for toggles and for texts. A lazy
        // query would add new cards on the second walk, eight instead of four, and part each
        // toggle from its text.
        var slots = Enumerable.Range(0, AnswerSlots).Select(_ => column.AddCard(66)).ToList();
        quiz.answerButtons = [.. slots.Select(slot => slot.Add<Toggle>())];
        quiz.answerTexts = [.. slots.Select(slot => slot.AddText(width: 380))];
    }

    static void AddResultScreen(Node card, QuizGameController quiz)
    {
        var screen = quiz.resultScreen = card.AddPage("Result");
        quiz.outcome = screen.AddText(null, Text_Style.Heading, height: 70).FromTop(110);
        quiz.results = screen.AddInset(170).FromTop(210).AddText(height: 150);
        screen.AddButton(null).Saying("Play again").FromBottom(50).Clicked += quiz.Play;
    }
}
