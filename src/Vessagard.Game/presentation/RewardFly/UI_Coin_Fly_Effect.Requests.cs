/*
 * Decides which reward requests an effect answers, where the icons go and how many fly.
 * ListenToRewards subscribes to the sources' static events, so a request reaches the effects of
 * all currencies and is dropped by those it is not meant for. OnFireParticle then settles the end
 * point and the count and passes them to PlayCoinFlyEffect.
 */
namespace Vessagard.Game;

public partial class UI_Coin_Fly_Effect
{
    /// <summary>The currencies' own rewards: the collectables' effect leaves them to the currency effects.</summary>
    public void OnFlyToCounter(Reward_Fly fly)
    {
        if (!isCollectable)
            OnFireParticle(fly);
    }

    public void OnFireParticle(Reward_Fly fly)
    {
        if (!Accepts(fly.currencyType, fly.icon))
            return;

        if (fly.newEndPos != null)
            newEndPos = fly.newEndPos;
        var end = fly.newEndPos != null ? fly.newEndPos : m_EndPos;
        amount = fly.amount;
        isDouble = fly.isDouble;
        // An active counter on a panel wins over both ends above. Its Currency_Lerp is given this
        // effect before the launch.
        if (endPosNewTarget != null && lastUICoinFlyTarget != null)
        {
            end = endPosNewTarget;
            lastUICoinFlyTarget.currencyLerp.SetUICoinFlyEffect(this, isFromInitialize: false);
        }

        // By default at most 5 icons fly, or 15 for a doubled reward: an amount of 3 gives 3, and
        // 250 gives 5. The cast cuts fractions, so 2.7 gives 2.
        var count =
            fly.fixedParticleCount > 0
                ? fly.fixedParticleCount
                : (int)Math.Min(fly.amount, fly.isDouble ? particleCountDoubleReward : particleCount);
        // With no end to fly to, the icons end where they start and count as landed without
        // scattering.
        PlayCoinFlyEffect(
            fly.pos,
            end == null ? fly.pos : end.Rect.ScreenPosition,
            count,
            fly.isDecrease,
            fly.isScaleDown,
            fly.icon,
            fly.sizeMultiplier
        );
    }

    bool Accepts(Currency_Type currencyType, Sprite? icon) =>
        isCollectable
            ? currencyType == Currency_Type.Collectable && icon != null
            : !IsCurrencyNull && currencyType == GetCurrencyType();

    void ListenToRewards()
    {
        King_Tap.onFly += OnFlyToCounter;
        Cut_In_Resources_Fly.onFly += OnFlyToCounter;
        Social_Media_Panel.onFly += OnFlyToCounter;
        Setting_Panel.onFly += OnFlyToCounter;
        WhatNewPanel.onFly += OnFlyToCounter;
        MailBoxItem.onFly += OnFlyToCounter;
        InviteFriendsItem.onFly += OnFlyToCounter;

        King_Tap.onFlySpecificIcon += OnFlyToCounter;
        Passive_Income_Panel.onFlySpecificIcon += OnFlyToCounter;
        Merchant_Panel.onFlySpecificIcon += OnFlyToCounter;
        Wiseman_Panel.onFlySpecificIcon += OnFlyToCounter;
        IAP_Panel_Item.onFlySpecificIcon += OnFlyToCounter;
        Dailyman_Text_Hint.onFlySpecificIcon += OnFlyToCounter;

        Decoration_Bonus.onFlyWithIcon += OnFireParticle;
        Building_Built.onFlyWithIcon += OnFireParticle;
        IAP_Starter_Pack_Panel.onFlyWithIcon += OnFireParticle;
    }
}
