/*
 * Switches a badge on and off, starting hidden. Show with null or empty text leaves the label's
 * earlier text in place.
 */
namespace Vessagard.Game;

/// <summary>A red-dot badge with a count.</summary>
public class Base_Alert : Game_Component
{
    public Node objAlert = null!;
    public Label txtAlertCount = null!;

    protected override void OnCreate() => Hide();

    public void Show(string? txt = null)
    {
        objAlert.SetActive(true);
        if (!string.IsNullOrEmpty(txt))
            txtAlertCount.Text = txt;
    }

    public void Hide() => objAlert.SetActive(false);
}
