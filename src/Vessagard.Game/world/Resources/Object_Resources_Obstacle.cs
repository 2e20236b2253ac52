namespace Vessagard.Game;

/// <summary>Switches and sizes what an object blocks of the walkable ground.</summary>
public class Object_Resources_Obstacle : Component
{
    /// <summary>Obstacles are circles, so a size is a centre and a radius.</summary>
    public readonly record struct Footprint(Vector2 Offset, float Radius);

    public NavObstacle[] navMeshObstacles = [];
    public Footprint[] allLevelSize = [];

    public void TurnOnOff(bool isOn)
    {
        foreach (var obstacle in navMeshObstacles)
            obstacle.Enabled = isOn;
    }

    public void SetSizeByLevel(int level)
    {
        if (allLevelSize.Length == 0 || navMeshObstacles.Length == 0)
            return;

        var (size, obstacle) = (allLevelSize[level - 1], navMeshObstacles[0]);
        if (obstacle.Offset == size.Offset && obstacle.Radius == size.Radius)
            return;

        // The ground takes an obstacle's shape when it is enabled.
        var wasOn = obstacle.Enabled;
        obstacle.Enabled = false;
        (obstacle.Offset, obstacle.Radius) = size;
        obstacle.Enabled = wasOn;
    }
}
