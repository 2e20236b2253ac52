/*
 * Keeps the saved state of one world in public fields, because Record_Fields finds members by
 * reflection and sees only public instance fields. It also needs the parameterless constructor,
 * both to recognise the type as a record and to make the new one from which it takes replacement
 * values. NewWorldInitialize starts the world over, while PayIntoPiles and FillBuildOrder change
 * parts of the record in place.
 */
namespace Vessagard.Game;

public partial class Save
{
    /// <summary>The record of one world.</summary>
    public class Data
    {
        public const int FirstZones = 3;
        const float FirstRevealedDistance = 10;

        public int world;
        /// <summary>
        /// The initialisers here and below matter to Repair, which fills a null member from a new
        /// record: a field without one would stay null.
        /// </summary>
        public Save_Workers save_Workers = new();
        public Save_Damaged_Resources save_Damaged_Resources = new();
        public Inventory inventory = new();
        public Resources_Drop_Inventory resources_Drop_Inventory = new();
        public Save_Work_Lists save_Work_Lists = new();
        public Fog_Of_War_Inventory fog_Of_War_Inventory = new();
        public Merchant_Inventory merchant_Inventory = new();
        public Wiseman_Inventory wiseman_Inventory = new();
        public Stump_Inventory stump_Inventory = new();
        public Portal_Fragment portal_Fragment = new();
        public Invisible_Built_Inventory invisible_Built_Inventory = new();
        public Building_Inventory building_Inventory = new();
        public Save_Piles save_Piles = new();
        public Farm_Inventory farm_Inventory = new();
        public Map_Boss_Inventory map_Boss_Inventory = new();
        public Build_Order_Inventory build_Order_Inventory = new();
        public IAP_Buy_Count_Per_Map_Inventory iap_Buy_Count_Per_Map_Inventory = new();
        public IAP_Seen_Inventory iap_Seen_Inventory = new();
        public Stamina_Inventory stamina_Inventory = new();
        public List<Builder_Upgrade_Inventory> builder_Upgrade_Inventory = [];
        public Speed_Inventory speed_Inventory = new();
        public int lastEnabledZone;
        public float aggressiveBeastTimer;
        public float iapWorkerTimer;
        public bool isSpawnedIAPWorker;

        /// <summary>The farthest revealed distance from the King.</summary>
        public float farestDistance;
        public List<Worker_Group.Worker_Group_Type> iapWorkersToSpawn = [];
        public Worker_Group.Worker_Group_Type lastNotChooseType;
        public Worker_Group.Worker_Group_Type lastChooseType;
        public int freeStaminaRequest;
        /// <summary>
        /// Starts at -1 in a new world but at 0 in a bare new record, and MendNonFinite takes the
        /// 0.
        /// </summary>
        public float rewardedRequestCooldown;
        public bool isFirstRewardedRequestPass;
        public Save_Workers explorerWorkers = new();
        public Museum_Inventory museum_Inventory = new();
        public InviteFriendsInventory inviteFriendsInventory = new();
        public string firstHouseBuiltUID = "";
        public float discoveryPercentage;
        public List<string> hotspringBought = [];

        public void NewWorldInitialize(int freeStaminaRequest)
        {
            // The world number is carried over by hand, since the copy below would otherwise reset
            // it to 0. Fields not named here return to their initialisers.
            var fresh = new Data
            {
                world = world,
                lastEnabledZone = FirstZones,
                farestDistance = FirstRevealedDistance,
                lastNotChooseType = Worker_Group.Worker_Group_Type.Null,
                lastChooseType = Worker_Group.Worker_Group_Type.Null,
                freeStaminaRequest = freeStaminaRequest,
                rewardedRequestCooldown = -1,
            };
            // Copies references, so an inventory fetched from this record before the call is no
            // longer part of the save afterwards.
            Record_Fields.Copy(from: fresh, to: this);
        }

        /// <summary>Puts goods beside the King as a worker's delivery does, to wait there for the King's tap.</summary>
        public void PayIntoPiles(int amount, Currency_Type currency, Drop_Type drop)
        {
            // Artifacts go to the museum, not to the piles.
            if (amount <= 0 || currency > Currency_Type.Marble || currency == Currency_Type.Key)
                return;
            // A delivery of 50 stores 50 but adds a single load. Currency and drop are separate
            // arguments, so the caller must pass a matching pair.
            inventory.StoreResources(amount, currency);
            save_Piles.AddLoad(drop);
        }

        /// <summary>Gives the build order one progress row for each row of its design table.</summary>
        public void FillBuildOrder(New_Building_Order table)
        {
            // Only appends: with 3 rows held and 5 in the table, two new ones follow and earlier
            // progress keeps its index. Calling it again changes nothing.
            while (build_Order_Inventory.datas.Count < table.datas.Count)
                build_Order_Inventory.datas.Add(new Build_Order_Inventory.Data());
        }
    }
}
