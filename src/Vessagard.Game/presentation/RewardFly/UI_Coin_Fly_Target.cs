/*
 * Redirects a currency's flying rewards while the node is enabled. Enabling announces endPos and
 * disabling announces null, and the UI_Coin_Fly_Effect of that currency stores what it hears; with
 * isNotForChangeUIFlyPosition set, neither is announced and the icons keep their usual end.
 */
namespace Vessagard.Game;

/// <summary>While it is active, one currency's rewards fly to a counter on a panel.</summary>
public class UI_Coin_Fly_Target : Component
{
    public Currency_Type currencyType;
    public Node endPos = null!;
    public Currency_Lerp currencyLerp = null!;
    public bool isNotForChangeUIFlyPosition;

    public delegate void OnUICoinFlyTargetActive(
        Currency_Type currencyType,
        Node? endPos,
        UI_Coin_Fly_Target uiCoinFlyTarget
    );

    public static event OnUICoinFlyTargetActive? onUICoinFlyTargetActive;

    public Currency_Lerp m_CurrencyLerp => currencyLerp;

    protected override void OnEnable() => Announce(endPos);

    protected override void OnDisable() => Announce(null);

    void Announce(Node? end)
    {
        if (!isNotForChangeUIFlyPosition)
            onUICoinFlyTargetActive?.Invoke(currencyType, end, this);
    }
}
