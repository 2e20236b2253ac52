/*
 * Ties one shop row to its offer and settles, on each opening, whether the row shows and in what
 * state. Initialize branches on the offer's kind and on whether it was bought, then passes on to
 * the setup method for that kind. Between openings, the events subscribed to in OnCreate keep the
 * row in step with the inventory's countdown and the store's purchases.
 */
using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

/// <summary>One row of the shop, bound to one offer: it decides whether it shows, takes the payment and grants.</summary>
public partial class IAP_Panel_Item : Base_Item
{
    public bool isPrintDebug;
    public IAP_Hiring_Board_Data? hiringBoardData;
    public IAP_Pack_Data? packData;
    public IAP_Gem_Data? gemData;
    public IAP_Other_Data? otherData;
    public Node[] objsInActive = [];
    public Node[] objsHideWhenInActive = [];

    /// <summary>Above 0 for a row that is paid with gems.</summary>
    public int gemPrice;

    public IAP_Hiring_Board_Data? m_HiringBoardData => hiringBoardData;
    public IAP_Pack_Data? m_PackData => packData;
    public IAP_Gem_Data? m_GemData => gemData;
    public IAP_Other_Data? m_OtherData => otherData;
    public bool m_IsHiringBoard => hiringBoardData != null;
    public bool m_IsPackData => packData != null;
    public bool m_IsGemData => gemData != null;
    public bool m_IsOtherData => otherData != null;

    public string m_UID => Offer?.uid ?? "";
    public string m_Title => Offer?.title ?? "";
    public string m_Sku => Offer?.sku ?? "";
    public string m_OfflinePrice => Offer?.offlinePrice ?? "";
    public bool m_IsActive => Offer?.isActive ?? false;
    public float m_ShowTimer => Offer?.showTimer ?? 0;
    public float m_DiscountPercentage => (Offer as IAP_Pack_Data)?.discountPercentage ?? 0;
    /// <summary>
    /// A gemPrice of 0 makes the row count as paid with real money.
    /// </summary>
    public bool m_IsPaidByGem => gemPrice > 0;
    public bool m_IsPaidByRealMoney => !m_IsPaidByGem;
    public bool m_IsBought => Offers.IsBought(m_UID);

    /// <summary>
    /// The first field that is set wins, so a row should have just one of the four. With none set,
    /// the texts above fall back to empty and the numbers to 0.
    /// </summary>
    IAP_Offer_Data? Offer => hiringBoardData ?? packData ?? gemData ?? (IAP_Offer_Data?)otherData;
    IAP_Inventory Offers => m_Save.iap_Inventory;

    protected override void OnCreate()
    {
        btn.Clicked += OnBuyTap;
        IAP_Inventory.onTimeChanged += IAP_Inventory_onTimeChanged;
        Shop_Store.onPurchaseSuccess += Shop_Store_onPurchaseSuccess;
        isImageCostSet = isImageSet = isRewardTextSet = isPackTitleSet = isPackItemSet = isPackCostSet = false;
    }

    /// <summary>Runs on every opening of the shop, before the panel is active.</summary>
    public void Initialize()
    {
        switch (Offer)
        {
            case null:
                Engine.Log.Error("IAP Database is null");
                break;
            // The condition covers both patterns, and this case must stay above the next two,
            // which would show a bought offer again. Hires and gems never come here, because they
            // can be bought repeatedly.
            case IAP_Pack_Data or IAP_Other_Data when m_IsBought:
                Hide();
                break;
            case IAP_Other_Data:
                obj.SetActive(m_IsActive);
                SetupOther();
                break;
            case IAP_Pack_Data:
                obj.SetActive(IsPackOnOffer());
                SetupPack();
                break;
            default:
                obj.SetActive(m_IsActive);
                SetupNotPack();
                // A locked hire stays visible: only its button gives way to the lock.
                if (hiringBoardData != null)
                    SetActiveInActiveObjects(IsLocked(hiringBoardData._class));
                break;
        }
    }

    /// <summary>
    /// True means the inactive state: objsInActive appear and objsHideWhenInActive disappear.
    /// </summary>
    public void SetActiveInActiveObjects(bool isActive)
    {
        objsInActive.SetActive(isActive);
        objsHideWhenInActive.SetActive(!isActive);
    }

    public void Log(object message)
    {
        if (isPrintDebug)
            Engine.Log.Info($"{message}");
    }

    /// <summary>
    /// The three named packs ignore isActive. While the starter pack's record says unbought,
    /// InsteadOfStarterPack shows and AfterStarterPack does not; buying it swaps them. Without a
    /// record, neither pattern matches and both stay hidden.
    /// </summary>
    bool IsPackOnOffer() =>
        m_UID switch
        {
            Offer_Uid.ExplorerPack => King.Instance.king_Explorer_Worker_Holder.workers.Count > 0,
            Offer_Uid.AfterStarterPack => Offers.GetData(Offer_Uid.StarterPack) is { isBought: true },
            Offer_Uid.InsteadOfStarterPack => Offers.GetData(Offer_Uid.StarterPack) is { isBought: false },
            _ => m_IsActive,
        };

    bool IsLocked(Worker_Group_Type trade) =>
        trade == Worker_Group_Type.Miner
        && !Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.miner);

    void IAP_Inventory_onTimeChanged(string uid)
    {
        // The event is static, so every row hears the ticks of all offers and must pick out its
        // own.
        if (uid == m_UID)
            UpdatePackTimer();
    }
}
