/*
 * Carries one raid from the choice of victims to the raider's exit. TryRaid draws the spawn and
 * exit points and picks a group, and Raid marks that group, takes a raider from the pool and sends
 * it at the first victim. Each finished hunt comes back as an event that directs it to the next
 * unhurt victim. When none is left, or the raider is beaten, it walks to lastExitPoint, where
 * OnReachNoWhere returns it to the pool. isAggBeastOnMap is cleared before that walk, so it does
 * not cover a raider on its way out.
 */
using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

// One raid: choosing the victims, directing the raider, and sending it home.
public partial class Aggressive_Beast_Controller
{
    const int TestedPointDraws = 289;

    public List<Beast> walkToExitBeast = [];
    public Worker_Group? raidWorkerGroup;
    public Node? lastSpawnPoint;
    public Node? lastExitPoint;

    public delegate void OnBeastGone();

    public static event OnBeastGone? onBeastGone;
    public static event Action<Beast>? onBeastGoneWithParam;

    /// <summary>A tree, rock, bush or, failing those, a beast, well away from the King; nothing in an empty world.</summary>
    public Node? GetRandomSpawnPointTransform
    {
        get
        {
            var king = King.Instance;
            IReadOnlyList<Component> candidates =
                king.allCutterResource.Count > 0 ? king.allCutterResource : king.allBeast;
            if (candidates.Count == 0)
                return null;
            // Draws can hit the same candidate again, so a distant one may be missed. When the
            // draws run out the distance rule is dropped and any candidate will do, which means
            // null stands for an empty world and nothing else.
            for (int draws = 0; draws < TestedPointDraws; draws++)
            {
                var candidate = Rng.Pick(candidates);
                if (Vector3.Distance(candidate.Position, king.Position) >= m_Tuning.minSpawnDistance)
                    return candidate.Node;
            }
            return Rng.Pick(candidates).Node;
        }
    }

    public void ResetLastSpawnPoint() => lastSpawnPoint = GetRandomSpawnPointTransform;

    public void ResetLastExitPoint() => lastExitPoint = GetRandomSpawnPointTransform;

    void TryRaid(bool isForced)
    {
        // The points are drawn independently and may coincide. Both are checked before a group is
        // chosen, so an attempt in an empty world leaves no group marked as raided.
        ResetLastSpawnPoint();
        ResetLastExitPoint();
        if (lastSpawnPoint == null || lastExitPoint == null)
            return;
        var group = ChooseGroup(isForced);
        if (group == null)
            return;
        raidWorkerGroup = group;
        Raid(group, lastSpawnPoint.Position);
    }

    static Worker_Group? ChooseGroup(bool isForced)
    {
        var groups = King.Instance.worker_Groups.FindAll(IsFitAndAtLarge);
        // A forced raid may also pick a group that has no unfinished work; the other tests hold
        // for it as well.
        var first = groups.Find(group =>
            (isForced || group.IsCurrentWorkNotFinished)
            && IsRaidedTrade(group.worker_Group_Type)
            && !group.isCurrentlyRaidByAggressiveBeast
        );
        // Woodcutters are the preferred victims. If a fit group of miners comes first in the list
        // and woodcutters are at work further down, the woodcutters are raided; if those are idle,
        // the miners are.
        if (first == null || first.worker_Group_Type == Worker_Group_Type.Woodcutter)
            return first;
        var woodcutters = groups.Find(group =>
            group.worker_Group_Type == Worker_Group_Type.Woodcutter && group.IsCurrentWorkNotFinished
        );
        return woodcutters != null ? woodcutters : first;
    }

    /// <summary>
    /// Groups with a hurt worker are ruled out, so Raid can aim at the first victim without
    /// checking it.
    /// </summary>
    static bool IsFitAndAtLarge(Worker_Group group) =>
        group != null && !group.IsCurrentHealing && !group.isTemporaryGroup && !group.IsAnyWorkerHurt;

    static bool IsRaidedTrade(Worker_Group_Type trade) =>
        trade
            is not (
                Worker_Group_Type.Builder
                or Worker_Group_Type.Hunter
                or Worker_Group_Type.Explorer
                or Worker_Group_Type.Merchant
            );

    void Raid(Worker_Group group, Vector3 from)
    {
        group.isCurrentlyRaidByAggressiveBeast = true;
        group.worker_Group_Hover.TurnOffHover();
        // The first order below goes to victims[0], which needs at least one worker.
        if (group.workers.Count == 0)
            return;

        var raider = SpawnRaider(from);
        var victims = raider.aggressive_Beast!.m_WorkerHurts;
        foreach (var worker in group.workers)
        {
            victims.Add(worker.worker_Hurt);
            State_Change_Particle_Pooling.Instance.SpawnAtPosition(from, 1);
        }
        raider.m_ObjectCommand.OrderToAction(victims[0], null);
    }

    Beast SpawnRaider(Vector3 at)
    {
        var raider = Aggressive_Beast_Pooling.Instance.SpawnAndReturn(at).Get<Beast>()!;
        raider.Initialize(null);
        raider.fog_Of_War_Object_SetActive!.SetRendererActive(true, true);
        // A raider from the pool may still carry the victims of its last raid, so it gets a new
        // list before Raid fills it.
        raider.aggressive_Beast!.m_WorkerHurts = [];
        Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(raider, true);
        TargetIndicatorController.Instance.AddTargetIndicator(raider.Node);
        raider.aggressive_Beast.ShowAttackBubble();
        isAggBeastOnMap = true;
        return raider;
    }

    void Touch_Tap_onScareBeastBubbleTap(Node obj)
    {
        var link = obj.Get<Tap_Parent_Object>();
        if (link == null || link.m_ObjParent == null)
            return;
        var raider = link.m_ObjParent.Get<Beast>();
        if (raider == null || !raider.isAggressive)
            return;
        raider.TakeDamage(m_Tuning.userDamageOnAggressiveBeast, null, null);
        // If the damage has just ended the raid, the hint is already gone and this call does
        // nothing.
        raider.aggressive_Beast!.HideAggBeastTutorial();
    }

    void Beast_Command_onAggressiveFinishHunt(Beast beast)
    {
        // Victims stay in the list after an attack; the hurt flag decides who is next, so a worker
        // hurt in some other way is passed over too.
        var next = beast.aggressive_Beast!.m_WorkerHurts.Find(victim => !victim.IsHurted);
        if (next != null)
        {
            beast.m_ObjectCommand.OrderToAction(next, null);
            return;
        }
        OnBeastGoneOrDead(beast);
        // Raised when the raider leaves with its hunt done; a beaten raider raises onBeastGone
        // alone.
        onBeastGoneWithParam?.Invoke(beast);
        SendAway(beast);
    }

    void Beast_onAggressiveDead(Beast beast)
    {
        if (!beast.isAggressive)
            return;
        OnBeastGoneOrDead(beast);
        beast.aggressive_Beast!.HideAttackBubble();
        SendAway(beast);
    }

    void OnBeastGoneOrDead(Beast raider)
    {
        onBeastGone?.Invoke();
        isAggBeastOnMap = false;
        TargetIndicatorController.Instance.RemoveTarget();
        raider.aggressive_Beast!.HideAggBeastTutorial();
    }

    void SendAway(Beast raider)
    {
        // A raider that is already leaving can still be beaten and come through here again. A
        // second entry would hand it back to the pool twice.
        if (!walkToExitBeast.Contains(raider))
            walkToExitBeast.Add(raider);
        raider.m_ObjectCommand.OrderToMove(lastExitPoint, null, OnReachNoWhere, Beast.ArrivalDistance, false);
    }

    /// <summary>
    /// The arrival callback does not say who arrived, so each leaving raider that stands idle is
    /// taken to be there. FindAll returns a new list, which lets the loop remove entries from
    /// walkToExitBeast.
    /// </summary>
    public void OnReachNoWhere()
    {
        foreach (var raider in walkToExitBeast.FindAll(HasArrived))
        {
            Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(raider, false);
            State_Change_Particle_Pooling.Instance.SpawnAtPosition(raider.Position, 1);
            Aggressive_Beast_Pooling.Instance.ReturnObject(raider.Node);
            walkToExitBeast.Remove(raider);
        }
    }

    static bool HasArrived(Beast raider) => raider.m_ObjectState.m_State == Object_State.State.Idle;
}
