namespace Vessagard.Game;

/// <summary>The HUD button for a shop offer, with its countdown.</summary>
public class IAP_Offer : Base_Offer
{
    public bool isHadTimer;

    int? shownSeconds;

    protected override void OnCreate()
    {
        base.OnCreate();
        World_Controller.onInit += Refresh;
        Dailyman_Controller.onUnlockIAP += Refresh;
        IAP_Panel_Item.onIAPOtherBought += IAP_Panel_Item_onIAPOtherBought;
    }

    protected override void OnUpdate()
    {
        // A reset of the save takes the entry away under the widget.
        if (!isHadTimer || m_Save.iap_Inventory.GetData(data.uid) is not { } entry)
            return;
        if (shownSeconds == (int)entry.timeLeft)
            return;
        shownSeconds = (int)entry.timeLeft;
        txtTimeOut.Text = CountdownText(shownSeconds.Value);
    }

    /// <summary>The two largest units within the day, such as 1h5m or 4m30s.</summary>
    public static string CountdownText(int secondsLeft) =>
        TimeSpan.FromSeconds(secondsLeft) switch
        {
            { Hours: > 0 } left => Unit("h", left.Hours) + Unit("m", left.Minutes),
            { Minutes: > 0 } left => Unit("m", left.Minutes) + Unit("s", left.Seconds),
            var left => Unit("s", left.Seconds),
        };

    static string Unit(string term, int amount) => string.Format(Localization.Translate(term), amount);

    void IAP_Panel_Item_onIAPOtherBought(string uid) => Refresh();

    void Refresh()
    {
        if (m_Save.iap_Inventory.IsOver(data.uid))
        {
            SetShow(false);
            return;
        }
        if (!Feature_Gate.IsShopUnlocked)
            return;

        SetShow(true);
        float showTime = m_Database.GetIAPShowTimerByUID(data.uid);
        if (showTime > 0)
        {
            isHadTimer = true;
            m_Save.iap_Inventory.StartOffer(data.uid, showTime);
        }
    }
}
