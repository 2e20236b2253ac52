/*
 * Finds the cost row of a trade by comparing the enum member's name with the text in the row, and
 * turns that row into a whole price.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>What a work request costs, for each trade but the builder's.</summary>
public class Worker_Request
{
    public List<Data> datas = [];

    public Data? GetData(Worker_Group.Worker_Group_Type worker_Group_Type)
    {
        // A trade outside this list gives null, and so does a listed one without a row, so callers
        // must handle null.
        var isPriced =
            worker_Group_Type is Trade.Hunter or Trade.Harvester or Trade.Farmer or Trade.Woodcutter or Trade.Miner;
        var name = worker_Group_Type.ToString();
        return isPriced ? datas.Find(row => row.workerType == name) : null;
    }

    public class Data
    {
        public int id;
        public string workerType = "";
        public string costType = "";
        /// <summary>
        /// With initialCost 10, baseFloor 1, basePow 2 and a discovery of 0.5, the price is 10 *
        /// 1.5^2 = 22.5, floored to 22.
        /// </summary>
        public float initialCost;
        public float baseFloor;
        public float basePow;
        public bool isUseWorkerAmount;

        /// <summary>Work grows dearer as more of the world is discovered.</summary>
        public int GetPrice(float discovery, int workerCount) =>
            Maths.FloorToInt(
                initialCost * MathF.Pow(baseFloor + discovery, basePow) * (isUseWorkerAmount ? workerCount : 1)
            );
    }
}
