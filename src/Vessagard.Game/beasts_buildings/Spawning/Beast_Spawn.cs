/*
 * Populates the world with beasts by level, where higher levels open as more of it is discovered.
 * Generate collects the rows of the open levels, goes through their columns of kinds and creates a
 * batch of each kind that is below its usual number, or the demanded amount when the caller gives
 * one. It runs at world start, on each order to hunt and when the deck runner asks for more.
 * Create then puts each beast on a free point in the range for its own level.
 */
namespace Vessagard.Game;

/// <summary>Fills the world with wild beasts, and tops it up as hunters need more.</summary>
public class Beast_Spawn : Game_Component
{
    const int Levels = 5;
    /// <summary>
    /// The rows hold seven columns of kinds, of which the first five are spawned.
    /// </summary>
    const int SpawnedColumns = 5;

    public Node? kingArea;
    public Node toParent = null!;
    /// <summary>
    /// UsualAmount picks these five amounts by column, not by level, whereas the ranges below are
    /// picked by the beast's own level.
    /// </summary>
    public int lv1InitialSpawnMaxAmount;
    public int lv2InitialSpawnMaxAmount;
    public int lv3InitialSpawnMaxAmount;
    public int lv4InitialSpawnMaxAmount;
    public int lv5InitialSpawnMaxAmount;
    public float minRangeLv1;
    public float minRangeLv2;
    public float minRangeLv3;
    public float minRangeLv4;
    public float minRangeLv5;
    public float maxRangeLv1;
    public float maxRangeLv2;
    public float maxRangeLv3;
    public float maxRangeLv4;
    public float maxRangeLv5;

    protected override void OnCreate()
    {
        World_Controller.onInit += World_Controller_onInit;
        Request_Panel.onOrderOnBeasts += Request_Panel_onOrderOnBeasts;
        Deck_Step_Runner.onNeedMoreBeast += Generate;
        Beast.onDead += Beast_onDead;
    }

    // A beast that dies is not replaced here: hunters ask for more when they run short.
    void Beast_onDead(Beast beast) { }

    void World_Controller_onInit() => Generate(0, 0);

    void Request_Panel_onOrderOnBeasts(Worker_Group group, List<Beast> beasts, float eta) => Generate(0, 0);

    /// <param name="lv">The level wanted besides the first; 0 for every level that has been discovered.</param>
    /// <param name="needAmount">How many of each kind to add; 0 to top each kind up to its usual number.</param>
    public void Generate(int lv, int needAmount)
    {
        var rows = RowsToSpawn(lv);
        for (int column = 1; column <= SpawnedColumns; column++)
        {
            // Rows may name the same kind in one column, and Distinct keeps it from being created
            // once per row. An empty uid means that the row has no kind there.
            var kinds = rows.Select(row => row.HuntedMob(column)).Where(uid => !string.IsNullOrEmpty(uid)).Distinct();
            foreach (string uid in kinds)
            {
                int amount = needAmount > 0 ? needAmount : UsualAmount(column);
                // A shortage of one already brings a full batch: with 3 counted and 4 usual, 4
                // more are created.
                if (needAmount > 0 || King.Instance.GetBeastCount(uid) < amount)
                    Create(uid, amount);
            }
        }
    }

    List<Beast_Spawn_List.Data> RowsToSpawn(int wantedLevel)
    {
        var list = m_ScriptableObjectHolder.m_BeastSpawnList;
        float discovery = King.Instance.m_KingDiscovery.GetDiscoveryPercentage;
        List<Beast_Spawn_List.Data> rows = [list.GetData(0)];
        for (int level = 2; level <= Levels; level++)
        {
            // Asking for level 3 gives rows 1 and 3 if discovery exceeds what level 3 needs, and
            // row 1 alone if not.
            bool isWanted = wantedLevel <= 0 || wantedLevel == level;
            if (isWanted && discovery > list.GetDiscoveryPercentageNeedByLevel(level))
                rows.Add(list.GetData(level - 1));
        }
        return rows;
    }

    /// <summary>
    /// The first column grows with the hunts waiting to be resumed, so they find enough prey: a
    /// base of 4 with 2 such hunts gives 4 × 3 = 12.
    /// </summary>
    int UsualAmount(int column) =>
        column switch
        {
            1 => lv1InitialSpawnMaxAmount * (1 + HuntsToResume),
            2 => lv2InitialSpawnMaxAmount,
            3 => lv3InitialSpawnMaxAmount,
            4 => lv4InitialSpawnMaxAmount,
            _ => lv5InitialSpawnMaxAmount,
        };

    static int HuntsToResume => ReLogin_ReOrder.Instance != null ? ReLogin_ReOrder.Instance.GetHunterReorderCount : 0;

    void Create(string uid, int amount)
    {
        var template = m_Database.GetBeastPrefabByUID(uid)!;
        for (int i = 0; i < amount; i++)
        {
            var beast = template().Get<Beast>()!;
            // Set before the beast is spawned, so it knows its spawner when it enters the scene.
            beast.beast_Spawn = this;
            Scene.Spawn(beast.Node, toParent, GetRandomSpawnPointTransform(beast.beast_Data.level));
        }
    }

    public Vector3 GetRandomSpawnPointTransform(int level)
    {
        var (min, max) = level switch
        {
            2 => (minRangeLv2, maxRangeLv2),
            3 => (minRangeLv3, maxRangeLv3),
            4 => (minRangeLv4, maxRangeLv4),
            5 => (minRangeLv5, maxRangeLv5),
            _ => (minRangeLv1, maxRangeLv1),
        };
        // Points are drawn from a square but tested by distance from the world's origin, so the
        // minimum cuts a round hole and the corners reach further out than the sides. Levels
        // outside 2 to 5 use the first range.
        return Ground_Search.Find(
            () => Ground_Search.InSquare(max),
            point => point.Length() >= min && Ground_Search.IsFree(point)
        );
    }
}
