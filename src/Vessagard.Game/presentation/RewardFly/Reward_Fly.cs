namespace Vessagard.Game;

/// <summary>A burst of icons asked for by a reward: it flies from the screen point pos to its counter.</summary>
/// <param name="fixedParticleCount">How many icons fly, when above 0; else the amount and isDouble decide.</param>
/// <param name="newEndPos">Where the icons land in place of their counter.</param>
/// <param name="isDecrease">The amount leaves the counter: the icons home in at once.</param>
/// <param name="icon">A picture of its own in place of the currency's; a collectable flies only with one.</param>
public sealed record Reward_Fly(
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
