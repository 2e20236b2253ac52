namespace Vessagard.Game;

/// <summary>A tap that the bubble accepted: the request on offer, and how the tap came.</summary>
/// <param name="isFromLogin">The tap replays saved work after a restart.</param>
/// <param name="isAutoTap">Automatic ordering tapped, not the player.</param>
public sealed record Tap_To_Order(
    bool isFromLogin,
    bool isAutoTap,
    Worker_Group_Hover worker_Group_Hover,
    Action_Request request
);
