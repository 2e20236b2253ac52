namespace Vessagard.Game;

/// <summary>The pool that every work timer comes from.</summary>
public class Action_Timer_Pooling : Pooling
{
    public static Action_Timer_Pooling Instance = null!;

    public Func<Node> template = null!;

    public override Node AddNewObject => AddFromTemplate(template);

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }
}
