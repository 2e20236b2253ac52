using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

public partial class IAP_Panel_Item
{
    const int FewestFlyingGems = 10;
    const int GemsPerFlyingIcon = 100;
    const float HireThumbDelay = 1;

    public static event Action<string>? onIAPOtherBought;
    public static event Action? onIAPPackBought;
    public static event Action? onIAPGemBought;
    public static event Action? onIAPWorkerBought;
    public static event Action? onIAPExplorerWorkerBought;
    public static event OnCollectableFly? onFlySpecificIcon;

    public void OnBuyTap()
    {
        Tap_Blocker.Instance.BlockNow(Node);
        Log("OnBuyTap");
        if (m_IsPaidByGem)
            PayWithGems();
        else
            Shop_Store.Instance.Buy(Offer!);
    }

    public void OnSuccessBought()
    {
        Offers.MarkAsBought(m_UID);
        m_WorldData.iap_Buy_Count_Per_Map_Inventory.Buy(m_UID);

        switch (Offer)
        {
            case IAP_Pack_Data pack:
                pack.datas.ForEach(GrantPackLine);
                onIAPPackBought?.Invoke();
                Hide();
                break;
            case IAP_Gem_Data gems:
                GrantGems(gems);
                onIAPGemBought?.Invoke();
                break;
            case IAP_Hiring_Board_Data hire:
                Gifted_Worker.AddFromAfar(hire._class, isFocus: true, HireThumbDelay);
                onIAPWorkerBought?.Invoke();
                break;
            case IAP_Other_Data:
                onIAPOtherBought?.Invoke(m_UID);
                Hide();
                break;
        }
    }

    void Shop_Store_onPurchaseSuccess(string productId, bool isRestored)
    {
        if (m_IsPaidByRealMoney && m_Sku != "" && productId == m_Sku)
            OnSuccessBought();
    }

    void PayWithGems()
    {
        Log("OnBuyTap >> m_IsPaidByGem");
        if (!m_WorldData.inventory.gem_Inventory.IsEnough(gemPrice))
        {
            Log("OnBuyTap >> m_IsPaidByGem >> Not enough");
            Not_Enough_Cost.Instance.ShowToastMessage(
                string.Format(Localization.Translate("shop_need_gems"), gemPrice)
            );
            return;
        }

        Log("OnBuyTap >> m_IsPaidByGem >> Enough");
        m_WorldData.inventory.UseResourcesFromStorage(gemPrice, Currency_Type.Gem);
        OnSuccessBought();
    }

    void GrantPackLine(IAP_Pack_Data.Data line)
    {
        if (line.IsCurrency)
            GrantCurrency(line.costOrReward, line.currency, Reward_Icons.Of(line.currency));
        else if (line._class == Worker_Group_Type.Explorer)
            onIAPExplorerWorkerBought?.Invoke();
        else if (line.IsWorker)
            Gifted_Worker.AddFromAfar(line._class);
    }

    void GrantGems(IAP_Gem_Data gems)
    {
        int amount = gems.costOrReward + (int)gems.costIncreaseOrBonus;
        int icons = Math.Max(FewestFlyingGems, amount / GemsPerFlyingIcon);
        GrantCurrency(amount, gems.currency, Reward_Icons.Flying(Currency_Type.Gem)[0], icons);
    }

    void GrantCurrency(int amount, Currency_Type currency, Sprite? icon, int icons = 0)
    {
        m_WorldData.inventory.StoreResourcesInStorage(amount, currency);
        onFlySpecificIcon?.Invoke(
            new(Node.Rect.ScreenPosition, amount, currency, fixedParticleCount: icons, icon: icon)
        );
    }
}
