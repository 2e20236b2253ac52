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

        hint.HideTapHint(Wandering_Worker.Instance.Node);
        Assert.True(game.IsFingerShown);
        hint.HideTapHint(king);
        Assert.False(game.IsFingerShown);
    }
}
