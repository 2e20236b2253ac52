namespace Vessagard.Engine;

/// <summary>Catches the pointer and tells what it does, in screen pixels.</summary>
public sealed class PointerArea : PointerTarget
{
    public event Action<Vector2>? Pressed;
    public event Action<Vector2>? Dragged;
    public event Action<Vector2>? Released;
    public event Action<float>? Wheeled;

    /// <summary>For the area that stands for the world itself: buttons on world canvases come before it.</summary>
    public bool YieldsToWorld { get; set; }

    internal override void Press(Vector2 at) => Pressed?.Invoke(at);

    internal override void Drag(Vector2 to) => Dragged?.Invoke(to);

    internal override void Release(Vector2 at, bool isOver) => Released?.Invoke(at);

    internal override bool Wheel(float notches)
    {
        Wheeled?.Invoke(notches);
        return Wheeled is not null;
    }
}
