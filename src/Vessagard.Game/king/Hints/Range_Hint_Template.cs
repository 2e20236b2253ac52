namespace Vessagard.Game;

public static class Range_Hint_Template
{
    public static Range_Hint Attach(Node parent)
    {
        var root = parent.Child("Range Hint");
        var main = root.Child("Shown").Popping();
        var ring = main.Child("Ring");
        // Above the fog, since a covered building site is often only half revealed.
        ring.Child("Sprite").Pulsing(0.06f).AddSprite("king/ring", order: 1, layer: Sort_Layer.Fog);
        return root.Add(new Range_Hint { objMain = main, obj = ring });
    }
}
