/*
 * Holds an on or off state that a click flips; setting the same state again raises nothing.
 */
namespace Vessagard.Engine;

/// <summary>A button that flips between on and off.</summary>
public sealed class Toggle : Button
{
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    private protected override void Click()
    {
        // Flips first, so whatever base.Click runs sees the new state.
        IsOn = !IsOn;
        base.Click();
    }
}
