/*
 * Builds the nodes for the emoji and speech bubbles over an actor, and for the amounts that pop up
 * in the world. Each is built inactive, so nothing shows until the component added to it is told
 * to show something.
 */
namespace Vessagard.Game;

/// <summary>What floats over actors: emoji, speech and amounts.</summary>
public static class Bubble_Template
{
    public static Emoji_Bubble Emoji(Node actor, float lift)
    {
        var bubble = actor.AddBubble(null, lift, width: 52, height: 50, keepsClear: true);
        return bubble
            .Node.Inactive()
            .Add(
                new Emoji_Bubble
                {
                    objBubblePointLeft = bubble.Frame.Node,
                    imgs = [bubble.Icon],
                    IdleEmoji = new Icon_Data { icon = Art.Get("emoji/idle") },
                    SadEmoji = new Icon_Data { icon = Art.Get("emoji/sad") },
                }
            );
    }

    public static Message_Bubble Message(Node actor, float lift)
    {
        var bubble = actor.AddBubble(null, lift, width: 220, height: 74, keepsClear: true);
        // The 200 by 60 text box leaves a margin inside the 220 by 74 frame.
        var text = bubble.Frame.Node.AddText(null, Text_Style.Heading, 200, 60).WithSize(18).At(0, 2);
        return bubble.Node.Inactive().Add(new Message_Bubble { objBubblePointLeft = bubble.Frame.Node, txts = [text] });
    }

    public static Node PopUp()
    {
        var root = new Node("Pop Up").Inactive();
        var price = root.AddWorldUi("Canvas", 0, Sort_Layer.Popups)
            .AddPrice(null, 92, 30, Text_Style.Outlined)
            .At(12, 0);
        price.Amount.Color = Color.Hex("#ffe9a0");
        // The price swells from 0.4 to 1.2 of its size by 0.12 and settles at 1 by 0.22, while it
        // moves from -30 to 12 and fades out from 0.75 on. World_Pop_Up takes the content back
        // after a ShowSeconds of 1, so change the two lengths together.
        var rise = new Clip("Rise", 1)
            .Scale(price.Node, Curve.Linear((0, 0.4f), (0.12f, 1.2f), (0.22f, 1), (1, 1)))
            .Move(price.Node, null, Curve.Of((0, -30), (0.4f, 0), (1, 12)))
            .Fade(price.Node.Add<UiGroup>(), Curve.Linear((0, 1), (0.75f, 1), (1, 0)));
        root.Playing(rise).Add(new World_Pop_Up_Content { txt = price.Amount, img = price.Icon });
        return root;
    }
}
