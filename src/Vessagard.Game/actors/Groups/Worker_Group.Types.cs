namespace Vessagard.Game;

public partial class Worker_Group
{
    /// <summary>A trade or role. The numbers are saved.</summary>
    public enum Worker_Group_Type
    {
        Miner = 0,
        Woodcutter = 1,
        Harvester = 2,
        Builder = 3,
        Farmer = 4,
        Hunter = 5,
        Explorer = 6,
        Merchant = 7,
        IAP = 8,
        King = 9,
        Wiseman = 10,
        Dailyman = 11,
        Null = 12,
    }

    /// <summary>Which kind of request a harvester group keeps being offered until it takes an order.</summary>
    public enum HarvesterRequestState
    {
        None,
        Takedown,
        CleanStump,
    }

    /// <summary>One house and the workers sent to it.</summary>
    public class SplitGroupToHeal
    {
        public Object_Resources house = null!;
        public List<Worker> w = [];
    }
}
