namespace Vessagard.Game;

public partial class Cutscene
{
    /// <summary>Caches each actor's animator and bubbles. Run it on the built scene, before it is spawned.</summary>
    public void SyncComponents()
    {
        if (Node.ActiveInScene)
        {
            Trace("Only use while editing cutscene in Editor Mode.");
            return;
        }
        foreach (var actor in cutsceneDatas.SelectMany(data => data.cuts).SelectMany(each => each.actors))
            actor.SyncComponents();
    }

    public void Insert(int scene, int cut) => cutsceneDatas[scene].cuts.Insert(cut, new CutsceneData.Cut());

    public void CreateCutAtTop() => Insert(cutsceneDatas.Count - 1, 0);
}
