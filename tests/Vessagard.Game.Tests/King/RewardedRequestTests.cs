/*
 * Brings up worker request bubbles in a village and checks when one is offered for a video, how
 * long the offer stands and what taking it costs. Each test sets the chance to 100 and chooses the
 * minimum cost and the cooldown itself, so that only the condition under test decides the outcome.
 * The cooldown belongs to the world, while the offer flag sits on each group's own ads component.
 * Bubbles come either from a finished order or from a direct call to CheckIsReadyToOrder, and the
 * tests then read that flag.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class RewardedRequestTests
{
    /// <summary>A village whose woodcutters' next request is offered for a video.</summary>
    static Play VillageDueAnOffer()
    {
        var game = Play.Court();
        game.Tuning.rewardedRequestChance = 100;
        game.Tuning.rewardedRequestMinimumCost = 1;
        var woodcutters = game.Order(Trade.Woodcutter);
        // The offer is decided when a bubble shows, so the cooldown has to be out before the
        // finished job brings up the next one.
        game.World.rewardedRequestCooldown = 0;
        game.Finish(woodcutters);
        game.BubbleOf(Trade.Woodcutter);
        return game;
    }

    static (int Food, int Wood) Stock(Play game) => (game.Stored(Currency_Type.Food), game.Stored(Currency_Type.Wood));

    [Fact]
    public void A_request_on_offer_is_carried_out_for_a_video_watched_to_its_end()
    {
        using var game = VillageDueAnOffer();
        var offer = game.GroupOf(Trade.Woodcutter).worker_Group_Ads;
        Assert.True(offer.isAdsUsable && offer.objAdsFillBar.ActiveSelf);
        Assert.True(game.World.isFirstRewardedRequestPass);
        // Making the offer has already restarted the cooldown, and the tolerance allows for the
        // time that has run since.
        Assert.Equal(game.Tuning.secondAndLaterRewardedRequest, game.World.rewardedRequestCooldown, tolerance: 1);

        var panel = game.OpenRequest(Trade.Woodcutter);
        // Read with the panel open and before the video, so that the equal stock at the end shows
        // that neither food nor wood was spent.
        var stock = Stock(game);
        game.Press(panel.btnActionRewardedRequest);
        game.Tap("Close Video");
        // A video closed early grants nothing: the panel stays open, time is back at normal scale
        // and the same button can be pressed again.
        game.Run(1);
        Assert.Equal((true, 1f), (panel.IsShow, Time.Scale));

        game.SitThroughVideo(panel.btnActionRewardedRequest);

        Assert.False(panel.IsShow);
        Assert.Equal(stock, Stock(game));
        // The helper had finished the previous job, so a job that is not done means that the
        // request was carried out.
        Assert.False(game.GroupOf(Trade.Woodcutter).work.workData.isJobDone);
    }

    [Fact]
    public void An_offer_lasts_its_time_and_no_second_one_starts_while_it_does()
    {
        using var game = VillageDueAnOffer();
        // With the cooldown out again, only the woodcutters' standing offer can keep the
        // harvesters from getting one.
        game.World.rewardedRequestCooldown = 0;
        game.Finish(game.Order(Trade.Harvester));
        game.BubbleOf(Trade.Harvester);
        Assert.Equal(
            (true, false),
            (
                game.GroupOf(Trade.Woodcutter).worker_Group_Ads.isAdsUsable,
                game.GroupOf(Trade.Harvester).worker_Group_Ads.isAdsUsable
            )
        );

        var panel = game.OpenRequest(Trade.Woodcutter);
        Assert.True(panel.btnActionRewardedRequest.Node.ActiveSelf);
        game.RunUntil(() => !game.GroupOf(Trade.Woodcutter).worker_Group_Ads.isAdsUsable, 60);

        // When the offer runs out under an open panel, only the video button goes; the request
        // itself can still be answered.
        Assert.Equal((false, true), (panel.btnActionRewardedRequest.Node.ActiveSelf, panel.IsShow));
        Assert.False(game.GroupOf(Trade.Woodcutter).worker_Group_Ads.objAdsFillBar.ActiveSelf);
    }

    /// <summary>
    /// A minimum of 9999 makes the request too cheap to count as dear, so it is offered only when
    /// the store is empty. The farmer is refused despite a minimum of 1 and an empty store, because
    /// that request cannot go ahead.
    /// </summary>
    [Theory]
    [InlineData(Trade.Woodcutter, 1, true, true)]
    [InlineData(Trade.Woodcutter, 9999, true, false)]
    [InlineData(Trade.Woodcutter, 9999, false, true)]
    [InlineData(Trade.Farmer, 1, false, false)]
    public void Only_a_dear_or_unaffordable_request_that_can_go_ahead_is_offered_for_a_video(
        Trade trade,
        int minimumCost,
        bool isStocked,
        bool isOffered
    )
    {
        // A farmer with no farm asks in red, with a hint in place of a request.
        using var game = Village(1, save => save.GetWorldData().inventory = new Inventory(), (trade, 1));
        game.Tuning.rewardedRequestChance = 100;
        game.Tuning.rewardedRequestMinimumCost = minimumCost;
        if (isStocked)
            game.Give(9999, Currency_Type.Food);
        game.RunUntil(Crew().IsAsking);
        Assert.Equal(trade == Trade.Farmer, Crew().worker_Group_Hover.isRedIconUsing);

        // The bubble is already up, so once the cooldown is cleared the check is run again by hand
        // to have the offer decided.
        game.World.rewardedRequestCooldown = 0;
        Crew().CheckIsReadyToOrder(true, false);
        game.Run(1);

        Assert.Equal(isOffered, Crew().worker_Group_Ads.isAdsUsable);
    }

    [Fact]
    public void A_bubble_shown_while_the_cooldown_runs_is_passed_over_and_the_first_after_it_is_offered()
    {
        using var game = Village(1, (Trade.Woodcutter, 1));
        game.Tuning.rewardedRequestChance = 100;
        game.Tuning.rewardedRequestMinimumCost = 1;
        game.RunUntil(Crew().IsAsking);
        game.World.rewardedRequestCooldown = 20;

        AskAgain();
        Assert.False(Crew().worker_Group_Ads.isAdsUsable);

        // The first AskAgain used up 1 of the 20, so this run ends at 21, just past the cooldown.
        game.Run(20);
        AskAgain();
        Assert.True(Crew().worker_Group_Ads.isAdsUsable);

        void AskAgain()
        {
            Crew().CheckIsReadyToOrder(true, false);
            game.Run(1);
        }
    }

    [Fact]
    public void A_cooldown_that_restarts_itself_offers_a_shown_bubble_when_it_runs_out_and_starts_again()
    {
        using var game = Village(1, (Trade.Woodcutter, 1));
        (game.Tuning.rewardedRequestChance, game.Tuning.rewardedRequestMinimumCost) = (100, 1);
        game.Tuning.isRewardedRequestTimerRestartInstantly = true;
        game.RunUntil(Crew().IsAsking);
        Assert.False(Crew().worker_Group_Ads.isAdsUsable);

        // Nothing asks again here: the bubble already on show must get its offer when the 5 run
        // out. The run of 6 leaves the restarted cooldown about 1 below its full length, within
        // the tolerance of 2.
        game.World.rewardedRequestCooldown = 5;
        game.Run(6);

        Assert.True(Crew().worker_Group_Ads.isAdsUsable);
        Assert.Equal(game.Tuning.secondAndLaterRewardedRequest, game.World.rewardedRequestCooldown, tolerance: 2);
    }
}
