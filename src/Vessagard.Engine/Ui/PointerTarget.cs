namespace Vessagard.Engine;

/// <summary>Gets the pointer's presses on its node's rectangle and on whatever catches the pointer inside it.</summary>
public abstract class PointerTarget : Component
{
    internal virtual bool Catches => true;

    /// <summary>Whether a drag that began on it stays with it inside a scroll view.</summary>
    internal virtual bool KeepsDrags => false;

    internal virtual void Hover(bool isOver) { }

    internal virtual void Press(Vector2 at) { }

    internal virtual void Drag(Vector2 to) { }

    internal virtual void Release(Vector2 at, bool isOver) { }

    /// <summary>False passes the wheel on to the targets round it.</summary>
    internal virtual bool Wheel(float notches) => false;
}
