/*
 * Shows short texts at points in the world, reusing their nodes. A content moves from notUsed to
 * inUsed when shown, and back when it calls TakeBack; a new one is spawned only when none is free.
 */
namespace Vessagard.Game;

/// <summary>A pool of short texts that float over the world.</summary>
public class World_Pop_Up : Component
{
    const float ShowSeconds = 1;

    public Func<Node> popUpTemplate = Bubble_Template.PopUp;
    public Node spawnParent = null!;
    public List<World_Pop_Up_Content> notUsed = [];
    public List<World_Pop_Up_Content> inUsed = [];

    public void ShowWorldPopUp(Vector3 objPos, string text, Sprite? sprite = null)
    {
        var content = TakeContent();
        inUsed.Add(content);
        content.Node.Position = objPos;
        content.Show(text, ShowSeconds, TakeBack, sprite);
    }

    World_Pop_Up_Content TakeContent()
    {
        if (notUsed.Count == 0)
            return Scene.Spawn(popUpTemplate, spawnParent).Get<World_Pop_Up_Content>()!;

        var oldest = notUsed[0];
        notUsed.RemoveAt(0);
        return oldest;
    }

    void TakeBack(World_Pop_Up_Content content)
    {
        // A content handed back twice is listed as free only once, so two pop-ups do not end up
        // sharing it.
        if (inUsed.Remove(content))
            notUsed.Add(content);
    }
}
