namespace Vessagard.Game;

/// <summary>Tells which way a tapped room switch leads.</summary>
public class Museum_Room_Switch : Component
{
    public bool isNextRoom;
}
