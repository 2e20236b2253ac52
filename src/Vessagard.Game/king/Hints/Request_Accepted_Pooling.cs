namespace Vessagard.Game;

/// <summary>A pool of "request accepted" marks. Each group has a mark of its own, so nothing draws on it yet.</summary>
public class Request_Accepted_Pooling : Pooling
{
    public static Request_Accepted_Pooling Instance = null!;

    public Func<Node> template = null!;

    public override Node AddNewObject => AddFromTemplate(template);

    protected override void OnCreate() => Instance = this;
}
