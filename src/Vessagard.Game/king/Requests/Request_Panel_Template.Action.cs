/*
 * Builds the page on which a group's request for work is answered, and hands its nodes to the
 * fields of the panel. ActionPage calls the helpers from the scene at the top down to the buttons
 * under the frame. What depends on the request is created up front and in part hidden, so that the
 * panel later just switches nodes and fills in texts. The order of the arrays matters, because the
 * panel and the dots component find their entries by index.
 */
namespace Vessagard.Game;

public partial class Request_Panel_Template
{
    /// <summary>
    /// Upper limit of dots that can be shown; ShowStaminaDot hides those beyond the group's
    /// maximum.
    /// </summary>
    const int MostStaminaDots = 10;

    /// <summary>The face of a group at each tier of stamina, from fresh to spent.</summary>
    static readonly string?[] Moods = [null, "emoji/happy", "emoji/idle", "emoji/tired", "emoji/tired", "emoji/sad"];
    const int FirstSweatingTier = 3;

    Node ActionPage()
    {
        var page = AddPage("Action Page");
        AddPetitioners(AddScene(page));
        AddTitle(page, "request_title", Tone.Blue);
        AddStamina(page);
        AddSentence(page);

        var (target, reward) = AddDeal(page, null, null);
        (panel.imgTarget, panel.txtTargetAmount) = ([target.Icon], [target.Amount]);
        (panel.imgRewardFromResource, panel.txtRewardAmount) = ([reward.Icon], [reward.Amount]);

        var answers = AddAnswers(page, "common_yes");
        (panel.btnActionNo, panel.btnActionYes, panel.btnActionYesNotEnough, panel.btnActionYesFree, _) = answers;
        (panel.objActionYes, panel.objActionYesNotEnough, panel.objActionYesFree) = (
            answers.Yes.Node,
            answers.NotEnough.Node,
            answers.Free.Node
        );
        // Sits in the same group as the Yes buttons and starts hidden, so it can take their place
        // when the group is too tired.
        panel.btnOutOfStamina = answers
            .YesGroup.AddButton("request_too_tired", Tone.Grey, YesWidth, icon: "icons/sleep")
            .Hidden();
        panel.objOutOfStamina = panel.btnOutOfStamina.Node;
        panel.objTutorialActionHint = AddArrow(answers);

        AddAlternatives(page);
        return page;
    }

    void AddPetitioners(Node scene)
    {
        panel.imgSubject = scene.AddIcon(null, 124).FromBottom(22, SubjectX);
        AddKing(scene);

        // The figures follow the order of IllustratedTrades, and the mood arrays below are handed
        // out by position. A change in that order must be repeated there, or a trade would get
        // another's faces.
        panel.objsClassIllustration =
        [
            .. Request_Panel.IllustratedTrades.Select(trade => AddFigure(scene, PortraitOf(trade), PetitionerX).Node),
        ];
        // Gives a figure one mood node per entry of Moods, so the tier serves directly as the
        // index.
        var moods = Array.ConvertAll(
            panel.objsClassIllustration,
            figure => Enumerable.Range(0, Moods.Length).Select(tier => AddMood(figure, tier)).ToArray()
        );
        (panel.imgsHeaderBuilderTire, panel.imgsHeaderFarmerTire, panel.imgsHeaderHarvesterTire) = (
            moods[0],
            moods[1],
            moods[2]
        );
        (panel.imgsHeaderHunterTire, panel.imgsHeaderMinerTire, panel.imgsHeaderWoodcutterTire) = (
            moods[3],
            moods[4],
            moods[5]
        );
    }

    /// <summary>
    /// Starts inactive, so no mood shows until the panel turns one on. Tier 0 has no face and no
    /// sweat and stays an empty node.
    /// </summary>
    static Node AddMood(Node figure, int tier)
    {
        var mood = figure.Ui("Mood").Sized(0, 0).At(-58, 62).Popping().Inactive();
        if (Moods[tier] is { } face)
            mood.AddIcon(face, 42);
        // Tier 3 gets one drop, tier 4 two and tier 5 three. The integer division lifts just the
        // third: the heights are -16, -29 and -12. Growing periods keep the drops from bobbing in
        // step.
        for (var drop = 0; drop <= tier - FirstSweatingTier; drop++)
            mood.AddPicture("requests/sweat", 13, 18)
                .At(92 + drop * 11, -16 - drop * 13 + drop / 2 * 30)
                .Node.Bobbing(-5, 0.8f + drop * 0.15f);
        return mood;
    }

    void AddStamina(Node page)
    {
        var plate = page.AddRow(40, spacing: 1, width: 0).FromTop(SceneHeight - 22);
        plate.Get<StackLayout>()!.FitsContent = true;
        plate.Get<StackLayout>()!.Padding = 12;
        plate.AddImage("ui/pill");
        panel.imgActionClass = [plate.AddIcon(null, 30)];
        panel.txtWorkerCountInStaminaHeader = plate.AddText(null, Text_Style.Heading, 140, 28).WithSize(18);

        // The component sits on the root rather than on the plate, and its three arrays must have
        // the same length, since ShowStaminaDot walks them with one index.
        var dots = ui.Root.Add<Request_Panel_Stamina_Dot>();
        dots.staminaDotGreen = Art.Get("requests/dot_green");
        dots.staminaDotYellow = Art.Get("requests/dot_yellow");
        dots.staminaDotRed = Art.Get("requests/dot_red");
        dots.objDots =
        [
            .. Enumerable.Range(0, MostStaminaDots).Select(_ => plate.AddIcon("requests/dot_socket", 21).Node),
        ];
        // The fill is a child of its socket, so it disappears along with a hidden dot while the
        // socket remains when the fill alone is disabled.
        dots.imgDotsFill = Array.ConvertAll(dots.objDots, dot => dot.AddIcon("requests/dot_green", 21));
        dots.staminaDots = Array.ConvertAll(dots.imgDotsFill, AddEmptying);

        panel.objStaminaLocked = plate.AddIcon("icons/lock", 24).Node;
        panel.txtStaminaHint = page.AddText(null, Text_Style.Accent, Theme.BodyWidth, 22)
            .WithSize(15)
            .FromTop(SceneHeight + 17);
        panel.objStaminaHint = panel.txtStaminaHint.Node;
    }

    /// <summary>
    /// The fill swells to 1.7 times its size and then shrinks to nothing. The animator key picks
    /// the state, so setting KeyFull brings the dot back to rest.
    /// </summary>
    static Animator AddEmptying(Image fill) =>
        fill.Node.Add(
            new Animator()
                .State(Kit_Clips.Rest())
                .State(new Clip("Emptying", 0.4f).Scale(fill.Node, Curve.Of((0, 1), (0.35f, 1.7f), (1, 0))))
                .When("key", Request_Panel_Stamina_Dot.KeyFull, "Rest")
                .When("key", Request_Panel_Stamina_Dot.KeyEmptying, "Emptying")
        );

    /// <summary>The other ways to answer, which hang under the frame when they are on offer.</summary>
    void AddAlternatives(Node page)
    {
        // The negative offset puts the row below the frame.
        var row = page.AddRow(Theme.ButtonHeight, width: Theme.PanelWidth).FromBottom(-106);
        panel.btnSwitchToHealButton = row.AddButton("request_rest", Tone.Blue, 196, icon: "requests/rest").Hidden();
        panel.objSwitchToHealButton = panel.btnSwitchToHealButton.Node;
        panel.objSwitchToRestTutorial = AddArrow(panel.objSwitchToHealButton, 0, Theme.ButtonHeight / 2 - 8);

        var video = row.AddButton("request_watch", Tone.Gold, YesWidth + 20, icon: "icons/video").Hidden();
        panel.btnActionRewardedRequest = video;
        // OnUpdate writes the time left of the offer into this bar, which is a child of the button
        // and hides with it.
        panel.imgRewardedRequestFillAmount = [video.Node.AddBar(YesWidth - 40, 16, Tone.Purple).FromBottom(-9).Fill];
    }
}
