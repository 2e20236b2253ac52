/*
 * Holds a badge's count label for other code to fill.
 */
namespace Vessagard.Game;

public class Kit_Badge : Component
{
    public Label Count = null!;
}
