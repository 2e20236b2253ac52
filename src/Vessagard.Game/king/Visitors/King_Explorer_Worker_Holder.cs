/*
 * Creates the explorers by three routes: from the save when the world starts, as a first newcomer
 * who walks in to be hired, and straight from a purchase. The routes meet in CreateExplorer, which
 * has the King make the body; the King also adds it to the workers list here. The isBought flag
 * tells hired explorers from one still asking, and RecordExplorer is what makes a hire last beyond
 * this session.
 */
using Deck_Action = Vessagard.Game.Deck_Data.Deck_Action;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>Brings explorers into the world and lists them. They never join a group.</summary>
public class King_Explorer_Worker_Holder : Game_Component
{
    /// <summary>The first explorer, who comes of his own accord, has appeared.</summary>
    public static event Action? onExplorerSpawn;

    public List<Worker> workers = [];
    public Node parentTo = null!;

    /// <summary>The explorer who came to be hired.</summary>
    public Worker? explorer;

    public List<Worker> m_Workers => workers;
    public Node m_ParentTo => parentTo;

    /// <summary>
    /// Idle here means hired and without a job. An explorer not yet bought is passed over.
    /// </summary>
    public Worker? GetIdleExplorer =>
        workers.Find(worker => worker.worker_Explorer is { isBought: true, isWorking: false });

    /// <summary>
    /// Goes by the body's state alone, so it can return the newcomer who has not been hired yet.
    /// </summary>
    public Worker? GetAnyIdleExplorer => workers.Find(worker => worker.m_ObjectState.state == Object_State.State.Idle);

    public Worker? GetFirstExplorer => workers.FirstOrDefault();

    public Node? GetUnavailableExplorer =>
        workers
            .Where(worker => worker.worker_Explorer is { isBought: false })
            .Select(worker => worker.Node)
            .FirstOrDefault();

    /// <summary>
    /// The newcomer gets a second chance when the feature unlocks, because at world start the gate
    /// may still be closed.
    /// </summary>
    protected override void OnCreate()
    {
        World_Controller.onInit += World_Controller_onInit;
        Dailyman_Controller.onUnlockExplorer += OnSpecialLocationRevealed;
        IAP_Panel_Item.onIAPExplorerWorkerBought += IAP_Panel_Item_onIAPExplorerWorkerBought;
    }

    public bool IsCurrentlyTakedowning(Portal portal) =>
        workers.Exists(worker =>
            worker.worker_Explorer is { isUse: true, isWorking: true }
            && worker.m_ObjectCommand.targetResources == portal.Get<Object_Resources>()
        );

    /// <summary>
    /// Only bodies are made here. RecordExplorer is left out, or each load would add the same
    /// explorers to the save again.
    /// </summary>
    public void SpawnFromSave()
    {
        if (!m_Settings.isUseExplorer)
            return;
        for (var i = 0; i < m_WorldData.explorerWorkers.GetWorkerCountWithExtra; i++)
            CreateExplorer(TakeWaitingSlot(), isBought: true);
    }

    /// <summary>Lets the first explorer walk in, when the feature is open and the world has none.</summary>
    public void OnSpecialLocationRevealed()
    {
        // Both counts are needed: a newcomer who is still asking stands in the list but is not in
        // the save.
        var hasExplorer = m_WorldData.explorerWorkers.GetWorkerCountWithExtra > 0 || workers.Count > 0;
        if (
            hasExplorer
            || !m_Settings.isUseExplorer
            || !Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.explorer)
        )
            return;

        var newcomer = CreateExplorer(Wandering_Worker.Instance.GetRandomSpawnPointTransform(), isBought: false);
        explorer = newcomer;
        // The bubble waits until he has reached his slot. The lambda holds this newcomer himself,
        // not the field, which is public and may change during the walk.
        King.Instance.SendToWaitingSlot(newcomer, () => OnExplorerReachIdlePosition(newcomer));
        onExplorerSpawn?.Invoke();
    }

    static void OnExplorerReachIdlePosition(Worker explorer) => King.ShowBubbleOver(explorer);

    /// <summary>Writes one more hired or bought explorer into the save.</summary>
    public void RecordExplorer()
    {
        // The save's overall count and the world's own list are separate and have to grow
        // together.
        m_Save.explorerCount++;
        var saved = m_WorldData.explorerWorkers;
        // The name is the count before the new entry: with two explorers saved, the third is
        // called "2".
        saved.AddWorker(Trade.Explorer, saved.GetWorkerCountWithExtra.ToString(), "", false, "");
    }

    void World_Controller_onInit()
    {
        SpawnFromSave();
        OnSpecialLocationRevealed();
    }

    /// <summary>
    /// The body appears now, and the record lets SpawnFromSave rebuild it at the next load.
    /// </summary>
    void IAP_Panel_Item_onIAPExplorerWorkerBought()
    {
        CreateExplorer(TakeWaitingSlot(), isBought: true);
        RecordExplorer();
    }

    /// <summary>
    /// The Explore step makes the King file the worker in this holder's list, so adding him here
    /// would list him twice. The body must carry a worker_Explorer, or setting its flags throws.
    /// </summary>
    Worker CreateExplorer(Vector3 at, bool isBought)
    {
        var step = Deck_Data.Data.Step.AdHoc(Deck_Action.Explore, Trade.Explorer);
        var worker = King.Instance.AddWanderingWorker(Trade.Explorer, parentTo, at, step);
        worker.step = step;
        worker.fog_Of_War_Revealer.m_IsRevealable = true;
        worker.worker_Explorer!.isUse = true;
        worker.worker_Explorer.isBought = isBought;
        return worker;
    }

    // When every slot is taken, two share one.
    static Vector3 TakeWaitingSlot()
    {
        var slots = King.Instance.king_Wandering_Worker_Positions;
        var slot = slots.GetActionPosition();
        return (slot != null ? slot : slots.GetActionPositionIndex(-1)).Position;
    }
}
