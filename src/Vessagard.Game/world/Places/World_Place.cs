namespace Vessagard.Game;

/// <summary>A spot that a world's layout keeps for something other than wild growth.</summary>
/// <param name="Index">Counts the places of this kind in this world, nearest to the King first.</param>
/// <param name="Radius">How much ground the place needs.</param>
public record World_Place(
    Place_Kind Kind,
    int World,
    int Index,
    Vector3 Position,
    float Radius,
    Object_Resources_Data.ObjectSize Size,
    Object_Resources_Data.DecorationType Material
)
{
    /// <summary>A site that starts overgrown, for the workers to clear.</summary>
    public bool IsBuildingSite => Kind is Place_Kind.House or Place_Kind.Farm or Place_Kind.Decoration;
}
