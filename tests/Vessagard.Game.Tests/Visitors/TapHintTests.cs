/*
 * Pins down the tutorial finger as an object of its own: what it follows, who may hide it and when
 * it asks for the camera. The tests call ShowTapHint and HideTapHint directly and read the
 * finger's position, except for the last, where a visitor's bubble brings it. Only one finger
 * exists, so a new call moves it and changes what it belongs to.
 */
namespace Vessagard.Game.Tests;

public class TapHintTests
{
    [Fact]
    public void The_finger_follows_what_it_points_at_and_goes_only_with_it()
    {
        using var game = Play.NewVillage();
        var hint = Tutorial_Tap_Hint.Instance;
        var king = King.Instance.Node;
        var offset = new Vector3(0, 0, 2);
        hint.ShowTapHint(king, offset, isFollow: true);

        king.Position += new Vector3(3, 0, 1);
        game.Step();
        Assert.Equal(king.Position + offset, hint.Node.Position);

        // A hide that names another node is ignored. Only the node the finger points at, or a call
        // without a node, takes it away.
        hint.HideTapHint(Wandering_Worker.Instance.Node);
        Assert.True(game.IsFingerShown);
        hint.HideTapHint(king);
        Assert.False(game.IsFingerShown);
    }

    [Fact]
    public void The_finger_brings_the_camera_when_it_comes_on_and_a_point_stops_it_following()
    {
        using var game = Play.NewVillage();
        var hint = Tutorial_Tap_Hint.Instance;
        var king = King.Instance.Node;
        var near = king.Position + new Vector3(-3, 0, 2);
        var far = king.Position + new Vector3(4, 0, -3);
        // The camera only follows the finger while it still leads the player, as during a side hint.
        Tutorial.Instance.isTutorialWorkerOn = true;
        List<Vector3> cameraAsked = [];
        Request_Panel.onHintArea += (center, _, _) => cameraAsked.Add(center);

        hint.ShowTapHint(near);
        // The finger is already up, so this call moves it without asking for the camera: only the
        // first point is in the list.
        hint.ShowTapHint(far);
        Assert.Equal([near], cameraAsked);
        Assert.Equal(far, hint.Node.Position);

        // Once hidden, the finger counts as coming on anew, so the next call asks for the camera
        // again.
        hint.HideTapHint();
        hint.ShowTapHint(king, Vector3.Zero, isFollow: true);
        Assert.Equal([near, king.Position], cameraAsked);

        // A fixed point ends the following, which is why the King's move below leaves the finger
        // where it is.
        hint.ShowTapHint(near);
        king.Position += new Vector3(2, 0, 2);
        game.Step();
        Assert.Equal(near, hint.Node.Position);
        // Pointing elsewhere now, the finger no longer goes when what it pointed at before goes.
        hint.HideTapHint(king);
        Assert.True(game.IsFingerShown);
    }

    [Fact]
    public void A_visitors_finger_stands_above_his_bubble()
    {
        using var game = Play.NewVillage();
        var hint = Tutorial_Tap_Hint.Instance;
        // The visitor's time is set to 6 and the finger is awaited for 4, so it should come while
        // he is still there.
        game.Tuning.wisemanTimeOut = 6;
        Wiseman_Controller.Instance.ForceSpawnWiseman();
        var face = game.AwaitVisitor(bubble => bubble.objWisemanTapListener);
        var bubble = face.GetInParent<Wandering_Worker_Bubble>()!;

        game.RunUntil(() => game.IsFingerShown, 4);
        Assert.Equal(0, Vector3.Distance(bubble.Position + new Vector3(0, 0, 3), hint.Node.Position), 0.01f);
    }
}
