namespace Vessagard.Game;

/// <summary>An aid for whoever writes a scene: plays it again on demand.</summary>
public class CutsceneTools : Component
{
    public Save? _save;

    public void TestCutscene() => Cutscene.Instance.StartCutscene();
}
