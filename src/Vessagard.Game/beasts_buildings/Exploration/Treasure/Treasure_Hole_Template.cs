/*
 * Builds the dig site for one artifact: a standard explorer resource with two worker slots, to
 * which a search bubble, a tap area, a fade and a Treasure_Hole are added. The Treasure_Hole takes
 * over the bubble and the tap area, and both stay off until it shows them.
 */
namespace Vessagard.Game;

public static class Treasure_Hole_Template
{
    const string Tag = "TreasureHole";
    const float Radius = 0.8f;
    const float BubbleLift = 1.1f;
    const float MoundTapDrop = -0.8f;

    public static Node Build(Artifact_Data artifact)
    {
        var record = new Object_Resources_Data
        {
            uid = "TREASURE_HOLE",
            level = 1,
            resources_State_Data = Resource_Stages.Of(Resource_Stages.TreasureHole),
        };
        // The names complete the sprite names, and their order is the order of the looks handed to
        // the resource, from untouched to dug out.
        string[] stages = ["marked", "started", "deep", "empty"];
        Sprite[] looks = [.. stages.Select(stage => Art.Get("exploration/hole_" + stage))];
        var hole = Resource_Template.Standard(
            "Treasure Hole",
            Worker_Group.Worker_Group_Type.Explorer,
            record,
            looks,
            Radius,
            slots: 2
        );
        hole.actionProcessHeight = 2.6f;
        hole.spriteRenderer.SortLayer = Sort_Layer.Shadow;

        var root = hole.Node;
        var bubble = root.AddBubble("exploration/search", BubbleLift, Tag, keepsClear: true).Hidden();
        // The mound answers taps only while its bubble shows, and stays on the mound when the bubble moves aside.
        var mound = root.AddTapArea(Tag, new Vector2(2.2f, 1.6f), BubbleLift + MoundTapDrop, root);
        mound.SetActive(false);
        root.Add(new Fade_Animation { spriteRenderers = [hole.spriteRenderer] });
        // Resource and hole point at each other, so the resource has to be built first and
        // receives its treasure_Hole here.
        hole.treasure_Hole = root.Add(
            new Treasure_Hole
            {
                object_Resources = hole,
                fog_Of_War_Object_SetActive = hole.fog_Of_War_Object_SetActive,
                artifact_Data = artifact,
                objDiscoveryWorldUI = bubble.Node,
                objMoundTap = mound,
            }
        );
        return root;
    }
}
