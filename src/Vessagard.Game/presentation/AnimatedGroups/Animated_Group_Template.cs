/*
 * Gives a node show and hide animations by tying an Animator to a UIController: the controller
 * starts the clips, and their ends call it back.
 */
namespace Vessagard.Game;

public static class Animated_Group_Template
{
    /// <summary>Makes a node pop in when shown and shrink away when hidden.</summary>
    public static UIController AddAnimatedGroup(this Node node)
    {
        // Created first because the clips bind to its methods, but added last so that it finds the
        // animator when enabled.
        var controller = new UIController();
        node.Add(
            new Animator()
                .State(Kit_Clips.Rest())
                .State(UIController.ShowState, Kit_Clips.Pop(node).OnEnd(controller.OnShow))
                .State(UIController.HideState, Kit_Clips.Shrink(node).OnEnd(controller.OnHide))
                .When(UIController.IsShowParameter, true, UIController.ShowState)
        );
        return node.Add(controller);
    }
}
