/*
 * Pairs an icon with a label; Saying replaces the label's text and returns the component for
 * chaining.
 */
namespace Vessagard.Game;

/// <summary>A picture with its amount.</summary>
public class Kit_Amount : Component
{
    public Image Icon = null!;
    public Label Amount = null!;

    public Kit_Amount Saying(string amount)
    {
        Amount.Text = amount;
        return this;
    }
}
