namespace Vessagard.Game;

/// <summary>Creates the world that the save is in, once the start routine has caught up with the time away.</summary>
public class Game_World : Game_Component
{
    public static Game_World Instance = null!;

    public Node toParentWorld = null!;
    public Node toParentDropResources = null!;

    public Node m_ToParentDropResources => toParentDropResources;

    protected override void OnCreate()
    {
        Instance = this;
        Play_Scene_Controller.onPlaySceneInitialize += Play_Scene_Controller_onPlaySceneInitialize;
    }

    void Play_Scene_Controller_onPlaySceneInitialize() => StartRoutine(SpawnWorld(m_Save.currentWorld));

    IEnumerator<Wait> SpawnWorld(int index)
    {
        yield return Wait.EndOfFrame;
        Scene.Spawn(m_Database.objsWorld[index], toParentWorld);
    }
}
