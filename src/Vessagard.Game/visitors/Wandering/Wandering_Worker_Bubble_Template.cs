/*
 * Builds the node tree of one visitor bubble for the pool. Build makes the root and the component,
 * and three helpers then hang the five faces under one shared parent and store each face's nodes,
 * tap area and images in the component's fields. Art and texts that depend on the visitor are left
 * for the component to fill in when it shows a face.
 */
namespace Vessagard.Game;

/// <summary>The visitor bubble with its five faces.</summary>
public static class Wandering_Worker_Bubble_Template
{
    const float Lift = 0.3f;
    const float TimedHeight = 78;
    const float FaceSize = 46;

    public static Node Build()
    {
        var root = new Node("Visitor Bubble");
        // The faces get a parent of their own, so they can be hidden together while the root and
        // its components stay active.
        var bubble = new Wandering_Worker_Bubble
        {
            objBubble = root.Child("Faces", 0, Lift),
            redTint = Color.Hex("#ff8573"),
            pooling_Returner = root.Add<Pooling_Returner>(),
        };
        AddHireFace(bubble);
        AddSellerFace(bubble);
        AddWisemanFaces(bubble);
        // Added only after the helpers have filled its fields, so that it does not join the tree
        // with faces missing.
        root.Add(bubble);
        root.Add(new Auto_Order { wandering_Worker_Bubble = bubble });
        return root;
    }

    /// <summary>
    /// The worker icons are only a start; ShowFacesOf replaces the sprites with those of the trades
    /// on offer.
    /// </summary>
    static void AddHireFace(Wandering_Worker_Bubble bubble)
    {
        var face = bubble.objBubble.AddBubble("icons/worker", 0, "WanderingWorkerBubble", keepsClear: true);
        face.Icon.Sized(FaceSize, FaceSize);
        var second = face.Frame.Node.AddIcon("icons/worker", FaceSize).At(0, 1);
        // Hidden until a pair is on offer.
        second.Node.SetActive(false);
        face.Frame.Node.AddIcon("visitors/plus", 24).Node.PinnedTo(1, 0).At(-9, 14);
        // The order matters: ShowFacesOf puts the first of a pair on the left and the second on
        // the right, and uses the first alone for a single visitor.
        bubble.imgNewWorkerFaces = [face.Icon, second];
        bubble.objNewWorkerNormalBubble = face.Node;
        bubble.objNormalTapListener = face.Tap;
        // This is the frame, not the icon, so a full village reddens the bubble around the face.
        bubble.workerIcon = face.Frame;
    }

    /// <summary>
    /// The label starts without text, as the time left is known only once a seller arrives.
    /// </summary>
    static void AddSellerFace(Wandering_Worker_Bubble bubble)
    {
        var face = bubble.objBubble.AddBubble("icons/gift", 0, "IAPWorkerBubble", 80, 84, keepsClear: true);
        face.Frame.Color = Color.Hex("#ffe9a8");
        face.Icon.Sized(48, 48).FromTop(7).Node.Wiggling();
        bubble.txtIAPTimer = face.Frame.Node.AddText(null, Text_Style.Heading, 70, 26).WithSize(17).FromBottom(6);
        bubble.objNewWorkerIAPBubble = face.Node;
        bubble.objIAPTapListener = face.Tap;
    }

    /// <summary>
    /// The out arguments store each bar straight in its own field, where OnUpdate finds it. The
    /// gift has no icon yet because its reward differs from visit to visit.
    /// </summary>
    static void AddWisemanFaces(Wandering_Worker_Bubble bubble)
    {
        var gift = AddTimedFace(bubble, null, "WisemanWorkerBubble", out bubble.imgWisemanFill);
        bubble.objWisemanBubble = gift.Node;
        bubble.objWisemanTapListener = gift.Tap;
        bubble.imgWisemanReward = gift.Icon;

        var heal = AddTimedFace(bubble, "icons/heart", "WisemanHealBubble", out bubble.imgWisemanHealerFill);
        bubble.objWisemanHealBubble = heal.Node;
        bubble.objWisemanHealTapListener = heal.Tap;

        var speed = AddTimedFace(bubble, "icons/speed", "WisemanSpeedBubble", out bubble.imgWisemanSpeedFill);
        bubble.objWisemanSpeedBubble = speed.Node;
        bubble.objWisemanSpeedTapListener = speed.Tap;
    }

    /// <summary>
    /// The common look of the three wiseman faces: an icon, a video badge in the corner and the bar
    /// that counts the stay down.
    /// </summary>
    static Kit_Bubble AddTimedFace(Wandering_Worker_Bubble bubble, string? icon, string tag, out Image fill)
    {
        var face = bubble.objBubble.AddBubble(icon, 0, tag, 72, TimedHeight, keepsClear: true);
        face.Icon.Sized(44, 44).FromTop(8);
        face.Frame.Node.AddIcon("icons/video", 30).Node.PinnedTo(1, 1).At(-3, -4);
        fill = face.Frame.Node.AddBar(54, 14, Tone.Purple).FromBottom(10).Fill;
        return face;
    }
}
