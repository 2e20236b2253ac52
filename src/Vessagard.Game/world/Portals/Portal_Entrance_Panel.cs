/*
 * Asks a yes-or-no question with a price and reports the answer through a callback. OpenPanel
 * stores the callback, sets up the buttons and price, then shows the panel; every button ends in
 * Answer, which reports and closes. The price comes from the tuning and the means to pay from the
 * storage at the moment of asking, so the buttons are only as fresh as the last RefreshPanel.
 */
namespace Vessagard.Game;

/// <summary>Asks whether to send the explorer to open the portal, and takes his fee.</summary>
public class Portal_Entrance_Panel : Base_Panel
{
    public static Portal_Entrance_Panel Instance = null!;

    public Button btnNo = null!;
    public Button btnYes = null!;
    public Button btnYesFree = null!;
    public Button btnYesNotEnough = null!;
    public Action<bool>? callback;
    public Image[] imgsCurrencyCost = [];
    public Label[] txtsCurrencyCost = [];

    int Cost => m_Tuning.portalEntranceTakeDownCost;
    Currency_Type Currency =>
        Currency_Type_Helper.GetCurrencyTypeFromSpreadSheetsItemType(m_Tuning.explorerRequestCurrencyCost);
    bool CanPay => m_WorldData.inventory.IsResourcesInStorageEnough(Cost, Currency);

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        btnNo.Clicked += OnNoButtonTap;
        btnYes.Clicked += OnYesButtonTap;
        btnYesFree.Clicked += OnYesFreeButtonTap;
        btnYesNotEnough.Clicked += OnYesNotEnoughButtonTap;
    }

    public void OpenPanel(Action<bool> callback)
    {
        this.callback = callback;
        RefreshPanel();
        ShowPanel();
    }

    public void RefreshPanel()
    {
        btnNo.Node.SetActive(true);
        // One yes button is active at a time. A cost of 0 shows the free one; a cost of 50 shows
        // the paying one if CanPay holds, and the not-enough one if it does not.
        btnYesFree.Node.SetActive(Cost <= 0);
        btnYes.Node.SetActive(Cost > 0 && CanPay);
        btnYesNotEnough.Node.SetActive(Cost > 0 && !CanPay);

        var icon = m_Database
            .GetResourcesDataByCurrencyType(Currency)!
            .GetIcon(m_Save.currentWorld, IconElement.IconWeight.icon_20px);
        foreach (var image in imgsCurrencyCost)
            image.Sprite = icon;
        foreach (var label in txtsCurrencyCost)
            label.Text = Cost.ToString();
    }

    public void OnNoButtonTap() => Answer(false);

    public void OnYesFreeButtonTap() => Answer(true);

    public void OnYesButtonTap()
    {
        // The village goes on behind the panel, so the storage may have shrunk since it opened.
        if (!CanPay)
        {
            OnYesNotEnoughButtonTap();
            return;
        }

        // The fee is taken before the callback runs, so the callback already sees the smaller
        // storage.
        m_WorldData.inventory.UseResourcesFromStorage(Cost, Currency);
        Answer(true);
    }

    public void OnYesNotEnoughButtonTap()
    {
        Not_Enough_Cost.Instance.Show(Localization.Translate("portal_cannot_pay"));
        // Being unable to pay counts as a refusal: the caller gets false and the panel closes.
        Answer(false);
    }

    void Answer(bool isAccepted)
    {
        // Blocked first, so that a second tap while the panel is closing does not answer or pay
        // again.
        BlockPanelTaps();
        callback?.Invoke(isAccepted);
        HidePanel();
    }
}
