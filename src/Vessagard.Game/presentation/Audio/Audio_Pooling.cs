/*
 * Supplies the nodes that SFX_Controller plays effects on, building new ones with the prefab
 * function.
 */
namespace Vessagard.Game;

public class Audio_Pooling : Pooling
{
    public static Audio_Pooling Instance = null!;

    public Func<Node> prefab = Audio_Template.Sound;
    public Node toParentFollowCamera = null!;

    public Node m_ToParentFollowCamera => toParentFollowCamera;

    public override Node AddNewObject => AddFromTemplate(prefab);

    protected override void OnCreate()
    {
        // The first pool created stays the shared one; a later one destroys its own node.
        if (Instance == null)
            Instance = this;
        else
            Node.Destroy();
    }
}
