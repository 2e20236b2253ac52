namespace Vessagard.Game;

public static class Projectile_Template
{
    public static Node Arrow() => Of("arrow");

    /// <param name="shot">The end of a picture's name under art/beasts; it points to the right.</param>
    public static Node Of(string shot)
    {
        var node = new Node("Projectile");
        node.AddSprite($"beasts/shot_{shot}", layer: Sort_Layer.Effects);
        node.Add<Beast_Projectile>();
        return node;
    }
}
