namespace Vessagard.Game;

public static class Slots_Template
{
    /// <summary>Gives the node a slot set with one slot at each offset (across, up the screen).</summary>
    public static T AddSlots<T>(this Node node, params Vector2[] offsets)
        where T : Action_Positions, new()
    {
        var slots = offsets.Select((offset, i) => node.Child($"Position #{i}", offset.X, offset.Y));
        return node.Add(new T { actionPositions = [.. slots] });
    }
}
