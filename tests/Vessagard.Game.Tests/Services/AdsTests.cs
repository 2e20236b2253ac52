namespace Vessagard.Game.Tests;

public class AdsTests
{
    readonly List<bool> outcomes = [];

    static Local_Ad_Network Network => Scene.Find<Local_Ad_Network>()!;

    void Ask() => Ads.Instance.ShowVideoAds(outcomes.Add);

    [Fact]
    public void A_video_freezes_the_world_and_pays_only_when_watched_to_its_end()
    {
        using var game = Play.ShopVillage();
        Action[] interruptions =
        [
            () => game.Tap("Close Video"),
            () =>
            {
                game.Minimise();
                game.Restore();
            },
        ];
        foreach (var interrupt in interruptions)
        {
            Ask();
            game.Run(2);
            Assert.Equal((0, true), (Time.Scale, Ads.Instance.isAdsDisplaying));
            interrupt();
            game.Run(5);
            Assert.Equal((1, false), (Time.Scale, Ads.Instance.isAdsDisplaying));
            Assert.Empty(outcomes);
        }

        Ask();
        game.Run(4.8f);
        Assert.Empty(outcomes);
        game.Run(2);
        Assert.Equal([true], outcomes);
        Assert.Equal(1, Time.Scale);
        Assert.Single(game.LogLines, line => line.Contains("app event log_events"));
    }

    [Fact]
    public void A_network_that_fails_leaves_the_game_running_and_is_retried_ever_more_slowly()
    {
        using var game = Play.ShopVillage();
        Network.FailsToShow = Network.FailsToLoad = true;
        Ask();
        game.Step(3);
        Assert.Equal(1, Time.Scale);
        Assert.Empty(outcomes);

        foreach (int gap in new[] { 2, 4, 8 })
        {
            var (requests, since) = (Network.LoadRequests, game.SimulatedSeconds);
            game.RunUntil(() => Network.LoadRequests > requests);
            Assert.Equal(gap, game.SimulatedSeconds - since, tolerance: 0.1);
        }

        Ask();
        game.Run(0.3f);
        Assert.Contains("Ad not ready.", game.VisibleTexts());
        App.IsReachable = false;
        Ask();
        game.Run(0.3f);
        Assert.Contains("Please check your network.", game.VisibleTexts());
        Assert.Equal([false, false], outcomes);
    }

    [Fact]
    public void One_load_runs_at_a_time_a_missing_ad_is_fetched_at_once_and_a_load_resets_the_back_off()
    {
        using var game = Play.ShopVillage();
        game.Run(1);
        Network.FailsToLoad = true;
        int requests = Network.LoadRequests;
        Ads.Instance.LoadRewardedAd();
        Ads.Instance.LoadRewardedAd();
        Assert.Equal(requests + 1, Network.LoadRequests);

        double GapToNextLoad()
        {
            var (before, since) = (Network.LoadRequests, game.SimulatedSeconds);
            game.RunUntil(() => Network.LoadRequests > before);
            return game.SimulatedSeconds - since;
        }
        Assert.Equal(2, GapToNextLoad(), tolerance: 0.1);
        Assert.Equal(4, GapToNextLoad(), tolerance: 0.1);
        Network.FailsToLoad = false;
        game.Run(0.5f);
        Network.FailsToLoad = true;
        Ads.Instance.LoadRewardedAd();
        Assert.Equal(2, GapToNextLoad(), tolerance: 0.1);

        game.Step(2);
        requests = Network.LoadRequests;
        Ask();
        Assert.Equal(requests + 1, Network.LoadRequests);
        Assert.Equal([false], outcomes);
        Assert.DoesNotContain(game.LogLines, line => line.Contains("app event log_events"));
    }
}
