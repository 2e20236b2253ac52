namespace Vessagard.Game;

/// <summary>
/// What the director asks a group for. It travels as one piece to the group's bubble, into the saved re-order and,
/// with the tap, to the request panel.
/// </summary>
/// <param name="tier">Builder: the tier of the building to upgrade, or the clean-up tier for a site under stumps.</param>
/// <param name="farmTier">Farmer: 1 with a farm at hand, or the no-farm tier.</param>
/// <param name="beastLv">Hunter: the level of the beasts to hunt, or the boss level.</param>
/// <param name="hint">Empty, or the shortage that the bubble shows.</param>
/// <param name="isMarble">Miner: marble rather than stone.</param>
public sealed record Action_Request(
    Deck_Data.Data.Step step,
    Worker_Group worker_Group,
    int tier = Action_Request.NoTier,
    bool isCleanUpStump = false,
    int farmTier = Action_Request.NoTier,
    bool isHealing = false,
    int beastLv = 1,
    string? hint = "",
    bool isUpgrade = false,
    bool isMarble = false
)
{
    const int NoTier = -1;
}
