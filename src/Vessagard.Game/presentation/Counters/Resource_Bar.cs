/*
 * Keeps the upper bar's labels, question marks and drop-down in step with the current world's
 * storage. Refresh rewrites the labels when a save is reset or loaded and when a world starts,
 * while RefreshHiddenIcon runs as reward icons land and records in the save which currencies have
 * been seen. The player's button, the one-time opening and the world start all switch the
 * drop-down through SetActiveAdditionalBar.
 */
namespace Vessagard.Game;

/// <summary>The upper bar's amounts, their placeholders, and the drop-down of rarer currencies.</summary>
public class Resource_Bar : Game_Component
{
    public static Resource_Bar Instance = null!;

    public Label txtFood = null!;
    public Label txtStone = null!;
    /// <summary>
    /// Shows Marble, as copperMystery does: Refresh pairs both with Currency_Type.Marble.
    /// </summary>
    public Label txtCopper = null!;
    public Label txtGem = null!;
    public Node stoneMystery = null!;
    public Node copperMystery = null!;
    public Node gemMystery = null!;
    public Button? btnOpenCloseAdditionalCurrencyBar;
    public Node[] objAdditionalCurrencyBars = [];
    public Node objDropdownClosed = null!;
    public Node objDropdownOpen = null!;
    public StackLayout verticalLayoutGroup = null!;
    public float collapseHeight = 153;
    public float expandHeight = 250;
    public UiRect rt = null!;

    protected override void OnCreate()
    {
        Instance = this;
        Save.onResetSave += Save_onResetSave;
        Save.onGameProgressionLoaded += Refresh;
        King_Tap.onAdditionalCurrencyTapEvent += OpenAdditionalCurrencyBarButtonTap;
        World_Controller.onInit += World_Controller_onInit;
        UI_Coin_Fly_Effect.onCurrencyReachPosition += UI_Coin_Fly_Effect_onCurrencyReachPosition;
    }

    protected override void OnStart()
    {
        if (btnOpenCloseAdditionalCurrencyBar != null)
            btnOpenCloseAdditionalCurrencyBar.Clicked += OnOpenCloseAdditionalCurrencyBarButtonTap;
    }

    public void Refresh()
    {
        // Stored reads m_WorldData without a check, so each caller must first make sure that there
        // is a world.
        if (m_WorldData == null)
            return;
        Counter_Text.Show(txtFood, Stored(Currency_Type.Food));
        ShowAmountOrMystery(Currency_Type.Stone, txtStone, stoneMystery);
        ShowAmountOrMystery(Currency_Type.Marble, txtCopper, copperMystery);
        ShowAmountOrMystery(Currency_Type.Gem, txtGem, gemMystery);
    }

    /// <summary>
    /// Leaves the label texts alone: the Currency_Lerp on each counter writes them as rewards
    /// arrive.
    /// </summary>
    public void RefreshHiddenIcon()
    {
        if (m_WorldData == null)
            return;
        RevealIfHeld(Currency_Type.Stone, stoneMystery, ref m_Save.isStoneIconSeen);
        RevealIfHeld(Currency_Type.Marble, copperMystery, ref m_Save.isMarbleIconSeen);
        RevealIfHeld(Currency_Type.Gem, gemMystery, ref m_Save.isGemIconSeen);
    }

    public void SetActiveAdditionalBar(bool isActive)
    {
        objAdditionalCurrencyBars.SetActive(isActive);
        objDropdownClosed.SetActive(!isActive);
        objDropdownOpen.SetActive(isActive);
        rt.SizeDelta = rt.SizeDelta with { Y = isActive ? expandHeight : collapseHeight };
        // Done after the nodes and the height have changed, so that the re-enabled stack starts
        // from their new state.
        verticalLayoutGroup.Enabled = false;
        verticalLayoutGroup.Enabled = true;
    }

    /// <summary>
    /// The first node speaks for the whole array, since all of them are switched together. An empty
    /// array would throw here.
    /// </summary>
    public void OnOpenCloseAdditionalCurrencyBarButtonTap() =>
        SetActiveAdditionalBar(!objAdditionalCurrencyBars[0].ActiveSelf);

    /// <summary>Opens the drop-down unasked, once in a save's life, so that the player learns that it is there.</summary>
    public void OpenAdditionalCurrencyBarButtonTap()
    {
        if (m_Save.additioncalCurrenctHasOpened == 1)
            return;
        // Kept in the save, so later taps do nothing even if the player has closed the drop-down
        // since.
        m_Save.additioncalCurrenctHasOpened = 1;
        SetActiveAdditionalBar(true);
    }

    int Stored(Currency_Type currency) => m_WorldData.inventory.GetStorageAmount(currency);

    void ShowAmountOrMystery(Currency_Type currency, Label label, Node mystery)
    {
        var amount = Stored(currency);
        // A currency once seen stays known at zero: with none held, a seen one shows 0 and an
        // unseen one shows ?? under its question mark. This only reads the seen flag; RevealIfHeld
        // sets it.
        var isKnown = amount > 0 || m_Save.IsIconSeen(currency);
        mystery.SetActive(!isKnown);
        if (isKnown)
            Counter_Text.Show(label, amount);
        else
            label.Text = Currency_Lerp.UnknownAmount;
    }

    void RevealIfHeld(Currency_Type currency, Node mystery, ref bool isSeen)
    {
        // An empty store leaves the flag untouched, so spending everything does not hide a
        // currency again.
        if (Stored(currency) <= 0)
            return;
        mystery.SetActive(false);
        // Writes through the reference into the save's own field.
        isSeen = true;
    }

    void Save_onResetSave(bool isFromDebug) => Refresh();

    void UI_Coin_Fly_Effect_onCurrencyReachPosition(Currency_Type currency_Type) => RefreshHiddenIcon();

    void World_Controller_onInit()
    {
        Refresh();
        SetActiveAdditionalBar(false);
    }
}
