namespace Vessagard.Engine;

public enum WriteFault
{
    Other,
    DiskFull,

    /// <summary>The folder or the file takes no writes: its rights, or a read-only disk.</summary>
    NotAllowed,

    /// <summary>Another copy of the game has taken the data folder, and nothing is written into it.</summary>
    HeldElsewhere,
}
