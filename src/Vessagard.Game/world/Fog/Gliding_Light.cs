namespace Vessagard.Game;

/// <summary>Follows its parent's leaps smoothly, so that a passing light glides through the fog.</summary>
public class Gliding_Light : Game_Component
{
    const float CatchUpPerSecond = 4;

    Vector3 shownAt;

    protected override void OnEnable() => Node.Position = shownAt = Node.Parent!.Position;

    protected override void OnLateUpdate() =>
        Node.Position = shownAt = Maths.Lerp(shownAt, Node.Parent!.Position, GameDelta * CatchUpPerSecond);
}
