namespace Vessagard.Game;

public partial class UI_Coin_Fly_Effect
{
    public void OnFireParticle(
        Vector2 pos,
        float amount,
        Currency_Type currencyType,
        bool isDouble,
        int fixedParticleCount,
        Node? newEndPos,
        bool isDecrease,
        bool isScaleDown
    ) =>
        OnFlySpecificIcon(
            null,
            pos,
            amount,
            currencyType,
            isDouble,
            fixedParticleCount,
            newEndPos,
            isDecrease,
            isScaleDown
        );

    public void OnFlySpecificIcon(
        Sprite? icon,
        Vector2 pos,
        float amount,
        Currency_Type currencyType,
        bool isDouble,
        int fixedParticleCount = 0,
        Node? newEndPos = null,
        bool isDecrease = false,
        bool isScaleDown = false
    )
    {
        if (!isCollectable)
            OnFireParticle(
                pos,
                amount,
                currencyType,
                isDouble,
                fixedParticleCount,
                newEndPos,
                isDecrease,
                isScaleDown,
                icon
            );
    }

    public void OnFireParticle(
        Vector2 pos,
        float amount,
        Currency_Type currencyType,
        bool isDouble,
        int fixedParticleCount = 0,
        Node? newEndPos = null,
        bool isDecrease = false,
        bool isScaleDown = false,
        Sprite? icon = null,
        float sizeMultiplier = 1
    )
    {
        if (!Accepts(currencyType, icon))
            return;

        if (newEndPos != null)
            this.newEndPos = newEndPos;
        var end = newEndPos != null ? newEndPos : m_EndPos;
        this.amount = amount;
        this.isDouble = isDouble;
        if (endPosNewTarget != null && lastUICoinFlyTarget != null)
        {
            end = endPosNewTarget;
            lastUICoinFlyTarget.currencyLerp.SetUICoinFlyEffect(this, isFromInitialize: false);
        }

        var count =
            fixedParticleCount > 0
                ? fixedParticleCount
                : (int)Math.Min(amount, isDouble ? particleCountDoubleReward : particleCount);
        PlayCoinFlyEffect(
            pos,
            end == null ? pos : end.Rect.ScreenPosition,
            count,
            isDecrease,
            isScaleDown,
            icon,
            sizeMultiplier
        );
    }

    bool Accepts(Currency_Type currencyType, Sprite? icon) =>
        isCollectable
            ? currencyType == Currency_Type.Collectable && icon != null
            : !IsCurrencyNull && currencyType == GetCurrencyType();

    void ListenToRewards()
    {
        King_Tap.onFly += OnFireParticle;
        Cut_In_Resources_Fly.onFly += OnFireParticle;
        Social_Media_Panel.onFly += OnFireParticle;
        Setting_Panel.onFly += OnFireParticle;
        WhatNewPanel.onFly += OnFireParticle;
        MailBoxItem.onFly += OnFireParticle;
        InviteFriendsItem.onFly += OnFireParticle;

        King_Tap.onFlySpecificIcon += OnFlySpecificIcon;
        Passive_Income_Panel.onFlySpecificIcon += OnFlySpecificIcon;
        Merchant_Panel.onFlySpecificIcon += OnFlySpecificIcon;
        Wiseman_Panel.onFlySpecificIcon += OnFlySpecificIcon;
        IAP_Panel_Item.onFlySpecificIcon += OnFlySpecificIcon;
        Dailyman_Text_Hint.onFlySpecificIcon += OnFlySpecificIcon;

        Decoration_Bonus.onFlyWithIcon += OnFireParticle;
        Building_Built.onFlyWithIcon += OnFireParticle;
        IAP_Starter_Pack_Panel.onFlyWithIcon += OnFireParticle;
    }
}
