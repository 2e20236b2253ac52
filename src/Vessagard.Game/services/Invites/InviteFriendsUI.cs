/*
 * Turns a tap into a static event, which InviteFriendsPanel answers by opening.
 */
namespace Vessagard.Game;

/// <summary>The HUD's friends button.</summary>
public class InviteFriendsUI : Base_Button
{
    public static event Action? onInviteFriendsButtonTap;

    public override void OnButtonTap() => onInviteFriendsButtonTap?.Invoke();
}
