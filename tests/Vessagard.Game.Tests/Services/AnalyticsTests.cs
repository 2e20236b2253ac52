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
    public void Funnel_steps_are_recorded_once_in_order_even_across_a_restart()
    {
        using var game = Play.ShopVillage();
        game.TapSeller();
        game.ComeBack(TimeSpan.FromSeconds(5));
        game.DismissNews();
        game.TapSeller();
        game.TapAndSettle("Buy Starter Pack");
        game.AnswerSheet();

        var funnel = Funnel(game);
        Assert.Equal(funnel.Distinct(), funnel);
        Assert.Equal(
            [
                "43 starterPackRequestPopup",
                "44 starterPackRequestView",
                "45 starterPackRequestAccept",
                "0 starterPackRequestSuccess",
            ],
            funnel.Where(step => step.Contains("starterPack"))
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
