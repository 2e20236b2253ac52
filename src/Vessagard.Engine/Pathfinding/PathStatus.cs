namespace Vessagard.Engine;

public enum PathStatus
{
    Complete,

    /// <summary>The goal is enclosed or off the ground; the path ends as near to it as it can.</summary>
    Partial,

    /// <summary>The start is on no ground, and there are no corners.</summary>
    OffGround,
}
