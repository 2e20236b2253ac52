namespace Vessagard.Game;

public static class Hp_Bar_Template
{
    /// <summary>Gives the actor a hidden health bar, <paramref name="height"/> units above its feet.</summary>
    public static T Attach<T>(Node actor, float height, float width = 46)
        where T : Base_HP_HUD, new()
    {
        var bar = actor.Child("HP Bar", 0, height).Inactive();
        bar.Add(new WorldCanvas { SortLayer = Sort_Layer.Bubbles });
        var fill = Progress_Bar_Template.Build(bar, width, 12, Color.Hex("#f0604d"));
        return actor.Add(new T { objHpHUD = bar, imgHpFill = fill });
    }
}
