namespace Vessagard.Game;

/// <summary>The question mark that stands in for the icon of a currency that the player has never held.</summary>
public class Mystery_Icon : Component
{
    public Image realIcon = null!;

    protected override void OnEnable() => realIcon.Enabled = false;

    protected override void OnDisable() => realIcon.Enabled = true;
}
