/*
 * Puts a picture on an actor's plate node and takes it away again: callers use TurnOn with a
 * sprite and a scale, and TurnOff to clear it. The plate starts turned off. Either reference may
 * be null, and then that half of the work is skipped.
 */
namespace Vessagard.Game;

/// <summary>Shows the item that an actor carries.</summary>
public class Object_Plate : Actor_Component
{
    public SpriteRenderer? spriteRenderer;
    public Node? objPlate;

    public bool m_IsPlateEnable => objPlate != null && objPlate.ActiveSelf;

    protected override void OnStart() => TurnOff();

    public void TurnOn(Sprite? sprite, float scale) => TurnOn(sprite, new Vector3(scale));

    public void TurnOn(Sprite? sprite, Vector3 scale)
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.Sprite = sprite;
            spriteRenderer.Alpha = 1;
            // The picture is flat, so scale.Z is dropped.
            spriteRenderer.Node.LocalScale = new Vector2(scale.X, scale.Y);
        }
        if (objPlate != null)
            objPlate.SetActive(true);
    }

    public void TurnOff()
    {
        if (objPlate != null)
            objPlate.SetActive(false);
        if (spriteRenderer != null)
            spriteRenderer.Sprite = null;
    }
}
