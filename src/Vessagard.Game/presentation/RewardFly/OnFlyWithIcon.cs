namespace Vessagard.Game;

/// <summary>As <see cref="OnFly"/>, with an optional picture and size. The only way to fly collectables.</summary>
public delegate void OnFlyWithIcon(
    Vector2 pos,
    float amount,
    Currency_Type currencyType,
    bool isDouble = false,
    int fixedParticleCount = 0,
    Node? newEndPos = null,
    bool isDecrease = false,
    bool isScaleDown = false,
    Sprite? icon = null,
    float sizeMultiplier = 1
);
