namespace Vessagard.Game;

/// <summary>Where each feature says what to put on its kind of place when a world is built.</summary>
public static class World_Places
{
    static readonly Dictionary<Place_Kind, Func<IReadOnlyList<World_Place>, Node>> Builders = [];

    /// <summary>One object on each place of the kind. The template builds it around the origin.</summary>
    public static void Provide(Place_Kind kind, Func<World_Place, Node> template) =>
        ProvideAll(
            kind,
            places =>
            {
                var folder = new Node(kind.ToString());
                foreach (var place in places)
                    folder.Adopt(template(place)).LocalPosition = place.Position;
                return folder;
            }
        );

    /// <summary>One object for all places of the kind. It stays at the origin and positions its own children.</summary>
    public static void ProvideAll(Place_Kind kind, Func<IReadOnlyList<World_Place>, Node> template) =>
        Builders[kind] = template;

    public static bool IsProvided(Place_Kind kind) => Builders.ContainsKey(kind);

    public static Node BuildSet(string name, World_Layout layout, params Place_Kind[] kinds)
    {
        var set = new Node(name);
        foreach (var kind in kinds.Where(IsProvided))
            set.Adopt(Builders[kind](layout.PlacesOf(kind)));
        return set;
    }
}
