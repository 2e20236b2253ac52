/*
 * Hangs the unlock hub, the tutorial, the spawners and the King's speech under one "Visitors"
 * node, then registers the panels. The panels are handed to the scene as build functions, not as
 * finished nodes.
 */
namespace Vessagard.Game;

/// <summary>Installs the visitors, their panels, the feature unlocks and the tutorial into the play scene.</summary>
public static class Visitors_Setup
{
    // The herald waits behind whatever panel the player has open.
    const int HeraldOrder = -10;

    public static void Install(Play_Scene_Layout scene)
    {
        var root = scene.Root.Child("Visitors");
        root.Add<Dailyman_Controller>();
        root.Add<Tutorial>();
        Finger_Template.InWorld(root);
        InstallSpawners(root);
        root.Adopt(Rating_Template.Controller());

        var speech = Dailyman_Text_Hint_Template.Attach(root);
        // The King's bubble is looked up only after installation, when his node can be relied on
        // to exist. Until then canvasAnotherBubble is null, which ShowOtherBubble allows for.
        scene.AfterInstall(() =>
            speech.canvasAnotherBubble = scene
                .Root.GetInChildren<King_Sprite_Changer>(true)!
                .objCollectBubble.GetInChildren<WorldCanvas>(true)
        );

        scene.AddPanel(Dailyman_Panel_Template.Build, HeraldOrder);
        scene.AddPanel(Wiseman_Panel_Template.Gift);
        scene.AddPanel(Wiseman_Panel_Template.Healer);
        scene.AddPanel(Wiseman_Panel_Template.Speed);
        scene.AddPanel(Passive_Income_Panel_Template.Build);
        scene.AddPanel(Merchant_Template.Panel);
        // The lambda passes scene.Reviews to a builder that needs it, and reads it only when the
        // panel is built.
        scene.AddPanel(() => Rating_Template.Panel(scene.Reviews));
    }

    static void InstallSpawners(Node root)
    {
        var bubbles = root.Child("Visitor Bubbles");
        bubbles.Add(
            new Wandering_Worker_Bubble_Pooling
            {
                toParent = bubbles,
                template = Wandering_Worker_Bubble_Template.Build,
            }
        );

        var spawner = root.Child("Visitor Spawner", 0, -4);
        // Wandering_Worker and Wiseman_Speed_Controller share this one agent.
        var agent = spawner.Add<Nav_Agent>();
        // These three slots serve steps that ask for an instant spawn; when no slot is given,
        // Wandering_Worker draws a random point instead.
        var gate = root.Child("Instant Spawn Points")
            .AddSlots<Wandering_Worker_Instant_Spawn_Point>(new(-2.5f, -8), new(2.5f, -8), new(0, -8.2f));
        spawner.Add(new Wandering_Worker { agent = agent, wandering_Worker_Instant_Spawn_Point = gate });
        spawner.Add<Wiseman_Controller>();
        spawner.Add(new Wiseman_Speed_Controller { agent = agent });
    }
}
