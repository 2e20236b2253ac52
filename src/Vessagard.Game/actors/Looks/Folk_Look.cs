namespace Vessagard.Game;

/// <summary>
/// How one kind of folk is dressed and how it works. Its body, hat and tool are the pictures in art/folk/NAME.
/// </summary>
/// <param name="ToolTilt">Degrees that the tool leans forward in the hand.</param>
/// <param name="Reach">How far in front of the body the hand is held, in world units.</param>
/// <param name="CycleSeconds">The length of the action clip, which is the trade's work cycle.</param>
public sealed record Folk_Look(
    string Name,
    Folk_Stroke Stroke,
    float ToolTilt,
    float Reach = 0.46f,
    float CycleSeconds = 1
)
{
    public const string Villager = "villager";

    static readonly Folk_Look[] All =
    [
        new("woodcutter", Folk_Stroke.Chop, ToolTilt: 30),
        new("miner", Folk_Stroke.Overhead, ToolTilt: 44, CycleSeconds: 1.1f),
        new("harvester", Folk_Stroke.Reap, ToolTilt: 30, CycleSeconds: 0.8f),
        new("farmer", Folk_Stroke.Dig, ToolTilt: 16, Reach: 0.6f, CycleSeconds: 0.9f),
        new("builder", Folk_Stroke.Overhead, ToolTilt: 40),
        new("hunter", Folk_Stroke.Shoot, ToolTilt: 4, Reach: 0.62f, CycleSeconds: 0.9f),
        new("explorer", Folk_Stroke.Dig, ToolTilt: 30),
        new("paid", Folk_Stroke.Chop, ToolTilt: 30),
        new("merchant", Folk_Stroke.Flourish, ToolTilt: 0),
        new("wiseman", Folk_Stroke.Flourish, ToolTilt: 8, Reach: 0.6f),
        new("dailyman", Folk_Stroke.Flourish, ToolTilt: 40),
        new(Villager, Folk_Stroke.Flourish, ToolTilt: 0, Reach: 0.4f) { HasTool = false },
    ];

    public static IEnumerable<string> Names => All.Select(look => look.Name);

    public bool HasTool { get; private init; } = true;
    public Sprite Body => Art.Get($"folk/{Name}/body");
    public Sprite Hat => Art.Get($"folk/{Name}/hat");
    public Sprite? Tool => HasTool ? Art.Get($"folk/{Name}/tool") : null;

    public static Folk_Look Named(string name) =>
        Array.Find(All, look => look.Name == name) ?? throw new ArgumentException($"There is no look \"{name}\".");
}
