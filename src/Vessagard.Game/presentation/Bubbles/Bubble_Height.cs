/*
 * Sets the height of a bubble's rectangle, at start and on request.
 */
namespace Vessagard.Game;

/// <summary>Lifts a bubble above its owner.</summary>
public class Bubble_Height : Component
{
    public UiRect rectTransform = null!;
    public float height;

    protected override void OnStart() => SetHeight(height);

    public void SetHeight(float height)
    {
        // Stored so that OnStart does not undo an earlier call.
        this.height = height;
        rectTransform.Position = new Vector2(0, height);
    }
}
