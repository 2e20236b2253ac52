namespace Vessagard.Game;

/// <summary>Creates the panels a frame into the play scene. Later templates draw above earlier ones.</summary>
public class Panel_Spawner : Component
{
    public Func<Node>[] panelTemplates = [];
    public Node panelParentTo = null!;

    Routine? spawnRoutine;

    protected override void OnStart() => RestartRoutine(ref spawnRoutine, SpawnPanels());

    IEnumerator<Wait> SpawnPanels()
    {
        yield return Wait.Frame;
        foreach (var template in panelTemplates)
            Scene.Spawn(template, panelParentTo);
    }
}
