/*
 * Stages the two workers who ask to join at the start of world 0. The number already hired picks
 * the scene: at none both are created and the hunter asks, at one the visitor still waiting asks,
 * and beyond that nothing happens.
 */
using Deck_Action = Vessagard.Game.Deck_Data.Deck_Action;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class King
{
    /// <summary>The intro leaves a hunter and a harvester by the throne, who ask to join one after the other.</summary>
    void StageFirstNewcomers()
    {
        var hired = GetCurrentWorkersCountNotCountExtra;
        if (m_Save.currentWorld != 0 || hired > 1)
            return;

        var step = Deck_Data.Data.Step.AdHoc(Deck_Action.NewWorker, Trade.Woodcutter);
        if (hired == 0)
            StageBoth(step);
        else if (wanderWorkers.Count > 0)
            OfferSecond(wanderWorkers[0], step);
    }

    void StageBoth(Deck_Data.Data.Step step)
    {
        // The cutscene's stands replace the King's own for good, so OfferSecond later uses them
        // too.
        if (Cutscene.Instance != null)
            objWorkers = Cutscene.Instance.objWorkers;
        // A NewWorker step keeps the trade given here, and the null parent puts the body under the
        // King's node.
        var harvester = AddWanderingWorker(Trade.Harvester, null, objWorkers[0].Position, step);
        var hunter = AddWanderingWorker(Trade.Hunter, null, objWorkers[1].Position, step);
        Stand(harvester, objWorkers[0], step);
        Stand(hunter, objWorkers[1], step);
        // The order matters: OfferSecond is given index 0, which is the harvester only once the
        // hunter has left this list.
        wanderWorkers.AddRange([hunter, harvester]);

        ShowBubbleOver(hunter);
        hunter.m_ObjectFacing.FacingToDirection((Position - Vector3.UnitX).Flat());
    }

    void OfferSecond(Worker newcomer, Deck_Data.Data.Step step)
    {
        Stand(newcomer, objWorkers[0], step);
        ShowBubbleOver(newcomer);
        newcomer.m_ObjectFacing.FacingToDirection((Position + Vector3.UnitX).Flat());
    }

    /// <summary>
    /// Must run before ShowBubbleOver, which reads the step that is set here.
    /// </summary>
    static void Stand(Worker newcomer, Node spot, Deck_Data.Data.Step step)
    {
        newcomer.fog_Of_War_Revealer.m_IsRevealable = false;
        newcomer.isWanderingWorker = true;
        newcomer.Node.Position = spot.Position;
        newcomer.step = step;
        newcomer.m_ObjectAnimation.PlayAnimationByState();
    }

    public static void ShowBubbleOver(Worker visitor) =>
        Wandering_Worker_Bubble_Pooling.Instance.SpawnAtPosition(
            visitor.Position + VisitorBubbleLift,
            visitor.step,
            [visitor]
        );
}
