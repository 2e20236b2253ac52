/*
 * Hides a renderer and the direct children of its node on creation, then shows both at a sprite
 * change that arrives when the object is no longer alive.
 */
namespace Vessagard.Game;

/// <summary>Keeps a renderer and its children out of sight until their object is built.</summary>
public class Sprite_Renderer_Active_By_Object_Resource : Component
{
    public Object_Resources object_Resources = null!;
    public SpriteRenderer spriteRenderer = null!;

    protected override void OnCreate()
    {
        Show(false);
        object_Resources.onSpriteChange += Object_Resources_onSpriteChange;
    }

    protected override void OnDestroy() => object_Resources.onSpriteChange -= Object_Resources_onSpriteChange;

    public void SetActiveChildren(Node parent, bool isActive)
    {
        foreach (var child in parent.Children)
            child.SetActive(isActive);
    }

    void Object_Resources_onSpriteChange(Sprite? sprite, int currentSpriteSector)
    {
        // A change while the object still lives is only progress towards the building, so nothing
        // is shown yet.
        if (object_Resources.m_IsAlive)
            return;

        if (object_Resources.building_Upgrade != null)
            object_Resources.building_Upgrade.VisualizeUpgrade();
        Show(true);
    }

    void Show(bool isShown)
    {
        spriteRenderer.Enabled = isShown;
        // Disabling the renderer leaves its child nodes active, so they are switched separately.
        SetActiveChildren(spriteRenderer.Node, isShown);
    }
}
