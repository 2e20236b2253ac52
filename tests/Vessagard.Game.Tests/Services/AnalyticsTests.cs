/*
 * Checks which analytics events the game sends, in what order and with which parameters. Most
 * tests play a village to a certain point and read the events back through the game, while one
 * puts a Recorder in place of the real service and one fills the local log file directly. Expected
 * request orders and worker counts are read from the running game, so they follow the village it
 * builds.
 */
namespace Vessagard.Game.Tests;

public class AnalyticsTests
{
    /// <summary>
    /// Gives each funnel event as its number and name, such as "1 firstHireHunterRequestPopup", in
    /// the order sent. Repeated steps are kept, so a step sent twice would break the comparison.
    /// </summary>
    static List<string> Funnel(Play game) =>
        [
            .. game.AnalyticsEvents()
                .Where(sent => sent.Name == "tutorialFunnel")
                .Select(sent => $"{sent.Parameters["step"]} {sent.Parameters["stepName"]}"),
        ];

    [Fact]
    public void A_new_game_records_each_funnel_step_once_in_the_order_it_happened()
    {
        using var game = Play.Launch();
        game.AcceptTerms();
        game.SkipIntro();
        game.Hire();
        var trade = King.Instance.worker_Groups[0].worker_Group_Type;
        // The bubble has to appear before the restart: that records step 4 in the first session
        // and gives the second session a chance to record it wrongly again.
        game.BubbleOf(trade);

        // The restart shows the same bubbles again.
        game.ComeBack(TimeSpan.FromSeconds(5));
        game.OpenRequest(trade);
        game.Accept();

        Assert.Equal(
            [
                "1 firstHireHunterRequestPopup",
                "2 firstHireHunterRequestView",
                "3 firstHireHunterRequestAccept",
                "4 firstHuntRequestPopup",
                "5 firstHuntRequestView",
                "6 firstHuntRequestAccept",
            ],
            Funnel(game)
        );
        // The events of both sessions are read together. Steps 1 to 4 came before the restart, and
        // steps 5 and 6 after it.
        Assert.Equal(
            [true, true, true, true, false, false],
            game.AnalyticsEvents()
                .Where(sent => sent.Name == "tutorialFunnel")
                .Select(sent => (bool)sent.Parameters["isFirstSession"]!)
        );
        // The check for an old player is sent once per start, and this game has started twice.
        Assert.Equal(2, game.AnalyticsEvents().Count(sent => sent.Name == "oldPlayerChecking"));
        Assert.All(game.AnalyticsEvents(), sent => Assert.Equal("version", sent.Parameters.Last().Key));
    }

    /// <summary>
    /// The last column holds the numbers and names of the popup and accept steps, or nothing if the
    /// request is no step. The trade and the contents must match: a hunt counts for the Hunter and
    /// not for the Woodcutter. Building also depends on what is next in line, so a decoration, or
    /// nothing left to build, gives no step.
    /// </summary>
    [Theory]
    [InlineData("Hunter", "hunt", "", "4 firstHuntRequestPopup, 6 firstHuntRequestAccept")]
    [InlineData("Woodcutter", "hunt", "", "")]
    [InlineData("Harvester", "cleanStump", "", "19 firstCleanStumpRequestPopup, 21 firstCleanStumpRequestAccept")]
    [InlineData("Builder", "build", "farm", "25 firstBuildFarmRequestPopup, 27 firstBuildFarmRequestAccept")]
    [InlineData("Builder", "build", "house", "34 firstHouseBuildingRequestPopup, 36 firstHouseBuildingRequestAccept")]
    [InlineData("Builder", "build", "decoration", "")]
    [InlineData("Builder", "build", "past the order", "")]
    [InlineData("Explorer", "explorer", "", "40 firstHireExplorerRequestPopup, 42 firstExploreRequestAccept")]
    [InlineData("Miner", "mineStone", "", "")]
    public void A_group_request_is_a_funnel_step_only_for_its_own_trade_and_the_building_next_in_line(
        string trade,
        string contents,
        string next,
        string steps
    )
    {
        // An empty text and "past the order" both end up as null. That rules out a step for a
        // build request but makes no difference to the hunt, which takes no building.
        New_Building_Order.Data? building = next switch
        {
            "farm" => new() { isFarm = true },
            "house" => new() { isHouse = true },
            "decoration" => new() { isDecoration = true },
            _ => null,
        };

        var request = First_Time_Funnel.OfGroup(trade, contents, building);

        string found =
            request == null
                ? ""
                : $"{request.Popup.Number} {request.Popup.Name}, {request.Accept.Number} {request.Accept.Name}";
        Assert.Equal(steps, found);
    }

    [Fact]
    public void A_treasure_hole_bubble_is_reported_as_an_explorer_request_with_the_villages_size()
    {
        using var game = Play.ExplorersVillage(isMuseumOpen: true);
        var hole = Scene.Find<Treasure_Hole>()!;

        game.Discover(hole.object_Resources);

        // The village may have sent explorer requests before the hole was discovered, so the last
        // one is taken.
        var popup = game.AnalyticsEvents()
            .Last(sent => sent.Name == "requestPopup" && (string?)sent.Parameters["workerType"] == "Explorer")
            .Parameters;
        Assert.Equal(
            $"Explorer explore {game.Save.requestOrder} {game.World.save_Workers.GetWorkerCount}",
            $"{popup["workerType"]} {popup["requestContents"]} {popup["requestOrder"]} {popup["currentWorkerAmount"]}"
        );
    }

    [Fact]
    public void The_days_announcement_and_a_museum_opened_overnight_are_reported_with_the_villages_size()
    {
        using var game = Play.NewVillage(prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.iap));
        // The museum must already be waiting when the day turns, as the return a day later is what
        // opens it and sends the report.
        game.World.museum_Inventory.isWaitNextDay = true;
        game.ComeBack(1.Days());

        // Joins the parameter values in the order they were sent, so a changed order fails as well
        // as a changed value. Single also demands that the event was sent exactly once.
        string Sent(string name) =>
            string.Join(" ", game.AnalyticsEvents().Single(sent => sent.Name == name).Parameters.Select(p => p.Value));
        string village = $"{game.Save.requestOrder} {game.World.save_Workers.GetWorkerCount} {App.Version}";
        Assert.Equal(village, Sent("unlockMuseum"));
        Assert.Equal($"dailyman {Dailyman_Controller.Instance.m_UnlockFeature} {village}", Sent("requestView"));
    }

    // A load can come twice before analytics has started (a copy the start trips over gives way to the other); what is
    // sent is what the last load found.
    [Fact]
    public void Of_two_loads_before_analytics_starts_only_the_later_check_is_sent()
    {
        var recorder = new Recorder();
        using var bench = new Bench();
        bench.Step();
        // The controller is only spawned here and starts with the next step, so both loads below
        // come before analytics is running.
        Scene.Spawn(new Node("Analytics").Add(new Analytics_Controller { analytics = recorder }).Node);
        // The first load finds no save file and the second finds one. The single check that is
        // sent must therefore say true.
        Prefs.SetInt(Pref_Key.SaveFileHad, 0);
        SaveStatic.m_Save.LoadGameProgress();
        Prefs.SetInt(Pref_Key.SaveFileHad, 1);
        SaveStatic.m_Save.LoadGameProgress();

        bench.Step();

        var check = Assert.Single(recorder.Sent, sent => sent.Name == "oldPlayerChecking");
        Assert.Contains(("isHadSaveFile", (object)true), check.Parameters);
    }

    /// <summary>
    /// Keeps the events in memory, so a test can read them without a log file.
    /// </summary>
    sealed class Recorder : IAnalytics
    {
        public List<AnalyticsEvent> Sent { get; } = [];

        public AnalyticsLogLevel LogLevel { get; set; }

        public void Start() { }

        public void Record(AnalyticsEvent analyticsEvent) => Sent.Add(analyticsEvent);
    }

    [Fact]
    public void The_analytics_file_stays_bounded()
    {
        using var game = Play.Launch();
        var analytics = new Local_Analytics();
        analytics.Start();
        // The names alone come to a million characters, enough to go past the limit.
        for (int i = 0; i < 1000; i++)
            analytics.Record(new AnalyticsEvent(new string('x', 1000)));

        long bytes = new DirectoryInfo(game.Folder).GetFiles("analytics*").Sum(file => file.Length);
        // The lower bound shows that older events are not all thrown away when the log is cut. The
        // upper bound allows twice the limit, and 4000 bytes more for events that run over it.
        Assert.InRange(bytes, Local_Analytics.FullBytes, 2 * Local_Analytics.FullBytes + 4000);
    }
}
