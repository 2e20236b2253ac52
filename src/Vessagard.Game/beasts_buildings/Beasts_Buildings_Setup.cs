/*
 * Wires this part of the game into the play scene: it adds the controllers and registers the
 * templates that build beasts and buildings. Hardly anything is built here directly; most
 * templates are handed over as functions, to be called when a place or a spawner needs a node. The
 * beast kinds come from the database, so Scriptable_Object_Holder has to be ready before Install
 * runs.
 */
namespace Vessagard.Game;

/// <summary>Puts beasts, raids, healing, exploration and every kind of building into the play scene.</summary>
public static class Beasts_Buildings_Setup
{
    public static void Install(Play_Scene_Layout scene)
    {
        InstallBeasts(scene.Root.Child("Beasts"));
        InstallBuildings(scene.Root.Child("Healing"));
        Exploration_Setup.Install(scene);
        scene.AddPanel(House_Healing_Upgrade_Panel_Template.Build);
    }

    static void InstallBeasts(Node root)
    {
        // Each entry is a function, so every call makes a new beast of its kind.
        Scriptable_Object_Holder.Instance.game_Database.beastPrefabs =
        [
            .. Beast_Kinds.Wild.Select(kind => (Func<Node>)(() => Beast_Template.Of(kind))),
        ];
        // Bosses are provided for all places at once because the template pairs the places with
        // the boss kinds by order.
        World_Places.ProvideAll(Place_Kind.Boss, Beast_Template.Bosses);
        // The limits run from 6 beasts at 8 to 12 for level 1 down to 2 at 27 to 36 for level 5.
        // Neighbouring ranges may overlap: level 2 reaches 18 while level 3 begins at 16.
        root.Add(Spawner(root.Child("Wild Beasts")));
        root.Add<Aggressive_Beast_Controller>();
        root.Add(new Aggressive_Beast_Pooling { raiderTemplate = Beast_Template.Raider });
    }

    // The fiercer the beast, the fewer there are and the farther from the King they live.
    static Beast_Spawn Spawner(Node parent) =>
        new()
        {
            toParent = parent,
            lv1InitialSpawnMaxAmount = 6,
            lv2InitialSpawnMaxAmount = 4,
            lv3InitialSpawnMaxAmount = 3,
            lv4InitialSpawnMaxAmount = 3,
            lv5InitialSpawnMaxAmount = 2,
            minRangeLv1 = 8,
            minRangeLv2 = 12,
            minRangeLv3 = 16,
            minRangeLv4 = 21,
            minRangeLv5 = 27,
            maxRangeLv1 = 12,
            maxRangeLv2 = 18,
            maxRangeLv3 = 23,
            maxRangeLv4 = 29,
            maxRangeLv5 = 36,
        };

    static void InstallBuildings(Node root)
    {
        // From here each kind of place is tied to the template that builds it; a further kind of
        // building needs its own line.
        World_Places.Provide(Place_Kind.FreeHouse, House_Template.Free);
        World_Places.Provide(Place_Kind.House, House_Template.Site);
        World_Places.Provide(Place_Kind.Farm, Farm_Template.Site);
        World_Places.Provide(Place_Kind.Decoration, Decoration_Template.Site);
        root.Add<Upgrade_Controller>();
        root.Add<Healing_No_House_Queue>();
        root.Add(new Wiseman_Healing_Controller { agent = root.Add<Nav_Agent>() });
    }
}
