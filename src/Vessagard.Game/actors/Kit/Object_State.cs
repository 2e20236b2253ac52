/*
 * Holds which of eight states an actor is in; setting it checks no transition and notifies nobody.
 */
namespace Vessagard.Game;

public class Object_State
{
    public enum State
    {
        Idle,
        Walk,
        Action,
        Pick,
        Cooldown,
        Dead,
        Wander,
        Drop,
    }

    public State state;

    public State m_State
    {
        get => state;
        set => state = value;
    }
}
