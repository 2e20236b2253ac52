/*
 * Holds a flag and two group references as plain state: SetUsingState writes the flag and the
 * temporary group together, while the main group is set separately and is left as it was by that
 * call.
 */
namespace Vessagard.Game;

/// <summary>A worker's side of being split off from its group.</summary>
public class Worker_Temporary_Group : Component
{
    public Temporary_Group? temporary_Group;
    public bool isUsing;
    public Worker_Group? mainWorkerGroup;

    public Temporary_Group? m_TemporaryGroup => temporary_Group;
    public bool m_IsUsing => isUsing;

    public Worker_Group? m_MainWorkerGroup
    {
        get => mainWorkerGroup;
        set => mainWorkerGroup = value;
    }

    public void SetUsingState(bool isUsing, Temporary_Group? temporary_Group)
    {
        this.isUsing = isUsing;
        this.temporary_Group = temporary_Group;
    }
}
