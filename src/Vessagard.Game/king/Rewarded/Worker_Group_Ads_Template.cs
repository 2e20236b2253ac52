namespace Vessagard.Game;

public static class Worker_Group_Ads_Template
{
    // Over the top of the bubble, in UI pixels above the tip of its tail.
    const float BadgeLift = 66;
    const float IconSize = 36;
    const float BarWidth = 58;
    const float BarHeight = 16;
    const float IconX = -24;
    const float BarX = 14;

    /// <summary>
    /// Gives a group its video offer, with a badge on its request bubble: the badge shows and hides with the bubble,
    /// and moves aside with it.
    /// </summary>
    public static Worker_Group_Ads Attach(Worker_Group group, Kit_Bubble bubble)
    {
        var canvas = bubble.Node.AddWorldUi("Video Offer", BadgeLift / Theme.WorldPixelsPerUnit, order: 1).Inactive();
        var badge = canvas.Ui("Badge").Sized(0, 0);
        var bar = badge.AddBar(BarWidth, BarHeight, Tone.Gold).At(BarX, 0);
        badge.AddIcon("icons/video", IconSize).At(IconX, 0).Node.Wiggling();
        bubble.Badge = canvas;
        bubble.BadgeReach = new Box(
            new Vector2(IconX - IconSize / 2, BadgeLift - IconSize / 2),
            new Vector2(BarX + BarWidth / 2, BadgeLift + IconSize / 2)
        );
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
