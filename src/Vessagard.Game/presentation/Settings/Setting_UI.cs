/*
 * Raises a static event on a tap, and Setting_Panel answers it by opening.
 */
namespace Vessagard.Game;

/// <summary>The HUD's settings button.</summary>
public class Setting_UI : Base_Button
{
    public static event Action? onWorldButtonTap;

    public override void OnButtonTap() => onWorldButtonTap?.Invoke();
}
