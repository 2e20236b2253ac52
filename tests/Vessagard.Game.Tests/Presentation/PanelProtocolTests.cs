/*
 * Checks the rules of Base_Panel, Base_Alert and Toast_Template on a bare Stage, without a running
 * game. Time moves only when a test calls Run or Step, so the checks sit just before and just
 * after the moment a timer should end. For panels, two counts are compared throughout: closes that
 * finished, kept by the small subclass, and hide events, counted through the static onHidePanel.
 */
namespace Vessagard.Game.Tests;

public class PanelProtocolTests
{
    sealed class Counting_Panel : Base_Panel
    {
        public int completed;

        public override void OnHidePanelCompleteAnimation() => completed++;
    }

    /// <summary>
    /// The page lies inside the body and is listed in objsPanelToHide, which lets a test tell a
    /// panel that is merely hidden from one whose close has run to its end and switched its page
    /// off.
    /// </summary>
    static (Counting_Panel Panel, Node Page) NewPanel(Stage stage) =>
        stage.Build(node =>
        {
            var body = node.Ui("Body");
            var page = body.Ui("Page");
            return (node.Add(new Counting_Panel { objsPanel = [body], objsPanelToHide = [page] }), page);
        });

    [Fact]
    public void A_panel_closes_half_a_second_of_plain_time_after_the_call_and_a_show_calls_the_close_off()
    {
        using var stage = new Stage();
        var (panel, page) = NewPanel(stage);
        var hides = 0;
        Base_Panel.onHidePanel += () => hides++;
        // With slow motion on, a close timed in slowed game time would still be running at 0.6
        // seconds; the checks at 0.4 and 0.6 would then fail.
        Debugger.SetSlowMotion(true);

        panel.ShowPanel();
        page.SetActive(true);
        panel.HidePanel();
        stage.Run(0.4f);
        Assert.True(panel.IsShow && panel.m_IsAnyPanelOpened);
        stage.Run(0.2f);
        Assert.False(panel.IsShow || panel.m_IsAnyPanelOpened);
        Assert.Equal((1, 1), (panel.completed, hides));

        panel.ShowPanel();
        panel.HidePanel();
        stage.Run(0.3f);
        panel.ShowPanel();
        // The close began 0.3 seconds before this show, so 0.5 more reaches 0.8, well past its
        // half second; the panel is still up only because the show cancelled it.
        stage.Run(0.5f);
        Assert.True(panel.IsShow);
        Assert.Equal(1, panel.completed);

        panel.HidePanel(timer: 0);
        Assert.False(panel.IsShow);
        // The event counts calls and the override counts finished closes: three hides were asked
        // for, one of them was called off, hence 3 and 2.
        Assert.Equal((2, 3), (panel.completed, hides));
    }

    [Fact]
    public void A_quiet_forced_hide_puts_the_panel_away_at_once_and_leaves_a_running_close_to_finish()
    {
        using var stage = new Stage();
        var (panel, page) = NewPanel(stage);
        var hides = 0;
        Base_Panel.onHidePanel += () => hides++;

        panel.ShowPanel();
        page.SetActive(true);
        panel.HidePanel(isForceHide: true, timer: 0, isNotSendEvent: true);
        Assert.False(panel.IsShow);
        // The quiet hide skips the completion step, so the page keeps its own active flag although
        // the panel no longer shows.
        Assert.True(page.ActiveSelf);
        Assert.Equal((0, 0), (panel.completed, hides));

        panel.ShowPanel();
        panel.HidePanel();
        stage.Run(0.2f);
        panel.HidePanel(isForceHide: true, timer: 0, isNotSendEvent: true);
        Assert.False(panel.IsShow);
        // This brings the first close to 0.6 seconds. It still finishes once and switches the page
        // off, and the single event is the one from that ordinary call.
        stage.Run(0.4f);
        Assert.False(page.ActiveSelf);
        Assert.Equal((1, 1), (panel.completed, hides));
    }

    [Fact]
    public void A_badge_shown_without_a_count_keeps_the_count_it_had()
    {
        using var stage = new Stage();
        var badge = stage.Build(node =>
            node.Add(new Base_Alert { objAlert = node.Ui("Dot"), txtAlertCount = node.AddText() })
        );
        Assert.False(badge.objAlert.ActiveSelf);
        badge.Show("3");
        badge.Hide();
        badge.Show();
        Assert.Equal((true, "3"), (badge.objAlert.ActiveSelf, badge.txtAlertCount.Text));
    }

    [Fact]
    public void A_second_toast_takes_over_pops_anew_and_stays_its_own_time()
    {
        using var stage = new Stage();
        var toast = stage.Build(node => Toast_Template.Attach(node));
        var popUp = toast.objPopUp;
        toast.Show("Cooldown!");
        stage.Run(1);
        Assert.Equal(1, popUp.LocalScale.X, 0.01);

        toast.Show("Wait for tomorrow!");
        stage.Step();
        Assert.True(popUp.LocalScale.X < 0.5f, "the second toast pops in again");
        // The first toast is now about 2.3 seconds old and the second 1.3. A toast goes between
        // 1.3 and 1.6 seconds, so a timer left from the first would have hidden this one already.
        stage.Run(1.3f);
        Assert.True(popUp.ActiveSelf);
        stage.Run(0.3f);
        Assert.Equal((false, "Wait for tomorrow!"), (popUp.ActiveSelf, toast.txtDescription.Text));
    }
}
