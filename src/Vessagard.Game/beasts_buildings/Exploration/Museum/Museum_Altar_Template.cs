/*
 * Turns an empty spot into a working altar. Attach builds the artifact with its picture, name and
 * animator, adds one pedestal for each entry in Styles, and lets UseStyle leave a single pedestal
 * visible.
 */
namespace Vessagard.Game;

/// <summary>A pedestal in one of several styles, with its artifact and the artifact's name.</summary>
public static class Museum_Altar_Template
{
    const float TopHeight = 1.42f;

    static string[] Styles => ["column", "draped", "cushion"];

    /// <param name="variety">Any number; neighbouring numbers give different styles.</param>
    public static Museum_Altar Attach(Node spot, Artifact_Data artifact, int variety)
    {
        spot.Add<SortingGroup>();
        var shown = spot.Child("Artifact");
        var picture = shown.Child("Picture").Add(new SpriteRenderer { SortOrder = 2 });
        shown.AddWorldUi("Name", -TopHeight - 0.85f).AddText(artifact.title, Text_Style.Heading, 126, 36).WithSize(14);

        var altar = new Museum_Altar
        {
            artifact_Data = artifact,
            objArtifact = shown,
            artifactRenderer = picture,
            animArtifact = shown.Add(
                new Animator()
                    .State("Artifact Idle", Kit_Clips.Bob(picture.Node, 0.14f, 2.4f))
                    .State(Kit_Clips.Pop(picture.Node, 0.5f))
                    .When("key", 1, "Pop")
            ),
        };
        // Both lists must grow together and in the same order, because UseStyle uses one index for
        // the pedestal and for the artifact's resting place.
        foreach (string style in Styles)
        {
            altar.objsStyle.Add([spot.Child(style).AddSprite("exploration/altar_" + style).Node]);
            altar.posStyle.Add(Maths.OnGround(0, TopHeight));
        }
        // Styles count from 1, as 0 means bare. Varieties 0, 1 and 2 give styles 1, 2 and 3, and
        // variety 3 starts again at 1.
        altar.UseStyle(1 + variety % Styles.Length);
        return spot.Add(altar);
    }
}
