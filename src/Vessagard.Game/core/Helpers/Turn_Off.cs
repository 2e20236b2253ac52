namespace Vessagard.Game;

/// <summary>Lets a node be created and then hides it.</summary>
public class Turn_Off : Component
{
    protected override void OnStart() => Node.SetActive(false);
}
