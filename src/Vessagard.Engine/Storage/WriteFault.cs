namespace Vessagard.Engine;

public enum WriteFault
{
    Other,
    DiskFull,

    /// <summary>The folder or the file takes no writes: its rights, or a read-only disk.</summary>
    NotAllowed,
}
