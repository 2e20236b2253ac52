/*
 * Shows the merchant's stock and completes his sales. A spawn sets the trades, and a tap on his
 * bubble stores the visitors and opens the panel with its rows filled. A row that can be paid for
 * raises onEnough, whose handler either spends the price and brings the worker or waits for a
 * video and stores gems; both ways finish in EndSale. The entry and screen position are kept in
 * fields because the video's callback arrives later and receives nothing but success or failure.
 */
using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

/// <summary>Sells today's stock: free gems for videos, then workers for gems. No visitor opens it yet.</summary>
public class Merchant_Panel : Base_Panel
{
    const int MostRows = 4;
    const float StripHeight = 1550;
    const int KeySold = 2;
    const string Times = "<size=75%>x</size>";
    const string HiringTermPrefix = "shop_";

    public Node[] rectTransformsWood = [];
    public Worker_Group_Type worker_Group_Type;
    public Merchant_Daily_Save.Data data = new();
    public Vector2 pos;
    public Node[] objsPiece = [];
    public List<Worker_Group_Type> currentWorkerClasses = [];
    public Deck_Data.Data.Step? step;
    public List<Worker> workers = [];
    public Label txtTitle = null!;
    public List<Merchant_Item> merchant_Items = [];
    public Button btnNo = null!;

    public static event Action<string>? onWatchAds;
    public static event OnCollectableFly? onFlySpecificIcon;

    public delegate void OnSuccessBuy(string item, int amount, int cost);

    /// <summary>What was sold, how many, and its price in gems.</summary>
    public static event OnSuccessBuy? onSuccessBuy;

    public int m_ShowItemAmount => 3;

    Merchant_Daily_Save Stock => m_Save.merchant_Daily_Save;
    /// <summary>
    /// Null when the visitor list is empty, so callers check it before they dismiss him or read his
    /// position.
    /// </summary>
    Worker? Merchant => workers.FirstOrDefault();

    protected override void OnCreate()
    {
        base.OnCreate();
        btnNo.Clicked += OnNoButtonTap;
        Merchant_Item.onEnough += Merchant_Item_onEnough;
        Wandering_Worker.onMerchantSpawn += Wandering_Worker_onMerchantSpawn;
    }

    public void Wandering_Worker_Bubble_onMerchantTapEvent(Deck_Data.Data.Step step, List<Worker> workers)
    {
        this.step = step;
        this.workers = workers;
        foreach (var (index, piece) in objsPiece.Index())
            piece.SetActive(index < MostRows);
        OnShow();
    }

    public void OnShow()
    {
        ParseItemReward();
        ShowPanel(SfxOpen);
    }

    public void ParseItemReward()
    {
        // Covers an opening before any spawn has been announced, when the trades would still be
        // empty.
        if (currentWorkerClasses.Count == 0)
            Wandering_Worker_onMerchantSpawn();

        // Zip stops at the shorter list. With three rows and two entries, the third row is not
        // touched and keeps the hidden state it was built with.
        foreach (var (index, (item, entry)) in merchant_Items.Zip(Stock.datas).Take(MostRows).Index())
        {
            item.data = entry;
            item.obj.SetActive(true);
            // Counts on the stock listing the free gems first; from index 1 on, row, entry and
            // trade share the same index.
            if (index == 0)
                OfferFreeGems(item);
            else
                OfferWorker(item, currentWorkerClasses[index]);
            item.objBought.SetActive(entry.isBought);
        }
    }

    public void OnNoButtonTap()
    {
        BlockPanelTaps();
        OnNoBtnTap(false);
    }

    public void OnNoButtonTap(bool isTimeOut) => OnNoBtnTap(isTimeOut);

    /// <summary>
    /// A refusal sends the merchant away through the King. A timeout closes the panel and leaves
    /// him alone here.
    /// </summary>
    public void OnNoBtnTap(bool isTimeOut)
    {
        if (!isTimeOut && Merchant != null)
            King.Instance.RejectWanderingWorker(Merchant.m_WorkerGroup, workers, isNotWalkOut: true, false, false);
        HidePanel();
    }

    /// <summary>
    /// Reads the entry kept by the sale, whose name is the design row's worker type, so the data
    /// field has to be set first.
    /// </summary>
    public void StartGiveWorker(Vector3 pos) => Gifted_Worker.Add(m_Database.GetWorkerByTypeString(data.name), pos);

    /// <summary>
    /// Stock of a video row, a miner and a hunter gives Woodcutter, Miner, Hunter. The placeholder
    /// keeps each trade at the index of its row.
    /// </summary>
    void Wandering_Worker_onMerchantSpawn()
    {
        foreach (var strip in rectTransformsWood)
            strip.Sized(strip.Rect.SizeDelta.X, StripHeight);

        // The first row sells gems, so its trade only holds the place.
        var trades = Stock.items.Skip(1).Select(row => m_Database.GetWorkerByTypeString(row.workerType));
        currentWorkerClasses = [Worker_Group_Type.Woodcutter, .. trades];
    }

    void OfferFreeGems(Merchant_Item item)
    {
        item.txt.Text = Localization.Translate("merchant_gem");
        // The text is fixed, while the gems paid out come from the entry's amount, set from
        // FreeGems in Merchant_Daily_Save. Change the two together.
        item.txtAmount.Text = Times + "30";
        item.m_Cost = 0;
        item.currency_Type = Currency_Type.WatchAd;
        item.txtCost.Text = Localization.Translate("merchant_free");
    }

    void OfferWorker(Merchant_Item item, Worker_Group_Type trade)
    {
        // The first gem row for the trade sets the price, so the table must hold at least one. The
        // cast below drops any fraction: 12.9 is sold for 12.
        var row = m_ScriptableObjectHolder.m_MerchantRequest.GetGemDatabase(trade.ToString())[0];
        item.img.Sprite = Reward_Icons.Portrait(trade);
        // Named as the hiring board names the same trades.
        item.txt.Text = Localization.Translate(
            HiringTermPrefix + m_Database.GetWorkerByType(trade)!.title.ToLowerInvariant()
        );
        item.txtAmount.Text = Times + "1";
        item.m_Cost = (int)row.initialCost;
        if (row.costType == "gem")
            item.currency_Type = Currency_Type.Gem;
        item.imgCost.Sprite = Reward_Icons.Of(item.currency_Type);
        item.worker_Group_Type = trade;
        item.txtCost.Text = Times + item.m_Cost;
    }

    void Merchant_Item_onEnough(
        int cost,
        Worker_Group_Type trade,
        Currency_Type currency,
        Merchant_Daily_Save.Data data,
        Vector2 pos
    )
    {
        this.data = data;
        this.pos = pos;
        // Without a world there is no purse to charge, so the sale stops before the entry is
        // marked or anything is spent.
        if (m_Save.GetWorldData(-1) is not { } world)
            return;

        data.isBought = true;
        if (Merchant_Request.IsVideoCost(data.costType))
        {
            Ads.Instance.ShowVideoAds(OnWatchVideoAdsCallback);
            return;
        }

        worker_Group_Type = trade;
        world.inventory.UseResourcesFromStorage(cost, currency);
        onSuccessBuy?.Invoke(trade.ToString(), 1, cost);

        // The gems are spent, so the worker comes even if the merchant is no longer there.
        StartGiveWorker(Merchant != null ? Merchant.Position : default);
        // Comes after the worker is placed, because it dismisses the merchant whose position was
        // just read.
        EndSale();
    }

    void OnWatchVideoAdsCallback(bool isSuccess)
    {
        if (!isSuccess)
            return;

        // The flight is for show; the next line is what credits the gems.
        onFlySpecificIcon?.Invoke(new(pos, data.amount, Currency_Type.Gem, icon: Reward_Icons.Of(Currency_Type.Gem)));
        m_WorldData.inventory.StoreResourcesInStorage((int)data.amount, Currency_Type.Gem);
        onSuccessBuy?.Invoke(data.name, (int)data.amount, 0);
        EndSale();
        onWatchAds?.Invoke("merchant");
    }

    /// <summary>
    /// With a merchant present, his stay timer is dropped, the wait for the next visit begins and
    /// the King sends him off as paid. If he has already gone, the panel just closes.
    /// </summary>
    void EndSale()
    {
        if (Merchant != null)
        {
            m_WorldData.merchant_Inventory.EndVisit("merchant_time_out");
            King.Instance.RejectWanderingWorker(Merchant.m_WorkerGroup, workers, false, isIAPPaid: true, false);
        }
        HidePanel();
        m_Animator.SetInt("key", KeySold);
    }
}
