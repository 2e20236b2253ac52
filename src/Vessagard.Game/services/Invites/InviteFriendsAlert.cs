namespace Vessagard.Game;

/// <summary>The friends button's red dot. Milestones claim themselves, so nothing has reason to show it.</summary>
public class InviteFriendsAlert : Base_Alert
{
    protected override void OnCreate()
    {
        base.OnCreate();
        World_Controller.onInit += Hide;
    }
}
