/*
 * Collects what lies at the King's feet. A player's tap either opens the passive income panel or,
 * if there is something to collect, starts a short wait for the upper bar and then calls OnTap.
 * With automatic ordering on, the one-second event calls OnTap without a tap or a wait. OnTap
 * moves the currencies into storage, sends icons flying, resets the pile counts and raises
 * onTapEvent, on which King_Sprite_Changer drops its pending reminder.
 */
namespace Vessagard.Game;

/// <summary>A tap on the King moves all that lies at his feet into storage.</summary>
public class King_Tap : Game_Component
{
    /// <summary>
    /// Applies to each currency separately, not to the collection as a whole.
    /// </summary>
    const int MostPerCollection = 1000000;
    const float BarOpeningSeconds = 0.15f;
    const int FramesBeforeCollecting = 6;
    const float AutomaticDelay = 2;

    /// <summary>
    /// The values index m_FlySprites, so the order here must stay the same as in that list.
    /// </summary>
    enum FlyIcon
    {
        Carrot,
        Meat,
        Tomato,
        Stone,
        Wood,
    }

    public delegate void OnTapEvent();

    public static event OnTapEvent? onTapEvent;

    /// <summary>Something other than food is about to be collected.</summary>
    public static event Action? onAdditionalCurrencyTapEvent;
    public static event OnFly? onFly;
    public static event OnCollectableFly? onFlySpecificIcon;

    /// <summary>Seconds counted towards the next automatic collection.</summary>
    public int delayCount;

    static Camera m_Camera => Camera.Main;

    Vector2 OnScreen => m_Camera.WorldToScreen(Position);

    protected override void OnCreate()
    {
        Touch_Tap.onKingTap += Touch_Tap_onKingTap;
        One_Second_Coroutine.onOneSecondPass += One_Second_Coroutine_onOneSecondPass;
    }

    /// <summary>Collects at once. The pile counts only decide how many icons fly.</summary>
    public void OnTap()
    {
        var piles = m_WorldData.save_Piles;
        // All six transfers are made before the first event goes out, so a listener finds the
        // goods already stored.
        var (marble, food, gems) = (Store(Currency_Type.Marble), Store(Currency_Type.Food), Store(Currency_Type.Gem));
        var (keys, stone, wood) = (Store(Currency_Type.Key), Store(Currency_Type.Stone), Store(Currency_Type.Wood));

        if (marble > 0)
            onFly?.Invoke(new(OnScreen, piles.copper, Currency_Type.Marble));
        if (food > 0)
        {
            // Food is one currency but lies in three piles. If 40 food is stored from piles
            // counting 2 carrots and 1 meat, icons are asked for 2 carrots and 1 meat, and none
            // for tomatoes.
            Fly(FlyIcon.Carrot, piles.carrot, Currency_Type.Food);
            Fly(FlyIcon.Meat, piles.meat, Currency_Type.Food);
            Fly(FlyIcon.Tomato, piles.tomato, Currency_Type.Food);
        }
        // Gems and keys have no pile count, so the amount stored serves as the number of icons.
        if (gems > 0)
            onFly?.Invoke(new(OnScreen, gems, Currency_Type.Gem));
        if (keys > 0)
            onFly?.Invoke(new(OnScreen, keys, Currency_Type.Key));
        if (stone > 0)
            Fly(FlyIcon.Stone, piles.stone, Currency_Type.Stone);
        if (wood > 0)
            Fly(FlyIcon.Wood, piles.wood, Currency_Type.Wood);
        if (marble + food + gems + keys + stone + wood > 0)
            SFX_Controller.Instance.PlayKingTap();

        // Replaces the counts even when nothing was stored. Each King_Pile sees its count fall to
        // zero on its next update and hides.
        m_WorldData.save_Piles = new();
        onTapEvent?.Invoke();
    }

    void Touch_Tap_onKingTap(Node tapped)
    {
        if (Passive_Income_Panel.Instance == null || m_Save.GetWorldData(-1) is not { } world)
            return;
        if (Passive_Income_Panel.Instance.isShowPile)
        {
            // The tap is spent on the panel, and goods on the floor stay there for a later one.
            Passive_Income_Panel.Instance.OpenPassiveIncomePanel();
            return;
        }

        var inventory = Repaired(world.inventory ??= new());
        Inventory.Data[] others =
        [
            inventory.wood_Inventory,
            inventory.copper_Inventory,
            inventory.gem_Inventory,
            inventory.key_Inventory,
            inventory.stone_Inventory,
        ];
        var hasOthers = others.Any(currency => currency.m_OnTheFloorAmount != 0);
        var hasAnything = hasOthers || inventory.food_Inventory.m_OnTheFloorAmount != 0;

        // Raised before anything is moved, so listeners hear of it ahead of the transfer.
        if (hasOthers)
            onAdditionalCurrencyTapEvent?.Invoke();
        // The setting lets the King respond to a tap with nothing to collect, but the collection
        // itself still needs goods.
        if (hasAnything || m_Settings.isKingTapLerpWhenNoResource)
            Respond();
        if (hasAnything)
            StartRoutine(CollectOnceBarIsOpen());
    }

    void One_Second_Coroutine_onOneSecondPass()
    {
        if (!m_Tuning.isAutomaticOrder)
            return;
        // The count and the limit both grow with the speed, so the number of calls stays the same.
        // With a hint timer of 10 the limit is 12, reached in 12 calls; at double speed it is 24,
        // reached in steps of 2.
        delayCount += (int)Debugger.speedChange;
        if (delayCount < (m_Settings.kingTapHintTimer + AutomaticDelay) * Debugger.speedChange)
            return;
        OnTap();
        delayCount = 0;
    }

    void Respond()
    {
        if (Camera_Follow_Target.Instance != null)
            Camera_Follow_Target.Instance.LerpToAndFollowTarget(Node, false, false);
        if (SFX_Controller.Instance != null)
            SFX_Controller.Instance.PlayWorkerResponse(Position);
    }

    // The counters must be on screen before anything flies to them.
    IEnumerator<Wait> CollectOnceBarIsOpen()
    {
        // Read before the bar is told to show, since that may change the answer. At 60 frames a
        // second the wait is about 0.25 seconds with the bar closed and 0.1 with it open.
        var opening = Lower_Panel.Instance.isUpperBarOpen ? 0 : BarOpeningSeconds;
        Lower_Panel.Instance.ShowUpperBarForFirstTime();
        yield return Wait.Seconds(opening + FramesBeforeCollecting * Time.Delta);
        OnTap();
    }

    int Store(Currency_Type currency) =>
        m_WorldData.inventory.TransferResourcesToStorageInt(MostPerCollection, currency);

    void Fly(FlyIcon icon, int count, Currency_Type currency)
    {
        // An empty pile raises no event, even when its currency was collected.
        if (count > 0)
            onFlySpecificIcon?.Invoke(
                new(OnScreen, count, currency, icon: m_ScriptableObjectHolder.m_FlySprites[(int)icon])
            );
    }

    /// <summary>
    /// Fills in missing currencies on the object it is given and returns that same object, so the
    /// world's own inventory is completed and the sums in the tap handler meet no null.
    /// </summary>
    static Inventory Repaired(Inventory inventory)
    {
        inventory.copper_Inventory ??= new();
        inventory.food_Inventory ??= new();
        inventory.gem_Inventory ??= new();
        inventory.key_Inventory ??= new();
        inventory.stone_Inventory ??= new();
        inventory.wood_Inventory ??= new();
        return inventory;
    }
}
