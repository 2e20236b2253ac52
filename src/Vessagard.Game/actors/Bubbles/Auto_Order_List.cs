/*
 * Queues the bubbles that ask through Auto_Order.onNeedAutoOrder and taps the oldest at each tick.
 * A bubble waits in the queue at most once. Ticks pass without a tap while the request panel is
 * open and shortly after, and switching automatic ordering off empties the queue at the next tick.
 */
namespace Vessagard.Game;

/// <summary>Taps the queued bubbles, one a second, and keeps out of the request panel's way.</summary>
public class Auto_Order_List : Game_Component
{
    const float TickSeconds = 1;
    const int TicksSkippedAroundPanel = 2;

    public static Auto_Order_List Instance = null!;

    public List<Auto_Order> auto_Orders = [];
    public float timer = TickSeconds;
    public int timerBeforeReActiveAutoOrder;
    public bool isRequestPanelActive;

    public bool m_IsRequestPanelActive => isRequestPanelActive;

    protected override void OnCreate()
    {
        Instance = this;
        Auto_Order.onNeedAutoOrder += Auto_Order_onNeedAutoOrder;
        Request_Panel.onPanelActive += Request_Panel_onPanelActive;
    }

    protected override void OnUpdate()
    {
        if (Every(ref timer, TickSeconds))
            Tick();
    }

    public void Auto_Order_onNeedAutoOrder(Auto_Order auto_Order)
    {
        if (!auto_Orders.Contains(auto_Order))
            auto_Orders.Add(auto_Order);
    }

    public void Request_Panel_onPanelActive(bool isActive)
    {
        isRequestPanelActive = isActive;
        // Set on opening and on closing alike, so after a close two ticks are skipped and the
        // third may tap.
        timerBeforeReActiveAutoOrder = TicksSkippedAroundPanel;
    }

    void Tick()
    {
        if (!m_Tuning.isAutomaticOrder)
            auto_Orders.Clear();
        else if (timerBeforeReActiveAutoOrder > 0 || isRequestPanelActive)
            timerBeforeReActiveAutoOrder--;
        else if (auto_Orders.Count > 0)
            TapOldest();
    }

    void TapOldest()
    {
        var oldest = auto_Orders[0];
        // Removed before the tap, so a bubble that asks again meanwhile can rejoin at the end.
        auto_Orders.RemoveAt(0);
        if (oldest != null)
            oldest.Tap();
    }
}
