namespace Vessagard.Game.Tests;

public class AnalyticsTests
{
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
        Assert.Equal(2, game.AnalyticsEvents().Count(sent => sent.Name == "oldPlayerChecking"));
        Assert.All(game.AnalyticsEvents(), sent => Assert.Equal("version", sent.Parameters.Last().Key));
    }

    [Fact]
    public void The_analytics_file_stays_bounded()
    {
        using var game = Play.Launch();
        var analytics = new Local_Analytics();
        analytics.Start();
        for (int i = 0; i < 1000; i++)
            analytics.Record(new AnalyticsEvent(new string('x', 1000)));

        long bytes = new DirectoryInfo(game.Folder).GetFiles("analytics*").Sum(file => file.Length);
        Assert.InRange(bytes, Local_Analytics.FullBytes, 2 * Local_Analytics.FullBytes + 4000);
    }
}
