/*
 * Exercises the rating panel, opened from the settings, and the visitor who brings the same
 * question into the village. App stands for the platform here: its IsReachable flag makes a review
 * fail and its OpenedUrls list records the pages the game asked for. The visitor's tests use
 * simulated time to follow his stay and the saved countdown to his next coming.
 */
namespace Vessagard.Game.Tests;

public class RatingTests
{
    const string RatingPage = "https://example.com/rate";

    /// <summary>
    /// Goes through the settings button as a player would and waits for the panel to settle, so its
    /// page can be checked at once.
    /// </summary>
    static ReviewManPanel OpenFromSettings(Play game)
    {
        game.TapAndSettle(game.OpenSettings().btnRateUs);
        return ReviewManPanel.Instance;
    }

    [Fact]
    public void Okay_on_the_feedback_page_closes_without_a_mail_and_the_panel_opens_again_on_its_first_page()
    {
        using var game = Play.ShopVillage();
        // With an address set, the empty list of opened pages shows that Okay sends no mail, not
        // that there was nowhere to send it.
        Settings.Set("supportEmail", "help@example.com");
        var panel = OpenFromSettings(game);
        game.TapAndSettle(panel.btnNo5Star);
        Assert.True(panel.objEmailUsPanel.ActiveInScene && !panel.objRateUsPanel.ActiveSelf);

        game.TapAndSettle(panel.btnOkayFeedback);

        Assert.False(panel.IsShow);
        Assert.Empty(App.OpenedUrls);
        OpenFromSettings(game);
        Assert.True(panel.objRateUsPanel.ActiveInScene && !panel.objEmailUsPanel.ActiveSelf);
    }

    [Fact]
    public void A_review_that_the_store_refuses_leaves_the_panel_up_and_opens_the_rating_page()
    {
        using var game = Play.ShopVillage();
        Settings.Set("urlRatingPage", RatingPage);
        var panel = OpenFromSettings(game);
        // The review cannot go through from here on, which leads the game to the rating page
        // instead.
        App.IsReachable = false;

        // A second tap before the first check is due makes one check, not two.
        game.Tap(panel.btn5Star);
        game.Run(0.3f);
        game.TapAndSettle(panel.btn5Star);
        game.Run(1);

        // Assert.Single fails on none as well as on two, so it also proves that the second tap
        // added nothing.
        Assert.Equal(RatingPage, Assert.Single(App.OpenedUrls));
        Assert.True(panel.IsShow);
        Assert.False(game.Save.isReview5Star);
    }

    // The game stands still while it is away, so a spell away that has ended measures no time and the page still opens.
    [Fact]
    public void After_the_window_was_away_and_back_a_refused_review_still_opens_the_rating_page()
    {
        using var game = Play.ShopVillage();
        Settings.Set("urlRatingPage", RatingPage);
        var panel = OpenFromSettings(game);
        App.IsReachable = false;
        game.Run(2);

        // The trip away is finished before the tap, so it must not count against the review that
        // starts afterwards.
        game.Minimise();
        game.Restore(after: 5.Seconds());
        game.Tap(panel.btn5Star);
        game.Run(1);

        Assert.Equal(RatingPage, Assert.Single(App.OpenedUrls));
    }

    [Fact]
    public void A_rating_visitor_left_waiting_walks_out_when_his_bubble_has_drained()
    {
        using var game = Play.ShopVillage();
        game.Tuning.reviewManStayTimer = 3;
        var visits = Scene.Find<ReviewManController>()!;
        var bubble = game.MeetRatingVisitor();
        var visitor = visits.reviewMans[0];
        Assert.Equal(0, Vector3.Distance(visitor.Position + new Vector3(0, 0, 2), bubble.Position), 0.01f);
        double shown = game.SimulatedSeconds;

        game.Run(1.5f);
        // Half of the 3 second stay has gone, so the fill should be near 0.5, with room for the
        // steps in between.
        Assert.InRange(bubble.imgFillAmount.FillAmount, 0.3f, 0.7f);
        // The variable is never reassigned, so this comparison turns true when the bubble is
        // destroyed. The visitor himself takes longer, as he still has to walk out.
        game.RunUntil(() => bubble == null, 3);
        Assert.InRange(game.SimulatedSeconds - shown, 2.5, 3.5);
        game.RunUntil(() => visits.reviewMans.Count == 0, 60);

        Assert.True(bubble == null);
        Assert.False(ReviewManPanel.Instance.IsShow);
    }

    [Fact]
    public void The_rating_visitors_countdown_counts_only_time_in_the_game_and_keeps_across_restarts()
    {
        using var game = Play.ShopVillage();
        // Fetched from the current save at each call, because a restart brings a new one.
        Base_Timer_Inventory.Data Countdown() => game.Save.reviewManInventory.GetData(ReviewManInventory.SpawnTimer)!;
        float before = Countdown().timeLeft;
        game.Run(10);
        float left = Countdown().timeLeft;
        Assert.InRange(before - left, 9, 11);

        game.ComeBack(after: 2.Hours());

        // Two hours away cost at most the few seconds of starting up.
        Assert.InRange(left - Countdown().timeLeft, 0, 3);

        // Once it has run out it rests, until the next start winds it up again.
        Countdown().timeLeft = 1;
        // The countdown ends after one second, and the other five show that it does not wind
        // itself up again during play.
        game.Run(6);
        Assert.True(Countdown().isTimeOut);
        game.ComeBack(after: 1.Minutes());
        float full = game.Tuning.reviewManTimeToSpawn;
        Assert.InRange(Countdown().timeLeft, full - 3, full);
    }
}
