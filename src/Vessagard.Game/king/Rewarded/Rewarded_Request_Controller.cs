/*
 * Turns request bubbles into ones that can be paid for with a video, at most a tuned number at a
 * time and with a cooldown kept in the world's save data. The tuning picks one of two ways. With
 * instant restart, OnUpdate searches the groups itself when the cooldown runs out, then arms it
 * again. Otherwise the spent cooldown waits until TryToTurnToRewardedRequestBubble is called with
 * a group that qualifies.
 */
namespace Vessagard.Game;

/// <summary>Now and then lets a dear request be paid for with a video.</summary>
public class Rewarded_Request_Controller : Game_Component
{
    public static Rewarded_Request_Controller Instance = null!;

    /// <summary>The last search found a bubble.</summary>
    public bool isFound;
    /// <summary>
    /// The groups the last full search chose from. A search that stops at the limit or the chance
    /// leaves this list and isFound as they were.
    /// </summary>
    public List<Worker_Group> availableGroup = [];

    /// <summary>
    /// Counts the offers open now, so one that times out makes room for another.
    /// </summary>
    public int GetCurrentRewardedRequestCount =>
        King.Instance.worker_Groups.Count(group => group != null && group.worker_Group_Ads.isAdsUsable);

    public bool IsMax => GetCurrentRewardedRequestCount >= m_Tuning.rewardedRequestPerGame;

    /// <summary>
    /// Rolls anew at each reading, so one decision should read it once.
    /// </summary>
    public bool IsChancePass => m_Tuning.rewardedRequestChance >= Rng.Range(0, 100);

    protected override void OnCreate()
    {
        Instance = this;
        World_Controller.onInit += Initialize;
    }

    protected override void OnUpdate()
    {
        if (m_ScriptableObjectHolder == null || m_Save.GetWorldData(-1) is not { rewardedRequestCooldown: > 0 } world)
            return;

        world.rewardedRequestCooldown -= GameDelta;
        // This point is passed once per cooldown: from 0.01 with a step of 0.02 it falls to -0.01,
        // and the check above then stops further counting until Initialize arms it. Without
        // instant restart it stays spent, which is what TryToTurnToRewardedRequestBubble waits
        // for.
        if (world.rewardedRequestCooldown > 0 || !m_Tuning.isRewardedRequestTimerRestartInstantly)
            return;
        // The search must come first: an offer sets isFirstRewardedRequestPass, and Initialize
        // reads it to choose the length of the next cooldown.
        SearchForBubble();
        Initialize();
    }

    /// <summary>Arms the cooldown, unless it is running.</summary>
    public void Initialize()
    {
        if (m_Save.GetWorldData(-1) is { rewardedRequestCooldown: <= 0 } world)
            world.rewardedRequestCooldown = world.isFirstRewardedRequestPass
                ? m_Tuning.secondAndLaterRewardedRequest
                : m_Tuning.firstRewardedRequest;
    }

    public void TryToTurnToRewardedRequestBubble(Worker_Group? wg)
    {
        if (
            m_WorldData.rewardedRequestCooldown > 0
            || wg == null
            || IsMax
            || m_Tuning.isRewardedRequestTimerRestartInstantly
        )
            return;
        // A failed roll or an unfit bubble leaves the cooldown spent, so the next call may try
        // again at once.
        if (!IsChancePass || !IsWorthAVideo(wg))
            return;
        Offer(wg);
        Initialize();
    }

    void SearchForBubble()
    {
        if (IsMax || !IsChancePass)
            return;

        availableGroup = King.Instance.worker_Groups.FindAll(group =>
            group != null && group.worker_Group_Hover.IsBubbleEnable && !group.worker_Group_Ads.isAdsUsable
        );
        // Starts at a random group and wraps round, so that the front of the list is not favoured.
        // With four groups and start 2 the order is 2, 3, 0, 1, and the first one worth a video
        // wins.
        var start = availableGroup.Count > 0 ? Rng.Range(0, availableGroup.Count) : 0;
        var chosen = availableGroup.Skip(start).Concat(availableGroup).FirstOrDefault(IsWorthAVideo);
        isFound = chosen != null;
        if (chosen != null)
            Offer(chosen);
    }

    /// <summary>
    /// The bubble must be showing without its red icon, and its cost must either reach the tuned
    /// minimum or be more than the village can pay.
    /// </summary>
    bool IsWorthAVideo(Worker_Group group)
    {
        var bubble = group.worker_Group_Hover;
        return bubble.IsBubbleEnable
            && !bubble.isRedIconUsing
            && (bubble.GetCost >= m_Tuning.rewardedRequestMinimumCost || !bubble.IsCostEnough);
    }

    void Offer(Worker_Group group)
    {
        group.worker_Group_Ads.UseAdsRequest();
        m_WorldData.isFirstRewardedRequestPass = true;
    }
}
