namespace Vessagard.Game;

/// <summary>As <see cref="OnFly"/>, with a picture of its own in place of the currency's.</summary>
public delegate void OnCollectableFly(
    Sprite? icon,
    Vector2 pos,
    float amount,
    Currency_Type currencyType,
    bool isDouble = false,
    int fixedParticleCount = 0,
    Node? newEndPos = null,
    bool isDecrease = false,
    bool isScaleDown = false
);
