/*
 * Builds up a building's look cumulatively: each sprite change of the watched object compares the
 * index of every part with the current stage and switches the part on or off.
 */
namespace Vessagard.Game;

/// <summary>A building drawn in parts, one more for each stage passed.</summary>
public class Seperated_Object_Building : Component
{
    public Object_Resources object_Resources = null!;
    public Node?[] objs = [];

    protected override void OnCreate() => object_Resources.onSpriteChange += Object_Resources_onSpriteChange;

    protected override void OnDestroy() => object_Resources.onSpriteChange -= Object_Resources_onSpriteChange;

    void Object_Resources_onSpriteChange(Sprite? sprite, int currentSpriteSector)
    {
        for (var i = 0; i < objs.Length; i++)
        {
            var part = objs[i];
            // At stage 1, parts 0 and 1 show and part 2 stays hidden; an empty slot is skipped.
            if (part != null)
                part.SetActive(currentSpriteSector >= i);
        }
    }
}
