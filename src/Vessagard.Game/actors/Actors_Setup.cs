/*
 * Adds the action timer pool and the automatic ordering queue to the play scene's named children.
 */
namespace Vessagard.Game;

public static class Actors_Setup
{
    public static void Install(Play_Scene_Layout scene)
    {
        scene.Root.Child("Action Timers").Add(new Action_Timer_Pooling { template = Action_Timer_Template.Timer });
        scene.Root.Child("Automatic Ordering").Add<Auto_Order_List>();
    }
}
