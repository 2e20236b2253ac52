/*
 * Assembles the museum's outdoor node and hands its parts to one Museum component. The node starts
 * as a ruin, with the dirt and all four bubbles inactive, and carries the sprites for the later
 * two states with it. Nothing here chooses a state; Build only prepares what the component needs
 * to show one.
 */
namespace Vessagard.Game;

/// <summary>The museum as it stands in the world.</summary>
public static class Museum_Template
{
    const string Tag = "Museum";

    // Wide enough to be seen from the village, so that the take-down bubble never floats over bare fog.
    const float FogRadius = 6.6f;
    const float ClearedRadius = 6.5f;
    const float RuinBubbleLift = 2.2f;
    /// <summary>
    /// The star and the box hang at this height, and the "tomorrow" bubble one lower, at 4.3.
    /// </summary>
    const float RoofBubbleLift = 5.3f;

    public static Node Build(World_Place place)
    {
        var root = new Node("Museum");
        var looks = root.Child("Looks");
        var ruin = Art.Get("exploration/museum_ruin");
        // The renderer starts with the same sprite that is passed on as sprState1, so the picture
        // matches the first state from the beginning.
        var building = looks.Add(new SpriteRenderer { Sprite = ruin });
        var dirt = root.Child("Dirt", z: 0.3f).Inactive();
        dirt.AddSprite("exploration/dirt", layer: Sort_Layer.GroundDetail);
        root.Add(new NavObstacle { Size = new Vector2(5.6f, 2.4f), Offset = new Vector2(0, 1) });
        // The building and three of its bubbles share this tag, so a tap on any of them reports
        // the same target. The take-down bubble has a tag of its own, which lets its tap be told
        // apart.
        root.AddTapArea(Tag, new Vector2(5.6f, 4.6f), 2);

        root.Add(
            new Museum
            {
                sprRenderer = building,
                sprState1 = ruin,
                sprState2 = Art.Get("exploration/museum_site"),
                sprState3 = Art.Get("exploration/museum_open"),
                objDirtState1 = dirt,
                fowSetActive = root.AddFogHider(FogRadius, looks, building).WithRevealer(ClearedRadius, key: "MUSEUM"),
                objMuseumTakedownBubble = root.AddBubble(
                        "icons/trade_explorer",
                        RuinBubbleLift,
                        "MuseumTakedown",
                        keepsClear: true
                    )
                    .Node.Inactive(),
                objMuseumTomorrowBubble = root.AddBubble(
                        "exploration/tomorrow",
                        RoofBubbleLift - 1,
                        Tag,
                        keepsClear: true
                    )
                    .Node.Inactive(),
                objMuseumUnlockedBubble = root.AddBubble("icons/star", RoofBubbleLift, Tag, keepsClear: true)
                    .Node.Inactive(),
                objMuseumBubble = root.AddBubble("visitors/purple_box", RoofBubbleLift, Tag, keepsClear: true)
                    .Node.Inactive(),
                centerOfMuseumPosition = root.Child("Centre", z: 1.5f),
                attackMuseumPosition = root.Child("Work Spot", -2.4f, -1.2f),
                deliveryPosition = root.Child("Delivery Spot", z: -1.2f),
            }
        );
        return root;
    }
}
