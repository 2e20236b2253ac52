namespace Vessagard.Game;

/// <summary>The wisemen who are now in the village.</summary>
public class King_Wiseman_Worker_Holder : Component
{
    public List<Worker> wisemans = [];
    public List<Worker> wisemanHealers = [];
    public Node parentTo = null!;

    public List<Worker> m_Wisemans => wisemans;
    public List<Worker> m_WisemanHealers => wisemanHealers;
    public Node m_ParentTo => parentTo;
}
