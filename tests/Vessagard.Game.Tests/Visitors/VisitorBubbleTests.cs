using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game.Tests;

public class VisitorBubbleTests
{
    static Wandering_Worker_Bubble BubbleOf(Node face) => face.GetInParent<Wandering_Worker_Bubble>()!;

    /// <summary>Brings the visitor of one face to the village, and gives his bubble, its tap and the panel it opens.</summary>
    static (Node Face, Action Tap, Base_Panel? Panel) Visitor(Play game, string face)
    {
        switch (face)
        {
            case "hire":
            {
                var tap = game.AwaitNewcomer();
                return (tap, () => BubbleOf(tap).OnNewWorkerBtnTap(), null);
            }
            case "seller":
            {
                var bubble = game.MeetSeller();
                return (bubble.objIAPTapListener, bubble.OnNewWorkerIAPBtnTap, Scene.Find<IAP_Starter_Pack_Panel>());
            }
            case "gift":
            {
                Wiseman_Controller.Instance.ForceSpawnWiseman();
                var tap = game.AwaitVisitor(bubble => bubble.objWisemanTapListener);
                return (tap, BubbleOf(tap).OnWisemanBtnTap, Scene.Find<Wiseman_Panel>());
            }
            case "healer":
            {
                var tap = game.CallHealerFor(Trade.Harvester);
                return (tap, BubbleOf(tap).OnWisemanHealBtnTap, Scene.Find<Wiseman_Healer_Panel>());
            }
            default:
            {
                Scene.Find<Wiseman_Speed_Controller>()!.SpawnWisemanSpeed();
                var tap = game.AwaitVisitor(bubble => bubble.objWisemanSpeedTapListener);
                return (tap, BubbleOf(tap).OnWisemanSpeedBtnTap, Scene.Find<Wiseman_Speed_Panel>());
            }
        }
    }

    [Theory]
    [InlineData("hire")]
    [InlineData("seller")]
    [InlineData("gift")]
    [InlineData("healer")]
    [InlineData("speed")]
    public void No_visitor_answers_a_tap_while_a_request_is_being_answered(string face)
    {
        using var game = Play.NewVillage();
        var (tap, tapBubble, panel) = Visitor(game, face);
        var asking = game.OpenRequest(Trade.Woodcutter).worker_Group;

        tapBubble();
        game.Run(1);

        Assert.True(tap.ActiveInScene);
        Assert.Same(asking, Request_Panel.Instance.worker_Group);
        Assert.True(Request_Panel.Instance.IsShow);
        Assert.False(panel?.IsShow ?? false);
    }
}
