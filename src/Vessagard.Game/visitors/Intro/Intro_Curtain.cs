namespace Vessagard.Game;

/// <summary>Holds the first cut until the world is built, so that no line is spoken behind the loading screen.</summary>
public class Intro_Curtain : Component
{
    /// <summary>An acting of the first cut.</summary>
    public Cutscene.CutsceneData.Cut.Actor.Acting acting = null!;

    protected override void OnCreate()
    {
        acting.actingTimer = float.PositiveInfinity;
        World_Controller.onInit += Raise;
    }

    void Raise() => acting.actingTimer = 0;
}
