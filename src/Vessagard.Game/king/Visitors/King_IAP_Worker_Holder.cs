namespace Vessagard.Game;

/// <summary>The sellers of shop offers who are now in the village.</summary>
public class King_IAP_Worker_Holder : Component
{
    public List<Worker> workers = [];
    public Node parentTo = null!;

    public List<Worker> m_Workers => workers;
    public Node m_ParentTo => parentTo;
}
