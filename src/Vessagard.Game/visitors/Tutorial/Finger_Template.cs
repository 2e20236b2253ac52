/*
 * Builds the tapping hand, either in the world with its hint component or hidden on a button. Both
 * ways share AddHand, which returns the node at the fingertip, so callers place the spot that is
 * pointed at.
 */
namespace Vessagard.Game;

/// <summary>The tutorial's pointing hand, in the world and on panels.</summary>
public static class Finger_Template
{
    const float Width = 62,
        Height = 80;
    const float TapSeconds = 0.9f;
    const float Lift = 16;

    public static Tutorial_Tap_Hint InWorld(Node parent)
    {
        var root = parent.Child("Tutorial Finger");
        var canvas = root.AddWorldUi("Finger", layer: Sort_Layer.Popups).Inactive();
        AddHand(canvas);
        return root.Add(new Tutorial_Tap_Hint { objMain = canvas });
    }

    /// <summary>A hidden hand that points down at the top of a button.</summary>
    public static Node Over(Button button) => AddHand(button.Node).PinnedTo(0.9f, 0.6f).Inactive();

    static Node AddHand(Node parent)
    {
        var tip = parent.Ui("Hand").Sized(0, 0).Popping();
        var ripple = tip.AddIcon("visitors/ripple", 56);
        var hand = tip.AddPicture("visitors/finger", Width, Height).At(8, Height / 2).Node;
        // The ripple has faded out by 0.55, when the hand is highest. Its scale can therefore drop
        // from 1.2 back to 0.3 unseen as the loop restarts, and the hand ends at 0, where it
        // began.
        hand.Playing(
            new Clip("Tap", TapSeconds, loop: true)
                .Move(hand, null, Curve.Of((0, 0), (0.55f, Lift), (0.8f, Lift * 0.8f), (1, 0)))
                .Scale(ripple.Node, Curve.Of((0, 0.3f), (0.5f, 1.1f), (1, 1.2f)))
                .Fade(ripple, Curve.Linear((0, 1), (0.55f, 0), (1, 0)))
        );
        return tip;
    }
}
