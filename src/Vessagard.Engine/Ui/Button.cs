/*
 * Turns pointer events into hover, press and click. Press arms the button only while it is
 * interactable, and Release clicks only if it was armed and the pointer is still over it. State
 * setters go through Change, which raises StateChanged on real changes only.
 */
namespace Vessagard.Engine;

public class Button : PointerTarget
{
    public event Action? Clicked;

    /// <summary>Hover, press or being interactable has changed.</summary>
    public event Action? StateChanged;

    public bool Interactable
    {
        get;
        set => Change(ref field, value);
    } = true;

    public bool IsHovered
    {
        get;
        private set => Change(ref field, value);
    }

    public bool IsPressed
    {
        get;
        private set => Change(ref field, value);
    }

    /// <summary>When set, the button catches the pointer only while this graphic is enabled and does.</summary>
    public Visual? TargetGraphic
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                value.CatchesPointer = true;
        }
    }

    internal override bool Catches => TargetGraphic is null or { Enabled: true, CatchesPointer: true };

    internal override void Hover(bool isOver) => IsHovered = isOver;

    internal override void Press(Vector2 at) => IsPressed = Interactable;

    internal override void Release(Vector2 at, bool isOver)
    {
        var wasPressed = IsPressed;
        // Cleared before the click, so StateChanged handlers run before those of Clicked, and the
        // test below sees whatever they changed.
        IsPressed = false;
        if (wasPressed && isOver && Interactable && IsActiveAndEnabled)
            Click();
    }

    private protected virtual void Click() => Clicked?.Invoke();

    private void Change(ref bool state, bool value)
    {
        if (state == value)
            return;
        // Stored before the event, so that handlers read the new state.
        state = value;
        StateChanged?.Invoke();
    }
}
