namespace Vessagard.Game;

/// <summary>A counter that counts up from a reward's first icon, and shows the stored amount at its last or on a spend.</summary>
public class Currency_Lerp : Game_Component
{
    public const string UnknownAmount = "??";

    public Currency_Type currencyType;
    public Label m_Text = null!;
    public Currency_Lerp_Helper? currency_Lerp_Helper;
    public UI_Coin_Fly_Effect? uiCoinFlyEffect;
    public bool isRegistered;
    public float lerpTimer = 0.6f;
    public Curve lerpCurve = Curve.Linear((0, 3), (1, 8));
    public float currentLerpTimer;

    // Amounts are held in doubles: a float holds whole numbers exactly only up to 16,777,216, and shows a store above
    // that as more or less than it is.
    public double currentAmount;
    public double targetAmount;
    public bool isQuestionShowable;

    /// <summary>Panels come to life after the fly effects have announced themselves, so their counters look them up.</summary>
    public bool isOnPanel;
    public Animator_Controller? arrivalPunch;

    Routine? countRoutine;

    public UI_Coin_Fly_Effect? m_UICoinFlyEffect => uiCoinFlyEffect;

    protected override void OnCreate()
    {
        Inventory.onUseResource += SnapToEffectCurrency;
        UI_Coin_Fly_Effect.onInit += UI_Coin_Fly_Effect_onInit;
        // The start routine grants and takes amounts without any flight.
        World_Controller.onInit += SnapToEffectCurrency;
    }

    protected override void OnEnable()
    {
        if (!isOnPanel)
            return;
        foreach (var effect in Scene.FindAll<UI_Coin_Fly_Effect>())
            UI_Coin_Fly_Effect_onInit(effect);
        ForceEndLerpLatestInInventory();
    }

    protected override void OnDestroy() => RegisterDelegateEvent(false);

    public void Increase(float amount)
    {
        ForceEndLerp(targetAmount);
        targetAmount += amount;
        if (!Node.ActiveInScene)
            return;
        RestartRoutine(ref countRoutine, CountUp());
        arrivalPunch?.Run();
    }

    public void Decrease(double amount) => ForceEndLerp(amount);

    public void ForceEndLerp(double amount)
    {
        StopRoutine(countRoutine);
        if (amount <= 0 && isQuestionShowable && !m_Save.IsIconSeen(currencyType))
            UpdateText(UnknownAmount);
        else
            UpdateText(amount);
        currentAmount = targetAmount = amount;
    }

    public void ForceEndLerpLatestInInventory() => SnapToStored(currencyType);

    /// <summary>A float rounds the largest balance up past what can be held, so the text stops where the sums do.</summary>
    public void UpdateText(double amount) => Counter_Text.Show(m_Text, Math.Min(amount, int.MaxValue));

    public void UpdateText(string text) => m_Text.Text = text;

    public void SetUICoinFlyEffect(UI_Coin_Fly_Effect effect, bool isFromInitialize = true)
    {
        uiCoinFlyEffect = effect;
        if (!isFromInitialize)
            RegisterDelegateEvent(true, isNotFromInitialize: true);
    }

    public void RegisterDelegateEvent(bool isRegister, bool isNotFromInitialize = false)
    {
        if (uiCoinFlyEffect == null)
            return;
        if (!isRegister)
        {
            uiCoinFlyEffect.onFirstUICoinFlyEffectArrived -= OnFirstCoinArrived;
            uiCoinFlyEffect.onLastUICoinFlyEffectArrived -= OnLastCoinArrived;
            return;
        }

        if (!isRegistered)
        {
            isRegistered = true;
            uiCoinFlyEffect.onFirstUICoinFlyEffectArrived += OnFirstCoinArrived;
            uiCoinFlyEffect.onLastUICoinFlyEffectArrived += OnLastCoinArrived;
        }
        if (!isNotFromInitialize)
            SnapToEffectCurrency();
    }

    public void OnFirstCoinArrived(float amount, bool isDouble, Node? newEndPos = null, bool isDecrease = false) =>
        Increase(isDouble ? 2 * amount : amount);

    public void OnLastCoinArrived(float amount, bool isDouble, Node? newEndPos = null, bool isDecrease = false)
    {
        if (!isDecrease)
            SnapToEffectCurrency();
    }

    void UI_Coin_Fly_Effect_onInit(UI_Coin_Fly_Effect effect)
    {
        if (uiCoinFlyEffect != null || effect.IsCurrencyNull || effect.GetCurrencyType() != currencyType)
            return;
        SetUICoinFlyEffect(effect);
        RegisterDelegateEvent(true);
    }

    void SnapToEffectCurrency()
    {
        if (uiCoinFlyEffect != null && !uiCoinFlyEffect.IsCurrencyNull)
            SnapToStored(uiCoinFlyEffect.GetCurrencyType());
    }

    void SnapToStored(Currency_Type currency)
    {
        if (currency_Lerp_Helper != null)
            ForceEndLerp(currency_Lerp_Helper.GetLastestCurrency(currency));
    }

    IEnumerator<Wait> CountUp()
    {
        for (currentLerpTimer = 0; currentLerpTimer < lerpTimer; )
        {
            currentLerpTimer += GameDelta;
            // Each step closes a share of the gap, and never more than all of it, however fast the game runs.
            var share = lerpCurve.Evaluate(currentLerpTimer / lerpTimer) * GameDelta / lerpTimer;
            currentAmount =
                share >= 1 ? targetAmount : currentAmount + (targetAmount - currentAmount) * Math.Max(0, share);
            UpdateText(currentAmount);
            yield return Wait.Frame;
        }
        UpdateText(targetAmount);
        SnapToEffectCurrency();
    }
}
