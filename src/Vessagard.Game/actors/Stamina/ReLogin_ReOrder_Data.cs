namespace Vessagard.Game;

/// <summary>The last request offered to a group, as the director made it.</summary>
public class ReLogin_ReOrder_Data
{
    public Deck_Data.Data.Step step = new();
    public int tier;
    public bool isCleanUpStump;
    public int farmTier;
    public bool isHealing;
    public int beastLv;
    public string hint = "";
    public bool isUpgrade;
    public bool isMarble;

    public static ReLogin_ReOrder_Data Of(Action_Request request) =>
        new()
        {
            step = request.step,
            tier = request.tier,
            isCleanUpStump = request.isCleanUpStump,
            farmTier = request.farmTier,
            isHealing = request.isHealing,
            beastLv = request.beastLv,
            hint = request.hint ?? "",
            isUpgrade = request.isUpgrade,
            isMarble = request.isMarble,
        };

    /// <summary>The request again, as the director offered it to the group.</summary>
    public Action_Request RequestFor(Worker_Group worker_Group) =>
        new(step, worker_Group)
        {
            tier = tier,
            isCleanUpStump = isCleanUpStump,
            farmTier = farmTier,
            isHealing = isHealing,
            beastLv = beastLv,
            hint = hint,
            isUpgrade = isUpgrade,
            isMarble = isMarble,
        };
}
