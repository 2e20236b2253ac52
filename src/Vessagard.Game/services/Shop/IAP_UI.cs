/*
 * Raises a static event on each tap, whoever is listening.
 */
namespace Vessagard.Game;

/// <summary>The HUD's shop button.</summary>
public class IAP_UI : Base_Button
{
    public static event Action? onIAPButtonTap;

    public override void OnButtonTap() => onIAPButtonTap?.Invoke();
}
