/*
 * Gives the parts of an actor one place to reach one another. Parts that are components are looked
 * up on first read and cached, while load, state and buffs are plain objects made with the body.
 * Its update also ages the buffs.
 */
namespace Vessagard.Game;

/// <summary>The body of every moving actor: it owns the state, load and buffs and finds the rest of the kit.</summary>
public class Base_Object : Game_Component
{
    public Object_Facing object_Facing = null!;
    public Object_Movement object_Movement = null!;
    public Object_Inventory object_Inventory = new();
    public Object_Animation object_Animation = null!;
    public Object_State object_State = new();
    public Object_Plate object_Plate = null!;
    public Object_Command object_Command = null!;
    public Object_Buff object_Buff = new();

    public Object_Facing m_ObjectFacing => Sibling(ref object_Facing);
    public Object_Movement m_ObjectMovement => Sibling(ref object_Movement);
    public Object_Animation m_ObjectAnimation => Sibling(ref object_Animation);
    public Object_Plate m_ObjectPlate => Sibling(ref object_Plate);
    public Object_Command m_ObjectCommand => Sibling(ref object_Command);
    public Object_Inventory m_ObjectInventory => object_Inventory;
    public Object_State m_ObjectState => object_State;
    public Object_Buff m_ObjectBuff => object_Buff;

    protected override void OnUpdate() => object_Buff.TimePass();

    /// <summary>
    /// Passed by ref so that the component found lands in the caller's field; while none is found
    /// the field stays null and the next read looks again.
    /// </summary>
    T Sibling<T>(ref T cache)
        where T : Component => cache ??= Get<T>()!;
}
