using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>
/// The request panel: a window on the King's court, and below it one of four pages. This file holds the frame and
/// the pieces that the pages share.
/// </summary>
public partial class Request_Panel_Template
{
    const float BodyHeight = 520;
    const float SceneHeight = 200;
    const float SentenceTop = 238;
    const float DealTop = 304;
    const float DealHeight = 126;
    const float AnswersBottom = 10;
    const float NoWidth = 150;
    const float YesWidth = 252;
    const float NoX = (NoWidth - Theme.BodyWidth) / 2;
    const float YesX = (Theme.BodyWidth - YesWidth) / 2;

    /// <summary>Where the one who asks stands in the scene, from its centre.</summary>
    const float PetitionerX = -8;
    const float SubjectX = -140;

    readonly Request_Panel panel = new();
    readonly Kit_Panel ui;

    /// <summary>A page's three faces of the accept button.</summary>
    readonly record struct Answers(Kit_Button No, Kit_Button Yes, Kit_Button NotEnough, Kit_Button Free, Node YesGroup);

    Request_Panel_Template()
    {
        ui = Kit.Panel(panel, null, BodyHeight);
        ui.Title.Node.Parent!.SetActive(false);
        AddScenery();

        panel.objActionPanel = ActionPage();
        panel.objNewWorkerPanel = HirePage();
        panel.objHealingPanel = HealingPage();
        panel.objExplorerPanel = ExplorerPage();
        panel.not_Enough_Cost_Hint = Not_Enough_Cost_Hint_Template.Attach(ui.Body, -146);
        AddAcceptedExit();
    }

    public static Node Build() => new Request_Panel_Template().ui.Root;

    void AddScenery()
    {
        panel.imgKingActionPanelHeaderGrass = ui
            .Body.AddPicture($"requests/day_{World_Layout.Names[0]}", Theme.BodyWidth, SceneHeight)
            .FromTop(0);
        panel.imgsHeaderGrass = [SceneryAt("day"), SceneryAt("dusk")];

        static Icon_Data SceneryAt(string hour) =>
            new()
            {
                icon = Art.Get($"requests/{hour}_{World_Layout.Names[0]}"),
                skinDatas =
                [
                    .. World_Layout
                        .Names.Skip(1)
                        .Select(world => new Base_Scriptable_Object.SkinData
                        {
                            icon = Art.Get($"requests/{hour}_{world}"),
                        }),
                ],
            };
    }

    /// <summary>An accepted request swells and flies off, where a declined one shrinks away.</summary>
    void AddAcceptedExit()
    {
        var stage = ui.Card.Parent!;
        var shield = ui.View.Find("Closing Shield")!.Get<Image>()!;
        var taps = ui.View.Get<UiGroup>()!;
        var exit = new Clip("Accepted", 0.44f)
            .Scale(stage, Curve.Of((0, 1), (0.2f, 1.04f), (0.6f, 0.94f), (1, 0.94f)))
            .Move(ui.Card, null, Curve.Of((0, 0), (0.15f, -8), (0.6f, 120), (1, 120)))
            .Fade(stage.Get<UiGroup>()!, Curve.Linear((0, 1), (0.25f, 1), (0.6f, 0), (1, 0)))
            .Drive(t => (shield.CatchesPointer, taps.CatchesPointer) = (true, t < 1));
        panel.animator!.State(exit).When("key", Request_Panel.KeyAccepted, exit.Name);
    }

    Node AddPage(string name) => ui.Body.AddPage(name).Inactive();

    static Node AddScene(Node page) => page.Ui("Scene").Sized(Theme.BodyWidth, SceneHeight).FromTop(0);

    static Label AddTitle(Node page, string? term, Tone tone)
    {
        var title = page.AddRibbon(term, tone, 370);
        title.Node.Parent!.FromTop(-74);
        return title;
    }

    static void AddKing(Node scene) => scene.AddPicture("king/portrait", 134, 165).FromBottom(14, 138);

    /// <summary>Someone standing in the scene, breathing.</summary>
    static Image AddFigure(Node scene, string? art, float x, float size = 152)
    {
        var figure = scene.AddIcon(art, size).FromBottom(16, x);
        figure.Node.Playing(
            new Clip("Breathe", 2, loop: true).Scale(
                figure.Node,
                Curve.Constant(1),
                Curve.Of((0, 1), (0.5f, 1.03f), (1, 1))
            )
        );
        return figure;
    }

    static string PortraitOf(Trade trade) => "portraits/" + trade.ToString().ToLowerInvariant();

    void AddSentence(Node page) =>
        panel.txtsRequestReward = [
            .. panel.txtsRequestReward,
            page.AddText(null, Text_Style.Body, Theme.BodyWidth, 60).WithSize(21).FromTop(SentenceTop),
        ];

    /// <summary>The well that shows what is given on the left, the time it takes, and what comes of it on the right.</summary>
    (Kit_Amount From, Kit_Amount To) AddDeal(Node page, string? from, string? to)
    {
        const float Side = 142;
        var well = page.AddInset(DealHeight).FromTop(DealTop);
        well.AddRays(DealHeight + 6).At(Side, 0);

        var arrow = well.AddIcon("icons/arrow_right", 54).At(0, -22).Node;
        arrow.Playing(new Clip("Nudge", 1.1f, loop: true).Move(arrow, Curve.Of((0, -4), (0.5f, 4), (1, -4)), null));
        var time = well.AddPill(164, 38).At(0, 30);
        time.AddIcon("icons/clock", 34).FromLeft(-2, 1);
        panel.txtFinishIn =
        [
            .. panel.txtFinishIn,
            time.AddText(null, Text_Style.Heading, 124, 28).WithSize(18).At(14, 1),
        ];

        var deal = (From: well.AddAmount(from, 96).At(-Side - 2, 3), To: well.AddAmount(to, 80).At(Side, 3));
        deal.From.Amount.WithSize(27).At(-2, -38);
        deal.To.Amount.WithSize(27).At(4, -38);
        return deal;
    }

    Answers AddAnswers(Node page, string yesTerm)
    {
        var no = page.AddButton("common_no", Tone.Coral, NoWidth).FromBottom(AnswersBottom, NoX);
        var group = page.Ui("Accept").Sized(YesWidth, Theme.ButtonHeight).FromBottom(AnswersBottom, YesX);
        var yes = group.AddPriceButton(yesTerm, null, Tone.Green, YesWidth);
        var notEnough = group.AddPriceButton(yesTerm, null, Tone.Grey, YesWidth).Named("Not Enough");
        notEnough.Price.Color = Color.Hex("#ff9c8a");
        foreach (var button in new[] { yes, notEnough })
            button.Price.Aligned(TextAlign.Left).WithSize(25);
        var free = group.AddButton("common_free", Tone.Green, YesWidth);

        panel.txtCosts = [.. panel.txtCosts, yes.Price, notEnough.Price];
        panel.imgCosts = [.. panel.imgCosts, yes.Icon, notEnough.Icon];
        return new(no, yes, notEnough, free, group);
    }

    /// <summary>A hidden tutorial arrow that points down at a spot, measured from the centre of its parent.</summary>
    static Node AddArrow(Node parent, float x, float y) => parent.AddPointer().At(x, y).Inactive();

    /// <summary>
    /// The arrow on an answer comes up from under the button, so that it never covers the words above it.
    /// </summary>
    static Node AddArrow(Answers answers)
    {
        var arrow = AddArrow(answers.YesGroup, 0, 8 - Theme.ButtonHeight / 2);
        arrow.LocalScale = new Vector2(1, -1);
        return arrow;
    }
}
