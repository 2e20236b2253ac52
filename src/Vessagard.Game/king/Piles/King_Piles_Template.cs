/*
 * Builds what stands round the throne: piles with unloading spots, the King's tap areas, and the
 * hoard with its collect bubble. Each pile is given a function that reads its own count from the
 * save, while the hoard and bubble are handed to a King_Sprite_Changer that switches them during
 * play.
 */
namespace Vessagard.Game;

/// <summary>The goods round the throne, and the bubble that asks for them to be collected.</summary>
public static class King_Piles_Template
{
    /// <summary>
    /// Pictures king/hoard_0 to king/hoard_5 must exist. This number also caps the tier that
    /// King_Sprite_Changer can reach.
    /// </summary>
    const int HoardLooks = 6;
    const float HoardOffset = -1.35f;
    const float BubbleLift = 3.7f;

    public static void Attach(King king)
    {
        var piles = king.Node.Child("Piles");
        // AddPile returns the unloading spot, so these fields hold the places beside the piles,
        // not the piles. The builder has a spot but no pile.
        king.king_Unload_Positions = piles.Add(
            new King_Unload_Positions
            {
                fruitUnloadPosition = AddPile(piles, "tomato", -2.5f, -0.9f, saved => saved.tomato),
                farmerUnloadPosition = AddPile(piles, "carrot", -3.9f, 0.2f, saved => saved.carrot),
                hunterUnloadPosition = AddPile(piles, "meat", -2.4f, 0.9f, saved => saved.meat),
                woodUnloadPosition = AddPile(piles, "wood", 2.5f, -0.9f, saved => saved.wood),
                stoneUnloadPosition = AddPile(piles, "stone", 3.9f, 0.2f, saved => saved.stone),
                builderUnloadPosition = piles.Child("Builder Unload", 0, -2.4f),
            }
        );
        AddPile(piles, "copper", 2.4f, 0.9f, saved => saved.copper);

        // A tall, narrow area and a low, wide one together form a rough cross, and a tap on either
        // counts as the King.
        king.Node.AddTapArea("King", new(3.2f, 5.4f), lift: 0.9f);
        king.Node.AddTapArea("King", new(6.6f, 2.8f), lift: 0.3f);
        king.Node.Add<King_Tap>();
        king.Node.Add(Hoard(king, piles));
    }

    /// <summary>Adds a pile, and returns the spot just outside it where workers put their load down.</summary>
    static Node AddPile(Node parent, string goods, float x, float z, Func<Save_Piles, int> countOf)
    {
        var node = parent.Child($"Pile of {goods}", x, z);
        var sprite = node.AddSprite($"king/pile_{goods}_0");
        // King_Pile acts only when the count differs from the last one shown, which starts at
        // zero. Without this line an empty pile would be drawn until its first delivery.
        sprite.Enabled = false;
        node.Add(
            new King_Pile
            {
                goods = goods,
                countOf = countOf,
                spriteRenderer = sprite,
                animator = node.Add(new Animator().State(Kit_Clips.Rest()).State(Kit_Clips.Punch(node))),
            }
        );
        // Half a unit further out on the pile's own side, and 0.3 less in z: the tomato pile at
        // (-2.5, -0.9) gets its spot at (-3, -1.2).
        return parent.Child($"Unload {goods}", x + MathF.Sign(x) * 0.5f, z - 0.3f);
    }

    static King_Sprite_Changer Hoard(King king, Node parent)
    {
        var offlinePile = parent.Child("Offline Pile", 0, HoardOffset).Popping().Inactive();
        offlinePile.AddSprite("visitors/offline_pile");
        offlinePile.Child("Glitter", 0, 0.7f).AddSparkles(loops: true);

        // One bubble carries both icons, the normal one and a chest for passive income.
        // King_Sprite_Changer shows one of them at a time.
        var bubble = king.Node.AddBubble("king/collect", BubbleLift, "King", keepsClear: true).Hidden();
        return new()
        {
            spriteRenderer = parent.Child("Hoard", 0, HoardOffset).AddSprite("king/hoard_0"),
            sprites = [.. Enumerable.Range(0, HoardLooks).Select(tier => Art.Get($"king/hoard_{tier}"))],
            kingAnim = king.kingAnimator,
            objPassiveIncomePiles = offlinePile,
            objCollectBubble = bubble.Node,
            objNormalHintIcon = bubble.Icon.Node,
            objPassiveIncomeHintIcon = bubble.Frame.Node.AddIcon("icons/chest", 46).Node.Wiggling(),
        };
    }
}
