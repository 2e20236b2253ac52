/*
 * Turns a request to pay with one currency into a flight of icons, and reports when it has landed.
 * onThrowResources leads to onFly, the effect of the same currency flies the icon, and its last
 * arrival comes back to OnLastArrived, which raises onResourcesFlyEnd. The node also serves
 * UI_Coin_Fly_Effect as the counter where gains land.
 */
namespace Vessagard.Game;

/// <summary>Marks a currency's place on the HUD, and throws its icons from there to a target.</summary>
public class Cut_In_Resources_Fly : Component
{
    public Node startPos = null!;
    public Currency_Type currency_Type;
    public UI_Coin_Fly_Effect? uiCoinFlyEffect;
    public Node? newEndPos;

    public static event OnFly? onFly;
    public static event Action? onResourcesFlyEnd;

    public Currency_Type m_CurrencyType => currency_Type;

    protected override void OnCreate()
    {
        Request_Panel.onThrowResources += Request_Panel_onThrowResources;
        UI_Coin_Fly_Effect.onInit += UI_Coin_Fly_Effect_onInit;
    }

    protected override void OnDestroy()
    {
        if (uiCoinFlyEffect != null)
            uiCoinFlyEffect.onLastUICoinFlyEffectArrived -= OnLastArrived;
    }

    public void Request_Panel_onThrowResources(Node target, Currency_Type currency)
    {
        if (currency != currency_Type)
            return;
        newEndPos = target;
        // The amount of 1 is no price: with no fixed count it makes the effect launch a single
        // icon.
        onFly?.Invoke(
            new(startPos.Rect.ScreenPosition, 1, currency_Type, newEndPos: target, isDecrease: true, isScaleDown: true)
        );
    }

    void UI_Coin_Fly_Effect_onInit(UI_Coin_Fly_Effect effect)
    {
        if (effect.IsCurrencyNull || effect.GetCurrencyType() != currency_Type)
            return;
        uiCoinFlyEffect = effect;
        effect.onLastUICoinFlyEffectArrived += OnLastArrived;
    }

    void OnLastArrived(float amount, bool isDouble, Node? endPos, bool isDecrease)
    {
        // Ordinary gains end here too, but report a null end and so are passed over.
        if (newEndPos != null && newEndPos == endPos)
            onResourcesFlyEnd?.Invoke();
    }
}
