/*
 * Wires the world into the play scene. Install registers the templates, builds the node that holds
 * Game_World with its parents for worlds and drops, adopts the fog, and adds the portal panels
 * with their button. The templates go through shared holders, the database and World_Places, from
 * which the world is built later.
 */
namespace Vessagard.Game;

public static class World_Setup
{
    const int WorldButtonOrder = 2;

    public static void Install(Play_Scene_Layout scene)
    {
        // Game_World takes its world from objsWorld, so the templates must be in place before it
        // spawns one.
        RegisterTemplates(Scriptable_Object_Holder.Instance.game_Database);

        var world = scene.Root.Child("Game World");
        world.Add(
            new Game_World { toParentWorld = world.Child("World"), toParentDropResources = world.Child("Drops") }
        );
        world.Add<Drop_Resources_Containers>();
        world.Child("Chips").Add<Chip_Effects>();

        var fog = scene.Root.Adopt(Fog_Template.Fog());
        scene.AfterInstall(() =>
            scene.Holder.GetInChildren<Play_Scene_Controller>(true)!.fows = [
                .. fog.GetAllInChildren<RenderTextureToTexture2D>(true),
            ]
        );

        scene.AddPanel(Portal_Entrance_Panel_Template.Create);
        scene.AddPanel(Portal_Panel_Template.Create);
        AddWorldButton(scene);
    }

    public static void RegisterTemplates(Game_Database database)
    {
        // The saved world number indexes this array, so its order must match the saves.
        database.objsWorld = World_Template.All;
        database.treePrefab = Resource_Template.Tree;
        database.bushPrefab = Resource_Template.Bush;
        database.rockPrefab = Resource_Template.Rock;
        database.copperPrefab = Resource_Template.Copper;

        World_Places.Provide(Place_Kind.Portal, Portal_Template.Create);
        World_Places.Provide(Place_Kind.CopperGate, World_Template.CopperGate);
        World_Places.Provide(Place_Kind.Pond, Ground_Template.Pond);
    }

    static void AddWorldButton(Play_Scene_Layout scene)
    {
        var opener = new Portal_UI();
        var button = Hud_Layout.Of(scene).AddLowerButton(opener, "portal_worlds", "icons/map", WorldButtonOrder);
        button.Node.AddAlert(new Portal_Alert());
        button.Node.SetActive(false);
        // The opener is attached to a node only through AddLowerButton, so its Node can be used
        // only after that call.
        opener.Node.Add(new Portal_Button_Condition { objButton = button.Node });
    }
}
