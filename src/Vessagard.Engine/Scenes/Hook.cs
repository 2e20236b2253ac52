namespace Vessagard.Engine;

/// <summary>The hooks of a component, each named as its method less the "On".</summary>
[Flags]
internal enum Hook
{
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    Disable = 1 << 5,
    Destroy = 1 << 6,
    TriggerEnter = 1 << 7,
    TriggerExit = 1 << 8,
    BecameVisible = 1 << 9,
    BecameInvisible = 1 << 10,
    AppFocus = 1 << 11,
    AppPause = 1 << 12,
    AppQuit = 1 << 13,

    Triggers = TriggerEnter | TriggerExit,
    Visibility = BecameVisible | BecameInvisible,
    NeedsStart = Start | Update | LateUpdate | Visibility,
}
