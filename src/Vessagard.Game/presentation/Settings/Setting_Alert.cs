/*
 * Shows 3 minus the number of codes saved in socialMediaFollowed, so one saved code shows 2, and
 * hides at zero or below. It recounts when the world is ready and after a follow event.
 */
namespace Vessagard.Game;

/// <summary>The badge that counts the follow rewards still to be had.</summary>
public class Setting_Alert : Base_Alert
{
    const int FollowRewards = 3;

    protected override void OnCreate()
    {
        base.OnCreate();
        World_Controller.onInit += Refresh;
        Setting_Panel.onFollowSocialMedia += OnFollowSocialMedia;
        WhatNewPanel.onFollowSocialMedia += OnFollowSocialMedia;
    }

    void OnFollowSocialMedia(int type) => Refresh();

    void Refresh()
    {
        var left = FollowRewards - m_Save.socialMediaFollowed.Count;
        if (left > 0)
            Show(left.ToString());
        else
            Hide();
    }
}
