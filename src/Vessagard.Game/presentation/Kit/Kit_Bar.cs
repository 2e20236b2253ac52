/*
 * Holds a bar's fill image and caption for other code to set.
 */
namespace Vessagard.Game;

public class Kit_Bar : Component
{
    public Image Fill = null!;
    public Label Caption = null!;
}
