namespace Vessagard.Game;

/// <summary>Asks for paths from where its node stands. It never moves the node by itself.</summary>
public class Nav_Agent : Component
{
    public float speed;

    public bool IsOnNavMesh => Navigation.IsOnGround(Position);

    /// <summary>Fills <paramref name="corners"/> with the way to the point; false when there is none at all.</summary>
    public bool CalculatePath(Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        Navigation.FindPath(Position, to, corners);
        return corners.Count > 0;
    }

    /// <summary>Whether a path would have corners. Even an enclosed point has a partial one, so no search is run.</summary>
    public bool HasPathTo(Vector3 to) => IsOnNavMesh && Navigation.IsOnGround(to);

    public void Warp(Vector3 pos) => Node.Position = pos;
}
