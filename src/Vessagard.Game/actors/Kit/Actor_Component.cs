namespace Vessagard.Game;

/// <summary>A part of the actor kit, which works for the body on the same node.</summary>
public abstract class Actor_Component : Game_Component
{
    public Base_Object base_Object = null!;

    /// <summary>A hunter has two bodies; this is the first, its <see cref="Worker"/>.</summary>
    public Base_Object m_BaseObject => base_Object ??= Get<Base_Object>()!;
}
