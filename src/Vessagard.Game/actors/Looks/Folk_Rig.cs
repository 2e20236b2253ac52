namespace Vessagard.Game;

/// <summary>The jointed figure of a worker or visitor. It faces right, with its feet at its node.</summary>
public class Folk_Rig : Component
{
    /// <summary>What the figure has about it besides its clothes.</summary>
    public enum Prop
    {
        None,
        Tool,
        ToolAndBindle,
        Snore,
    }

    public Node figure = null!;
    public Node torso = null!;
    public Node backFoot = null!;
    public Node frontFoot = null!;
    public Node backHand = null!;
    public Node frontHand = null!;
    public SpriteRenderer head = null!;
    public SpriteRenderer hat = null!;
    public SpriteRenderer body = null!;
    public SpriteRenderer tool = null!;
    public SpriteRenderer bindle = null!;
    public SpriteRenderer snore = null!;
    public Animator animator = null!;

    /// <summary>The parts that take the worker's skin colour.</summary>
    public SpriteRenderer[] skin = [];

    Prop? shownProp;

    public Folk_Look Look { get; private set; } = null!;

    public void Dress(string lookName)
    {
        var look = Folk_Look.Named(lookName);
        if (look == Look)
            return;

        Look = look;
        body.Sprite = look.Body;
        hat.Sprite = look.Hat;
        tool.Sprite = look.Tool;
        tool.Node.LocalRotation = -look.ToolTilt;
        frontHand.Parent!.LocalPosition = Maths.OnGround(look.Reach, frontHand.Parent.LocalPosition.Z);
        animator.ClipSet = new Dictionary<string, Clip> { [Folk_Clips.ActionName] = Folk_Clips.Action(this, look) };
    }

    public void Show(Sprite face, Prop prop)
    {
        head.Sprite = face;
        if (prop == shownProp)
            return;

        shownProp = prop;
        tool.Enabled = prop is Prop.Tool or Prop.ToolAndBindle;
        bindle.Enabled = prop == Prop.ToolAndBindle;
        snore.Enabled = prop == Prop.Snore;
    }
}
