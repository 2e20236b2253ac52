namespace Vessagard.Game;

public static class Worker_Group_Ads_Template
{
    /// <summary>Gives a group its video offer, with a badge that shows and hides with the bubble's pivot.</summary>
    public static Worker_Group_Ads Attach(Worker_Group group, Node pivotHover, float lift = 4.6f)
    {
        var canvas = pivotHover.AddWorldUi("Video Offer", lift, order: 1).Inactive();
        var badge = canvas.Ui("Badge").Sized(0, 0);
        var bar = badge.AddBar(58, 16, Tone.Gold).At(14, 0);
        badge.AddIcon("icons/video", 36).At(-24, 0).Node.Wiggling();
        return group.Node.Add(
            new Worker_Group_Ads
            {
                worker_Group = group,
                objAdsFillBar = canvas,
                imgAdsFillAmount = bar.Fill,
                animator_Controller = badge.AddPunchController(),
            }
        );
    }
}
