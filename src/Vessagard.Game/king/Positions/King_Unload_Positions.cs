/*
 * Maps a worker's trade to the scene node where its load is put down, with the Museum standing in
 * for explorers once it exists.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>Where each trade puts down what it carries.</summary>
public class King_Unload_Positions : Component
{
    public Node woodUnloadPosition = null!;
    public Node stoneUnloadPosition = null!;
    public Node fruitUnloadPosition = null!;
    public Node builderUnloadPosition = null!;
    public Node farmerUnloadPosition = null!;
    public Node hunterUnloadPosition = null!;

    /// <summary>
    /// The Explorer arm has a condition: without a Museum instance it fails, and the explorer falls
    /// through to the last arm. Hunters and unlisted trades share that arm, so a new trade gets
    /// hunterUnloadPosition until it has its own line.
    /// </summary>
    public Node GetUnloadPosition(Worker_Group.Worker_Group_Type worker_Group_Type) =>
        worker_Group_Type switch
        {
            Trade.Miner => stoneUnloadPosition,
            Trade.Woodcutter => woodUnloadPosition,
            Trade.Harvester => fruitUnloadPosition,
            Trade.Builder => builderUnloadPosition,
            Trade.Farmer => farmerUnloadPosition,
            Trade.Explorer when Museum.Instance != null => Museum.Instance.Node,
            _ => hunterUnloadPosition,
        };
}
