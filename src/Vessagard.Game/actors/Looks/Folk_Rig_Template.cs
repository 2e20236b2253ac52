namespace Vessagard.Game;

public static class Folk_Rig_Template
{
    // The heights of the joints above the feet, in world units, as the art is drawn.
    const float HipHeight = 0.12f;
    const float HandHeight = 0.45f - HipHeight;
    const float NeckHeight = 0.76f - HipHeight;
    const float LoadHeight = 0.52f - HipHeight;

    enum Depth
    {
        Bindle,
        Feet,
        Body,
        BackHand,
        Tool,
        Head,
        Hat,
        Load,
        FrontHand,
    }

    /// <param name="holder">Gets the rig and its animator, and the snore, which must never be mirrored.</param>
    /// <param name="mirror">The node that is mirrored to turn the figure round.</param>
    public static Folk_Rig Build(Node holder, Node mirror, string look)
    {
        var figure = mirror.Child("Figure");
        var torso = figure.Child("Torso", 0, HipHeight);
        var head = Part(torso, "Head", "folk/head", Depth.Head, 0, NeckHeight);
        var backHand = Part(torso, "Back Hand", "folk/hand", Depth.BackHand, -0.34f, HandHeight);
        var frontHand = Part(torso.Child("Arm", 0, HandHeight), "Front Hand", "folk/hand", Depth.FrontHand);

        var rig = new Folk_Rig
        {
            figure = figure,
            torso = torso,
            backFoot = Part(figure, "Back Foot", "folk/foot", Depth.Feet, -0.18f).Node,
            frontFoot = Part(figure, "Front Foot", "folk/foot", Depth.Feet, 0.16f).Node,
            backHand = backHand.Node,
            frontHand = frontHand.Node,
            head = head,
            hat = head.Node.Child("Hat").Add(new SpriteRenderer { SortOrder = (int)Depth.Hat }),
            body = torso.Add(new SpriteRenderer { SortOrder = (int)Depth.Body }),
            tool = frontHand.Node.Child("Tool").Add(new SpriteRenderer { SortOrder = (int)Depth.Tool }),
            bindle = Part(torso, "Bindle", "folk/bindle", Depth.Bindle, -0.24f, 0.5f),
            snore = holder.Child("Snore", 0, 1.2f).AddSprite("folk/snore", 0, Sort_Layer.Effects),
            skin = [head, backHand, frontHand],
        };
        rig.animator = holder.Add(Folk_Clips.AnimatorFor(rig));
        rig.Show(head.Sprite!, Folk_Rig.Prop.Tool);
        holder.Add(rig).Dress(look);
        return rig;
    }

    /// <summary>The picture of whatever the figure carries in its arms.</summary>
    public static SpriteRenderer AddLoad(Folk_Rig rig) =>
        rig
            .torso.Child("Plate", 0.34f, LoadHeight)
            .Inactive()
            .Child("Load")
            .Add(new SpriteRenderer { SortOrder = (int)Depth.Load });

    static SpriteRenderer Part(Node parent, string name, string art, Depth depth, float x = 0, float z = 0) =>
        parent.Child(name, x, z).AddSprite(art, (int)depth);
}
