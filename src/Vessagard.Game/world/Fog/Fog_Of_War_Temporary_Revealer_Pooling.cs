/*
 * Lends out temporary revealers and builds new ones from the template; Instance is null until
 * OnCreate has run.
 */
namespace Vessagard.Game;

public class Fog_Of_War_Temporary_Revealer_Pooling : Pooling
{
    public static Fog_Of_War_Temporary_Revealer_Pooling Instance = null!;

    public Func<Node> template = Fog_Template.TemporaryRevealer;

    public override Node AddNewObject => AddFromTemplate(template);

    protected override void OnCreate() => Instance = this;
}
