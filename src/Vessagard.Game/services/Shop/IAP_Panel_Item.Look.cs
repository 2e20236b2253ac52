namespace Vessagard.Game;

public partial class IAP_Panel_Item
{
    public Label txtCost = null!;
    public Image? imgCostType;
    public Image imgReward = null!;
    public Label? txtReward;
    public Label txtPackTitle = null!;
    public List<IAP_Starter_Pack_Item> packItems = [];
    public Label txtPackCost = null!;
    public Label? txtPackCostIncreased;
    public Label? txtDiscountPercentage;
    public Label? txtPackTimer;
    public List<IAP_Starter_Pack_Item> workers = [];
    public Animator animator = null!;

    bool isImageCostSet;
    bool isImageSet;
    bool isRewardTextSet;
    bool isPackTitleSet;
    bool isPackItemSet;
    bool isPackCostSet;

    StorePrice Price => Shop_Store.Instance.PriceOf(Offer!);

    public void SetupOther()
    {
        SetupPackTitle();
        SetupPackCost();
        SetupPackTimer();
    }

    public void SetupPack()
    {
        SetupPackTitle();
        SetupPackItem();
        SetupPackCost();
        SetupPackTimer();
    }

    public void SetupNotPack()
    {
        SetupCost();
        SetupCostType();
        SetupRewardImage();
        SetupRewardText();
    }

    public void SetupCost()
    {
        int earlierPurchases = m_WorldData.iap_Buy_Count_Per_Map_Inventory.GetData(m_UID)?.buyCount ?? 0;
        gemPrice = hiringBoardData?.PriceAfter(earlierPurchases) ?? 0;
        txtCost.Text = m_IsPaidByGem ? $"{gemPrice}" : Price.Text;
    }

    public void SetupCostType()
    {
        if (imgCostType == null || !IsFirstTime(ref isImageCostSet))
            return;
        imgCostType.Node.SetActive(m_IsPaidByGem);
        imgCostType.Sprite = Reward_Icons.Of(Currency_Type.Gem);
    }

    public void SetupRewardImage()
    {
        if (!IsFirstTime(ref isImageSet))
            return;
        imgReward.Sprite = Reward_Icons.Of(Offer);
        if (hiringBoardData != null)
            Portrait_Idle.Play(animator, hiringBoardData._class);
    }

    public void SetupRewardText()
    {
        if (txtReward == null || !IsFirstTime(ref isRewardTextSet))
            return;
        txtReward.Text = Offer switch
        {
            IAP_Gem_Data { costIncreaseOrBonus: > 0 } gems =>
                $"{gems.costOrReward}+<color=#EC972D>{gems.costIncreaseOrBonus:f0}</color>",
            IAP_Gem_Data gems => $"{gems.costOrReward}",
            _ => "",
        };
    }

    public void SetupPackTitle()
    {
        if (IsFirstTime(ref isPackTitleSet))
            txtPackTitle.Term = m_Title;
    }

    public void SetupPackItem()
    {
        if (!IsFirstTime(ref isPackItemSet))
            return;

        packItems.ForEach(slot => slot.SetActiveInActiveObjects(true));
        workers.ForEach(slot => slot.Hide());

        var lines = packData!.datas.FindAll(line => line.costOrReward > 0);
        foreach (var (slot, line) in packItems.Zip(lines.Where(line => line.IsCurrency)))
        {
            slot.SetActiveInActiveObjects(false);
            slot.img.Sprite = Reward_Icons.Of(line.currency);
            slot.txt.Text = "<size=65%>x</size>" + line.costOrReward;
        }
        foreach (var (slot, line) in workers.Zip(lines.Where(line => line.IsWorker)))
        {
            slot.obj.SetActive(true);
            slot.img.Sprite = Reward_Icons.Portrait(line._class);
            Portrait_Idle.Play(slot.animator, line._class);
        }
    }

    public void SetupPackCost()
    {
        if (!IsFirstTime(ref isPackCostSet))
            return;

        var price = Price;
        txtPackCost.Text = price.Text;
        if (txtPackCostIncreased != null)
            txtPackCostIncreased.Text = $"{price.Value + m_DiscountPercentage / 100 * price.Value:f2}";
        ShowSaving();
    }

    public void SetupPackTimer()
    {
        if (obj.ActiveSelf && Feature_Gate.IsShopUnlocked)
        {
            if (m_ShowTimer > 0)
                Offers.StartOffer(m_UID, m_ShowTimer);
            Offers.ResumeTimeOut(m_UID);
        }
        UpdatePackTimer();
    }

    public void UpdatePackTimer()
    {
        if (txtPackTimer == null || Offers.GetData(m_UID) is not { } entry)
            return;
        txtPackTimer.Text = Get_Timer_By_Second.GetTimeSpanBySecond(entry.timeLeft);
        if (entry.timeLeft <= 0)
            Hide();
    }

    // The row is set up once, but the language may have changed since the shop was last open.
    protected override void OnEnable() => ShowSaving();

    void ShowSaving()
    {
        if (txtDiscountPercentage != null)
            txtDiscountPercentage.Text = string.Format(
                Localization.Translate("sale_off"),
                $"{m_DiscountPercentage:f0}"
            );
    }

    static bool IsFirstTime(ref bool isDone)
    {
        bool wasDone = isDone;
        isDone = true;
        return !wasDone;
    }
}
