/*
 * Shows the price, time and result of a bed upgrade and starts it when the player accepts.
 * OnHouseHealingUpgradeBubbleTap must come first, since it stores the house that the other methods
 * work on. ParseCost then compares gems and idle builders to choose which accept button is
 * visible, and the tap handlers act on that choice. Builders can become busy while the panel is
 * open, so accepting checks for one again. Both answers end in Close, which plays the matching
 * animation.
 */
namespace Vessagard.Game;

/// <summary>Asks whether a builder should add a bed to a house, for gems.</summary>
public class House_Healing_Upgrade_Panel : Base_Panel
{
    const string Highlight = "<color=#fb8a22>";
    const float TapBlockSeconds = 1.5f;
    const float HideSeconds = 0.5f;
    const float HintSeconds = 2;
    const int DeclineKey = 1;
    const int AcceptKey = 2;
    const float BuilderHintRange = 2;

    // A house starts with one bed and this upgrade adds another.
    const int BedsAfterFirstUpgrade = 2;

    public static House_Healing_Upgrade_Panel Instance = null!;

    public Label txtUpgradeTo = null!;
    public List<Label> txtCosts = [];
    public List<Image> imgCosts = [];
    public Button objEnough = null!;
    public Button objNotEnough = null!;
    public Button objFree = null!;
    public Button btnNo = null!;
    public Node objNeedMoreBuilder = null!;
    public Label txtsRequestReward = null!;
    public Image imgHouseNow = null!;
    public Image imgHouseAfter = null!;
    public House_Healing_Upgrade_Item[] bedItems = [];
    public string notEnoughText = "";
    /// <summary>
    /// Set by ParseCost only when the gems suffice, so a player short of both is told about the
    /// gems first.
    /// </summary>
    public bool isBuilderNotEnough;
    public string bedCount = "";
    public House_Healing_Upgrade house_Healing_Upgrade = null!;

    static bool HasIdleBuilder => House_Healing_Upgrade.IdleBuilders != null;
    static string BuilderNotFreeText => Localization.Translate("warning_builder_not_free");

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        btnNo.Clicked += OnNoButtonTap;
        objNotEnough.Clicked += OnNotEnoughButtonTap;
        objEnough.Clicked += OnEnoughButtonTap;
        objFree.Clicked += OnFreeButtonTap;
    }

    public void OnHouseHealingUpgradeBubbleTap(House_Healing_Upgrade house_Healing_Upgrade)
    {
        this.house_Healing_Upgrade = house_Healing_Upgrade;
        txtUpgradeTo.Text = TimeText(house_Healing_Upgrade.GetUpgradeTimer / 60);
        ParseCost();
        // With 0 upgrades done the offer is for 2 beds, and with 1 it is for 3.
        int beds = house_Healing_Upgrade.GetUpgradeCount + BedsAfterFirstUpgrade;
        bedCount = beds.ToString();
        txtsRequestReward.Text = string.Format(Localization.Translate("house_healing_upgrade_panel"), bedCount);
        ShowPictures(beds);
        ShowPanel();
    }

    /// <summary>
    /// Anything up to one minute reads as 1: 45 seconds arrive as 0.75 and show 1, while 300
    /// seconds arrive as 5 and show 5.
    /// </summary>
    static string TimeText(float minutes) =>
        minutes > 1
            ? string.Format(Localization.Translate("minutes"), $"{Highlight}{Maths.RoundToInt(minutes)}</color>")
            : string.Format(Localization.Translate("minute"), $"{Highlight}1</color> ");

    void ShowPictures(int beds)
    {
        var building = house_Healing_Upgrade.objectResources.building_Upgrade!;
        // The pictures use the upgrade count, not the bed count: the look after 0 upgrades beside
        // the look after 1.
        imgHouseNow.Sprite = building.LookAt(house_Healing_Upgrade.GetUpgradeCount);
        imgHouseAfter.Sprite = building.LookAt(house_Healing_Upgrade.GetUpgradeCount + 1);
        // Dots from the promised number on stay dark. For 2 beds, items 0 and 1 are clear and item
        // 2 is dark.
        for (int i = 0; i < bedItems.Length; i++)
            bedItems[i].objDotDark.SetActive(i >= beds);
    }

    /// <summary>
    /// Safe to call again while the panel is open; it works everything out afresh from the current
    /// gems and builders.
    /// </summary>
    public void ParseCost()
    {
        int cost = house_Healing_Upgrade.GetUpgradeCost;
        var gem = m_Database.GetResourcesDataByCurrencyType(Currency_Type.Gem)!;
        txtCosts.ForEach(label => label.Text = cost.ToString());
        imgCosts.ForEach(image => image.Sprite = gem.GetIcon(m_Save.currentWorld, IconElement.IconWeight.icon_20px));

        bool hasGems = m_WorldData.inventory.IsResourcesInStorageEnough(cost, Currency_Type.Gem);
        isBuilderNotEnough = hasGems && !HasIdleBuilder;
        // Free depends on the cost alone, so it can be active together with the not-enough button
        // when no builder is idle. OnFreeButtonTap therefore tests for the builder itself.
        objFree.Node.SetActive(cost <= 0);
        objEnough.Node.SetActive(hasGems && cost > 0 && !isBuilderNotEnough);
        objNotEnough.Node.SetActive(!hasGems || isBuilderNotEnough);
        objNeedMoreBuilder.SetActive(isBuilderNotEnough);

        string gemName = Localization.Translate("inventory_resource_name_" + gem.title.ToLowerInvariant());
        notEnoughText = isBuilderNotEnough
            ? BuilderNotFreeText
            : string.Format(Localization.Translate("warning_need_more"), cost, gemName);
    }

    public void OnNoButtonTap()
    {
        SFX_Controller.Instance.PlayRequestDecline();
        Close(DeclineKey);
    }

    public void OnNotEnoughButtonTap()
    {
        SFX_Controller.Instance.PlayNotEnough();
        // One grey button stands for two shortages. A missing builder closes the panel and points
        // at one; missing gems leave it open with a hint.
        if (isBuilderNotEnough)
            BuilderNotEnough();
        else
            not_Enough_Cost_Hint!.SetText(notEnoughText, HintSeconds);
    }

    public void OnEnoughButtonTap()
    {
        // Checked before paying, so no gems are taken when the last idle builder has found other
        // work. ParseCost then swaps in the grey button.
        if (!HasIdleBuilder)
        {
            ParseCost();
            return;
        }
        m_WorldData.inventory.UseResourcesFromStorage(house_Healing_Upgrade.GetUpgradeCost, Currency_Type.Gem, false);
        OnStartUpgrading();
    }

    public void OnFreeButtonTap()
    {
        if (isBuilderNotEnough)
            BuilderNotEnough();
        else if (HasIdleBuilder)
            OnStartUpgrading();
        else
            ParseCost();
    }

    /// <summary>
    /// Takes no payment itself; OnEnoughButtonTap must have charged the gems before calling it.
    /// </summary>
    public void OnStartUpgrading()
    {
        SFX_Controller.Instance.PlayRequestAccept();
        house_Healing_Upgrade.OnRequestAccepted();
        Close(AcceptKey);
    }

    /// <summary>Says that no builder is free, and shows the player where the first one is.</summary>
    public void BuilderNotEnough()
    {
        Not_Enough_Cost.Instance.ShowToastMessage(BuilderNotFreeText);
        SFX_Controller.Instance.PlayNotEnough();
        // The first builder group with members is taken, busy or not. The count test protects
        // workers[0]; with no such group only the toast and sound remain.
        var group = King.Instance.worker_Groups.Find(group =>
            group != null
            && group.worker_Group_Type == Worker_Group.Worker_Group_Type.Builder
            && group.workers.Count > 0
        );
        if (group != null)
            PointAt(group.workers[0]);
        Close(DeclineKey);
    }

    static void PointAt(Worker builder)
    {
        // Only an unfinished command that isn't a building one counts as an errand and gives range
        // 0. A builder with no command, or one who is building, gets range 2.
        bool isOnAnErrand =
            builder.m_ObjectCommand is Worker_Command { isBuilding: false } && !builder.IsOrderFinished(false);
        Request_Panel.Instance.OnHintBuilder(builder.Position + Vector3.UnitZ, isOnAnErrand ? 0 : BuilderHintRange);
    }

    void Close(int animationKey)
    {
        // Taps stay blocked for 1.5 seconds, longer than the half second given to HidePanel.
        BlockPanelTaps(TapBlockSeconds);
        HidePanel(false, false, HideSeconds, false);
        m_Animator.SetInt("key", animationKey);
    }
}
