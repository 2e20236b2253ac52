namespace Vessagard.Game;

/// <summary>Asks for a burst of currency icons from the screen point <paramref name="pos"/>.</summary>
public delegate void OnFly(
    Vector2 pos,
    float amount,
    Currency_Type currencyType,
    bool isDouble = false,
    int fixedParticleCount = 0,
    Node? newEndPos = null,
    bool isDecrease = false,
    bool isScaleDown = false
);
