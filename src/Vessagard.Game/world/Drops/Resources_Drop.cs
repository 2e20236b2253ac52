/*
 * Carries one item's kind, amount and source, and moves it from where it was spawned to its
 * landing spot. Setting the state to Dropping starts the flight, and Land turns the state to Idle
 * when the move ends.
 */
namespace Vessagard.Game;

/// <summary>An item that flies from its source to a landing spot and waits there for a worker.</summary>
public class Resources_Drop : Game_Component
{
    public enum Resources_Drop_State
    {
        Dropping,
        Idle,
    }

    public Resources_Drop_Data resources_Drop_Data = null!;
    public float plateScale = 1;
    public int amount;
    public SpriteRenderer spriteRenderer = null!;
    public Resources_Drop_State resources_Drop_State;
    public Move_By_Animation_Curve move_By_Animation_Curve = null!;
    public Curve dropAnimationCurve = null!;
    public float lerpTimer = 1;

    public Object_Resources? m_ObjectResources { get; set; }
    public Beast? m_Beast { get; set; }
    /// <summary>
    /// Must be set before the state becomes Dropping, because the setter starts the flight at once
    /// and reads this spot.
    /// </summary>
    public Vector3 m_DropPos { get; set; }
    public Sprite? GetSpriteFromSpriteRenderer => spriteRenderer.Sprite;

    public Resources_Drop_State m_ResourcesDropState
    {
        get => resources_Drop_State;
        set
        {
            resources_Drop_State = value;
            if (value == Resources_Drop_State.Dropping)
                Fly();
        }
    }

    void Fly()
    {
        // The icon is chosen at take-off, since it depends on the current world.
        spriteRenderer.Sprite = resources_Drop_Data.GetIcon(m_Save.currentWorld, IconElement.IconWeight.icon_30px);
        move_By_Animation_Curve.LerpToPos(m_DropPos, dropAnimationCurve, lerpTimer, Land);
    }

    void Land() => resources_Drop_State = Resources_Drop_State.Idle;
}
