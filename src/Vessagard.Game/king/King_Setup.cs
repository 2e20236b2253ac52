/*
 * Attaches the King, then gathers the director and the components around it under one Requests
 * node, and finally hands the scene the builder of the request panel.
 */
namespace Vessagard.Game;

/// <summary>Installs the King, the request director and the request panel.</summary>
public static class King_Setup
{
    public static void Install(Play_Scene_Layout scene)
    {
        var king = King_Template.Attach(scene.Root);
        // Looked up only after installation, so that a Worker_Count added by a later installer is
        // found too.
        scene.AfterInstall(() => king.worker_Count = scene.Holder.GetInChildren<Worker_Count>(true)!);

        var requests = scene.Root.Child("Requests");
        requests.Add<Deck_Step_Runner>();
        requests.Add<Resource_Priority>();
        requests.Add<Need_More_Land>();
        requests.Add<Rewarded_Request_Controller>();
        requests.Add<Emergency_Fund>();
        requests.Add(
            new Request_Accepted_Pooling
            {
                template = () => new Node("Request Accepted").AddSprite("requests/accepted").Node,
            }
        );

        scene.AddPanel(Request_Panel_Template.Build);
    }
}
