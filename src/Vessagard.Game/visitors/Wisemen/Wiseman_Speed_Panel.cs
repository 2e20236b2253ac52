/*
 * Offers the boost when the speed wiseman's bubble is tapped and starts it after a watched video.
 * The base class runs the buttons, the video and the countdown bar; this class supplies the texts,
 * the length of the stay and the favour itself.
 */
namespace Vessagard.Game;

/// <summary>The speed wiseman's offer: a timed boost of the whole game for one rewarded video.</summary>
public class Wiseman_Speed_Panel : Wiseman_Timed_Panel
{
    public const string BoostUid = "wisemanSpeed";
    const float SecondsPerMinute = 60;

    public Label txtAmount = null!;

    /// <summary>
    /// The base class divides the bubble's remaining seconds by this to fill the bar.
    /// </summary>
    protected override float StaySeconds => m_Tuning.wisemanTimeOut;

    protected override void OnCreate()
    {
        base.OnCreate();
        Wiseman_Speed_Controller.onWisemanSpeedBubbleTap += Wiseman_Speed_Controller_onWisemanSpeedBubbleTap;
    }

    public void UpdateAmount() => txtAmount.Text = Localization.Translate("wiseman_speed_amount");

    /// <summary>
    /// The duration is shown in whole minutes, rounded: 600 seconds read as 10 and 100 seconds as
    /// 2.
    /// </summary>
    public void SetTextRequestReward() =>
        txtsRequestReward.Text = string.Format(
            Localization.Translate("wiseman_speed_panel_detail"),
            Localization.Translate("wiseman_listen"),
            m_Tuning.wisemanSuperSpeedMultiplier.ToString("f0"),
            (m_Tuning.wisemanSuperSpeedTimer / SecondsPerMinute).ToString("f0")
        );

    protected override void GrantFavour(Worker wiseman)
    {
        m_WorldData.speed_Inventory.AddSpeedMultiplier(
            BoostUid,
            m_Tuning.wisemanSuperSpeedTimer,
            m_Tuning.wisemanSuperSpeedMultiplier
        );
        SendAway(wiseman);
    }

    void Wiseman_Speed_Controller_onWisemanSpeedBubbleTap(Worker w)
    {
        TakeOverHint(ref m_Save.wisemanSpeedTutorial);
        // Must be set before the panel opens, since the base class updates the bar and grants the
        // favour only for a remembered worker.
        this.w = w;
        UpdateAmount();
        SetTextRequestReward();
        Open();
    }
}
