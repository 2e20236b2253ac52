/*
 * Checks rewarded video ads against a local network that can be told to fail. Each test starts a
 * village, asks for a video through Ask, and reads what came back from the shared outcomes list,
 * where true means paid and false means refused. A video that was broken off or failed to show
 * adds nothing to the list. The retry tests time the gaps between load requests with
 * GapToNextLoad.
 */
namespace Vessagard.Game.Tests;

public class AdsTests
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so the list starts
    /// empty every time.
    /// </summary>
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
            // Two seconds of video and these five make seven, which is past the moment an unbroken
            // video pays (between 4.8 and 6.8 seconds), so a late reward would show up here.
            game.Run(5);
            Assert.Equal((1, false), (Time.Scale, Ads.Instance.isAdsDisplaying));
            Assert.Empty(outcomes);
        }

        // The reward is paid with the game already running again, so that what it opens can be saved.
        (float, bool)? whenPaid = null;
        Ads.Instance.ShowVideoAds(isSuccess =>
        {
            outcomes.Add(isSuccess);
            whenPaid = (Time.Scale, Ads.Instance.isAdsDisplaying);
        });
        game.Run(4.8f);
        Assert.Empty(outcomes);
        game.Run(2);
        Assert.Equal([true], outcomes);
        Assert.Equal((1, false), whenPaid);
        Assert.Equal(1, Time.Scale);
        // Three videos were started but only the one watched to its end leaves this log line.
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

        // The wait doubles with each failure in a row. Each measurement starts where the last one
        // stopped, at a load request.
        foreach (int gap in new[] { 2, 4, 8 })
            Assert.Equal(gap, GapToNextLoad(game), tolerance: 0.1);
        // Long outages wait no more than a minute between tries, so the ads come back soon after the network.
        // The retry follows frame time, so a fast clock gets there in a few seconds of play.
        const float FastClock = 16;
        Time.Scale = FastClock;
        Ads.Instance.retryAttempt = 6;
        // The wait already under way was set before the counter was moved, so it is played out
        // unmeasured. The next one is 64 seconds of game time, which the fast clock covers in 4.
        GapToNextLoad(game);
        Assert.Equal(64, GapToNextLoad(game) * FastClock, tolerance: 0.5);
        Time.Scale = 1;

        Ask();
        game.Run(0.3f);
        Assert.Contains("Ad not ready.", game.VisibleTexts());
        App.IsReachable = false;
        Ask();
        game.Run(0.3f);
        Assert.Contains("Please check your network.", game.VisibleTexts());
        // Both refusals answer false, one for a missing ad and one for a missing connection. The
        // earlier video that failed to show has left no entry.
        Assert.Equal([false, false], outcomes);
    }

    /// <summary>
    /// Returns as soon as a new request goes out, before that load has succeeded or failed. The
    /// default timeout lies just above the longest wait of 64 seconds.
    /// </summary>
    static double GapToNextLoad(Play game, float timeout = 70)
    {
        var (requests, since) = (Network.LoadRequests, game.SimulatedSeconds);
        game.RunUntil(() => Network.LoadRequests > requests, timeout);
        return game.SimulatedSeconds - since;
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

        Assert.Equal(2, GapToNextLoad(game), tolerance: 0.1);
        Assert.Equal(4, GapToNextLoad(game), tolerance: 0.1);
        // The last request is still open at this point, so it can now succeed. That success resets
        // the back-off, and the next failure is followed by 2 seconds again instead of 8.
        Network.FailsToLoad = false;
        game.Run(0.5f);
        Network.FailsToLoad = true;
        Ads.Instance.LoadRewardedAd();
        Assert.Equal(2, GapToNextLoad(game), tolerance: 0.1);

        // Two frames let the last load fail, so none is open. Asking for a video then sends a
        // request at once instead of waiting for the retry, and still answers false.
        game.Step(2);
        requests = Network.LoadRequests;
        Ask();
        Assert.Equal(requests + 1, Network.LoadRequests);
        Assert.Equal([false], outcomes);
        Assert.DoesNotContain(game.LogLines, line => line.Contains("app event log_events"));
    }
}
